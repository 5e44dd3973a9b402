namespace Vyr;

/// <summary>A stream of bullets, or of compound groups, along one angle.</summary>
public abstract class QelBaseLinearShot : QelVolleyShot
{
    public float betweenDelayInMs = 100;

    protected override string? MissingSettings => m_bulletNum > 0 ? null : "BulletNum or BulletSpeed";

    public override bool ShotOneBullet() => StepSeries();

    protected abstract void UpdateAngle();

    protected override float NextLineDelay() => betweenDelayInMs / 1000;

    protected override bool FireBullet(int number)
    {
        for (var member = GetBullet(); member is not null; member = member.next)
            Launch(member, m_bulletSpeed, AimNextBullet());
        return true;
    }

    protected virtual float AimNextBullet()
    {
        UpdateAngle();
        return AdjustedAngle;
    }
}

/// <summary>A stream along a fixed angle, or along the weapon's aim.</summary>
public class QelLinearShot : QelBaseLinearShot
{
    public float centerAngle = 180;
    public bool useCenterAngle = true;

    protected override void UpdateAngle()
    {
        if (useCenterAngle)
            m_angle = centerAngle;
    }
}

/// <summary>A stream at the object with a tag; without a tag, along the weapon's aim.</summary>
public class QelLinearShotLockOn : QelBaseLinearShot
{
    public string aimingTag = "";
    protected SceneObject? aimingTarget;

    protected override void UpdateAngle() => AimAtTagged(aimingTag, ref aimingTarget);

    protected override void OnFinshedShot() => aimingTarget = null;
}

/// <summary>A stream along a fire spot that an animation turns.</summary>
public sealed class QelLinearAnimLockOn : QelBaseLinearShot
{
    protected override void UpdateAngle() => m_angle = FireSpot.LocalAngle;
}
