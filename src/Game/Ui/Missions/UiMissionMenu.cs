namespace Vyr;

/// <summary>The campaign: a list of missions, each of which starts when it is pressed.</summary>
public class UiMissionMenu : UiBaseMenu
{
    private const float NewsSeconds = 3.5f;

    [Authored] private UiQuestList questList = null!;
    [Authored] private Sprite? newEquipementIcon;

    /// <summary>
    /// Once: the missions stay up until the fight's loading screen covers them, and a second press meanwhile would start the fight
    /// a second time over the first, which then never comes up.
    /// </summary>
    public void OnSelectQuest(string questId)
    {
        if (App.Game.IsChangingState)
            return;
        var quests = App.Game.QuestManager;
        quests.SelectedQuestId = questId;
        if (quests.SelectedQuest is not { isActive: true } quest)
        {
            UIHelper.ShowAlert(quests.SelectedQuest == null ? "Please select a quest first." : "This Quest is not active.");
            return;
        }

        App.Game.Fight(FightStateParams.ForMission(quest, App.Game.User));
    }

    public void BIND_OnClickBack() => OnBack();

    public void BIND_OnClickEquipment() => UIManager.ShowUiElement("EquipmentMenu", instantAction: true);

    public void BIND_OnClickUpgrades() => UIManager.ShowUiElement("UpgradesMenu", instantAction: true);

    public void BIND_OnClickOption() => UIManager.ShowUiElement("SettingsMenu");

    /// <summary>The equipment menu may have cleared the news, and the settings may have changed the language.</summary>
    public override void OnRestore()
    {
        App.Game.MentorSystem.ShowMentorPosIfAnyExists();
        questList.Refresh();
    }

    protected override void OnBack() => Hide(true);

    protected override void OnMenuActive(object userData)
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
