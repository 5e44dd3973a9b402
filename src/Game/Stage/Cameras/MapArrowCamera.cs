/*
 * Converts a world position to viewport coordinates and sorts it by edge. Init must supply the
 * camera before GetPosSide runs, which tests x and y apart through Beyond and merges the two
 * answers as flags.
 */
namespace Vyr;

/// <summary>Tells past which edge of the view a position lies.</summary>
public sealed class MapArrowCamera
{
    private Camera camera = null!;

    [Flags]
    public enum CameraSide
    {
        Inside = 0,
        Left = 1,
        Right = 2,
        LeftOrRight = Left | Right,
        Top = 4,
        TopLeft = Top | Left,
        TopRight = Top | Right,
        Bottom = 8,
        BottomLeft = Bottom | Left,
        BottomRight = Bottom | Right,
        TopOrBottom = Top | Bottom,
    }

    public void Init(Camera view) => camera = view;

    /// <param name="arrowPos">How far along that edge, from -0.5 to 0.5; 0 for corners.</param>
    public CameraSide GetPosSide(Vector2 position, out float arrowPos)
    {
        Vector2 point = camera.WorldToViewport(position);
        // A viewport point of (1.2, 0.3) gives Right and an arrowPos of -0.2; (-0.1, 1.3) gives
        // Left | Top, which is TopLeft, and 0. Exactly 0 or 1 still counts as Inside.
        CameraSide side = Beyond(point.X, CameraSide.Left, CameraSide.Right) | Beyond(point.Y, CameraSide.Bottom, CameraSide.Top);
        arrowPos = side switch
        {
            CameraSide.Left or CameraSide.Right => point.Y - 0.5f,
            CameraSide.Top or CameraSide.Bottom => point.X - 0.5f,
            _ => 0,
        };
        return side;
    }

    private static CameraSide Beyond(float value, CameraSide low, CameraSide high) =>
        value < 0 ? low : value > 1 ? high : CameraSide.Inside;
}
