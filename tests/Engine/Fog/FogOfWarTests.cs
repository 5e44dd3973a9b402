/*
 * Checks that a moving revealer clears fog around it, with a soft edge, and that places it has
 * left stay clear.
 */
namespace Vyr.Engine.Tests;

public sealed class FogOfWarTests : EngineTest
{
    [Fact]
    public void ARevealerClearsASoftEdgedCircleThatStaysClear()
    {
        Write("Layers", "{ is: Layers, sorting: [Default, Fog] }");
        var fog = new SceneObject("Fog").Add<FogOfWar>();
        fog.Cover(new Rect(0, 0, 60, 40));
        var scout = new SceneObject("Scout").Add<FogRevealer>().Transform;
        scout.Position = new Vector2(10, 10);
        Step();
        scout.Position = new Vector2(50, 30);
        Step();

        Assert.Equal(0, Thickness(10, 14));
        Assert.InRange(Thickness(10, 16.5f), 0.2f, 0.8f);
        Assert.Equal(fog.color.A, Thickness(10, 30), 0.01f);
        Assert.Equal(0, Thickness(50, 30));

        float Thickness(float x, float y)
        {
            // Turns a world point into a texel by its share of the fog's area. From the first stop
            // at (10, 10), the points tested lie 4, 6.5 and 20 units away: clear, partly clear and
            // full fog.
            var cell = (new Vector2(x, y) - fog.Area.Min) / fog.Area.Size * FogOfWar.Resolution;
            return fog.Texture.GetPixel((int)cell.X, (int)cell.Y).A;
        }
    }
}
