namespace Vyr.Engine;

/// <summary>A band that follows its object. Its first point is at the object and its last is the oldest.</summary>
public sealed class TrailRenderer : StripRenderer
{
    private readonly List<(Vector2 Position, float Time)> marks = [];

    /// <summary>Seconds.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>The distance after which a new point is left behind.</summary>
    public float Spacing { get; set; } = 0.15f;

    private protected override int StripLength => marks.Count;

    public void Clear() => marks.Clear();

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Clear();
    }

    protected override void AfterFrame()
    {
        Follow(DrawMatrix.Translation);
        ShortenTail(Time.Now - Lifetime);
    }

    private protected override Vector2 StripPoint(int index) => marks[marks.Count - 1 - index].Position;

    private void Follow(Vector2 position)
    {
        if (marks.Count > 1 && Vector2.Distance(marks[^2].Position, marks[^1].Position) < Spacing)
            marks[^1] = (position, Time.Now);
        else
            marks.Add((position, Time.Now));
    }

    /// <summary>Slides the oldest point forward rather than dropping it, so that the tail does not jump.</summary>
    private void ShortenTail(float oldest)
    {
        while (marks.Count > 0 && marks[Math.Min(1, marks.Count - 1)].Time <= oldest)
            marks.RemoveAt(0);

        if (marks.Count > 1 && marks[0].Time < oldest)
        {
            var share = (oldest - marks[0].Time) / (marks[1].Time - marks[0].Time);
            marks[0] = (Vector2.Lerp(marks[0].Position, marks[1].Position, share), oldest);
        }
    }
}
