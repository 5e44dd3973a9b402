namespace Vyr;

/// <summary>
/// Scrolls a list, a few frames after the keys move the focus, so that the focused entry shows with some entries before it.
/// </summary>
public sealed class FocusScroll(int entriesBefore, float seconds)
{
    private const int DelayFrames = 8;

    private Routine? scroll;

    public void Follow(int index, Action<int, float> scrollTo)
    {
        // Scrolling under a pressed mouse button would move the entry away before the click.
        if (index < entriesBefore || !UiFocus.IsShown)
            return;
        Stop();
        scroll = CoHelper.NextFrames(() => scrollTo(index - entriesBefore, seconds), DelayFrames);
    }

    public void Stop() => CoHelper.StopCo(scroll);
}
