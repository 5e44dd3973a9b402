namespace Vyr.Engine.Ui;

/// <summary>The mouse or one finger, as a handler sees it. Positions are pixels of the screen.</summary>
public sealed class PointerEvent
{
    public bool IsMouse { get; init; }
    public Vector2 Position { get; set; }

    /// <summary>Where it was at the previous event.</summary>
    public Vector2 LastPosition { get; set; }

    public Vector2 PressPosition { get; set; }
}
