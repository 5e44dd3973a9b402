/*
 * Casts a ray along the bullet's angle in each unpaused frame and limits the transform's x scale
 * to the hit's distance. The scale itself carries the beam's length from one frame to the next.
 */
namespace Vyr;

/// <summary>Stretches a beam one unit long from its bullet to the first obstacle.</summary>
public class AdjustableLazerEffect : QelBehaviour
{
    [Authored] private QelBullet bullet = null!;
    [Authored] private LayerMask colliderMask;
    [Authored] private bool isGradient = true;
    [Authored] private float speed = 100;
    private RayHit hit2D;

    protected virtual void RayDetection(float angle) =>
        hit2D = Physics.Raycast(Transform.Position, Maths.Direction(angle), colliderMask);

    protected override void WhenEnabled() => Transform.LocalScale = Vector2.One;

    protected override void WhenDisabled() => Transform.LocalScale = Vector2.One;

    protected override void EachFrame()
    {
        if (Battle.IsPaused)
            return;
        RayDetection(bullet.Angle);
        // Growth is gradual but shortening is instant: at speed 100, a frame of 0.02 s takes scale
        // 1 to 3, unless the hit is nearer.
        var reach = isGradient ? Transform.LocalScale.X + speed * Time.Delta : float.MaxValue;
        Transform.LocalScale = new Vector2(MathF.Min(reach, hit2D.Distance), 1);
    }
}
