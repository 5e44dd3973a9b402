namespace Vyr.Engine;

/// <summary>The answer to a path request. Its points are only good until the seeker's next answer.</summary>
public readonly record struct FoundPath(IReadOnlyList<Vector2> Points, Vector2 RequestedFrom, bool Failed);

/// <summary>
/// Asks for paths, one at a time. Answers come on a later frame, in turn, within a budget for each frame; a search that needs more
/// goes on in the frames after, so that no frame takes much longer than another.
/// </summary>
public sealed class PathSeeker : Component
{
    internal const int NodesPerFrame = 3000;

    private static readonly List<PathSeeker> Waiting = [];
    private static readonly PathSearch Search = new();

    /// <summary>The seeker whose search goes on from an earlier frame.</summary>
    private static PathSeeker? searching;

    private readonly List<Vector2> points = [];
    private Vector2 from;
    private Vector2 to;

    public event Action<FoundPath>? Completed;

    /// <summary>One bit for each graph that may be used.</summary>
    public int GraphMask { get; set; } = -1;

    /// <summary>Replaces any request still waiting.</summary>
    public void Request(Vector2 start, Vector2 goal)
    {
        Cancel();
        (from, to) = (start, goal);
        Waiting.Add(this);
    }

    public void Cancel()
    {
        Waiting.Remove(this);
        if (searching == this)
            searching = null;
    }

    internal static void AnswerRequests()
    {
        int budget = NodesPerFrame - (searching?.GoOn(NodesPerFrame) ?? 0);
        for (int left = Waiting.Count; left > 0 && budget > 0 && searching is null && Waiting.Count > 0; left--)
        {
            var seeker = Waiting[0];
            Waiting.RemoveAt(0);
            budget -= seeker.Begin(budget);
        }
    }

    internal static void Reset()
    {
        Waiting.Clear();
        searching = null;
    }

    protected override void WhenDisabled() => Cancel();

    /// <returns>The nodes looked at.</returns>
    private int Begin(int budget)
    {
        points.Clear();
        if (PathGraph.Choose(from, GraphMask) is not { } grid || !Search.Begin(grid, from, to, points))
        {
            Answer(found: false);
            return Search.Effort;
        }

        var effort = Search.Effort;
        searching = this;
        return effort + GoOn(budget - effort);
    }

    /// <returns>The nodes looked at.</returns>
    private int GoOn(int budget)
    {
        if (!Search.GoOn(budget, points))
            return Search.Effort;

        searching = null;
        var effort = Search.Effort;
        Answer(found: true);
        return effort;
    }

    private void Answer(bool found)
    {
        try
        {
            Completed?.Invoke(new FoundPath(points, from, !found));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
