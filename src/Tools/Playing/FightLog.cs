/*
 * Measures a fight by difference: the fields take money, revival count and clock as baselines, so
 * an instance must be made once the stage and quest exist and before looting starts. Update
 * compares hero health with the previous call and, on frames divisible by 60, a sum of task
 * progress and enemy health with the last one. A changed sum restarts the stall clock that
 * HasStalled reads, and Report subtracts the baselines.
 */
namespace Vyr.Tools.Playing;

/// <summary>Watches a fight: counts what the report needs, and notices when nothing moves it on any more.</summary>
internal sealed class FightLog
{
    private const float StallSeconds = 120;
    private const float LongestSeconds = 1200;

    private readonly FightStage stage = App.Game.Stage;
    private readonly Quest quest = App.Game.fightState.Quest;
    private readonly int startMoney = MoneyIn(App.Game.Stage.Inventory);
    private readonly int startRevivals = App.Game.Stage.RebornFromEscapePodCount;
    private readonly float start = Time.UnscaledNow;
    private (StageHero? Hero, float Health) last;
    private (float Tasks, float EnemyHealth) state;
    private float lastChange = Time.UnscaledNow;
    private int hits;

    public float Elapsed => Time.UnscaledNow - start;

    public bool HasStalled => Time.UnscaledNow - lastChange > StallSeconds || Elapsed > LongestSeconds;

    public string TaskStates => string.Concat(quest._tasks.Select(task =>
        $"\n  task {task.key} ({task.taskParameters.type} {task.taskParameters.targetName}): "
        + $"{task.status}, {task.progress}/{task.progressCap}"));

    public void Update()
    {
        // The remembered hero is compared with its own earlier health, so a switch to another hero
        // object is no hit. Two losses between calls count once.
        if (last.Hero is { } hero && hero.Health.Current < last.Health)
            hits++;
        last = (stage.Hero, stage.Hero?.Health.Current ?? 0);

        if (Time.Frame % 60 != 0)
            return;

        float enemyHealth = stage.Enemies.Where(Agenda.IsFoe).Sum(enemy => enemy.Health.Current);
        var now = (quest._tasks.Sum(task => task.progress + (int)task.status), enemyHealth);
        if (now != state)
            (state, lastChange) = (now, Time.UnscaledNow);
    }

    public FightReport Report(bool won) => new(
        quest.ID, won, stage.StageTime, hits, Math.Max(0, stage.RebornFromEscapePodCount - startRevivals),
        MoneyIn(stage.Inventory) - startMoney, quest.currentGamePercent);

    private static int MoneyIn(Inventory purse) => purse.items.Sum(item => ShoppingList.Worth(item.itemType, item.count));
}
