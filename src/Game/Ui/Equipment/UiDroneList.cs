/*
 * Fills the drone slots from the user's data and lets the player change the slot last clicked.
 * WhenCreated has to gather the slots before Init can fill them. A click stores the slot and opens
 * the dialog with fresh candidates; the choice comes back to OnCandidateSelected, which writes the
 * user's slot and runs Init again so that the views follow.
 */
namespace Vyr;

/// <summary>The drone slots.</summary>
public class UiDroneList : UiPicker
{
    [Authored] private UiBuddyStatsIcon uiBuddyStatsTemplate = null!;

    private List<UiDrone> uiBuddies = [];
    private UiDrone? selectedSlotItem;

    /// <summary>The slot last clicked is kept as the slot itself.</summary>
    [Transient] public int selectedIndex;

    protected override string DialogName => "DroneSelectionDialog";

    private DroneCategory SelectedSlotDrone => selectedSlotItem?.Data?.category ?? DroneCategory.None;

    public static List<CommonSelectionDialogItem> CreateCandidateItems(DroneCategory current, UiBuddyStatsIcon template)
    {
        // True sorts above false here, so unlocked drones come first; the sort is stable, so each
        // group keeps the order it came in.
        var drones = User.GetEquiptableDrones(current).OrderByDescending(drone => User.HasDroneUnlocked(drone.category));
        return CreateItems(template, drones, (item, drone) =>
        {
            var status = User.GetDroneStatus(drone.category);
            item.Init(drone, status != null, status is { owned: true });
            item.MarkEquipped(drone.category == current, User.SelectedHeroStatus.HasEquippedDrone(drone.category));
        });
    }

    public void Init()
    {
        // Slots from DroneSlotNum on are locked: with a value of 2, indexes 0 and 1 are open and
        // index 2 is locked.
        foreach (var (index, slot) in uiBuddies.Index())
            slot.Init(User.GetBuddyTemplate(index), index, index >= User.DroneSlotNum);
    }

    protected override void WhenCreated()
    {
        uiBuddies = this.GetAllInChildren<UiDrone>(includeInactive: true);
        uiBuddies.ForEach(slot => slot.Clicked += EquipSlotOnSelected);
    }

    /// <summary>A drone that is not owned empties the slot, and the dialog stays open for buying it.</summary>
    protected override void OnCandidateSelected(CommonSelectionDialogItem item, int index)
    {
        var candidate = (UiBuddyStatsIcon)item;
        // Also false for the drone already in the slot, so picking it again takes it out. This
        // must be worked out before Init, which replaces the slot data that SelectedSlotDrone
        // reads.
        bool equips = candidate.IsOwned && candidate.Data.category != SelectedSlotDrone;
        User.SetDroneSlot(selectedSlotItem!.SlotIndex, equips ? candidate.Data.category : DroneCategory.None);
        if (equips)
            App.Game.MentorSystem.MarkSeen(MentorPosType.NewDrone, candidate.Data.category);
        Init();
        if (candidate.IsOwned)
            CloseDialog();
    }

    private void EquipSlotOnSelected(UiDrone slot)
    {
        selectedSlotItem = slot;
        if (slot.Locked)
        {
            UIHelper.ShowAlert(Localization.Get("prefightmenu.slot.locked.drone"));
            return;
        }

        OpenDialog("prefightmenu.drone", 3, () => new DroneSelectionDialog.DroneMenuParams
        {
            items = CreateCandidateItems(SelectedSlotDrone, uiBuddyStatsTemplate),
            droneType = SelectedSlotDrone,
        });
    }
}
