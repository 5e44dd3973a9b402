/*
 * Shows the upgrades of one tech-tree category as a list, either weapon by weapon with several
 * cells in a row, or flat with one upgrade an entry. In both lists Init remembers the category,
 * builds a view model for the current user and passes its entries to an adapter, which shows them
 * through recycled holders. Refresh repeats Init with the remembered category, so Init has to come
 * first. The weapon list also scrolls after the focus, which the flat list does not.
 */
namespace Vyr;

/// <summary>The sizes of a list of weapons and their cells.</summary>
public class UiTechItemListParams : UiEntryListParams<TechTreeItem>
{
    public int cellWidth;
    public int rowHeight = 124;
    public int rowSpace = 4;
}

/// <summary>A recycled weapon row.</summary>
public sealed class UiTechItemViewHolder : UiEntryViewHolder<TechTreeItem>
{
    public UiTechItem techItem = null!;

    public override UiListEntry<TechTreeItem> View => techItem;

    protected override void CollectViews() => techItem = Root.GetInChildren<UiTechItem>()!;
}

/// <summary>Sizes each weapon by its number of cells.</summary>
public class UiTechItemListAdapter : UiEntryListAdapter<TechTreeItem, UiTechItemViewHolder>
{
    /// <summary>
    /// The base adapter knows its params only by their general type, so Show must be given a
    /// UiTechItemListParams or this cast throws.
    /// </summary>
    private UiTechItemListParams Sizes => (UiTechItemListParams)Params;

    protected override float GetItemWidth(int index) => Sizes.cellWidth;

    protected override float GetItemHeight(int index)
    {
        int cells = Params.items[index].subItems.Count;
        // One row height for each cell plus the gaps between them, with at least one gap counted.
        // With the default sizes, three cells give 124 * 3 + 4 * 2 = 380, two give 252, and a
        // single cell gives 128 rather than 124.
        return Sizes.rowHeight * cells + Sizes.rowSpace * (Math.Max(cells, 2) - 1);
    }
}

/// <summary>Lists a tech-tree category weapon by weapon.</summary>
public class UiTectItemList : Component
{
    [Authored] private UiTechItemListParams adapterParams = new();

    private readonly UiTechItemListAdapter adapter = new();
    private readonly FocusScroll focusScroll = new(entriesBefore: 1, seconds: 0.2f);
    private TechTreeCategory category;

    public Control? FirstSelectable => adapter.FirstUsable?.GetSeletable();

    public void Init(TechTreeCategory category)
    {
        this.category = category;
        // The callbacks are put into the params before Show receives them, so that the entries can
        // report the focus and clicks from the start.
        adapterParams.focusItemCallback = FocusItemCallback;
        adapterParams.clickItemCallback = ClickItemCallback;
        // The view model is built anew on each call, which is what lets Refresh pick up the levels
        // after a purchase.
        adapter.Show(adapterParams, new TechTreeViewModel(App.Game.User).GetItemsByCategory(category));
    }

    public void Refresh() => Init(category);

    public void ScrollToFirstSeletable() => adapter.ScrollToFirstUsable();

    /// <summary>
    /// The scroller decides when to move and is only lent the adapter's scroll method; a click,
    /// whatever its index, stops it.
    /// </summary>
    public void FocusItemCallback(int index) => focusScroll.Follow(index, adapter.SmoothScrollTo);

    public void ClickItemCallback(int index) => focusScroll.Stop();
}

/// <summary>The template and the upgrades of a flat list.</summary>
public class UiFlatTechItemListParams : UiEntryListParams<TechTreeSubItem>;

/// <summary>A recycled upgrade entry.</summary>
public sealed class UiFlatTechItemViewHolder : UiEntryViewHolder<TechTreeSubItem>
{
    public UiFlatTechItem techItem = null!;

    public override UiListEntry<TechTreeSubItem> View => techItem;

    protected override void CollectViews() => techItem = Root.GetInChildren<UiFlatTechItem>()!;
}

/// <summary>Makes upgrade entries at the template's size.</summary>
public class UiFlatTechItemListAdapter : UiEntryListAdapter<TechTreeSubItem, UiFlatTechItemViewHolder>;

/// <summary>Lists every upgrade of a tech-tree category, one after another.</summary>
public class UiFlatTectItemList : Component
{
    [Authored] private UiFlatTechItemListParams adapterParams = new();

    private readonly UiFlatTechItemListAdapter adapter = new();
    private TechTreeCategory category;

    public Control? FirstSelectable => adapter.FirstUsable?.GetSeletable();

    public void Init(TechTreeCategory category)
    {
        this.category = category;
        adapter.Show(adapterParams, new TechTreeViewModel(App.Game.User).GetSubItemsByCategory(category));
    }

    public void Refresh() => Init(category);

    public void ScrollToFirstSelectable() => adapter.ScrollToFirstUsable();
}
