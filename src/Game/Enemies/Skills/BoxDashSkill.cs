/*
 * Plays a wind-up clip for a second, dashes dashCount times with half a second between dashes,
 * then plays the end clip and reports through OnDashDone. The first dash takes the direction
 * handed to OnPlay; later ones are aimed at where the hero stands when the dash before ends.
 */
namespace Vyr;

/// <summary>A series of dashes at the hero, each aimed anew, of which only the last is stopped by what it hits.</summary>
public sealed class BoxDashSkill : DashSkill
{
    private static readonly Wait WindUp = Wait.Seconds(1);
    private static readonly Wait Breather = Wait.Seconds(0.5f);

    public int dashCount = 1;
    public SpriteClip dashStart = null!;
    public SpriteClip dashLoop = null!;
    public SpriteClip dashEnd = null!;
    public bool isLoop;

    private SpritePlayer cachedAnimator = null!;

    protected override void OnInit()
    {
        cachedAnimator = actor.GetInChildren<SpritePlayer>() ?? throw new InvalidOperationException($"{actor} has no sprite player.");
        base.OnInit();
    }

    protected override Routine? OnPlay(Vector2 dir)
    {
        isPlaying = true;
        OpenHitWindows();
        return StartRoutine(IE_BoxDash(dir));
    }

    private Steps IE_BoxDash(Vector2 dir)
    {
        cachedAnimator.Play(dashStart);
        yield return WindUp;
        cachedAnimator.Play(dashLoop);
        for (var i = 1; ; i++)
        {
            while (paused)
                yield return null;
            // With a dashCount of 3 the first two dashes are triggers and the third is not; a
            // count of 1 or less still gives one solid dash.
            yield return actor.Dash(dir, dashSpeed, dashTimeInMs, isTrigger: i < dashCount);
            if (i >= dashCount)
                break;

            // Without a hero the last direction is kept.
            if (actor.Stage.Hero.IfExists() is { } hero)
                dir = (hero.Location - actor.Location).Normalized();
            yield return Breather;
        }

        cachedAnimator.Play(dashEnd);
        yield return Breather;
        OnDashDone();
    }
}
