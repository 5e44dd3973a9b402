namespace Vyr.Engine;

/// <summary>Chooses the part of the world that fills the window. Of several, the one enabled last is used.</summary>
public sealed class Camera : Component
{
    public const float DesignAspect = 16f / 9;
    public const float DefaultHalfHeight = 540f / 2 / DrawList.PixelsPerUnit;

    private static readonly List<Camera> EnabledCameras = [];

    public static Camera? Main => EnabledCameras.Count > 0 ? EnabledCameras[^1] : null;

    /// <summary>Half the view's height at 16:9, in units. A window of another shape shows more, never less.</summary>
    public float HalfHeight { get; set; } = DefaultHalfHeight;

    public Color Background { get; set; } = Color.Black;

    public Vector2 HalfSize => HalfSizeFor(HalfHeight);

    public Rect View => Rect.FromCenter(Transform.Position, HalfSize * 2);

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 ViewportToWorld(Vector2 point) => Transform.Position + (point * 2 - Vector2.One) * HalfSize;

    public Vector2 WorldToViewport(Vector2 point) => ((point - Transform.Position) / HalfSize + Vector2.One) / 2;

    public Vector2 ScreenToWorld(Vector2 pixel) => ViewportToWorld(pixel / Screen.Size);

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Screen.Size;

    protected override void WhenEnabled() => EnabledCameras.Add(this);

    protected override void WhenDisabled() => EnabledCameras.Remove(this);

    internal static Vector2 HalfSizeFor(float halfHeight) =>
        new Vector2(Screen.Aspect, 1) * halfHeight * MathF.Max(1, DesignAspect / Screen.Aspect);

    internal static void Reset() => EnabledCameras.Clear();
}
