/*
 * Restarts the ring at its smallest radius and widest line on each enabling, then lets both change
 * every frame until each reaches its own limit. With the defaults the line thins for half a second
 * and the ring grows for two.
 */
namespace Vyr;

/// <summary>A ring that grows while its line thins.</summary>
public sealed class CircleScale : Component
{
    [Authored] private LineRenderer line = null!;
    [Authored] private int positionCount = 30;
    [Authored] private float minRadius = 2;
    [Authored] private float maxRadius = 4;
    [Authored] private float scaleSpeed = 1;
    [Authored] private float minWidth = 0.01f;
    [Authored] private float maxWidth = 0.02f;
    [Authored] private float widthScaleSpeed = 0.02f;

    private float radius;

    public void DrawCircle()
    {
        for (int i = 0; i < positionCount; i++)
        {
            // Dividing by one less than the count puts the last point on the first and closes the
            // ring: of 30 points, the last lies at a full 360 degrees.
            line.SetPoint(i, Transform.LocalPosition + (Maths.Direction((i * 360f / (positionCount - 1)) - 90) * radius));
        }
    }

    protected override void WhenEnabled()
    {
        radius = minRadius;
        line.Width = maxWidth;
        // Set before DrawCircle, which writes that many points; WhenDisabled has emptied the line.
        line.PointCount = positionCount;
        DrawCircle();
    }

    protected override void AfterFrame()
    {
        if (line.Width > minWidth)
        {
            line.Width -= widthScaleSpeed * Time.Delta;
        }

        if (radius < maxRadius)
        {
            radius += scaleSpeed * Time.Delta;
            DrawCircle();
        }
    }

    protected override void WhenDisabled() => line.PointCount = 0;
}
