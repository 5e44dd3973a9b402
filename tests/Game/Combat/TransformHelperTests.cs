/*
 * Checks that right, left, up and down are judged relative to a turned transform, with one side
 * holding for each target.
 */
namespace Vyr.Tests;

public sealed class TransformHelperTests
{
    [Theory]
    [InlineData(0, 5, 0, "right")]
    [InlineData(0, 0, -5, "down")]
    [InlineData(90, 0, 5, "right")]
    [InlineData(90, -5, 0, "up")]
    [InlineData(90, 5, 0, "down")]
    [InlineData(180, 5, 0, "left")]
    [InlineData(270, 4, 0.5f, "up")]
    public void ASideOfATransformTurnsWithIt(float angle, float x, float y, string side)
    {
        // Standing off the origin shows that directions are taken from the probe. In the last row,
        // (4, 0.5) lies about 7 degrees off the turned up axis, within the tolerance of 10.
        var probe = new SceneObject("Probe") { Transform = { Position = new Vector2(1, 1), Angle = angle } }.Transform;
        var target = probe.Position + new Vector2(x, y);
        (string Name, bool Holds)[] sides =
        [
            ("right", probe.IsRightAngle(target, 10)), ("left", probe.IsLeftAngle(target, 10)),
            ("up", probe.IsUpAngle(target, 10)), ("down", probe.IsDownAngle(target, 10)),
        ];
        Assert.Equal([side], sides.Where(entry => entry.Holds).Select(entry => entry.Name));
    }
}
