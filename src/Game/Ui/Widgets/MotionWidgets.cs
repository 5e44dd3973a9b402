namespace Vyr;

/// <summary>Slides a rectangle sideways, and otherwise keeps it at the slide's end.</summary>
public sealed class TweenAnchorPos : UiComponent
{
    [Authored] private float fromPos;
    [Authored] private float toPos = 200;
    [Authored] private float durationInSeconds = 1;
    [Authored] private float delay;

    public void Play()
    {
        StopAllRoutines();
        StartRoutine(IE_Slide());
    }

    protected override void WhenEnabled() => UiRect.SetAnchoredX(toPos);

    private Steps IE_Slide()
    {
        if (delay != 0)
            yield return Wait.Seconds(delay);
        for (float time = 0; time < durationInSeconds; time += Time.Delta)
        {
            UiRect.SetAnchoredX(Maths.Lerp(fromPos, toPos, time / durationInSeconds));
            yield return null;
        }
        UiRect.SetAnchoredX(toPos);
    }
}

/// <summary>Scrolls the scroll view beside it from top to bottom, like credits.</summary>
public sealed class AutoScroll : Component
{
    /// <summary>Canvas units a second.</summary>
    [Authored] private float scrollSpeed = 40;

    [Authored] private bool isLoop = true;

    private ScrollView scrollRect = null!;

    protected override void WhenCreated() => scrollRect = this.Require<ScrollView>();

    protected override void WhenEnabled() => scrollRect.Offset = 0;

    protected override void EachFrame()
    {
        float next = scrollRect.Offset + Time.Delta * scrollSpeed;
        scrollRect.Offset = isLoop && next >= scrollRect.MaxOffset ? 0 : next;
    }
}

/// <summary>Restarts an authored tween whenever it is enabled.</summary>
public sealed class TwirloDriver : Component
{
    [Authored] private TweenPlayer anim = null!;

    protected override void WhenEnabled() => anim.RestartFromHere();
}
