namespace Vyr.Engine;

/// <summary>A tween written in content. It takes its object from how it stands to the targets that are given.</summary>
public sealed class TweenPlayer : Component
{
    /// <summary>Added to the local position.</summary>
    [Authored] private Vector2? moveBy;
    [Authored] private float? turnBy;
    [Authored] private Vector2? scaleTo;
    [Authored] private float? fadeTo;

    /// <summary>Runs the other way: from the targets to how the object stands.</summary>
    [Authored] private bool reversed;
    [Authored] private float duration = 1;
    [Authored] private float delay;
    [Authored] private Ease ease = Ease.OutQuad;

    /// <summary>-1 loops for ever.</summary>
    [Authored] private int loops = 1;
    [Authored] private LoopStyle loopStyle;
    [Authored] private bool realTime;
    [Authored] private bool playWhenEnabled = true;
    [Authored] private BoundEvent? onFinished;

    private Tween? tween;
    private IFadeable? fadeable;
    private (Vector2 Position, float Angle, Vector2 Scale, float Alpha) rest;

    /// <summary>True also while the tween is paused.</summary>
    public bool IsPlaying => tween is { IsRunning: true };

    private Tween Tween => tween ??= Create();

    public void Restart() => Tween.Restart();

    /// <summary>Restarts with how the object stands now as the beginning.</summary>
    public void RestartFromHere()
    {
        RememberRest();
        Restart();
    }

    public void PlayForward() => Tween.PlayForward();

    public void PlayBackward() => Tween.PlayBackward();

    public void Stop() => tween?.Stop();

    protected override void WhenEnabled()
    {
        if (playWhenEnabled)
        {
            Restart();
        }
    }

    protected override void WhenDisabled() => Stop();

    private Tween Create()
    {
        RememberRest();
        return Transform.TweenProgress(duration, Apply)
            .Eased(ease).Delayed(delay).Looped(loops, loopStyle).InRealTime(realTime).Then(() => onFinished?.Invoke());
    }

    private void RememberRest()
    {
        fadeable = this.Get<IFadeable>();
        rest = (Transform.LocalPosition, Transform.LocalAngle, Transform.LocalScale, fadeable?.Alpha ?? 1);
    }

    private void Apply(float progress)
    {
        float t = reversed ? 1 - progress : progress;
        if (moveBy is { } offset)
        {
            Transform.LocalPosition = rest.Position + (offset * t);
        }

        if (turnBy is { } turn)
        {
            Transform.LocalAngle = rest.Angle + (turn * t);
        }

        if (scaleTo is { } scale)
        {
            Transform.LocalScale = Vector2.Lerp(rest.Scale, scale, t);
        }

        if (fadeTo is { } alpha && fadeable is not null)
        {
            fadeable.Alpha = Maths.Lerp(rest.Alpha, alpha, t);
        }
    }
}
