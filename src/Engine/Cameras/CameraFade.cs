namespace Vyr.Engine;

/// <summary>The camera's way into and out of a scene: a curtain over the view that fades away and back.</summary>
public sealed class CameraFade : Component
{
    [Authored] private SpriteRenderer curtain = null!;
    [Authored] private float enterSeconds = 0.5f;
    [Authored] private float exitSeconds = 0.5f;

    private Tween? fade;

    public event Action? EnterEnded;

    public void Enter() => Fade(1, 0, enterSeconds).Then(() =>
    {
        curtain.Enabled = false;
        EnterEnded?.Invoke();
    });

    public void Exit() => Fade(0, 1, exitSeconds);

    private Tween Fade(float from, float to, float seconds)
    {
        fade?.Stop();
        curtain.Enabled = true;
        curtain.Alpha = from;
        return fade = curtain.TweenAlpha(to, seconds).Eased(Ease.InOutSine).InRealTime();
    }
}
