namespace Vyr.Engine;

/// <summary>
/// Nodes taken in order of their whole-number cost, for a search whose every step adds no more than a known amount: a bucket for
/// each cost in that reach, used round and round, makes each take and each put a few instructions.
/// </summary>
internal sealed class CostBuckets(int largestStep)
{
    private readonly List<int>[] buckets = [.. Enumerable.Range(0, largestStep + 1).Select(_ => new List<int>())];
    private int cost;

    public int Count { get; private set; }

    public void Clear()
    {
        foreach (var bucket in buckets)
            bucket.Clear();
        (Count, cost) = (0, 0);
    }

    /// <summary>Puts a node no cheaper than the last one taken, and at most a step dearer.</summary>
    public void Put(int node, int nodeCost)
    {
        buckets[nodeCost % buckets.Length].Add(node);
        Count++;
    }

    public bool TryTake(out int node)
    {
        node = -1;
        if (Count == 0)
            return false;

        var bucket = buckets[cost % buckets.Length];
        while (bucket.Count == 0)
            bucket = buckets[++cost % buckets.Length];
        node = bucket[^1];
        bucket.RemoveAt(bucket.Count - 1);
        Count--;
        return true;
    }
}
