/*
 * Steers bullets through trigger contact. On entry the base class measures the angle from bullet
 * to field centre, has the subclass's Deflect set a heading from it, then overwrites the bullet's
 * speed and acceleration with the absorbing values. The capturer also links itself to the bullet,
 * and TryToCatch re-aims a bullet and reports whether it is within vanishDistance.
 */
namespace Vyr;

/// <summary>An area that acts on the bullets that enter it.</summary>
public abstract class QelBulletField : Component, ITriggerEnter
{
    public float vanishDistance = 1;
    public float absorbingSpeed = 10;
    public float absorbingAcc = 1;

    public void WhenTriggerEntered(Collider other)
    {
        if (other.Get<QelBullet>() is not { } bullet)
            return;
        Deflect(bullet, AngleToCenter(bullet));
        bullet.AccelSpeed = absorbingAcc;
        bullet.Speed = absorbingSpeed;
    }

    protected abstract void Deflect(QelBullet bullet, float toCenter);

    protected float AngleToCenter(QelBullet bullet) => QelUtil.GetAngleFromTwoPosition(bullet.Transform, Transform);
}

/// <summary>Draws bullets straight to its centre and swallows them; one that gets out ends as well.</summary>
public sealed class QelBulletCapturer : QelBulletField, ITriggerExit
{
    public void WhenTriggerExited(Collider other)
    {
        // A bullet that no longer shoots, or whose object is inactive, has already ended and is
        // not released here.
        if (other.Get<QelBullet>() is not { shooting: true } bullet || !bullet.SceneObject.IsActive)
            return;
        bullet.capturer = null;
        bullet.OnAutoRelease();
    }

    public bool TryToCatch(QelBullet bullet)
    {
        bullet.Angle = AngleToCenter(bullet);
        return Transform.Distance(bullet.Transform) < vanishDistance;
    }

    protected override void Deflect(QelBullet bullet, float toCenter)
    {
        bullet.capturer = this;
        bullet.Angle = toCenter;
    }
}

/// <summary>Bends bullets into a curve around its centre.</summary>
public sealed class QelBulletTraction : QelBulletField
{
    private const float Deflection = 45;
    private const float TurnRate = 50;

    protected override void Deflect(QelBullet bullet, float toCenter)
    {
        // A bullet at 100 degrees with the centre at 80 gets side 1: it is set to 125 and turns at
        // -50, back toward the centre.
        var side = bullet.Angle > toCenter ? 1 : -1;
        bullet.Angle = toCenter + (side * Deflection);
        bullet.AccelTurn = -side * TurnRate;
    }
}
