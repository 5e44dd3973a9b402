namespace Vyr;

/// <summary>Charges while fire is held, and on release fires the bullet of the stage that the charge has reached.</summary>
public sealed class AirCannonShot : QelBaseShot
{
    [Authored] private SceneObject?[] bulletPrefabs = new SceneObject?[3];

    public override Routine? StartShot()
    {
        m_shooting = true;
        return null;
    }

    public override void ReleaseShot()
    {
        if (!m_shooting)
            return;
        StopGunFire();
        var stage = (gunFire as AirCannonGunFire)?.FiringStage ?? 0;
        if (FireSpot.Exists())
            Launch(QelObjectPool.GetBullet(bulletPrefabs[stage], FireSpot.Position, AdjustedAngle), m_bulletSpeed, AdjustedAngle);
        m_shooting = false;
        RunCallback();
    }
}

/// <summary>The air cannon's charge at the muzzle, which counts the stages as their animations end.</summary>
public sealed class AirCannonGunFire : GunFire
{
    [Authored] private SimpleAnimation[] progressAnimations = [];
    [Authored] private SimpleAnimation[] levelUpAnimations = [];
    private Routine? co;

    public int FiringStage { get; private set; }

    public override void Play()
    {
        Stop();
        co = StartRoutine(Charge());
    }

    public override void Stop()
    {
        StopRoutine(co);
        StopPlaying(progressAnimations);
        StopPlaying(levelUpAnimations);
    }

    private static void StopPlaying(SimpleAnimation[] animations)
    {
        foreach (var animation in animations)
        {
            if (animation.Playing)
                animation.Stop();
        }
    }

    private Steps Charge()
    {
        for (FiringStage = 0; ; FiringStage++)
        {
            levelUpAnimations[FiringStage].Play(true);
            progressAnimations[FiringStage].Play(true);
            if (FiringStage == progressAnimations.Length - 1)
                yield break;
            yield return new WaitSimpleAnimation(progressAnimations[FiringStage]);
        }
    }
}
