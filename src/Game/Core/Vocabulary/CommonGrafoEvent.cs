namespace Vyr;

/// <summary>Event names common to all scripts.</summary>
public static class CommonGrafoEvent
{
    public const string FLOW_START = nameof(FLOW_START);
}
