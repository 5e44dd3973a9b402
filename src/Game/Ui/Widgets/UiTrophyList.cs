/*
 * Fills a scrolling list with rewards, which may come as trophies, inventory items or a currency
 * giver; the latter two are turned into trophies first. The params hold the entries, and the
 * adapter reads them by index whenever it fills a recycled holder. Prepare sets the adapter up
 * once, whether the creation or the first filling comes first.
 */
namespace Vyr;

/// <summary>The scrolling strip of rewards, each an icon with a caption.</summary>
public sealed class UiTrophyList : Component
{
    [Authored] private UiTrophyListParams adapterParams = new();

    private readonly UiTrophyListAdapter adapter = new();

    public void InitTrophyList(List<Trophy> trophies)
    {
        // A list on a pane that was never active is filled before its creation.
        Prepare();
        // The new list goes in before the count changes, because the adapter looks entries up in
        // it. Going from two trophies to five the other way round would ask the old list for index
        // 2 and fail.
        adapterParams.Init(trophies);
        adapter.ChangeItemCount(trophies.Count);
    }

    /// <summary>
    /// The counts are turned into text at once, so a later change to an item shows only after
    /// another call.
    /// </summary>
    public void InitInventoryItems(IEnumerable<InventoryItem> items) => InitTrophyList(
        [.. items.Select(item => new Trophy(App.Game.IconRegistry.moneyIcons[item.itemType], item.count.ToString()))]);

    public void InitCurrencyGiver(CurrencyRewardGiver giver) => InitInventoryItems(giver.items);

    protected override void WhenCreated() => Prepare();

    private void Prepare()
    {
        // Both callers may arrive, in either order. Without this check, the creation of a pane
        // that was filled early would clear its content and set the adapter up again.
        if (adapter.IsInitialized)
            return;
        adapterParams.content.Transform.ClearChildren();
        adapter.Init(adapterParams);
    }
}

/// <summary>The template and the entries of a trophy list.</summary>
public sealed class UiTrophyListParams : ListParams
{
    public UiRect itemTemplate = null!;
    [Transient] public List<Trophy> trophies = [];

    public void Init(List<Trophy> trophies) => this.trophies = trophies;
}

/// <summary>Fills recycled entries from the trophies.</summary>
public sealed class UiTrophyListAdapter : ListAdapter<UiTrophyListParams, UiTrophyItemViewHolder>
{
    /// <summary>
    /// All entries share the template's size, whatever their icon or caption, so a larger icon does
    /// not widen its entry.
    /// </summary>
    protected override float GetItemWidth(int index) => Params.itemTemplate.Width;

    protected override float GetItemHeight(int index) => Params.itemTemplate.Height;

    protected override UiTrophyItemViewHolder CreateViewsHolder(int itemIndex)
    {
        var holder = new UiTrophyItemViewHolder();
        holder.Init(Params.itemTemplate, itemIndex);
        return holder;
    }

    protected override void UpdateViewsHolder(UiTrophyItemViewHolder holder)
    {
        // ItemIndex changes as a holder is recycled, so the trophy is looked up on each update and
        // not kept.
        var trophy = Params.trophies[holder.ItemIndex];
        holder.item.Init(trophy.icon, trophy.text);
    }
}

/// <summary>One recycled entry of a trophy list.</summary>
public sealed class UiTrophyItemViewHolder : ViewsHolder
{
    public UiTrophyItem item = null!;

    protected override void CollectViews() => item = Root.Require<UiTrophyItem>();
}

/// <summary>An icon with a caption.</summary>
public sealed class UiTrophyItem : Component
{
    [Authored] private Image image = null!;
    [Authored] private Label text = null!;

    public string Caption
    {
        get => text.Text;
        set => text.Text = value;
    }

    public void Init(Sprite? icon, string caption)
    {
        // Undoes an earlier Hide, which would otherwise leave a reused entry with a caption but no
        // icon.
        image.Enabled = true;
        image.Sprite = icon;
        // Has to follow the sprite, since the size is taken from it.
        image.SetNativeSize();
        text.Text = caption;
    }

    /// <summary>
    /// Only empties the entry; its object stays active and keeps its place until Init fills it
    /// again.
    /// </summary>
    public void Hide()
    {
        image.Enabled = false;
        text.Text = "";
    }
}
