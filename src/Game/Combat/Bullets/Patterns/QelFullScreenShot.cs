/*
 * Lays parallel lines of bullets from one edge of an area until the shooting time is over, then
 * waits before ending the shot. Each line is a full wall plus one extra bullet that marks the
 * lane. The lane's index moves by at most one place per line, steered by a random turn that holds
 * for a number of lines. Line size and starting lane are set once on creation, and the lane
 * carries on from shot to shot.
 */
namespace Vyr;

/// <summary>
/// Sweeps walls of bullets across an area whose lower left corner is the fire spot, with a wandering marked lane.
/// </summary>
public sealed class QelFullScreenShot : QelBaseShot
{
    public float sceneWidth;
    public float sceneHeight;
    public ShootDirection direction = ShootDirection.LeftToRight;
    public float bulletInterval;

    /// <summary>Milliseconds, like the two below.</summary>
    public float nextLineDelay;
    public float shotingTime = 5000;
    public float shotWaiteTime = 3000;

    /// <summary>Lines after which the lane may turn another way.</summary>
    public int pathWindingValue = 1;
    public SceneObject? pathBullet;

    private int oneLineBulletNum;
    private int nextPathIndex;
    private int changeDirectionNumber;
    private TurnToDirection turnToDirection;

    /// <summary>The value is the flight angle.</summary>
    public enum ShootDirection
    {
        LeftToRight = 0,
        BottomToTop = 90,
        RightToLeft = 180,
        TopToBottom = 270,
    }

    /// <summary>Where the lane moves with the next line.</summary>
    public enum TurnToDirection
    {
        Left,
        Straight,
        Right,
    }

    protected override string? MissingSettings => oneLineBulletNum > 0 ? null : "SceneWidth or SceneHeight or BulletInterval";

    public override Routine? StartShot() => StartRoutine(ShotCoroutine());

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // A wall stands across its flight, so vertical flight spans the width and horizontal
        // flight the height.
        var across = direction is ShootDirection.TopToBottom or ShootDirection.BottomToTop ? sceneWidth : sceneHeight;
        // A width of 10 at interval 0.5 gives 20 bullets, and a fraction is dropped. An interval
        // of 0 gives none, which MissingSettings reports.
        oneLineBulletNum = bulletInterval > 0 ? (int)(across / bulletInterval) : 0;
        nextPathIndex = oneLineBulletNum / 2;
        turnToDirection = RandomTurn();
    }

    private static TurnToDirection RandomTurn() => (TurnToDirection)Rng.Range(0, 3);

    private Steps ShotCoroutine()
    {
        // The bullet count only switches the pattern on here; time decides how many lines are
        // laid.
        if (m_bulletNum <= 0 || !TryBeginShot())
            yield break;

        // Counted on the bullets' clock, so that a paused fight lays no lines.
        var clock = QelTimer.instance;
        var end = clock.totalTime + (shotingTime / 1000);
        var lineDelay = new ClockWait();
        ShootLine();
        // The time is tested before the wait, so the last line can fall after the end: 5000 ms
        // with a 2000 ms delay lays lines at about 0, 2, 4 and 6 seconds.
        while (clock.totalTime < end)
        {
            yield return lineDelay.Restart(nextLineDelay / 1000);
            changeDirectionNumber = turnToDirection == TurnToDirection.Straight ? 0 : changeDirectionNumber + 1;
            ShootLine();
        }

        yield return QelUtil.WaitForSeconds(shotWaiteTime / 1000);
        EndShot();
    }

    private void ShootLine()
    {
        for (var index = 0; index < oneLineBulletNum; index++)
            ShootBullet(index);
        ShootPath();
    }

    private void ShootPath()
    {
        // With a winding value of 3, a turn to the left or right steers three lines before a new
        // draw. Straight is drawn again at the next line.
        if (changeDirectionNumber >= pathWindingValue || turnToDirection == TurnToDirection.Straight)
        {
            turnToDirection = RandomTurn();
            changeDirectionNumber = 0;
        }

        // Left, Straight and Right become -1, 0 and 1. The limits keep the lane off index 0: with
        // 20 bullets it stays within 1 to 19.
        nextPathIndex = Math.Min(Math.Max(nextPathIndex + (turnToDirection - TurnToDirection.Straight), 1), oneLineBulletNum - 1);
        var wallBullet = goBulletPrefab;
        // Swapped for this one bullet and put back below, or the next wall would be made of lane
        // bullets. Without a lane template the wall's own is used.
        goBulletPrefab = pathBullet ?? wallBullet;
        ShootBullet(nextPathIndex);
        goBulletPrefab = wallBullet;
    }

    private void ShootBullet(int index)
    {
        if (GetBullet() is not { } bullet)
            return;

        var along = bulletInterval * index;
        var jitter = new Vector2(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f));
        // Added to the position the bullet already has. The jitter is up to half a unit on each
        // axis, whatever the interval.
        bullet.Transform.LocalPosition += jitter + direction switch
        {
            ShootDirection.LeftToRight => new Vector2(0, along),
            ShootDirection.RightToLeft => new Vector2(sceneWidth, along),
            ShootDirection.BottomToTop => new Vector2(along, 0),
            _ => new Vector2(along, sceneHeight),
        };
        Launch(bullet, m_bulletSpeed, (float)direction);
    }
}
