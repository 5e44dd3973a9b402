namespace Vyr.Engine;

/// <summary>What a tween does at the end of a loop.</summary>
public enum LoopStyle
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time, set up as a chain: <c>body.TweenLocalY(2, 0.4f).Eased(Ease.OutCubic).Then(Land)</c>.
/// A routine may yield it to wait for its end.
/// </summary>
public sealed class Tween : Wait
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private readonly Action<float> apply;
    private readonly float duration;
    private Ease ease = Ease.OutQuad;
    private float delay;
    private int loops = 1;
    private LoopStyle loopStyle;
    private Action? finished;
    private float waited;
    private float elapsed;
    private bool isBackward;

    internal Tween(Transform owner, float seconds, Action<float> apply)
    {
        Owner = owner;
        duration = MathF.Max(seconds, 0);
        this.apply = apply;
    }

    /// <summary>True until the tween ends or is stopped; one that is paused or still in its delay is running.</summary>
    public bool IsRunning { get; private set; }

    public override bool KeepWaiting => IsRunning;

    internal Transform Owner { get; }

    internal bool UsesRealTime { get; private set; }

    internal bool IsPaused { get; set; }

    internal bool IsListed { get; set; }

    private float Length => loops < 0 && duration > 0 ? float.PositiveInfinity : duration * Math.Max(loops, 1);

    /// <summary>Replaces the default, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Looped(int count = Forever, LoopStyle style = LoopStyle.Restart)
    {
        loops = count;
        loopStyle = style;
        return this;
    }

    /// <summary>Makes the tween deaf to the time scale and to <see cref="Tweens.PauseAll"/>, as menus need.</summary>
    public Tween InRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>Runs the action when the tween reaches its end, but not when it is stopped.</summary>
    public Tween Then(Action action)
    {
        finished += action;
        return this;
    }

    /// <summary>Ends the tween where it stands.</summary>
    public void Stop() => IsRunning = false;

    public void Restart()
    {
        waited = 0;
        elapsed = 0;
        apply(0);
        PlayForward();
    }

    /// <summary>Goes on from where the tween stands towards its end.</summary>
    public void PlayForward() => Run(backward: false);

    /// <summary>Goes from where the tween stands back to its beginning.</summary>
    public void PlayBackward() => Run(backward: true);

    internal void Advance(float seconds)
    {
        if (!isBackward && waited < delay)
        {
            waited += seconds;
            seconds = waited - delay;
            if (seconds < 0)
            {
                return;
            }
        }

        elapsed = Math.Clamp(elapsed + (isBackward ? -seconds : seconds), 0, Length);
        apply(ease.Apply(Progress()));
        if (isBackward ? elapsed <= 0 : elapsed >= Length)
        {
            IsRunning = false;
            finished?.Invoke();
        }
    }

    private float Progress()
    {
        if (duration == 0)
        {
            return isBackward ? 0 : 1;
        }

        bool isAtEnd = elapsed >= Length;
        int loop = isAtEnd ? Math.Max(loops, 1) - 1 : (int)(elapsed / duration);
        float progress = isAtEnd ? 1 : (elapsed / duration) - loop;
        return loopStyle == LoopStyle.Yoyo && loop % 2 == 1 ? 1 - progress : progress;
    }

    private void Run(bool backward)
    {
        isBackward = backward;
        IsRunning = true;
        IsPaused = false;
        Tweens.Enlist(this);
    }
}
