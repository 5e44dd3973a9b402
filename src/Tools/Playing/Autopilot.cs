using System.IO;
using System.Threading;

namespace Vyr.Tools.Playing;

/// <summary>Plays the fight that is under way. It reads the stage, but acts only through keys and mouse.</summary>
public sealed class Autopilot
{
    private const float SecondsBetweenShots = 10;

    private readonly GameDriver driver;
    private readonly RandomSource random;
    private int shotCount;

    public Autopilot(GameDriver driver, int seed = 1)
    {
        this.driver = driver;
        random = new RandomSource(seed);
        Pointer = new Pointer(driver.Host);
        Interruptions = new Interruptions(driver.Host, Pointer);
    }

    /// <summary>Where to draw a frame every ten seconds of a fight.</summary>
    public string? ShotFolder { get; init; }

    /// <summary>Told every ten seconds of a fight what the autopilot is doing.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Runs one frame of a fight; a benchmark wraps it in its clock.</summary>
    public Action StepFrame { get => field ??= () => driver.Host.Step(); init; }

    internal Pointer Pointer { get; }

    internal Interruptions Interruptions { get; }

    /// <summary>Whether a level without tasks is over: its boss is dead, or without a boss all of its enemies are.</summary>
    public static Func<bool> EnemiesAreBeaten()
    {
        const float GraceSeconds = 5;
        var (stage, lastSeen, hadBoss) = (App.Game.Stage, Time.Now, false);
        return () =>
        {
            hadBoss |= stage.Enemies.Exists(IsBoss);
            if (stage.Enemies.Exists(enemy => Agenda.IsFoe(enemy) && (!hadBoss || IsBoss(enemy))))
                lastSeen = Time.Now;
            return Time.Now - lastSeen > GraceSeconds;
        };

    }

    /// <summary>
    /// Plays until the quest is won or lost, or until a condition holds, which is asked every frame and counts as a win.
    /// </summary>
    /// <exception cref="StallException">Nothing has moved the fight on for two minutes.</exception>
    public FightReport Fight(Func<bool>? until = null)
    {
        var (quest, pilot, log) = (App.Game.fightState.Quest, new FightPilot(random), new FightLog());
        float nextShot = 0;
        while (quest.status == QuestStatus.Started && until?.Invoke() != true)
        {
            if (Interruptions.HoldsTheFight)
            {
                Input.ReleaseAll();
                Interruptions.Answer();
            }
            else
            {
                pilot.Act();
                StepFrame();
            }

            log.Update();
            if (log.HasStalled)
                throw Stall($"{quest.ID} stalled after {log.Elapsed:0} s. {Situation(pilot)}{log.TaskStates}");
            if (log.Elapsed >= nextShot)
            {
                nextShot += SecondsBetweenShots;
                Trace?.Invoke($"{log.Elapsed,4:0} s: {Situation(pilot)}");
                TakeShot(quest.ID);
            }
        }

        Input.ReleaseAll();
        return log.Report(won: quest.status != QuestStatus.Failed);
    }

    /// <summary>Clicks through rewards, cut scenes and offers until a condition holds.</summary>
    /// <exception cref="StallException">It did not within a minute.</exception>
    public void ClickThrough(Func<bool> until, string awaited)
    {
        for (float limit = Time.UnscaledNow + 60; !until(); Interruptions.Answer())
        {
            if (Time.UnscaledNow > limit)
                throw Stall($"Waited in vain for {awaited}.");
        }
    }

    internal void TakeShot(string name)
    {
        if (ShotFolder is not null)
            SavePicture(ShotFolder, $"{++shotCount:000}-{Path.GetFileName(name)}");
    }

    internal StallException Stall(string message)
    {
        string picture = SavePicture(ShotFolder ?? Path.GetTempPath(), $"qtx-stall-{Environment.ProcessId}");
        return new StallException($"{message}\n  top menu: {Pointer.TopMenu?.SceneObject.Name}\n  picture: {picture}");
    }

    private static string Situation(FightPilot pilot)
    {
        var (stage, hero) = (App.Game.Stage, App.Game.Stage.Hero!);
        return $"{hero.heroId} at ({hero.Location.X:0.0}, {hero.Location.Y:0.0}) with {hero.Health.Current} hp, "
            + $"{stage.Enemies.Count} enemies{BossHealth(stage)}{(stage.IsPaused ? ", paused" : "")}: {pilot.Intention}";
    }

    private static string BossHealth(FightStage stage) =>
        string.Concat(stage.Enemies.Where(boss => IsBoss(boss) && boss.showHpBar)
            .Select(boss => $", {boss.SceneObject.Name} {boss.stats.health.Ratio:0%}"));

    /// <summary>
    /// Frames without a window are not drawn, so the ground that came into view since the last picture has not been
    /// painted: a drawing asks for its paint, which the picture then waits for in place of the sketch a player never sees.
    /// </summary>
    private void AwaitGroundPaint()
    {
        const int PatienceMs = 10_000;
        driver.Host.Draw();
        var terrains = Scenes.FindAll<TerrainRenderer>();
        SpinWait.SpinUntil(() => terrains.TrueForAll(terrain => terrain.IsViewPainted), PatienceMs);
    }

    private static bool IsBoss(EnemyStageActor enemy) => enemy.miniMapItemType == MiniMapItemType.BossEnemy;

    private string SavePicture(string folder, string name)
    {
        string file = Path.Combine(Directory.CreateDirectory(folder).FullName, name + ".png");
        AwaitGroundPaint();
        driver.Host.SaveScreenshot(file);
        return file;
    }
}
