/*
 * Flies the bullet as two separate motions: the base class moves it over the ground, while a
 * height kept here shifts only the drawn body and its collider. Lob fixes the arc and the landing
 * spot, and has to run before OnShot, which puts the marker on that spot. Each update then lowers
 * the vertical speed and applies it to the height until the body lands, which sets off the
 * explosion.
 */
namespace Vyr;

/// <summary>A lobbed bullet: it slides over the ground while its body rises and falls, and explodes when that lands.</summary>
public sealed class TrajectoryBullet : QelBullet
{
    // A unit of height, as the tilted view shows it.
    private const float Foreshortening = 0.707f;

    [Authored] private float gravity;
    [Authored] private Transform trajectoryTarget = null!;
    [Authored] private Transform shadow = null!;
    [Authored] private SceneObject? crossfirePrefab;
    [Authored] private SimpleAnimation? trajectoryTargetAni;
    [Authored] private Collider? trajectoryCollider;
    private float verticalSpeed;
    private Vector2 targetPos;
    private float height;
    private bool touchGround;
    private GroundMarker crossfire;

    /// <summary>Sets the arc that comes down this far from the shot's fire spot at the shot's bullet speed.</summary>
    public void Lob(QelBaseShot shot, float angle, float range)
    {
        // The flight lasts range / speed and half of it is spent rising, so the starting speed is
        // gravity times half that time. Range 5, speed 10 and gravity 20 give 0.5 s and a start of
        // 5. With no bullet speed there is no rise, and the bullet lands on its first moving
        // update.
        verticalSpeed = shot.m_bulletSpeed > 0 ? range / shot.m_bulletSpeed * gravity / 2 : 0;
        targetPos = shot.FireSpot.Position + (Maths.Direction(angle) * range);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        touchGround = false;
        SetHeight(0);
        SetShown(true);
        trajectoryTargetAni?.Reset(true);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        // Covers a bullet that is disabled without having exploded, whose marker would otherwise
        // stay on the ground.
        crossfire.Remove();
    }

    protected override void OnShot()
    {
        if (Angle >= 0)
            trajectoryTargetAni?.PlayBackward();
        else
            trajectoryTargetAni?.Play(true);
        crossfire.Show(crossfirePrefab, targetPos);
    }

    protected override void OnUpdateSpeedAndPosition()
    {
        base.OnUpdateSpeedAndPosition();
        if (touchGround || DeltaTime == 0)
            return;
        verticalSpeed -= gravity * DeltaTime;
        SetHeight(MathF.Max(height + (verticalSpeed * DeltaTime), 0));
        // The height is 0 at launch too, so the sign of the speed is what tells a landing from a
        // take-off.
        touchGround = verticalSpeed <= 0 && height <= 0;
        if (touchGround)
            Explode(Transform.Position, BulletTargetMaterial.Hard);
    }

    protected override void OnExplode()
    {
        crossfire.Remove();
        SetShown(false);
        Speed = 0;
    }

    private void SetHeight(float value)
    {
        height = value;
        trajectoryTarget.LocalPosition = new Vector2(0, height * Foreshortening);
        // The collider follows the drawn body, so contact happens where the body is seen and not
        // at its shadow.
        trajectoryCollider?.Offset = trajectoryTarget.LocalPosition;
    }

    private void SetShown(bool shown)
    {
        trajectoryTarget.SceneObject.SetActive(shown);
        shadow.SceneObject.SetActive(shown);
    }
}
