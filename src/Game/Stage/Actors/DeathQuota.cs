namespace Vyr;

/// <summary>Bounds the death effects that lie about a stage: a new one pushes the oldest out.</summary>
public sealed class DeathQuota
{
    private readonly Queue<DeathItem> queue = [];

    public int Max { get; set; }

    public void Push(SceneObject template, SceneObject deathAni)
    {
        deathAni.Get<AutoRelease>()?.Remove();
        queue.Enqueue(new DeathItem(template, deathAni, deathAni.Activation));

        // An effect that ended by itself may be in use again, and is then no longer the one that was pushed.
        if (queue.Count > Max && queue.Dequeue() is var oldest && oldest.Instance.Activation == oldest.Activation)
            Pool.Return(oldest.Instance);
    }

    /// <summary>An effect's template, and the use of an instance that was taken from its pool.</summary>
    public readonly record struct DeathItem(SceneObject Template, SceneObject Instance, int Activation);
}
