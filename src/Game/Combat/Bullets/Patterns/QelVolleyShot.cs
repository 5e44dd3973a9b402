namespace Vyr;

/// <summary>
/// A pattern that is a count of bullets fired in lines, with a delay between the lines. A subclass says how long a
/// line is, how long the delay is, and where bullet number so-and-so goes.
/// </summary>
public abstract class QelVolleyShot : QelBaseShot
{
    /// <summary>Steps taken in the series that <see cref="StepSeries"/> fires.</summary>
    protected int shootedBulletNum;
    private int nextBullet;

    protected override string? MissingSettings => HasCountAndSpeed ? null : "BulletNum or BulletSpeed";

    protected bool HasCountAndSpeed => m_bulletNum > 0 && m_bulletSpeed > 0;

    protected virtual int LineSize => 1;

    public override Routine? StartShot() => StartRoutine(ShotCoroutine());

    protected virtual Steps ShotCoroutine()
    {
        if (!TryBeginVolley())
            yield break;
        while (FireUntilPause() is { } pause)
            yield return pause;
        EndShot();
    }

    /// <summary>False ends the pattern early.</summary>
    protected abstract bool FireBullet(int number);

    /// <summary>Seconds on the bullets' clock; asked before every line but the first.</summary>
    protected virtual float NextLineDelay() => 0;

    protected virtual void OnBeginVolley()
    {
    }

    protected bool TryBeginVolley()
    {
        if (!TryBeginShot())
            return false;
        nextBullet = 0;
        OnBeginVolley();
        return true;
    }

    /// <summary>Fires on up to the next delay and returns its wait; null when the volley is over.</summary>
    protected Wait? FireUntilPause()
    {
        while (nextBullet < m_bulletNum && FireBullet(nextBullet++))
        {
            if (nextBullet < m_bulletNum && nextBullet % LineSize == 0 && PauseBetweenBullets(NextLineDelay()) is { } pause)
                return pause;
        }

        return null;
    }

    /// <summary>The whole of a pattern that has no delays.</summary>
    protected Routine? FireAtOnce()
    {
        if (TryBeginVolley())
        {
            FireUntilPause();
            EndShot();
        }

        return null;
    }

    /// <summary>One bullet of a series that the caller paces; true while more remain.</summary>
    protected bool StepSeries()
    {
        if (shootedBulletNum == 0)
            m_shooting = true;
        InternalShotOneBullet();
        if (++shootedBulletNum < m_bulletNum)
            return true;
        m_shooting = false;
        shootedBulletNum = 0;
        return false;
    }

    protected virtual void InternalShotOneBullet() => FireBullet(shootedBulletNum);
}
