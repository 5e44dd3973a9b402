/*
 * Walks the enemy up and down its points until willDie is set, then kills it. RoundTrip picks the
 * first point and starts a routine that gives one MoveTo at a time; the arrival callback advances
 * index. Because index outlives the routine, WhenEnabled can resume towards the same point.
 */
namespace Vyr;

/// <summary>An enemy that paces along a list of points and back.</summary>
public sealed class RoundTripEnemyStageActor : EnemySpriteAnimStageActor
{
    public List<Vector2> targetPositons = [];
    public bool isReverse;
    public bool willDie;

    /// <summary>The point walked to, or -1 before the first trip.</summary>
    private int index = -1;

    public void SetWillDie(bool willDie) => this.willDie = willDie;

    public void RoundTrip()
    {
        // An enemy that stands on none of the points gets -1 here, which becomes 0, so it heads
        // for the second point first.
        index = Math.Max(0, targetPositons.IndexOf(Location));
        TakeNextPoint();
        StartRoutine(IE_RoundTrip());
    }

    protected override void OnStart()
    {
        base.OnStart();
        RoundTrip();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (index >= 0)
            StartRoutine(IE_RoundTrip());
    }

    private void TakeNextPoint()
    {
        if (targetPositons.Count < 2)
            return;

        // The direction changes only at the ends: three points are visited as 0, 1, 2, 1, 0.
        if (index == 0 || index == targetPositons.Count - 1)
            isReverse = index != 0;
        index += isReverse ? -1 : 1;
    }

    private Steps IE_RoundTrip()
    {
        var isWalking = false;
        void Arrive(bool _)
        {
            // The agent may report one arrival twice.
            if (isWalking)
                TakeNextPoint();
            isWalking = false;
        }

        while (!willDie)
        {
            if (!isWalking && !IsDashing && targetPositons.Count >= 2)
            {
                isWalking = true;
                MoveTo(targetPositons[index], Arrive);
            }

            yield return null;
        }

        Die();
    }
}
