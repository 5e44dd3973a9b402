namespace Vyr.Engine.Tests;

public sealed class SeeThroughTests : EngineTest
{
    private readonly SpriteRenderer tree;
    private readonly Transform watched;

    public SeeThroughTests()
    {
        Screen.Resize(960, 540);
        new SceneObject("Camera").Add<Camera>();
        // A trunk that meets the ground at y = 1, under a crown that reaches two units north of it.
        tree = new SceneObject("Tree").Add(new SpriteRenderer { Sprite = Sprite.White, Size = new Vector2(2, 4) });
        tree.Transform.Position = new Vector2(0, 1);
        tree.SceneObject.Add<SeeThrough>();
        watched = new SceneObject("Hero").Add<Revealed>().Transform;
    }

    [Theory]
    [InlineData(0, 2, true)] // under the crown
    [InlineData(1.3f, 1.5f, true)] // beside the trunk, but its look reaches behind it
    [InlineData(0, 0.9f, false)] // in front of the trunk, drawn over it
    [InlineData(0, 3.6f, false)] // beyond the crown
    [InlineData(2, 2, false)] // beside it
    public void FadesOnlyWhileSomeoneStandsBehindIt(float x, float y, bool fades)
    {
        watched.Position = new Vector2(x, y);
        StepSeconds(1);
        Assert.Equal(fades ? 0.45f : 1, tree.Alpha, 3);
    }

    [Fact]
    public void FadesSmoothlyBothWaysAndComesBackWhenTheWatchedOneGoes()
    {
        watched.Position = new Vector2(0, 2);
        Step(3);
        Assert.InRange(tree.Alpha, 0.5f, 0.99f);

        StepSeconds(1);
        Assert.Equal(0.45f, tree.Alpha, 3);

        watched.SceneObject.Destroy();
        Step(3);
        Assert.InRange(tree.Alpha, 0.5f, 0.99f);
        StepSeconds(1);
        Assert.Equal(1, tree.Alpha, 3);
    }
}
