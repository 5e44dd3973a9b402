/*
 * Steps through a list of sprites by elapsed time. WhenCreated settles the list, the time per step
 * and the output; Play, PlayBackward and Resume set Playing, and EachFrame then gathers time and
 * moves currentFrame by one. Past the last frame IsLastPass may end the run; otherwise
 * WrappedFrame picks the frame to go on from. Frames reach the screen through the CurrentFrame
 * setter, and End closes a run and raises AniDone.
 */
namespace Vyr;

/// <summary>Plays a list of sprites on the sprite renderer or UI image of its object, at most one step per frame.</summary>
public class SimpleAnimation : Component
{
    public ConfigMode mode;
    public Sprite[] frames = [];
    public KeyFrame[] keyFrames = [];

    /// <summary>A baked clip whose frames and rate take the place of those written here.</summary>
    public SpriteClip? clip;

    /// <summary>Read once, when the component is created.</summary>
    public float framesPerSec = 10;

    /// <summary>Clearing it lets the current pass finish.</summary>
    public bool loop = true;

    /// <summary>Passes after which a loop ends; 0 is endless.</summary>
    public int loopCount;

    public bool pingpong;
    public bool autoPlay;
    public bool hideWhenNotPlay;

    private SpriteRenderer? spriteRenderer;
    private Image? image;
    private float timePerFrame;
    private float timePassed;
    private int currentFrame;
    private int playedLoop;
    private bool paused;
    private bool inBackDirection;
    private bool isReady;

    /// <summary>Raised when playback ends or is stopped, even when nothing was playing.</summary>
    public event Action? AniDone;

    public enum ConfigMode
    {
        SingleFrame,
        KeyFrame,
    }

    [Transient] public bool Playing { get; private set; }

    /// <summary>
    /// Stays true after a run has played out, because EachFrame leaves currentFrame one past the
    /// last index. An empty list counts as done from the start.
    /// </summary>
    public bool Done => currentFrame >= frames.Length;

    public int CurrentFrame
    {
        get => currentFrame;
        set
        {
            // Clamps to the list: with 4 frames, 9 becomes 3 and -1 becomes 0. An empty list gives
            // 0, which is then shown as no sprite.
            currentFrame = Math.Max(0, Math.Min(value, frames.Length - 1));
            Show(currentFrame < frames.Length ? frames[currentFrame] : null);
        }
    }

    public float CeilRatio
    {
        get => (float)currentFrame / frames.Length;
        // With 10 frames, 0.5 gives 9 * 0.5 = 4.5 and so index 5, where FloorRatio takes 4.
        set => CurrentFrame = (int)MathF.Ceiling((frames.Length - 1) * value);
    }

    public float FloorRatio
    {
        get => CeilRatio;
        set => CurrentFrame = (int)MathF.Floor((frames.Length - 1) * value);
    }

    public void Play(bool restart = true)
    {
        inBackDirection = false;
        if (Playing && !restart)
            return;
        CurrentFrame = 0;
        Resume();
    }

    /// <summary>Repeats until stopped, whatever <see cref="loop"/> says.</summary>
    public void PlayBackward()
    {
        inBackDirection = true;
        CurrentFrame = frames.Length - 1;
        Resume();
    }

    /// <summary>
    /// Playing stays true and the time gathered so far is kept, as EachFrame returns before adding
    /// to it.
    /// </summary>
    public void Pause(bool pause) => paused = pause;

    public void Resume() => (timePassed, Playing, playedLoop) = (0, true, 0);

    public void Stop()
    {
        timePassed = 0;
        End();
    }

    public void Hide()
    {
        Stop();
        Show(null);
    }

    public void Reset(bool resetSprite = true)
    {
        (timePassed, inBackDirection, Playing, currentFrame) = (0, false, autoPlay, 0);
        if (resetSprite)
            CurrentFrame = 0;
    }

    protected override void WhenCreated()
    {
        if (clip is not null)
            (frames, framesPerSec) = (clip.Frames, clip.FrameRate);
        // Has to follow the reading of the clip, whose rate counts here: 10 frames a second make
        // 0.1 seconds a step.
        timePerFrame = 1 / framesPerSec;
        spriteRenderer = this.Get<SpriteRenderer>();
        image = this.Get<Image>();
        isReady = spriteRenderer is not null || image is not null;
        if (!isReady)
            Log.Warning($"{SceneObject.Name}: neither a sprite renderer nor an image was found.");
        // Turns durations into plain steps: frame counts of 2 and 3 make a list of 5 entries. In
        // this mode a clip's frames are replaced too.
        if (mode == ConfigMode.KeyFrame)
            frames = [.. keyFrames.SelectMany(key => Enumerable.Repeat(key.sprite, key.frameCount))];
        if (!autoPlay && hideWhenNotPlay)
            Show(null);
    }

    protected override void WhenEnabled()
    {
        if (autoPlay)
            Play(restart: true);
    }

    protected override void EachFrame()
    {
        if (!isReady || !Playing || paused)
            return;
        timePassed += Time.Delta;
        if (timePassed < timePerFrame)
            return;
        // Keeps the surplus for the next frame instead of starting from zero: 0.12 seconds at 0.1
        // a step leave 0.02.
        timePassed -= timePerFrame;
        currentFrame += inBackDirection ? -1 : 1;
        // Done is tested first because IsLastPass counts passes as it answers; a step below 0 is
        // therefore not counted.
        if (Done && IsLastPass())
            End();
        else
            CurrentFrame = WrappedFrame();
    }

    private bool IsLastPass() => !loop || (loopCount > 0 && ++playedLoop >= loopCount);

    private int WrappedFrame()
    {
        if (currentFrame >= 0 && !Done)
            return currentFrame;
        if (!pingpong)
            return Done ? 0 : frames.Length - 1;
        // Turns round without showing the end frame twice: with 4 frames, index 4 leads to 2 and
        // index -1 to 1. For a single frame the setter clamps the result to 0.
        inBackDirection = Done;
        return Done ? frames.Length - 2 : 1;
    }

    private void End()
    {
        // Cleared before the event is raised, so a handler can call Play and its new run stands.
        Playing = false;
        if (hideWhenNotPlay)
            Show(null);
        AniDone?.Invoke();
    }

    private void Show(Sprite? sprite)
    {
        spriteRenderer?.Sprite = sprite;
        image?.Sprite = sprite;
    }

    public struct KeyFrame
    {
        public Sprite sprite;
        public int frameCount;
    }
}
