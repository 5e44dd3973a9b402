/*
 * Shows one profile or an empty slot, as given by Init, and reports clicks with the slot's index
 * and its user, which is null for an empty slot. The listener uses that null to tell creating from
 * selecting.
 */
namespace Vyr;

/// <summary>One slot of the profile list.</summary>
public sealed class UiUserSlot : Component
{
    [Authored] private Label name = null!;
    [Authored] private Label empty = null!;
    [Authored] private Image selected = null!;

    /// <summary>The portrait of the profile's chosen hero.</summary>
    [Authored] private Image? face;

    private int userIndex;
    private GameUser? user;

    public event Action<int, GameUser?>? selectedCallback;

    public void Init(int userIndex, GameUser? user, bool selected)
    {
        (this.userIndex, this.user) = (userIndex, user);
        name.Text = user?.userName ?? "";
        name.SceneObject.SetActive(user != null);
        empty.SceneObject.SetActive(user == null);
        this.selected.SceneObject.SetActive(selected);
        // An empty slot has no hero to read, so its portrait is left unchanged.
        if (user != null)
            face?.Sprite = user.heroStatusStore.GetSelectedStageHero().icon;
    }

    public void BIND_OnClicked() => OnSelected(userIndex);

    private void OnSelected(int index) => selectedCallback?.Invoke(index, user);
}
