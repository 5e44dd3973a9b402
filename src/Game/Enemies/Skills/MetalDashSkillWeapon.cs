/*
 * Takes a spark from the pool at the point of the hit, then lets the base class handle it; without
 * a prefab or a hit point there is no spark.
 */
namespace Vyr;

/// <summary>A hit box that strikes sparks.</summary>
public sealed class MetalDashSkillWeapon : SkillWeapon
{
    public SceneObject? sparklePrefab;

    protected override void OnHitTarget(SceneObject target, Vector2? hitPoint, Vector2? hitNormal)
    {
        if (sparklePrefab is not null && hitPoint is { } point)
            Pool.Take(sparklePrefab, point);
        base.OnHitTarget(target, hitPoint, hitNormal);
    }
}
