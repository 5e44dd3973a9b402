namespace Vyr;

/// <summary>One animation of an enemy in each direction of the left half, from up to down.</summary>
public sealed class AnimSet
{
    public ClipSet? clips;
    public EnemySpriteAnimController.StateMask mask;

    /// <summary>A loop of this set stops at once instead of finishing its cycle.</summary>
    public bool interruptable;

    public bool HasClips => clips is { Count: > 0 };

    public bool IsLoop => HasClips && clips![0].IsLooping;

    /// <summary>A set drawn in fewer directions shows its last one for the rest.</summary>
    public SpriteClip ClipAt(int index) => clips![Math.Min(index, clips.Count - 1)];
}

/// <summary>The animation of a shot or skill: a start, a loop that plays until it is stopped, and an end. Each may be missing.</summary>
public sealed class AnimSetGroup
{
    public string animName = "";
    public AnimSet? startClipSet;
    public AnimSet? loopClipSet;
    public AnimSet? endClipSet;
}
