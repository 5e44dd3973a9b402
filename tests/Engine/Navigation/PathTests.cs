/*
 * Checks path finding over graphs scanned from walls: single requests through a PathSeeker, the
 * bare PathSearch, fields spreading from a goal, and the cursor that follows a path. The
 * constructor loads two graphs, builds a wall and a box, scans, and collects finished requests in
 * answers. Walls must stand before ScanAll, because walkability comes from the scan. Requests and
 * fields only progress during Step, so the tests ask, step and then read.
 */
namespace Vyr.Engine.Tests;

public sealed class PathTests : PhysicsTest
{
    /// <summary>
    /// C# runs field initialisers before base constructors, so the seeker exists before PhysicsTest
    /// writes the layers.
    /// </summary>
    private readonly PathSeeker seeker = new SceneObject("seeker").Add<PathSeeker>();
    private readonly List<FoundPath> answers = [];

    public PathTests()
    {
        Write("Graphs", """
            PathGraph: { obstacles: [Wall] }
            children:
              Yard: { position: [2, 2], PathGraph: { number: 1, size: 4 } }
            """);
        Resources.Load<SceneObject>("Graphs").Instantiate();
        // The wall starts on the graph's lower edge and ends at y = 15, so the only way past it is
        // through the gap above, up to y = 20.
        Wall(new(10, 0), new(10, 15));
        // The last point repeats the first, which closes the box: nothing inside x 14 to 18, y 2
        // to 6 can be reached from outside.
        Wall(new(14, 2), new(18, 2), new(18, 6), new(14, 6), new(14, 2));
        PathGraph.ScanAll(new Rect(0, 0, 20, 20));
        seeker.Completed += answers.Add;
    }

    [Fact]
    public void APathGoesRoundAThinWallInAFewStraightLegs()
    {
        var points = Find(new Vector2(5.1f, 5), new Vector2(12.2f, 5));

        // The path begins and ends at the requested points themselves, not at the nodes nearest to
        // them.
        Assert.Equal((new Vector2(5.1f, 5), new Vector2(12.2f, 5)), (points[0], points[^1]));
        Assert.InRange(points.Count, 3, 5);
        // Each leg is cast as a ray of exactly its own length, so a shortcut through the wall
        // would show up as a hit.
        foreach (var (from, to) in points.Zip(points.Skip(1)))
            Assert.Null(Physics.Raycast(from, to - from, LayerMask.All, Vector2.Distance(from, to)).Collider);
    }

    [Fact]
    public void AGoalOutOfReachOrOffTheChosenGraphIsApproached()
    {
        // The goal lies inside the closed box, so the way ends at x = 13.5, just left of the box's
        // side at x = 14.
        Assert.Equal(new Vector2(13.5f, 4), Find(new Vector2(12, 10), new Vector2(14.9f, 4))[^1]);

        // The mask holds one bit per graph number, so this leaves only Yard. Its 4 by 4 area
        // around (2, 2) ends at x = 4, where the way to (9, 2) must stop.
        seeker.GraphMask = 1 << 1;
        Assert.Equal(new Vector2(4, 2), Find(Vector2.One, new Vector2(9, 2))[^1]);
    }

    /// <summary>On a lattice of three by three with one node blocked, every way must go round it without cutting its corners.</summary>
    [Theory]
    [InlineData(1, 1, 0, 1, 2, 1)]
    [InlineData(1, 2, 0, 2, 2, 2)]
    [InlineData(0, 1, 0, 0, 0, 2)]
    [InlineData(2, 1, 2, 2, 2, 0)]
    public void ASearchNeverCutsTheCornerOfABlockedNode(int blockedX, int blockedY, int fromX, int fromY, int toX, int toY)
    {
        // Nodes are numbered row by row, three to a row: blocking x = 1, y = 2 gives 2 * 3 + 1 =
        // 7.
        var grid = new NodeGrid(Vector2.Zero, new Vector2(2, 2), 1, lattice => lattice.Block(blockedY * 3 + blockedX));
        var points = new List<Vector2>();

        Assert.True(new PathSearch().Find(grid, new Vector2(fromX, fromY), new Vector2(toX, toY), points));
        // Going round takes four unit legs, for example (0,1), (0,0), (1,0), (2,0), (2,1). Two
        // diagonals past the blocked node would measure only 2.83.
        Assert.Equal(4, points.Zip(points.Skip(1)).Sum(leg => Vector2.Distance(leg.First, leg.Second)), 3);
    }

    [Fact]
    public void OnlyTheLatestRequestIsAnsweredAndNeverAtOnce()
    {
        seeker.Request(Vector2.Zero, Vector2.One);
        seeker.Cancel();
        Step();
        // Neither graph has number 5, so the request is answered as failed rather than left
        // without an answer.
        seeker.GraphMask = 1 << 5;
        seeker.Request(Vector2.Zero, Vector2.One);
        seeker.Request(Vector2.One, Vector2.Zero);
        Assert.Empty(answers);

        Step(2);

        // Assert.Single also covers the cancelled request: of three requests only the last, from
        // (1, 1), gets an answer.
        Assert.Equal((Vector2.One, true), (Assert.Single(answers).RequestedFrom, answers[0].Failed));
    }

    [Fact]
    public void ASearchLongerThanAFrameAllowsGoesOnInTheFramesAfterFindsTheSameWayAndMayBeReplaced()
    {
        Wall(new(30, 1), new(30, 58));
        PathGraph.ScanAll(new Rect(0, 0, 60, 60));
        var (from, to) = (new Vector2(26, 30), new Vector2(34, 30));
        var (search, atOnce) = (new PathSearch(), new List<Vector2>());
        Assert.True(search.Find(PathGraph.Choose(from, -1)!, from, to, atOnce));
        // The bounds keep the test meaningful: the search must outlast one frame's allowance, yet
        // fit into the four steps made below.
        Assert.InRange(search.Effort, PathSeeker.NodesPerFrame + 1, 3 * PathSeeker.NodesPerFrame);

        seeker.Request(from, to);
        Step();
        Assert.Empty(answers);
        Step(3);
        Assert.Equal(atOnce, Assert.Single(answers).Points);

        answers.Clear();
        seeker.Request(from, to);
        Step();
        // This request arrives while the earlier search is unfinished, and that search must then
        // never report.
        seeker.Request(to, to + Vector2.One);
        Step(3);
        Assert.Equal(to, Assert.Single(answers).RequestedFrom);
    }

    [Fact]
    public void AFieldLeadsRoundAWallToTheCornerInSightAndThenToTheGoalItself()
    {
        // With no practical limit on nodes per frame, the field is finished after a single step.
        var field = Field(int.MaxValue);
        var goal = new Vector2(12.2f, 5);
        field.Seek(new Vector2(5.1f, 5), goal, 1);
        Step();

        // The wall's lower end is at the graph's edge, so the way goes over its upper end; from beyond it the goal is in sight.
        Assert.True(field.TryNextCorner(new Vector2(5.1f, 5), out var corner));
        Assert.InRange(corner.X, 9, 10.6f);
        Assert.InRange(corner.Y, 15, 16.5f);
        // From (12, 12) nothing stands between the walker and the goal, so the corner returned is
        // the goal itself.
        Assert.True(field.TryNextCorner(new Vector2(12, 12), out corner) && field.IsComplete);
        Assert.Equal(goal, corner);

        // Within the box, the goal cannot be reached: the way ends beside it.
        field.Seek(new Vector2(12, 10), new Vector2(14.9f, 4), 1);
        Step();
        Assert.True(field.TryNextCorner(new Vector2(13, 6), out corner));
        Assert.Equal(new Vector2(13.5f, 4), corner);
    }

    [Fact]
    public void AFieldSpreadsFromItsGoalAFewNodesAFrameAndAgainOnlyOnceItsGoalHasMovedOrTheGraphChanged()
    {
        var field = Field(100);
        var (near, far) = (new Vector2(3, 3), new Vector2(8, 18));
        field.Seek(far, new Vector2(2, 2), 1);
        Step();
        // The field grows outward from (2, 2), so after one step of 100 nodes it can guide from
        // (3, 3) but not yet from (8, 18).
        Assert.True(field.TryNextCorner(near, out _));
        Assert.False(field.TryNextCorner(far, out _));

        Step(8);
        Assert.True(field.TryNextCorner(far, out _));
        // The goal moves by about 0.71, less than the 1 passed as the last argument, so the
        // finished field stays in use. The move to (4, 2) below exceeds it and starts the spread
        // anew.
        field.Seek(far, new Vector2(2.5f, 2.5f), 1);
        Assert.True(field.TryNextCorner(far, out _));
        field.Seek(far, new Vector2(4, 2), 1);
        Assert.False(field.TryNextCorner(far, out _));

        Step(20);
        Assert.True(field.TryNextCorner(far, out _) && field.IsComplete);
        // A new scan makes the old field unusable at once, even with the goal unchanged. The next
        // Seek starts over, so IsComplete is false again.
        PathGraph.ScanAll(new Rect(0, 0, 20, 20));
        Assert.False(field.TryNextCorner(far, out _));
        field.Seek(far, new Vector2(4, 2), 1);
        Assert.False(field.IsComplete);
    }

    /// <summary>
    /// The first point is open ground, the second is beside the wall at x = 10, and the third lies
    /// outside the scanned area, which counts as not walkable.
    /// </summary>
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(10.1f, 5, false)]
    [InlineData(-3, 5, false)]
    public void WalkabilityIsThatOfTheNearestNode(float x, float y, bool walkable) =>
        Assert.Equal(walkable, PathGraph.IsWalkable(new Vector2(x, y)));

    [Fact]
    public void TheCursorLeadsAWalkerRoundACorner()
    {
        var cursor = new PathCursor();
        cursor.Follow([new(0, 0), new(4, 0), new(4, 10)]);

        // The path is 4 + 10 = 14 long. The point closest to (1, 1) is (1, 0), one unit along,
        // which leaves 13.
        cursor.MoveToLocallyClosest(new Vector2(1, 1));
        Assert.Equal(13, cursor.Remaining);
        // The circle of radius 5 around (1, 0) cuts the second leg at (4, 4), since 3² + 4² = 5².
        // Of that leg's 10 units, 6 remain.
        cursor.MoveToCircleExit(new Vector2(1, 0), 5);
        Assert.Equal((new Vector2(4, 4), 6), (cursor.Position, cursor.Remaining));
    }

    private static PathField Field(int nodesPerFrame)
    {
        var field = new SceneObject("field").Add<PathField>();
        (field.GraphMask, field.NodesPerFrame) = (1, nodesPerFrame);
        return field;
    }

    /// <summary>
    /// One step must be enough for the search, or answers[^1] would be missing or belong to an
    /// earlier request.
    /// </summary>
    private IReadOnlyList<Vector2> Find(Vector2 from, Vector2 to)
    {
        seeker.Request(from, to);
        Step();
        return answers[^1].Points;
    }
}
