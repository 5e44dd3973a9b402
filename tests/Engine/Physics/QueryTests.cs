/*
 * Checks overlap and ray queries against colliders that were just made, moved, scaled, switched
 * off or given another layer, mostly without a step in between, since queries must see the current
 * state. Results go into buffers that the caller supplies: the return value counts the hits, and
 * rays fill the buffer from the nearest on. Expected values follow from the helpers' radii, 0.4
 * for actors and 0.1 for shots.
 */
namespace Vyr.Engine.Tests;

public sealed class QueryTests : PhysicsTest
{
    [Fact]
    public void QueriesSeeWhatWasMadeMovedScaledOrRelayeredThisFrame()
    {
        var (actor, mask) = (Actor("actor", default), Layers.Mask("Actor"));
        Assert.NotNull(Physics.OverlapCircle(default, 0.1f, mask));
        // A circle without a radius finds nothing, even at the centre of a disc.
        Assert.Null(Physics.OverlapCircle(default, 0, mask));

        actor.Position = new Vector2(-300, 50);
        // Scale counts by its size, not its sign: the radius becomes 0.4 * 5 = 2, so the edge lies
        // at x = -298, where the query below looks.
        actor.Transform.LocalScale = new Vector2(-5, 5);
        Assert.Null(Physics.OverlapCircle(default, 0.1f, mask));
        Assert.NotNull(Physics.OverlapCircle(new Vector2(-298, 50), 0.1f, mask));

        actor.SceneObject.Layer = Layers.Index("Ghost");
        Assert.Null(Physics.OverlapCircle(actor.Position, 1, mask));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheCollidersLeftOnAnObjectFollowItsMoves(int removed)
    {
        var offsets = new[] { new Vector2(-2, 0), Vector2.Zero, new Vector2(2, 0) };
        var wall = Make("wall", "Wall", default, [.. offsets.Select(offset => new CircleCollider { Radius = 0.5f, Offset = offset })]);
        // The components stand in the order they were added, so this index also picks the matching
        // offset: removing 1 must give found, missing, found.
        wall.Components[removed].Remove();
        Step();

        wall.Transform.Position = new Vector2(0, 10);

        var mask = Layers.Mask("Wall");
        Assert.Equal(
            offsets.Select((_, i) => i != removed),
            offsets.Select(offset => Physics.OverlapCircle(new Vector2(0, 10) + offset, 0.1f, mask) is not null));
        // A radius of 3 covers the three old places, so a collider left behind at the origin would
        // be found.
        Assert.Null(Physics.OverlapCircle(default, 3, mask));
    }

    [Fact]
    public void ASearchFindsEachColliderOnceAndLeavesTheBuffersTail()
    {
        // Each box reaches 1.5 to either side, so the circle from x = 0 to 4 touches the box at 0
        // and the one at 4, but not the next, which starts at 6.5.
        for (var i = 0; i < 40; i++)
            Make("tile", "Wall", new Vector2(i * 4, 0), new BoxCollider { Size = new Vector2(3) });
        var stranger = Wall(new(0, 90), new(500, 90));
        Collider?[] found = [null, null, stranger];

        Assert.Equal(2, Physics.OverlapCircle(new Vector2(2, 0), 2, Layers.Mask("Wall"), found));
        // The same box reported twice would leave only two distinct entries.
        Assert.Equal(3, found.Distinct().Count());
        // The wall is 500 long and is sought at its middle, far from both of its ends.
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

        // The outline crosses itself at the origin and leaves two filled triangles, left and
        // right. The point (0, 1.5) lies in the open notch above, about 1.06 from the nearest
        // edge, out of reach for a radius of 0.4.
        bowTie.SetPoints(new(-2, -2), new(2, 2), new(2, 2), new(2, -2), new(-2, 2));

        Assert.Equal(overlaps ? 1 : 0, bowTie.Overlap(Layers.Mask("Actor"), new Collider?[4]));
    }

    [Fact]
    public void ARayFromAWallFindsThatWallAndThenTheNearest()
    {
        var (start, _) = (Wall(new(0, -5), new(0, 5)), Wall(new(9, -5), new(9, 5)));
        var disc = Actor("disc", new Vector2(5, 0));
        var hits = new RayHit[2];

        // The origin is a hair beside the first wall, which still counts as a hit at distance 0.
        // The buffer holds two, so the wall at x = 9 is left out.
        Assert.Equal(2, Physics.Raycast(new Vector2(1e-5f, 0), new Vector2(3, 0), LayerMask.All, hits));

        Assert.Equal((start, 0), (hits[0].Collider, hits[0].Distance));
        Assert.Equal(disc, hits[1].Collider!.Body);
        // The direction's length of 3 does not stretch the result: the disc is met at 5 - 0.4 =
        // 4.6.
        Assert.Equal(4.6f, hits[1].Point.X, 1e-3f);
        Assert.Equal(-Vector2.UnitX, Physics.Raycast(Vector2.One, Vector2.UnitX, Layers.Mask("Wall")).Normal);
        // The wall is 8 away, so a ray of 7 finds nothing and returns the default hit.
        Assert.Equal(default, Physics.Raycast(Vector2.One, Vector2.UnitX, Layers.Mask("Wall"), distance: 7));
    }

    [Fact]
    public void ARayForSolidsSeesTheWallBehindACloudOfShots()
    {
        var wall = Wall(new(10, -5), new(10, 5));
        var shots = Enumerable.Range(0, 30).Select(i => Shot($"shot{i}", new Vector2(1 + i * 0.25f, 0))).ToList();
        var hits = new RayHit[16];

        // The 30 shots stand between x = 1 and 8.25, before the wall at 10, so the nearest 16 fill
        // the buffer and crowd the wall out.
        Assert.Equal(16, Physics.Raycast(default, Vector2.UnitX, LayerMask.All, hits));
        Assert.DoesNotContain(hits, hit => hit.Collider == wall);
        // Triggers must be skipped during the search: filtering the full buffer afterwards would
        // find no wall.
        Assert.Equal(1, Physics.Raycast(default, Vector2.UnitX, LayerMask.All, hits, triggers: false));
        Assert.Equal(wall, hits[0].Collider);

        // The shot at x = 1 + 20 * 0.25 = 6 becomes solid at once, and so comes before the wall.
        shots[20].Require<CircleCollider>().IsTrigger = false;
        Assert.Equal(2, Physics.Raycast(default, Vector2.UnitX, LayerMask.All, hits, triggers: false));
        Assert.Equal(shots[20].SceneObject, hits[0].Collider!.SceneObject);
    }

    [Fact]
    public void RaysFromEverySideMeetADiscAtItsEdgeAndFromWithinAtOnce()
    {
        var disc = Actor("disc", new Vector2(3, 2)).Require<CircleCollider>();
        var hits = new RayHit[1];

        foreach (var degrees in new[] { 0, 45, 90, 135, 180, 225, 270, 315, 17 })
        {
            var origin = disc.Transform.Position - Maths.Direction(degrees) * 2;
            // The ray starts 2 from the centre, so the edge is at 1.6: a reach of 1.61 must hit
            // and one of 1.59 must miss.
            Assert.Equal(1, Physics.Raycast(origin, Maths.Direction(degrees), LayerMask.All, hits, 1.61f));
            Assert.Equal((disc, 1.6f), (hits[0].Collider, MathF.Round(hits[0].Distance, 3)));
            Assert.Equal(0, Physics.Raycast(origin, Maths.Direction(degrees), LayerMask.All, hits, 1.59f));
            Assert.Equal(0, Physics.Raycast(origin, Maths.Direction(degrees + 90), LayerMask.All, hits, 5));
            // From inside the disc the hit comes at once, so even a reach of 0.01 is enough.
            Assert.Equal(1, Physics.Raycast(disc.Transform.Position, Maths.Direction(degrees), LayerMask.All, hits, 0.01f));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(80)]
    public void ALongRayKeepsTheNearestHitsOnceEachHoweverFarTheyLie(int room)
    {
        // A slanting wall starts near the origin but is hit far along it, and a far wall is hit before the farthest shots.
        var slanting = Wall(new(1, -0.5f), new(35, 0.5f));
        var far = Wall(new(40.3f, -30), new(40.3f, 30));
        var shots = Enumerable.Range(0, 60).Select(i => Shot($"shot{i}", new Vector2(2.3f + i * 0.7f, 0.05f))).ToList();
        // The slanting wall crosses y = 0 at x = 18. The shots are hit slightly before their
        // centres, each by the same small amount, which changes no place in the order, so sorting
        // by centre gives the expected hits.
        var expected = shots.Select(shot => ((Collider)shot.Require<CircleCollider>(), shot.Transform.Position.X))
            .Append((slanting, 18f)).Append((far, 40.3f)).OrderBy(pair => pair.Item2).Select(pair => pair.Item1).Take(room).ToList();
        var hits = new RayHit[room];

        // There are 60 shots and two walls, so a room of 80 is filled only up to 62.
        Assert.Equal(Math.Min(room, 62), Physics.Raycast(default, Vector2.UnitX, LayerMask.All, hits));
        Assert.Equal(expected, hits.Take(expected.Count).Select(hit => hit.Collider));
    }

    [Fact]
    public void ACrowdedCellFindsEachColliderThatStaysAfterOthersLeaveAndReturn()
    {
        var shots = Enumerable.Range(0, 50).Select(i => Shot($"shot{i}", new Vector2(0.5f + i * 0.01f, 0.5f))).ToList();
        var found = new Collider?[64];
        int Count() => Physics.OverlapCircle(new Vector2(0.7f, 0.5f), 1, Layers.Mask("Shot"), found);

        // Runs of neighbours leave, from both ends of the cell's chain, and come back in another order.
        foreach (var shot in shots.Where((_, i) => i % 4 != 0).Reverse())
            shot.SceneObject.SetActive(false);
        // Every fourth shot from 0 to 48 is left, which makes 13.
        Assert.Equal(13, Count());
        foreach (var shot in shots.Where((_, i) => i % 2 == 1))
            shot.SceneObject.SetActive(true);
        // Shot 4 was among those left, so moving it away takes one from the 13 + 25 now active.
        shots[4].Transform.Position = new Vector2(30, 30);
        Assert.Equal(13 + 25 - 1, Count());
        Assert.Equal(37, found.Take(37).Distinct().Count());

        // This also reaches shots that never left, and switching them on again must not enter them
        // twice.
        foreach (var shot in shots.Where((_, i) => i % 2 == 0))
            shot.SceneObject.SetActive(true);
        shots[4].Transform.Position = new Vector2(0.6f, 0.6f);
        Assert.Equal(50, Count());
    }

    [Fact]
    public void ATemplateKnowsItsBounds()
    {
        Write("Crate", "{ scale: 2, BoxCollider: { size: [2, 1], offset: [0, 1] } }");

        // The template is measured without being placed in a scene. Scale 2 turns the size into 4
        // by 2 and the centre into (0, 2), so the lower left corner is (-2, 1).
        Assert.Equal(new Rect(-2, 1, 4, 2), Resources.Load<BoxCollider>("Crate").Bounds);
    }
}
