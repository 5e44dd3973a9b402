namespace Vyr;

/// <summary>One slot of the profile list.</summary>
public sealed class UiUserSlot : Component
{
    [Authored] private Label name = null!;
    [Authored] private Label empty = null!;
    [Authored] private Image selected = null!;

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
    }

    public void BIND_OnClicked() => OnSelected(userIndex);

    private void OnSelected(int index) => selectedCallback?.Invoke(index, user);
}
