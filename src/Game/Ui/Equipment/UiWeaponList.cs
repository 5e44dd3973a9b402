/*
 * Fills the weapon slots of one inventory type and changes the slot last clicked. WhenCreated
 * gathers the slots, and Init then gives each its weapon and locks. A click stores the slot and
 * opens the dialog; the choice empties the slot, is refused, is equipped, or waits in
 * awaitingVideo for a rewarded video. Equip writes the user's slot, redraws the list and closes
 * the dialog.
 */
namespace Vyr;

/// <summary>The primary or the secondary weapon slots. A weapon that is not yet purchased costs a rewarded video.</summary>
public class UiWeaponList : UiPicker
{
    private const string FixedAlert = "This weapon is fixed";

    [Authored] private WeaponInventoryType inventoryType;
    [Authored] private UiWeaponStatsIcon uiWeaponStatsTemplate = null!;

    private List<UiWeapon> uiWeapons = [];
    private UiWeapon? selectedSlotItem;

    /// <summary>The slot last clicked is kept as the slot itself.</summary>
    [Transient] public int selectedIndex;
    private WeaponType? awaitingVideo;

    protected override string DialogName => IsPrimary ? CommonDialog : "ScrolledCommonSelectionDialog";

    public WeaponInventoryType InventoryType => inventoryType;

    private bool IsPrimary => inventoryType == WeaponInventoryType.Primary;

    /// <summary>
    /// The name of the inventory type is appended, so the primary list's reason ends in "Primary"
    /// and the lists for different types do not answer each other's videos. WhenDestroyed must
    /// build the same text as WhenCreated to stop listening.
    /// </summary>
    private string VideoReason => PlayAdReason.PURCHASE_WEAPON + inventoryType;

    private WeaponType SelectedSlotWeapon => selectedSlotItem?.Data?.weaponType ?? WeaponType.None;

    public void Init()
    {
        foreach (var (index, slot) in uiWeapons.Index())
        {
            // Starts as false for each slot, so that a fixed slot does not carry over to the next
            // one.
            bool isFixed = false;
            var weapon = User.GetWeaponTemplate(inventoryType, index, ref isFixed);
            // Slots from the slot number on are locked: with 2 slots, indexes 0 and 1 are open and
            // index 2 is locked.
            slot.Init(weapon, index, index >= User.GetWeaponSlotNum(inventoryType), isFixed);
        }
    }

    protected override void WhenCreated()
    {
        uiWeapons = this.GetAllInChildren<UiWeapon>(includeInactive: true);
        uiWeapons.ForEach(slot => slot.Clicked += EquipSlotOnSelected);
        Messages.Listen(MessageNames.VIDEO_CLOSED, HandleVideoClosed, VideoReason);
    }

    protected override void WhenDestroyed() => Messages.Unlisten(MessageNames.VIDEO_CLOSED, HandleVideoClosed, VideoReason);

    protected override void OnCandidateSelected(CommonSelectionDialogItem item, int index)
    {
        if (item is not UiWeaponStatsIcon { IsUnlocked: true, Data.weaponType: var type })
            return;
        // Picking the weapon that is already in the slot takes it out.
        if (type == SelectedSlotWeapon)
        {
            Equip(WeaponType.None);
        }
        else if (User.GetWeaponInventory(inventoryType).IndexOf(type) is >= 0 and var holder
            && User.IsWeaponSlotFixed(inventoryType, holder))
        {
            // Moving it would leave the fixed slot empty for good.
            UIHelper.ShowAlert(FixedAlert);
        }
        else if (User.HasWeaponPurchased(type))
        {
            Equip(type);
        }
        else
        {
            // Set before the video is asked for, so that HandleVideoClosed finds it however soon
            // the message comes.
            awaitingVideo = type;
            App.AdProvider.ShowRewardAd(VideoReason);
        }
    }

    private void EquipSlotOnSelected(UiWeapon slot)
    {
        selectedSlotItem = slot;
        if (slot.WeaponLocked)
            UIHelper.ShowAlert(FixedAlert);
        else if (slot.SlotLocked)
            UIHelper.ShowAlert(Localization.Get("prefightmenu.slot.locked.weapon"));
        else
            OpenDialog(IsPrimary ? "prefightmenu.primaryweapon" : "prefightmenu.secondaryweapon", 2, () =>
                new() { items = CreateCandidateWeaponItems() });
    }

    private List<CommonSelectionDialogItem> CreateCandidateWeaponItems()
    {
        var unlockOrder = User.BuildWeaponIndexDic();
        // Weapons missing from the dictionary get the highest key and go last: keys 4, none and 2
        // come out as 2, 4, none.
        var weapons = User.GetEquiptableWeaponDatas(inventoryType)
            .OrderBy(data => unlockOrder.GetValueOrDefault(data.weaponType, int.MaxValue));
        return CreateItems(uiWeaponStatsTemplate, weapons, (item, data) =>
        {
            var type = data.weaponType;
            item.Init(data, User.HasWeaponUnlocked(type), User.HasWeaponPurchased(type));
            item.MarkEquipped(type == SelectedSlotWeapon, User.SelectedHeroStatus.HasEquippedWeapon(type, inventoryType));
        });
    }

    private void Equip(WeaponType type)
    {
        // A slot is set by now, because the dialog opens only from a click on one.
        User.SetWeaponSlot(inventoryType, selectedSlotItem!.SlotIndex, type);
        App.Game.MentorSystem.MarkSeen(MentorSystem.WeaponMark(inventoryType), type);
        Init();
        CloseDialog();
    }

    private void HandleVideoClosed(Message message)
    {
        if (awaitingVideo is not { } type)
            return;
        awaitingVideo = null;
        User.PurchaseWeapon(type);
        // The weapon goes into the slot last clicked. Saving comes after both steps, so that the
        // purchase and the filled slot are kept together.
        Equip(type);
        App.Game.SaveGame();
    }
}
