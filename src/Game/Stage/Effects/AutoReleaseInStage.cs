/*
 * Sets an end on the stage's clock at start, then compares the stage time with it each frame.
 * Without a stage the time reads as 0.
 */
namespace Vyr;

/// <summary>Destroys its object after some seconds of stage time, flickering as a warning first.</summary>
public sealed class AutoReleaseInStage : Component
{
    private const float FlickerSeconds = 0.2f;

    [Authored] private float autoReleaseTime = 2;
    [Authored] private float maxRandomDelay = 2;
    [Authored] private float flickingTime;
    [Authored] private SpriteRenderer? cachedRenderer;

    private IStage? stage;
    private float endTime;
    private bool isFlickering;

    protected override void WhenStarted()
    {
        stage = StageLocator.Instance.Get();
        // With the defaults the object lasts 2 to 4 seconds, so that objects made together need
        // not vanish together.
        endTime = (stage?.StageTime ?? 0) + autoReleaseTime + Rng.Range(0f, maxRandomDelay);
    }

    protected override void EachFrame()
    {
        float now = stage?.StageTime ?? 0;
        if (now >= endTime)
        {
            SceneObject.Destroy();
        }
        else if (!isFlickering && endTime > flickingTime && now > endTime - flickingTime)
        {
            isFlickering = true;
            // Rounded so that the flicker covers the warning: 0.5 seconds gives 3 loops of 0.2.
            cachedRenderer?.TweenAlpha(0, FlickerSeconds).Looped((int)((flickingTime / FlickerSeconds) + 1), LoopStyle.Yoyo);
        }
    }
}
