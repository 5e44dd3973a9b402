namespace Vyr.Engine;

/// <summary>Plays clips on its object's sprite renderer, and tells where the nodes of the frame shown lie in the world.</summary>
public abstract class SpriteNodes : Component
{
    private SpriteRenderer? renderer;

    /// <summary>Frames since the clip began, over all its loops.</summary>
    private double position;

    /// <summary>The last frame whose events were sent, counted like <see cref="position"/>.</summary>
    private long reached;

    /// <summary>Changes when a clip starts or stops, which is how a handler of an event is seen to have done so.</summary>
    private int run;

    /// <summary>A factor on the clip's own rate. At 0 the clip stands still but counts as playing.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The clip that is playing or was played last.</summary>
    [Transient] public SpriteClip? Clip { get; private set; }

    /// <summary>False after a stop, and after the end of a clip that does not loop.</summary>
    [Transient] public bool IsPlaying { get; private set; }

    /// <summary>The share of the clip that has been played. It grows past 1 as a clip loops.</summary>
    public float NormalizedTime => Clip is null ? 0 : (float)(position / Clip.Frames.Length);

    private SpriteRenderer Renderer => renderer ??= this.Get<SpriteRenderer>() ?? SceneObject.Add<SpriteRenderer>();

    /// <summary>Where a node lies. One that the frame lacks lies on the pivot.</summary>
    public Vector2 GetPosition(int node) => Vector2.Transform(NodeAt(node).Position, Renderer.Flip * Transform.Matrix);

    /// <summary>The direction of a node in the world, in degrees.</summary>
    public float GetAngle(int node) =>
        Maths.AngleOf(Vector2.TransformNormal(Maths.Direction(NodeAt(node).Angle), Renderer.Flip * Transform.Matrix));

    /// <summary>Shows the clip's first frame and sends that frame's events.</summary>
    private protected void StartClip(SpriteClip clip)
    {
        (Clip, IsPlaying, position, reached) = (clip, true, 0, -1);
        run++;
        AdvanceClip(0);
    }

    /// <summary>Goes on from the same moment of another direction of the clip.</summary>
    private protected void SwapClip(SpriteClip clip)
    {
        Clip = clip;
        Show(clip, reached);
    }

    private protected void StopClip()
    {
        IsPlaying = false;
        run++;
    }

    /// <summary>Visits every frame on the way, so that no event is skipped and each sees its own frame's nodes.</summary>
    private protected void AdvanceClip(float seconds)
    {
        if (!IsPlaying || Clip is not { } clip)
            return;

        var (thisRun, length) = (run, clip.Frames.Length);
        position += Math.Max(0, seconds * Speed) * clip.FrameRate;
        if (!clip.IsLooping)
            position = Math.Min(position, length);

        while (run == thisRun && reached < (long)position)
        {
            var frame = (int)(++reached % length);
            var hasEnded = frame == 0 && reached > 0;
            IsPlaying = clip.IsLooping || !hasEnded;
            Show(Clip, reached);
            if (hasEnded)
                SendEvents(Clip, length, thisRun);
            if (IsPlaying)
                SendEvents(Clip, frame, thisRun);
        }
    }

    private void Show(SpriteClip clip, long frame) =>
        Renderer.Sprite = clip.Frames[clip.IsLooping ? frame % clip.Frames.Length : Math.Min(frame, clip.Frames.Length - 1)];

    private void SendEvents(SpriteClip clip, int frame, int thisRun)
    {
        foreach (var clipEvent in clip.Events)
        {
            if (clipEvent.Frame == frame && run == thisRun)
                SceneObject.Send(clipEvent.Name, clipEvent.Argument);
        }
    }

    private SpriteNode NodeAt(int index) =>
        Renderer.Sprite is { } sprite && (uint)index < sprite.Nodes.Length ? sprite.Nodes[index] : default;
}
