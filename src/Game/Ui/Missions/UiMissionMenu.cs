namespace Vyr;

/// <summary>The campaign: a list of missions, each of which starts when it is pressed.</summary>
public class UiMissionMenu : UiBaseMenu
{
    private const float NewsSeconds = 3.5f;

    [Authored] private UiQuestList questList = null!;
    [Authored] private Sprite? newEquipementIcon;

    public void OnSelectQuest(string questId)
    {
        var (quests, user) = (App.Game.QuestManager, App.Game.User);
        quests.SelectedQuestId = questId;
        if (quests.SelectedQuest is not { isActive: true } quest)
        {
            UIHelper.ShowAlert(quests.SelectedQuest == null ? "Please select a quest first." : "This Quest is not active.", null);
            return;
        }

        App.Game.Fight(new FightStateParams
        {
            mapName = quest.mapConfigurationName,
            heroId = user.heroStatusStore.selectedHeroId,
            quest = quest,
            mode = FightMode.Quest,
            heroStatus = user.SelectedHeroStatus,
            escapePodId = user.equippedEscapePod,
        });
    }

    public void BIND_OnClickBack() => OnBack();

    public void BIND_OnClickEquipment() => UIManager.ShowUiElement("EquipmentMenu", true, null, null);

    public void BIND_OnClickUpgrades() => UIManager.ShowUiElement("UpgradesMenu", true, null, null);

    public void BIND_OnClickOption() => UIManager.ShowUiElement("SettingsMenu", false, null, null);

    /// <summary>The equipment menu may have cleared the news, and the settings may have changed the language.</summary>
    public override void OnRestore()
    {
        App.Game.MentorSystem.ShowMentorPosIfAnyExists();
        questList.Refresh();
    }

    protected override void OnBack() => Hide(true);

    protected override void OnMenuActive(object? userData)
    {
        questList.Init(OnSelectQuest);
        defaultFocusedObject = questList.SelectedEntry;
        CoHelper.NextFrame(() => AudioService.PlayMusic("hub_theme"));
        AnnounceNewEquipment();
    }

    protected override void OnOutEnd() => questList.Release();

    private void AnnounceNewEquipment()
    {
        var mentor = App.Game.MentorSystem;
        mentor.ShowMentorPosIfAnyExists();
        if (!mentor.HasNewMentorItem)
            return;
        UIHelper.ShowToasterMessage(Localization.Get("common.new.equipment.or.hero"), newEquipementIcon, NewsSeconds);
        mentor.ClearNew();
    }
}
