/*
 * Launches a rocket and steers it through two phases. RocketSiloShot hands over target, fallback
 * position and ascent time through Aim before ShotBullet starts the flight. The bullet climbs
 * until ascentTime, TurnOverTarget moves it over the target, and it then falls until HasArrived
 * triggers a single explosion.
 */
namespace Vyr;

/// <summary>Sends a rocket straight up, to come down on a target: the hero, unless another is set.</summary>
public sealed class RocketSiloShot : QelBaseShot
{
    public float initialSpeed = 10;

    /// <summary>Seconds.</summary>
    public float ascentTime = 1;
    public Transform? target;

    public override Routine? StartShot()
    {
        InternalShot();
        RunCallback();
        return null;
    }

    private void InternalShot()
    {
        if (GetBullet() is RocketSiloBullet rocket)
        {
            rocket.Aim(target.IfExists() ?? Battle.Hero?.Transform, targetPos, ascentTime);
            ShotBullet(rocket, initialSpeed, 90);
        }
    }
}

/// <summary>Climbs, turns above where its target then is, marks the spot and falls on it.</summary>
public sealed class RocketSiloBullet : QelBullet
{
    /// <summary>
    /// Compared with a squared distance, so the real radius is the root of 0.3, about 0.55 units.
    /// </summary>
    private const float SqrBlastDistance = 0.3f;

    [Authored] private SceneObject? crossfirePrefab;
    private Vector2 targetPos;
    private float ascentTime;
    private Transform? target;
    private bool isDescenting;
    private bool isExplode;
    private GroundMarker crossfire;

    /// <summary>
    /// The height test catches a fast rocket that drops past the radius between two frames.
    /// </summary>
    private bool HasArrived =>
        Vector2.DistanceSquared(targetPos, Transform.Position) < SqrBlastDistance || targetPos.Y > Transform.Position.Y;

    internal void Aim(Transform? target, Vector2 targetPos, float ascentTime) =>
        (this.target, this.targetPos, this.ascentTime) = (target, targetPos, ascentTime);

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        // Without this reset a reused rocket would skip its climb.
        isDescenting = isExplode = false;
        crossfire.Remove();
    }

    protected override void OnUpdateSpeedAndPosition()
    {
        base.OnUpdateSpeedAndPosition();
        if (!isDescenting && m_selfTimeCount >= ascentTime)
        {
            TurnOverTarget();
        }
        else if (isDescenting && !isExplode && HasArrived)
        {
            isExplode = true;
            Explode(null, BulletTargetMaterial.Hard);
        }
    }

    protected override void OnExplode() => crossfire.Remove();

    private void TurnOverTarget()
    {
        isDescenting = true;
        // Launched at 90, it now points to 270, straight down.
        Angle += 180;
        // Read at the turn, not at launch, so the target's movement during the climb counts. If it
        // is gone, the position given to Aim is used.
        targetPos = target.IfExists()?.Position ?? targetPos;
        JumpTo(Transform.Position with { X = targetPos.X });
        crossfire.Show(crossfirePrefab, targetPos);
    }
}
