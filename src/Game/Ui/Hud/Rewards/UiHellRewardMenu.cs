namespace Vyr;

/// <summary>The screen after each level of a hell, survival or arcade run, won or lost.</summary>
public sealed class UiHellRewardMenu : UiBaseMenu
{
    [Authored] private UiHellRewardPane rewardPane = null!;
    [Authored] private Label title = null!;

    private static HellManager Run => App.Game.HellManager;

    public void Init(
        Inventory playerInventory,
        HashSet<WeaponType> stageCollectedWeapons,
        HashSet<DroneCategory> stageCollectedDrones,
        HashSet<HeroId> escapePods,
        Quest quest)
    {
        title.Text = Localization.Get(
            Run.Mode == FightMode.Arcade ? "prefightmenu.arcade.mode"
            : Run.CurrentLevelSetIndex == GameConsts.SURVIVAL_LEVEL_INDEX ? "common.survival.mode"
            : "common.hell.mode");
        Quest? wonQuest = quest.status == QuestStatus.Success ? quest : null;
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
}
