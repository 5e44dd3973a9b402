/*
 * Starts the summoning animation and lets its clip events drive the rest. AnimationReceiver, added
 * to the animated object, forwards them to Fire, Summon and End. End only sets a flag, which the
 * PlaySummoning routine polls each frame before it finishes the skill.
 */
namespace Vyr;

/// <summary>An enemy summons objects around itself, in step with its "summon_success" animation.</summary>
public sealed class SpawnSkill : ActorSkill
{
    private const int PlacesTried = 100;

    [Authored] private SceneObject[] objectsToSpawn = [];
    [Authored] private SceneObject? spawnGfx;
    [Authored] private SceneObject? summonGfx;
    [Authored] private float spawnDistance;
    private bool animationEnd;

    public void Fire()
    {
        if (summonGfx is not null)
            Pool.Take(summonGfx, Transform.Position);
    }

    public void Summon()
    {
        foreach (var template in objectsToSpawn)
        {
            // Picked once per object, so that the effect and the object appear at the same spot.
            var place = GetRandomePos();
            if (spawnGfx is not null)
                Pool.Take(spawnGfx, place);
            template.Instantiate(place);
        }
    }

    public void End() => animationEnd = true;

    protected override void OnInit()
    {
        SceneObject.SetActive(false);
        AnimatedObject.Add(new AnimationReceiver(this));
    }

    protected override Routine? OnPlay(Vector2 dir)
    {
        SceneObject.SetActive(true);
        return StartRoutine(PlaySummoning());
    }

    private Steps PlaySummoning()
    {
        isPlaying = true;
        // Cleared before the animation starts, since the flag left from the previous summoning
        // would end the wait at once.
        animationEnd = false;
        ((EnemyStageActor)actor).PlayAnim("summon_success", null);
        while (!animationEnd)
            yield return null;
        FinishSkill();
    }

    private Vector2 GetRandomePos()
    {
        for (var tried = 0; ; tried++)
        {
            // Normalizing puts the place on the circle of radius spawnDistance, not inside it. A
            // hundred places are checked for being walkable; the next one is returned unchecked,
            // so the loop ends even where nothing is walkable.
            var place = actor.Location + (Rng.InUnitCircle.Normalized() * spawnDistance);
            if (tried == PlacesTried || actor.Stage.IsWalkable(place, true))
                return place;
        }
    }

    /// <summary>Stands beside the actor's animator, where its clip events arrive.</summary>
    public sealed class AnimationReceiver(SpawnSkill parent) : Component
    {
        public void AE_Fire() => parent.Fire();

        public void AE_Summon() => parent.Summon();

        public void AE_End() => parent.End();
    }
}
