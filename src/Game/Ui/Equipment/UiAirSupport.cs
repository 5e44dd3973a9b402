/*
 * Shows the equipped air support in a slot and, on a click, opens a dialog of the ones that can be
 * equipped. A choice is stored in the selected hero's status, then the slot is redrawn and the
 * dialog closed.
 */
namespace Vyr;

/// <summary>The selected hero's air support.</summary>
public class UiAirSupport : UiPicker
{
    [Authored] private Image icon = null!;
    [Authored] private Label textName = null!;
    [Authored] private SceneObject emptyMark = null!;
    [Authored] private UiAirSupportItem skillItemTemplate = null!;

    public void Init()
    {
        var support = User.GetEquippedAirSupport();
        emptyMark.SetActive(support == null);
        ShowSlot(icon, textName, support?.bigIcon, support == null ? "" : Names.Get(support.category));
    }

    public void BIND_Clicked() =>
        OpenDialog("prefightmenu.bastion.airsupport", 2, () => new() { items = CreateCandidateItems() }, instantly: false);

    protected override void OnCandidateSelected(CommonSelectionDialogItem item, int index)
    {
        // Stored before Init, which redraws the slot from User.
        User.SelectedHeroStatus.equippedAirSupport = ((UiAirSupportItem)item).Data.category;
        Init();
        CloseDialog();
    }

    private List<CommonSelectionDialogItem> CreateCandidateItems() =>
        CreateItems(skillItemTemplate, User.GetEquiptableAirSupports(), (item, support) =>
        {
            item.Init(support);
            // Must follow Init, which sets unlocked: the mark stays hidden while that is false.
            item.MarkEquipped(support.category == User.SelectedHeroStatus.equippedAirSupport);
        });
}
