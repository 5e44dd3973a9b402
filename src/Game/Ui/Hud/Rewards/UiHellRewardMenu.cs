/*
 * Shows the outcome of one level of a run and then leads back to that run's own lobby state. Init
 * takes the finished quest and what was collected, sets the title and the progress count, and
 * hands the gathered rewards to the pane. The run's mode and level set are read live from the
 * shared HellManager, both for the wording and for the choice of where the next button goes.
 */
namespace Vyr;

/// <summary>The screen after each level of a hell, survival or arcade run, won or lost.</summary>
public sealed class UiHellRewardMenu : UiBaseMenu
{
    [Authored] private UiHellRewardPane rewardPane = null!;
    [Authored] private Label title = null!;
    [Authored] private Label reachedCaption = null!;
    [Authored] private Label reached = null!;

    private static HellManager Run => App.Game.HellManager;

    public void Init(
        Inventory playerInventory,
        HashSet<WeaponType> stageCollectedWeapons,
        HashSet<DroneCategory> stageCollectedDrones,
        HashSet<HeroId> escapePods,
        Quest quest)
    {
        title.Text = Localization.Get(OfRun("prefightmenu.arcade.mode", "common.survival.mode", "common.hell.mode"));
        Quest? wonQuest = quest.status == QuestStatus.Success ? quest : null;
        // A win counts the level just played, a loss does not: at index 4 a win shows 5 and a loss
        // shows 4.
        ShowReached(cleared: Run.CurrentIndex + (wonQuest is null ? 0 : 1));
        rewardPane.Init(
            RewardMenuHelper.Gather(wonQuest, stageCollectedWeapons, stageCollectedDrones, escapePods), playerInventory);
    }

    public void BIND_OnClickedNext()
    {
        Hide(false);
        if (Run.Mode == FightMode.Arcade)
        {
            App.Game.ArcadeMode();
        }
        else
        {
            App.Game.HellMode(Run.IsSurvivalMode);
        }
    }

    /// <summary>How far the run has come: the levels, floors or stages behind it, of all that it has.</summary>
    private void ShowReached(int cleared)
    {
        reachedCaption.Term = OfRun("result.cleared.arcade", "result.cleared.survival", "result.cleared.hell");
        reached.Text = Localization.Format("result.cleared.count", cleared, Run.CurrentHellLevelSet.levels.Count);
    }

    /// <summary>
    /// Arcade is told by the mode and tested first; only then does the level set index separate
    /// survival from hell.
    /// </summary>
    private static string OfRun(string arcade, string survival, string hell) =>
        Run.Mode == FightMode.Arcade ? arcade : Run.CurrentLevelSetIndex == GameConsts.SURVIVAL_LEVEL_INDEX ? survival : hell;
}
