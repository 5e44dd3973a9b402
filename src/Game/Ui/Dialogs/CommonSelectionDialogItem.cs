/*
 * Passes a press on one grid choice to its subscribers, together with the item and its Index,
 * which the dialog's Adopt leaves untouched.
 */
namespace Vyr;

/// <summary>One choice of a <see cref="CommonSelectionDialog"/>.</summary>
public abstract class CommonSelectionDialogItem : Component
{
    [Transient] public bool unlocked;
    [Authored] protected Control? selectable;

    public event Action<CommonSelectionDialogItem, int>? Selected;

    [Transient] public int Index { get; set; }

    /// <summary>
    /// Without an authored control, the first read looks one up and keeps it.
    /// </summary>
    public Control Selectable => selectable ??= this.Require<Control>();

    public void ACTION_Selected() => OnSelected(this, Index);

    protected virtual void OnSelected(CommonSelectionDialogItem item, int index) => Selected?.Invoke(item, index);
}
