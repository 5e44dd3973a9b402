namespace Vyr;

/// <summary>Makes an exploding bullet fire shots of its own, and ends it when they are done.</summary>
public sealed class ShotAffector : BulletAffector
{
    [Authored] private ShotAffectorState[] shotsList = [];

    protected override bool OnApplyAffect()
    {
        StartRoutine(IEApplyAffect());
        return true;
    }

    private Steps IEApplyAffect()
    {
        foreach (var state in shotsList)
        {
            state.shot.Init(parent.Transform);
            state.shot.parentWeapon = parent.parentShot?.parentWeapon ?? state.shot.parentWeapon;
            state.shot.Angle = parent.Angle;
            yield return Wait.Seconds(state.startDelay / 1000);
            for (var start = 0; start < state.loop; start++)
            {
                state.shot.StartShot();
                if (start != state.loop - 1)
                    yield return Wait.Seconds(state.loopDelay / 1000);
            }
        }

        var checking = CheckShooting();
        while (checking.MoveNext())
            yield return checking.Current;
    }

    /// <summary>Gives the bullet back once none of its shots is firing any more.</summary>
    private Steps CheckShooting()
    {
        while (Array.Exists(shotsList, static state => state.shot.shooting))
            yield return null;
        QelObjectPool.ReleaseBullet(parent);
    }

    /// <summary>A shot on the bullet's template and when to start it; delays in milliseconds.</summary>
    public sealed class ShotAffectorState
    {
        public QelBaseShot shot = null!;
        public float startDelay;
        public float loop = 1;
        public float loopDelay;
    }
}
