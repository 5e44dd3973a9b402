/*
 * Spawns each entry's enemies at the skill's own position, entry by entry, with waits before,
 * between and after. Both a normal play and SpawnEnemies run IE_SpawnEnemy, which ends by calling
 * Finish, the step that a subclass can replace.
 */
namespace Vyr;

/// <summary>Calls in other enemies.</summary>
public class EnemySupportSkill : EnemySkill<EnemyStageActor>
{
    /// <summary>Milliseconds before the first entry.</summary>
    public float delayTime = 300;

    /// <summary>Milliseconds after the last entry.</summary>
    public float endDelayTime;

    /// <summary>Milliseconds after each entry.</summary>
    public float enemyRaceInterval = 200;

    public float spawnerRange = 1.5f;
    public SupportEnemy[] supportEnemyies = [];

    protected EnemyStageActor? enemyActor;
    private EnemySpriteAnimController? actorController;

    public Routine SpawnEnemies(SupportEnemy[] supports) => StartRoutine(IE_SpawnEnemy(supports));

    public Vector2 RandomPosition(Vector2 position) => position + Rng.InUnitCircle * spawnerRange;

    protected override Steps Perform(Vector2 dir) => IE_SpawnEnemy(supportEnemyies);

    protected override void OnInit()
    {
        base.OnInit();
        enemyActor = actor.Get<EnemyStageActor>();
        actorController = actor.Get<EnemySpriteAnimController>();
    }

    protected virtual void Finish() => FinishSkill();

    protected Steps IE_SpawnEnemy(SupportEnemy[] supports)
    {
        yield return Milliseconds(delayTime);
        foreach (var support in supports)
        {
            // An entry's whole number appears at once; the interval only separates entries. With
            // the default times, two entries come at 300 and 500 ms.
            for (var i = 0; i < support.number; i++)
                Spawn(support.enemy);
            yield return Milliseconds(enemyRaceInterval);
        }

        // Waits for a clip that does not loop to give way to one that does; an enemy without this
        // controller goes straight on.
        while (actorController.IfExists() is { CurrentState.IsLooping: false })
            yield return null;
        yield return Milliseconds(endDelayTime);
        Finish();
    }

    /// <summary>
    /// Enemies go through the helper to get their spawn effect, and a radius of 0 puts them exactly
    /// here; other templates are simply instantiated.
    /// </summary>
    private void Spawn(SceneObject template)
    {
        if (template.Get<EnemyStageActor>() is { } enemy)
            EnemyStageActorHelper.SpawnEnemy(enemy, Transform.Position, 0);
        else
            template.Instantiate(Transform.Position);
    }

    public sealed class SupportEnemy
    {
        public SceneObject enemy = null!;
        public int number;
    }
}
