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
        opening = CoHelper.StartCo(Open(menuParams, instantly));
    }

    protected void CloseDialog() => UIManager.HideUiElement(DialogName);

    /// <summary>
    /// Another slot's press may have opened the dialog just before or after, and the dialog then shows that slot's candidates, or
    /// the show gave way to a later one: unless these candidates are shown, they are dropped, and only the slot whose candidates
    /// are shown hears the choice.
    /// </summary>
    private Steps Open(CommonSelectionDialog.MenuParams menuParams, bool instantly)
    {
        var isShown = false;
        yield return UIManager.ShowUiElementWithoutCooldown(
            DialogName, instantly, menuParams, element => isShown = Listen(element, menuParams));
        if (!isShown)
            menuParams.items.ForEach(item => item.SceneObject.Destroy());
    }

    private bool Listen(UIElement element, CommonSelectionDialog.MenuParams menuParams)
    {
        var dialog = element.Require<CommonSelectionDialog>();
        if (!dialog.Shows(menuParams))
            return false;
        dialog.Selected += OnCandidateSelected;
        return true;
    }

    protected abstract void OnCandidateSelected(CommonSelectionDialogItem item, int index);
}
