/*
 * Walks the figure from point to point along the path, or keeps it in place while the preview list
 * scrolls beneath it. InitHero must come first, as it picks the clip that ShowWalkAt draws.
 * currentStayTimes counts the scrolls made and shifts later targets back by as many points, until
 * RestCurrentStayTimes clears it.
 */
namespace Vyr;

/// <summary>The figure that walks up the challenge path.</summary>
public class UiHeroCursor : Component
{
    private const float StaySeconds = 1.5f;
    private const int Upwards = 0;

    [Authored] private Image figure = null!;

    /// <summary>Each hero's walk.</summary>
    [Authored] private Dictionary<HeroId, ClipSet> Heroes = [];

    /// <summary>Where the figure stands: at the start, then beside each slot that is in view.</summary>
    [Authored] private Vector2[] pathPoint = [];

    [Authored] private float heroSpeed = 1;

    /// <summary>Past this slot the path slides instead of the figure, <see cref="stayTimes"/> times.</summary>
    [Authored] private int stayImageIndex = 3;

    [Authored] private int stayTimes = 2;
    [Authored] private UiChallengePreviewList previewList = null!;

    private SpriteClip walk = null!;
    private int currentStayTimes;

    public void InitHero(HeroId heroId)
    {
        // A hero without an entry in Heroes throws here.
        walk = Heroes[heroId].Facing(Upwards);
        ShowWalkAt(0);
    }

    public void RestCurrentStayTimes()
    {
        currentStayTimes = 0;
        figure.UiRect.AnchoredPosition = pathPoint[0];
    }

    public void HeroCursorMove(int index, Action callback)
    {
        bool stays = index > stayImageIndex && currentStayTimes < stayTimes;
        if (stays)
        {
            currentStayTimes++;
            previewList.ScrollViewMove(UiChallengePreviewList.SlotPitch);
        }

        // With the defaults 3 and 2, index 3 walks to point 4. Indexes 4 and 5 each scroll and
        // stay at point 4 (4+1-1 and 5+1-2), and index 6 walks on to point 5. The count must be
        // raised before this line.
        var target = pathPoint[index + 1 - currentStayTimes];
        // A staying figure has no distance to cover, so its walk runs for a fixed time.
        float seconds = stays ? StaySeconds : Vector2.Distance(figure.UiRect.AnchoredPosition, target) / heroSpeed;
        StartRoutine(WalkTo(target, seconds, callback));
    }

    private Steps WalkTo(Vector2 target, float seconds, Action arrived)
    {
        var start = figure.UiRect.AnchoredPosition;
        for (float time = 0; time < seconds; time += Time.Delta)
        {
            figure.UiRect.AnchoredPosition = Vector2.Lerp(start, target, time / seconds);
            ShowWalkAt(time);
            yield return null;
        }

        // The loop ends before the fraction reaches 1, so the exact target is set here, also for a
        // move of no length.
        figure.UiRect.AnchoredPosition = target;
        ShowWalkAt(0);
        arrived();
    }

    /// <summary>
    /// Frames repeat: at rate 10 with 8 frames, 1.25 seconds gives 12 % 8, frame 4.
    /// </summary>
    private void ShowWalkAt(float time) => figure.Sprite = walk.Frames[(int)(time * walk.FrameRate) % walk.Frames.Length];
}
