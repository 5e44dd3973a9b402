namespace Vyr.Engine.Tests;

public sealed class QueryTests : PhysicsTest
{
    [Fact]
    public void QueriesSeeWhatWasMadeMovedScaledOrRelayeredThisFrame()
    {
        var (actor, mask) = (Actor("actor", default), Layers.Mask("Actor"));
        Assert.NotNull(Physics.OverlapCircle(default, 0.1f, mask));
        Assert.Null(Physics.OverlapCircle(default, 0, mask));

        actor.Position = new Vector2(-300, 50);
        actor.Transform.LocalScale = new Vector2(-5, 5);
        Assert.Null(Physics.OverlapCircle(default, 0.1f, mask));
        Assert.NotNull(Physics.OverlapCircle(new Vector2(-298, 50), 0.1f, mask));

        actor.SceneObject.Layer = Layers.Index("Ghost");
        Assert.Null(Physics.OverlapCircle(actor.Position, 1, mask));
    }

    [Fact]
    public void ASearchFindsEachColliderOnceAndLeavesTheBuffersTail()
    {
        for (var i = 0; i < 40; i++)
            Make("tile", "Wall", new Vector2(i * 4, 0), new BoxCollider { Size = new Vector2(3) });
        var stranger = Wall(new(0, 90), new(500, 90));
        Collider?[] found = [null, null, stranger];

        Assert.Equal(2, Physics.OverlapCircle(new Vector2(2, 0), 2, Layers.Mask("Wall"), found));
        Assert.Equal(3, found.Distinct().Count());
        Assert.Equal(stranger, Physics.OverlapCircle(new Vector2(250, 90), 1, Layers.Mask("Wall")));
    }

    [Theory]
    [InlineData(-1.5f, 0, true)]
    [InlineData(1.5f, 0, true)]
    [InlineData(0, 1.5f, false)]
    public void APolygonMayCrossItselfAndRepeatPoints(float x, float y, bool overlaps)
    {
        var bowTie = new PolygonCollider { IsTrigger = true };
        Make("bowTie", "Shot", default, bowTie);
        Actor("actor", new Vector2(x, y));

        bowTie.SetPoints(new(-2, -2), new(2, 2), new(2, 2), new(2, -2), new(-2, 2));

        Assert.Equal(overlaps ? 1 : 0, bowTie.Overlap(Layers.Mask("Actor"), new Collider?[4]));
    }

    [Fact]
    public void ARayFromAWallFindsThatWallAndThenTheNearest()
    {
        var (start, _) = (Wall(new(0, -5), new(0, 5)), Wall(new(9, -5), new(9, 5)));
        var disc = Actor("disc", new Vector2(5, 0));
        var hits = new RayHit[2];

        Assert.Equal(2, Physics.Raycast(new Vector2(1e-5f, 0), new Vector2(3, 0), LayerMask.All, hits));

        Assert.Equal((start, 0), (hits[0].Collider, hits[0].Distance));
        Assert.Equal(disc, hits[1].Collider!.Body);
        Assert.Equal(4.6f, hits[1].Point.X, 1e-3f);
        Assert.Equal(-Vector2.UnitX, Physics.Raycast(Vector2.One, Vector2.UnitX, Layers.Mask("Wall")).Normal);
        Assert.Equal(default, Physics.Raycast(Vector2.One, Vector2.UnitX, Layers.Mask("Wall"), distance: 7));
    }

    [Fact]
    public void ATemplateKnowsItsBounds()
    {
        Write("Crate", "{ scale: 2, BoxCollider: { size: [2, 1], offset: [0, 1] } }");

        Assert.Equal(new Rect(-2, 1, 4, 2), Resources.Load<BoxCollider>("Crate").Bounds);
    }
}
