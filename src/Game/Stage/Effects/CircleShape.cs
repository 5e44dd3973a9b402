namespace Vyr;

/// <summary>An ellipse drawn with a scrolling texture.</summary>
public sealed class CircleShape : Component
{
    /// <summary>Degrees clockwise from straight up.</summary>
    private const float StartAngle = 20;

    public int segments;
    public float xradius;
    public float yradius;
    public float animSpeed = 1;

    private LineRenderer Line => field ??= this.Require<LineRenderer>();

    /// <summary>To be called after the radii were changed.</summary>
    public void RebuildPoints()
    {
        Line.InWorldSpace = false;
        Line.PointCount = segments + 1;
        for (int i = 0; i <= segments; i++)
        {
            Line.SetPoint(i, Maths.Direction(90 - StartAngle - (i * 360f / segments)) * new Vector2(xradius, yradius));
        }
    }

    protected override void WhenCreated() => RebuildPoints();

    protected override void EachFrame() => Line.TextureOffset += animSpeed * Time.Delta;
}
