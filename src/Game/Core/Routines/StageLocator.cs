namespace Vyr;

/// <summary>Holds the service that was registered last.</summary>
public class GenericServiceLocator<T> where T : class
{
    private T? service;

    public T? Get() => service;

    public void Register(T thatService) => service = thatService;
}

/// <summary>Where entities find the current stage: the fight's, or the menus' presentation stage.</summary>
public sealed class StageLocator : GenericServiceLocator<IStage>
{
    public static StageLocator Instance { get; private set; } = new();

    internal static void ResetStatics() => Instance = new StageLocator();
}
