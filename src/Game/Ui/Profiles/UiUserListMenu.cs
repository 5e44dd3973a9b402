/*
 * Lists the profiles in slots and acts on the selected one. Clicks on a slot arrive in
 * SelectedCallback, which opens the new-user menu for an empty slot, selects another profile, or
 * loads the one already selected. selectedUserIndex is the shared state: Load and Delete look it
 * up anew through SelectedUser and do nothing if no user is there.
 */
namespace Vyr;

/// <summary>The profile slots: load one, delete one, or start a new one in an empty slot.</summary>
public sealed class UiUserListMenu : UiBaseMenu
{
    private List<UiUserSlot> uiSlots = [];
    /// <summary>
    /// Minus one means that nothing is selected, and SelectedUser then skips the lookup.
    /// </summary>
    private int selectedUserIndex = -1;

    private static GameUserManager Users => App.Game.userManager;

    private GameUser? SelectedUser => selectedUserIndex >= 0 ? Users.GetUser(selectedUserIndex) : null;

    public void BIND_OnClickLoad()
    {
        if (SelectedUser == null)
            return;
        // On failure the menu stays open, since Hide comes only after a successful load.
        if (!App.Game.LoadGame(selectedUserIndex))
        {
            UIHelper.ShowAlert("This user record is created by a newer version of Qtx, can not be opened by this client.");
            return;
        }
        Hide();
        App.Game.PreFight(FightMode.Unknown);
    }

    public void BIND_OnClickDelete()
    {
        if (SelectedUser is not { } user)
            return;
        // Copied so that the confirmation deletes the slot it named, even if the selection changes
        // before the answer.
        int slot = selectedUserIndex;
        UIHelper.ShowConfirm($"{Localization.Get("common.delete.user")} '{user.userName}'?", () =>
        {
            Users.DeleteUser(slot);
            UpdateUsers();
        });
    }

    public void BIND_OnClickOption() => UIManager.ShowUiElement("SettingsMenu");

    protected override void OnAwake()
    {
        uiSlots = this.GetAllInChildren<UiUserSlot>(includeInactive: true);
        foreach (var slot in uiSlots)
            slot.selectedCallback += SelectedCallback;
    }

    protected override void OnMenuActive(object userData)
    {
        // An existing first profile is preselected on each opening; without one the previous
        // selection is kept.
        if (Users.GetUser(0) != null)
            selectedUserIndex = 0;
        UpdateUsers();
    }

    private void UpdateUsers()
    {
        for (int i = 0; i < uiSlots.Count; i++)
            uiSlots[i].Init(i, Users.GetUser(i), i == selectedUserIndex);
    }

    private void SelectedCallback(int index, GameUser? user)
    {
        if (user == null)
        {
            UIManager.ShowUiElement("NewUserMenu", userData: index);
            return;
        }
        // Choosing the chosen card again, by a second click or Enter, is what players try first to play it.
        if (index == selectedUserIndex)
        {
            BIND_OnClickLoad();
            return;
        }
        selectedUserIndex = index;
        UpdateUsers();
    }
}
