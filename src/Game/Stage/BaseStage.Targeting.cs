/*
 * Answers each question with a fresh scan of Actors or Enemies, the lists that AddEntity and
 * RemoveEntity maintain. Distances are compared squared, which keeps their order without a square
 * root. A search that finds nothing returns null, and its squared distance, where it has one, is
 * then float.MaxValue.
 */
namespace Vyr;

// The questions that heroes, enemies, skills and the aim assist ask about who is where.
public abstract partial class BaseStage
{
    /// <summary>The cosine of half the aim assist's cone, about 14 degrees.</summary>
    private const float AimCone = 0.97f;

    public StageActor? FindClosestTarget(
        StageActor actor, LayerMask targetLayer, out float sqrDistance, bool isInCamera, bool includeHero)
    {
        StageActor? best = null;
        sqrDistance = float.MaxValue;
        foreach (StageActor other in Actors)
        {
            if (!targetLayer.Contains(other.SceneObject.Layer) || other.Invincible)
            {
                continue;
            }

            float distance = Vector2.DistanceSquared(other.Location, actor.Location);
            // The range limit is exclusive, and of two targets equally far away the later one in
            // the list wins.
            if (distance < GameConsts.AUTO_AIM_MAX_SQR_DISTANCE && distance <= sqrDistance
                && (!isInCamera || Camera.IsSeeable(other.Location)))
            {
                (best, sqrDistance) = (other, distance);
            }
        }

        return best;
    }

    public StageActor? FindClosestTargetByTag(
        StageActor actor, string targetTag, out float sqrDistance, bool isInCamera, bool includeHero)
    {
        StageActor? best = FindClosestEnemy(actor.Location, targetTag, isInCamera, out sqrDistance);
        // The hero is compared separately and must be strictly nearer than the best enemy. The
        // camera condition is not applied to it. With no enemy found, sqrDistance is
        // float.MaxValue, so the hero wins.
        if (includeHero && targetTag == "Player" && Hero.Exists())
        {
            float distance = Vector2.DistanceSquared(Hero.Location, actor.Location);
            if (distance < sqrDistance)
            {
                (best, sqrDistance) = (Hero, distance);
            }
        }

        return best;
    }

    public Vector2? FindClosestEnemyPos() =>
        Hero.Exists() ? FindClosestEnemy(Hero.Location, "Enemy", isInCamera: true, out _)?.Location : null;

    /// <summary>
    /// Returns the offset from origin to the enemy's indicator target, not a unit vector. The cone
    /// test needs dir to have length 1. With dir (1, 0) and sqrRange 25, an offset of (4, 0.5)
    /// passes with a cosine of about 0.99, while (4, 2) is in range but fails with about 0.89.
    /// </summary>
    public Vector2? FindClosestEnemyDirByDir(Vector2 origin, Vector2 dir, float sqrRange)
    {
        Vector2? best = null;
        foreach (EnemyStageActor enemy in Enemies)
        {
            Vector2 point = enemy.IndicatorTarget.Position;
            Vector2 offset = point - origin;
            if (offset.LengthSquared() < (best?.LengthSquared() ?? sqrRange) && enemy.SceneObject.Tag == "Enemy"
                && Vector2.Dot(dir, offset.Normalized()) > AimCone && Camera.IsSeeable(point))
            {
                best = offset;
            }
        }

        return best;
    }

    /// <summary>
    /// Without a world every position counts as walkable, and checkSeeable has no effect.
    /// </summary>
    public bool IsWalkable(Vector2 position, bool checkSeeable) =>
        World is null || (World.IsWalkable(position) && (!checkSeeable || Camera.IsSeeable(position)));

    /// <summary>
    /// Has no range limit, and between equally distant enemies keeps the first.
    /// </summary>
    private EnemyStageActor? FindClosestEnemy(Vector2 origin, string tag, bool isInCamera, out float sqrDistance)
    {
        EnemyStageActor? best = null;
        sqrDistance = float.MaxValue;
        foreach (EnemyStageActor enemy in Enemies)
        {
            float distance = Vector2.DistanceSquared(enemy.Location, origin);
            if (distance < sqrDistance && enemy.SceneObject.Tag == tag && (!isInCamera || Camera.IsSeeable(enemy.Location)))
            {
                (best, sqrDistance) = (enemy, distance);
            }
        }

        return best;
    }
}
