/*
 * Shows a weapon's icon and title and spreads its upgrades over the cells found under the row.
 * WhenCreated collects the cells, and each UpdateViews binds them to the new item and passes on
 * the row's callbacks and index.
 */
namespace Vyr;

/// <summary>A weapon with a cell for each of its upgrades.</summary>
public class UiTechItem : UiListEntry<TechTreeItem>
{
    [Authored] private Label title = null!;
    [Authored] private Image icon = null!;

    private List<UiTechSubItem> uiSubItems = [];

    /// <summary>The row's names for the list's callbacks, which its cells report through under the row's index.</summary>
    public Action<int>? FocusCallback
    {
        get => OnFocusedCallback;
        set => OnFocusedCallback = value;
    }

    public Action<int>? ClickCallback
    {
        get => OnClickedCallback;
        set => OnClickedCallback = value;
    }

    public override void UpdateViews(TechTreeItem item, int index)
    {
        Index = index;
        icon.Sprite = item.conf?.icon;
        title.Text = item.conf?.FormatTitle() ?? "";
        foreach (var (position, cell) in uiSubItems.Index())
        {
            // With 5 cells and 3 upgrades, the last two cells receive null; upgrades beyond the
            // number of cells aren't shown.
            cell.Init(item, item.subItems.ElementAtOrDefault(position), index);
            // The callbacks are copied, so one set on the row later reaches the cells only at the
            // next UpdateViews.
            cell.ClickCallback = ClickCallback;
            cell.OnFocusedCallback = FocusCallback;
        }
    }

    /// <summary>
    /// Takes the first active cell that offers a control, and gives null if none does.
    /// </summary>
    public override Control? GetSeletable() =>
        uiSubItems.Where(cell => cell.SceneObject.ActiveSelf).Select(cell => cell.GetSeletable())
            .FirstOrDefault(control => control != null);

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // Hidden cells are collected too, as a later item may need them.
        uiSubItems = this.GetAllInChildren<UiTechSubItem>(includeInactive: true);
    }
}
