namespace Vyr;

/// <summary>Plays its object's sprite clips by name.</summary>
public sealed class AnimController : Component
{
    private readonly Dictionary<string, SpriteClip> clipsByName = [];

    [Authored] private SpriteClip[] clips = [];
    private SpritePlayer player = null!;

    public void Play(string animName)
    {
        if (clipsByName.TryGetValue(animName, out var clip))
            player.Play(clip);
    }

    public void Stop() => player.Stop();

    public bool HasAnimation(string animName) => clipsByName.ContainsKey(animName);

    protected override void WhenCreated()
    {
        player = this.Require<SpritePlayer>();
        foreach (var clip in clips)
            clipsByName[clip.Name] = clip;
    }
}

/// <summary>Questions about a clip's progress.</summary>
public static class AnimationClipExtension
{
    /// <summary>True before a clip has begun, and when at most one frame of it is left.</summary>
    public static bool IsLastFrame(this SpriteClip clip, float normalizedTime) =>
        normalizedTime == 0 || clip.Length - clip.Length * normalizedTime <= 1 / clip.FrameRate + 1e-6f;
}
