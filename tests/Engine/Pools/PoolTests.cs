/*
 * Checks how a pool lends out copies of a template, takes them back and lends them again. The
 * constructor writes a small resource and loads it as the template, and the tests drive Pool.Take
 * and Pool.Return by hand. PooledProbe records its callbacks in a list that stays with the copy,
 * so one history spans several loans. The tests call Step before they check whether an object
 * still exists.
 */
namespace Vyr.Engine.Tests;

public sealed class PoolTests : EngineTest
{
    private readonly PooledProbe template;

    public PoolTests()
    {
        Write("Puff", "scale: 2\nPooledProbe: {}");
        template = Resources.Load<PooledProbe>("Puff");
    }

    [Fact]
    public void ACopyComesRoundAgainPlacedBeforeItIsEnabled()
    {
        var mirrored = new SceneObject("Mirrored") { Transform = { LocalScale = new Vector2(-1, 1) } };
        var first = Pool.Take(template, new Vector2(1, 2), 30, mirrored.Transform);
        first.Transform.LocalScale = Vector2.One;
        Pool.Return(first);
        mirrored.Destroy();
        Step();

        // The parent's mirroring and the scale set by hand must both be gone: this loan has no
        // parent, so its scale of 2 can only come from the template.
        var again = Pool.Take(template, new Vector2(3, 4), 90);

        Assert.Same(first, again);
        Assert.Equal(["created", "enabled at <1, 2>", "returned", "enabled at <3, 4>"], again.History);
        Assert.Equal((90, new Vector2(2, 2)), (again.Transform.Angle, again.Transform.Scale));
    }

    [Fact]
    public void ReturningTwiceDoesNotHandOneCopyOutTwice()
    {
        var copy = Pool.Take(template, Vector2.Zero);
        Pool.Return(copy);
        Pool.Return(copy);

        // Had the second Return queued the copy again, these two calls would both hand out that
        // one copy.
        Assert.NotSame(Pool.Take(template, Vector2.Zero), Pool.Take(template, Vector2.Zero));
    }

    [Fact]
    public void DestroyedCopiesAreSkippedAndStrangersAreDestroyed()
    {
        var copy = Pool.Take(template, Vector2.Zero);
        var stranger = template.Instantiate();
        Assert.Equal((true, false), (Pool.Owns(copy.SceneObject), Pool.Owns(stranger.SceneObject)));

        Pool.Return(copy);
        Pool.Return(stranger);
        // Destroyed while it waits in the pool, so the next Take must pass over it.
        copy.SceneObject.Destroy();

        Assert.NotSame(copy, Pool.Take(template, Vector2.Zero));
        Step();
        Assert.False(stranger.Exists());
    }

    [Fact]
    public void ClearingSparesTheCopiesInUse()
    {
        var (waiting, inUse) = (Pool.Take(template, Vector2.Zero), Pool.Take(template, Vector2.Zero));
        Pool.Return(waiting);

        Pool.Clear();
        Step();

        Assert.Equal((false, true), (waiting.Exists(), inUse.Exists()));
    }

    private sealed class PooledProbe : Component, IPooled
    {
        public List<string> History { get; } = [];

        public void WhenReturned() => History.Add("returned");

        protected override void WhenCreated() => History.Add("created");

        protected override void WhenEnabled() => History.Add($"enabled at {Transform.Position}");
    }
}
