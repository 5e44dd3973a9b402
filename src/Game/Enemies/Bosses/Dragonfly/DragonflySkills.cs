/*
 * Breeds and spends the queen's legion through one shared list, dragonflyLegion. The spawn skill
 * appends members at the end and the launch skill takes them from the front, which keeps the list
 * in order of age. Launched members leave the list, so they no longer count against maxLeginCount.
 */
namespace Vyr;

/// <summary>Fills up the queen's legion, one dragonfly at a time.</summary>
public sealed class DragonflySpawnSkill : EnemySkill<DragonFlyQueen>
{
    public float minSpawnRange;
    public float maxSpawnRange;
    public SceneObject dragonflyPrefab = null!;
    public float betweenDelayInSec = 0.1f;
    public List<DragonFlyQueen> legin = [];

    protected override Steps Perform(Vector2 dir)
    {
        var legion = Owner.dragonflyLegion;
        // Members that are gone are dropped before the count is taken; one lost during the loop
        // keeps its place until the next Perform.
        legion.RemoveAll(member => !member.Exists());
        while (legion.Count < Owner.maxLeginCount)
        {
            var position = actor.Location + Rng.InUnitCircle * Rng.Range(minSpawnRange, maxSpawnRange);
            legion.Add((DragonFlyQueen)EnemyStageActorHelper.SpawnEnemy(dragonflyPrefab.Require<DragonFlyQueen>(), position, 0));
            yield return new WaitForSecondsInStage(betweenDelayInSec);
        }
    }
}

/// <summary>Launches the oldest members of the queen's legion at the hero.</summary>
public sealed class DragonflyLeginSkill : ActorSkill
{
    public int leginCount = 10;
    public float speed = 10;

    /// <summary>Seconds.</summary>
    public int speedUpTime = 10;

    protected override Routine? OnPlay(Vector2 dir)
    {
        var legion = actor.Require<DragonFlyQueen>().dragonflyLegion;
        // RemoveRange throws if asked for more than the list holds, hence the cap: 10 wanted from
        // 4 gives 4.
        var launched = Math.Min(leginCount, legion.Count);
        foreach (var member in legion.Take(launched).Where(member => member.Exists()))
        {
            member.canAssignTarget = false;
            member.SpeedUp(speed, speedUpTime);
        }

        legion.RemoveRange(0, launched);
        FinishSkill();
        return null;
    }
}
