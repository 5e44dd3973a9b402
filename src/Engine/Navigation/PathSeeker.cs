namespace Vyr.Engine;

/// <summary>The answer to a path request. Its points are only good until the seeker's next answer.</summary>
public readonly record struct FoundPath(IReadOnlyList<Vector2> Points, Vector2 RequestedFrom, bool Failed);

/// <summary>Asks for paths, one at a time. Answers come on a later frame, in turn, within a budget for each frame.</summary>
public sealed class PathSeeker : Component
{
    private const int NodesPerFrame = 3000;

    private static readonly List<PathSeeker> Waiting = [];
    private static readonly PathSearch Search = new();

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

    public void Cancel() => Waiting.Remove(this);

    internal static void AnswerRequests()
    {
        int budget = NodesPerFrame;
        for (int left = Waiting.Count; left > 0 && budget > 0 && Waiting.Count > 0; left--)
        {
            var seeker = Waiting[0];
            Waiting.RemoveAt(0);
            seeker.Answer();
            budget -= Search.Effort;
        }
    }

    internal static void Reset() => Waiting.Clear();

    protected override void WhenDisabled() => Cancel();

    private void Answer()
    {
        points.Clear();
        bool found = PathGraph.Choose(from, GraphMask) is { } grid && Search.Find(grid, from, to, points);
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
