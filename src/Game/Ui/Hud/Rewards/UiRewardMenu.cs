namespace Vyr;

/// <summary>The screen after a mission that was won.</summary>
public sealed class UiRewardMenu : UiDoublingRewardMenu
{
    [Authored] private UiRewardPane rewardPane = null!;
    [Authored] private Label perfactPercent = null!;
    [Authored] private Label normalPercent = null!;

    private FightMode fightMode;
    private string? endingCutScene;

    protected override UiRewardMoney Money => rewardPane.money;

    public void Init(
        Inventory playerInventory,
        HashSet<WeaponType> stageCollectedWeapons,
        HashSet<DroneCategory> stageCollectedDrones,
        HashSet<HeroId> stageCollectedEscapePods,
        Quest quest,
        QuestStatus status,
        FightMode mode)
    {
        fightMode = mode;
        endingCutScene = status == QuestStatus.Success ? quest.endingCutScene : null;
        rewardPane.Init(
            RewardMenuHelper.Gather(quest, stageCollectedWeapons, stageCollectedDrones, stageCollectedEscapePods), playerInventory);
        perfactPercent.Enabled = quest.currentGamePercent >= 100;
        normalPercent.Enabled = !perfactPercent.Enabled;
        perfactPercent.Text = normalPercent.Text = $"{quest.currentGamePercent}%";
    }

    public void BIND_OnClickedNext()
    {
        // A second press while the hub comes up under the screen would ask for the hub again.
        if (App.Game.IsChangingState)
            return;
        switch (fightMode)
        {
            case FightMode.Quest when !string.IsNullOrEmpty(endingCutScene):
                Hide(false);
                CutSceneManager.ShowCutScene(endingCutScene, () => CoHelper.StartCo(RollCredits()));
                break;
            case FightMode.Hell:
                Hide(false);
                App.Game.HellMode(false);
                break;
            case FightMode.Arcade:
                Hide(false);
                App.Game.ArcadeMode();
                break;
            default:
                // Out of reach, it stays over the fight until the hub is up under it: the fight must not stand bare meanwhile.
                SetInteractive(false);
                App.Game.PreFight(fightMode, () => Hide(false));
                break;
        }
    }

    private static Steps RollCredits()
    {
        UIHelper.HideLoading();
        yield return null;
        App.Game.MainMenu();
        yield return null;
        UIHelper.HideLoading();
        yield return null;
        UIManager.ShowUiElementWithoutCooldown("CreditsMenu", false, null, null);
    }
}
