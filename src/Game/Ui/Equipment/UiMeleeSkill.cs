/*
 * Shows the melee skill equipped by the selected hero and opens the dialog to change it. Init
 * reads everything from the user, so it has to run again whenever the hero or the skill changes. A
 * press on a locked slot brings an alert instead of the dialog; a choice is written straight to
 * the hero's status and redrawn.
 */
namespace Vyr;

/// <summary>The selected hero's melee skill. Its dialog also offers the skill training.</summary>
public class UiMeleeSkill : UiPicker
{
    private const string TrainingQuest = "quest_training_advanced_skills";

    [Authored] private Image icon = null!;
    [Authored] private SceneObject lockedImage = null!;
    [Authored] private Label textName = null!;
    [Authored] private UiMeleeSkillItem skillItemTemplate = null!;
    [Authored, Term] private string meleeLockedStringKey = "prefightmenu.slot.locked.melee";

    private static bool IsLocked => User.SelectedStageHero.config.abilityLocked;

    public void Init()
    {
        lockedImage.SetActive(IsLocked);
        // With no skill equipped the slot is emptied; a skill missing from skillDatas still shows
        // its name, only without an icon.
        if (User.GetEquippedSkill() is { skillType: var type })
            ShowSlot(icon, textName, App.Game.IconRegistry.skillDatas.GetValueOrDefault(type)?.bigIcon, Names.Get(type));
        else
            ShowSlot(icon, textName, null, "");
    }

    public void BIND_MeleeClicked()
    {
        if (IsLocked)
            UIHelper.ShowAlert(Localization.Get(meleeLockedStringKey));
        else
            OpenDialog("prefightmenu.bastion.melee", 3, () =>
                new() { items = CreateCandidateItems(), tutorialQuestId = TrainingQuest });
    }

    protected override void OnCandidateSelected(CommonSelectionDialogItem item, int index)
    {
        // The cast holds because CreateCandidateItems makes the candidates from skillItemTemplate.
        // Init reads the stored skill back, so it must come after.
        User.SelectedHeroStatus.equippedSkill = ((UiMeleeSkillItem)item).Data.skillType;
        Init();
        CloseDialog();
    }

    private List<CommonSelectionDialogItem> CreateCandidateItems() =>
        CreateItems(skillItemTemplate, User.GetEquiptableSkills(), (item, skill) =>
        {
            item.Init(skill);
            item.MarkEquipped(skill.skillType == User.SelectedHeroStatus.equippedSkill);
        });
}
