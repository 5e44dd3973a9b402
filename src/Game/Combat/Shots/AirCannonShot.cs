namespace Vyr;

/// <summary>
/// Charges while fire is held, and on release fires the bullet of the stage that the charge has reached. A secondary is let
/// go as soon as it fires, so there the charge runs while its button is held to aim.
/// </summary>
public sealed class AirCannonShot : QelBaseShot
{
    [Authored] private SceneObject?[] bulletPrefabs = new SceneObject?[3];

    private AirCannonGunFire? airCannonGunFire;
    private bool aimCharging;
    private int aimedStage;

    private int Stage => airCannonGunFire?.FiringStage ?? 0;

    public override Routine? StartShot()
    {
        // Firing plays the charge afresh, so the stage reached while aiming is taken first.
        aimedStage = aimCharging ? Stage : 0;
        aimCharging = false;
        m_shooting = true;
        return null;
    }

    public override void TakeAim(bool aiming)
    {
        if (aiming)
        {
            PlayGunFire();
            aimCharging = true;
        }
        else if (aimCharging)
        {
            aimCharging = false;
            StopGunFire();
            HideGunFire();
        }
    }

    public override void ReleaseShot()
    {
        if (!m_shooting)
            return;
        StopGunFire();
        var stage = Math.Max(Stage, aimedStage);
        aimedStage = 0;
        if (FireSpot.Exists())
            Launch(QelObjectPool.GetBullet(bulletPrefabs[stage], FireSpot.Position, AdjustedAngle), m_bulletSpeed, AdjustedAngle);
        m_shooting = false;
        RunCallback();
    }

    protected override void OnPlayGunFire()
    {
        if (!airCannonGunFire.Exists())
            airCannonGunFire = gunFire as AirCannonGunFire;
    }
}

/// <summary>The air cannon's charge at the muzzle, which counts the stages as their animations end.</summary>
public sealed class AirCannonGunFire : GunFire
{
    [Authored] private SimpleAnimation[] progressAnimations = [];
    [Authored] private SimpleAnimation[] levelUpAnimations = [];
    private Routine? co;
    private int firingStage;

    public int FiringStage => firingStage;

    public override void Play()
    {
        Stop();
        co = StartRoutine(Charge());
    }

    public override void Stop()
    {
        StopRoutine(co);
        StopSA();
    }

    public void StopSA()
    {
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
        for (firingStage = 0; ; firingStage++)
        {
            levelUpAnimations[firingStage].Play(true);
            progressAnimations[firingStage].Play(true);
            if (firingStage == progressAnimations.Length - 1)
                yield break;
            yield return new WaitSimpleAnimation(progressAnimations[firingStage]);
        }
    }
}
