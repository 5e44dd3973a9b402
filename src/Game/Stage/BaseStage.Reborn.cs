/*
 * Measures the countdown against StageTime instead of ticking a counter of its own.
 * CountDownHeroRebornTime stores the start, and Step calls StepRebornCountDown after each advance
 * of the clock, so a paused stage holds the countdown too. When the remaining time drops below
 * zero, the level is notified, the revival is counted and the countdown ends.
 */
namespace Vyr;

// The countdown after which a hero in an escape pod gets its vehicle back.
public abstract partial class BaseStage
{
    private const float REBORN_PREPARE_TIME = 0;

    private bool isCountingDownHeroReborn;
    private float heroRebornCountDownStartTime;
    private float? rebornPauseTime;
    private int rebornFromEscapePodCount;

    /// <summary>True when the countdown starts, false when it ends or is stopped.</summary>
    public event Action<bool>? HeroRebornCountDownStarted;

    public int RebornFromEscapePodCount
    {
        get => rebornFromEscapePodCount;
        protected set => rebornFromEscapePodCount = value;
    }

    /// <summary>Whether the run has used its one revival from death.</summary>
    public bool HasReborn { get; set; }

    /// <summary>
    /// A stage without a world has no limit to read and allows no revival.
    /// </summary>
    public bool CanRebornFromEscapePod => World is { } level && RebornFromEscapePodCount < level.Config.maxRebornTime;

    /// <summary>
    /// While paused, the pause time stands in for the present, so the result holds still. It can
    /// fall below zero, which is what ends the countdown.
    /// </summary>
    public float HeroRebornCountDownRemainTime =>
        GameConsts.TIME_REBORN_FROM_ESCAPE_POD - MathF.Max(0, (rebornPauseTime ?? StageTime) - heroRebornCountDownStartTime);

    public void CountDownHeroRebornTime()
    {
        if (isCountingDownHeroReborn || !CanRebornFromEscapePod)
        {
            return;
        }

        isCountingDownHeroReborn = true;
        rebornPauseTime = null;
        heroRebornCountDownStartTime = StageTime + REBORN_PREPARE_TIME;
        HeroRebornCountDownStarted?.Invoke(true);
    }

    public void PauseHeroReborn(bool pause)
    {
        if (!isCountingDownHeroReborn)
        {
            return;
        }

        // Moves the start by the time spent paused. Started at 10, paused at 14 and resumed at 20,
        // it becomes 16, so 4 seconds still count as elapsed. A repeated pause keeps the elapsed
        // time as well.
        heroRebornCountDownStartTime += StageTime - (rebornPauseTime ?? StageTime);
        rebornPauseTime = pause ? StageTime : null;
    }

    public void StopCountingDownReborn()
    {
        isCountingDownHeroReborn = false;
        HeroRebornCountDownStarted?.Invoke(false);
    }

    protected void Reborn()
    {
        World?.NotifyStateMachineEvent(GameLevelEvent.HERO_REBORN);
        RebornFromEscapePodCount++;
    }

    private void StepRebornCountDown()
    {
        if (isCountingDownHeroReborn && rebornPauseTime is null && HeroRebornCountDownRemainTime < 0)
        {
            // Comes before the stop, so listeners that hear false already see the raised count.
            Reborn();
            StopCountingDownReborn();
        }
    }
}
