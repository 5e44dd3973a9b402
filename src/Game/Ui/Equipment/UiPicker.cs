namespace Vyr;

/// <summary>A part of the loadout that is changed by choosing a candidate in a selection dialog.</summary>
public abstract class UiPicker : Component
{
    protected const string CommonDialog = "CommonSelectionDialog";

    [Authored] private Vector2 cellSize;
    [Authored] private Vector2 spacing;

    private Routine? opening;

    protected static GameUser User => App.Game.User;

    protected static NameDB Names => App.Game.NameDB;

    protected virtual string DialogName => CommonDialog;

    /// <summary>Makes one view for each choice, numbered in order.</summary>
    protected static List<CommonSelectionDialogItem> CreateItems<TItem, TChoice>(
        TItem template, IEnumerable<TChoice> choices, Action<TItem, TChoice> fill) where TItem : UiCandidate =>
        [.. choices.Select((choice, index) =>
        {
            var item = template.Instantiate();
            item.Index = index;
            fill(item, choice);
            return item;
        })];

    protected static void ShowSlot(Image image, Label textName, Sprite? icon, string name)
    {
        image.Sprite = icon;
        textName.Text = name;
    }

    protected void OpenDialog(
        [Term] string title, int cellsPerRow, Func<CommonSelectionDialog.MenuParams> createParams, bool instantly = true)
    {
        // A second press while the dialog loads would leave its candidates behind in the scene.
        if (opening is { IsRunning: true })
            return;
        var menuParams = createParams();
        menuParams.cellSize = cellSize;
        menuParams.spacing = spacing;
        menuParams.title = Localization.Get(title);
        menuParams.cellsPerRow = cellsPerRow;
        opening = UIManager.ShowUiElementWithoutCooldown(DialogName, instantly, menuParams, element => Listen(element, menuParams));
    }

    protected void CloseDialog() => UIManager.HideUiElement(DialogName);

    /// <summary>
    /// Another slot's press may have opened the dialog first, which then shows that slot's candidates: these are dropped, and only
    /// the slot whose candidates are shown hears the choice.
    /// </summary>
    private void Listen(UIElement element, CommonSelectionDialog.MenuParams menuParams)
    {
        var dialog = element.Require<CommonSelectionDialog>();
        if (dialog.Shows(menuParams))
            dialog.Selected += OnCandidateSelected;
        else
            menuParams.items.ForEach(item => item.SceneObject.Destroy());
    }

    protected abstract void OnCandidateSelected(CommonSelectionDialogItem item, int index);
}
