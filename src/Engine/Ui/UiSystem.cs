namespace Vyr.Engine.Ui;

/// <summary>
/// Runs the canvases on the screen. Their world is measured in canvas units from the screen's centre, with y up: it is at
/// least 1280 by 720, and grows along one axis to take the window's shape.
/// </summary>
public static class UiSystem
{
    private static readonly Vector2 DesignSize = new(1280, 720);
    private static readonly List<Canvas> Canvases = [];
    private static readonly List<Canvas> Sorted = [];
    private static readonly DisplayList Content = new();
    private static UiInput input = new();

    /// <summary>Pixels to a canvas unit.</summary>
    public static float Scale => MathF.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y);

    public static Vector2 Size => Screen.Size / Scale;
    public static Rect Bounds => new Rect(-Size / 2, Size);

    /// <summary>Whether the mouse button that is being held went down on the UI.</summary>
    public static bool HoldsMouse => input.Mouse.IsCaptured;

    /// <summary>The controls that keys could act on at the end of the last frame.</summary>
    public static List<Control> Reachable => Content.Reachable;

    public static Vector2 ToWorld(Vector2 screenPoint) => (screenPoint - Screen.Size / 2) / Scale;

    public static Vector2 ToScreen(Vector2 worldPoint) => worldPoint * Scale + Screen.Size / 2;

    /// <summary>The frontmost object that blocks a point of the screen, as of the end of the last frame.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint) => Content.HitTest(screenPoint);

    internal static void Add(Canvas canvas) => Canvases.Add(canvas);

    internal static void Remove(Canvas canvas) => Canvases.Remove(canvas);

    internal static void HandleInput() => input.Handle();

    internal static void Arrange()
    {
        Sorted.Clear();
        foreach (var canvas in Canvases)
        {
            if (!canvas.IsRoot)
                continue;
            int place = Sorted.Count;
            while (place > 0 && Sorted[place - 1].SortingOrder > canvas.SortingOrder)
                place--;
            Sorted.Insert(place, canvas);
        }
        Content.Clear();
        foreach (var canvas in Sorted)
            Content.Collect(canvas);
    }

    /// <summary>Paints the canvases. True if an opaque graphic hides the whole screen, and with it the world.</summary>
    internal static bool Draw(QuadList quads) =>
        Content.Paint(
            quads, Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Screen.Size / 2), Scale, isOnScreen: true);

    internal static void Reset()
    {
        Canvases.Clear();
        Content.Clear();
        input = new UiInput();
        UiFocus.Reset();
    }
}
