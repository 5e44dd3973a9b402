/*
 * Fills a recycling list with the items of one shop category and scrolls it along with the focus.
 * Init gives the adapter the callbacks and a fresh set of items, and each holder finds the entry
 * under its own root. Focus and clicks on entries come back as indexes, which start or stop the
 * scrolling.
 */
namespace Vyr;

/// <summary>The template and the entries of a shop list.</summary>
public class UiShopItemListParams : UiEntryListParams<ShopItem>;

/// <summary>A recycled shop entry.</summary>
public sealed class UiShopItemViewHolder : UiEntryViewHolder<ShopItem>
{
    public UiShopItem shopItem = null!;

    public override UiListEntry<ShopItem> View => shopItem;

    /// <summary>
    /// The template must contain a UiShopItem, or View would be null.
    /// </summary>
    protected override void CollectViews() => shopItem = Root.GetInChildren<UiShopItem>()!;
}

/// <summary>Makes shop entries at the template's size.</summary>
public class UiShopItemListAdapter : UiEntryListAdapter<ShopItem, UiShopItemViewHolder>;

/// <summary>Lists one category of the shop.</summary>
public class UiShopItemList : Component
{
    [Authored] private UiShopItemListParams adapterParams = new();

    private readonly UiShopItemListAdapter adapter = new();
    private readonly FocusScroll focusScroll = new(entriesBefore: 4, seconds: 0.1f);
    private ShopCategory category;

    public Control? FirstSelectable => adapter.FirstUsable?.GetSeletable();

    public void Init(ShopCategory category)
    {
        this.category = category;
        // Both callbacks are set before Show, which receives them with the parameters.
        adapterParams.focusItemCallback = FocusItemCallback;
        adapterParams.clickItemCallback = ClickItemCallback;
        adapter.Show(adapterParams, new ShopViewModel(App.Game.User).GetItemsByCategory(category));
    }

    /// <summary>
    /// Reads the items anew for the category of the last Init, so that ownership and prices within
    /// reach are up to date.
    /// </summary>
    public void RefreshItem() => Init(category);

    public void Release() => adapter.Dispose();

    public void FocusOnFirstItem() => adapter.VisibleHolders.FirstOrDefault()?.shopItem.Focus();

    public void ScrollToFirstSelectable() => adapter.ScrollToFirstUsable();

    public void FocusItemCallback(int index) => focusScroll.Follow(index, adapter.SmoothScrollTo);

    /// <summary>
    /// The index doesn't matter: a click on any entry stops the scrolling that the focus began.
    /// </summary>
    public void ClickItemCallback(int index) => focusScroll.Stop();
}
