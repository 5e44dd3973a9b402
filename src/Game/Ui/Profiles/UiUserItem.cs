/*
 * Shows a profile name either as an editable field or as a button to choose it, depending on the
 * IsEditing value given to Init. Edits and clicks are passed on through the two events together
 * with the view and user indexes.
 */
namespace Vyr;

/// <summary>A profile slot whose name can be edited in place.</summary>
public sealed class UiUserItem : Component
{
    [Authored] private TextField input = null!;
    [Authored] private Button button = null!;
    [Authored] private Image arrow = null!;

    public event Action<int, int, string>? nameChangedCallback;

    public event Action<int, int>? selectedCallback;

    public int ViewIndex { get; private set; }
    public int UserIndex { get; private set; }
    public bool IsEditing { get; private set; }

    /// <summary>
    /// The arrow's active state is the only store of the selection.
    /// </summary>
    public bool Selected
    {
        get => arrow.SceneObject.ActiveSelf;
        set => arrow.SceneObject.SetActive(value);
    }

    public TextField GetInput() => input;

    public Control GetSelectable() => button;

    public void Init(bool editing, int viewIndex, int userIndex, string userName)
    {
        (IsEditing, ViewIndex, UserIndex) = (editing, viewIndex, userIndex);
        // RefreshName reads IsEditing, so the mode has to be assigned before this call.
        RefreshName(userName);
        Selected = false;
    }

    public void RefreshName(string name)
    {
        input.Text = name;
        input.Interactable = IsEditing;
        // A slot can be clicked only outside editing and with a name in it.
        button.Enabled = !IsEditing && name.Length > 0;
    }

    public void BIND_OnEditing(string name) => OnNameChanged(ViewIndex, UserIndex, input.Text);

    public void OnNameChanged(int viewIndex, int userIndex, string name) => nameChangedCallback?.Invoke(viewIndex, userIndex, name);

    public void BIND_OnClicked() => selectedCallback?.Invoke(ViewIndex, UserIndex);
}
