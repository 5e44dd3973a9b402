namespace Vyr;

/// <summary>The template and the items of a list whose entries are all of one kind.</summary>
public class UiEntryListParams<TItem> : ListParams
{
    public UiRect itemTemplate = null!;

    [Transient] public List<TItem> items = [];
    [Transient] public Action<int>? focusItemCallback;
    [Transient] public Action<int>? clickItemCallback;
}

/// <summary>A recycled view of one item of a list.</summary>
public abstract class UiListEntry<TItem> : UiComponent
{
    [Transient] public Action<int>? OnFocusedCallback;
    [Transient] public Action<int>? OnClickedCallback;

    [Transient] public int Index { get; protected set; }

    public abstract void UpdateViews(TItem item, int index);

    /// <summary>The control to focus for acting on the item; null when there is nothing to do with it.</summary>
    public abstract Control? GetSeletable();
}

/// <summary>A recycled entry of a list; each kind of list finds its own view on it.</summary>
public abstract class UiEntryViewHolder<TItem> : ViewsHolder
{
    public abstract UiListEntry<TItem> View { get; }
}

/// <summary>Makes entries from a template, at the template's size, and binds them to items.</summary>
public class UiEntryListAdapter<TItem, THolder> : ListAdapter<UiEntryListParams<TItem>, THolder>
    where THolder : UiEntryViewHolder<TItem>, new()
{
    /// <summary>The first entry in sight that can be acted on.</summary>
    public UiListEntry<TItem>? FirstUsable => VisibleHolders.Find(holder => holder.View.GetSeletable() != null)?.View;

    /// <summary>Entries that exist are filled again in place, so that the focus and the scroll position stay.</summary>
    public void Show(UiEntryListParams<TItem> parameters, List<TItem> items)
    {
        parameters.items = items;
        if (!IsInitialized)
        {
            parameters.content.Transform.ClearChildren();
            Init(parameters);
        }

        ChangeItemCount(items.Count);
    }

    public void ScrollToFirstUsable()
    {
        if (FirstUsable is { } entry)
            ScrollTo(entry.Index);
    }

    protected override float GetItemWidth(int index) => Params.itemTemplate.SizeDelta.X;

    protected override float GetItemHeight(int index) => Params.itemTemplate.SizeDelta.Y;

    protected override THolder CreateViewsHolder(int itemIndex)
    {
        var holder = new THolder();
        holder.Init(Params.itemTemplate, itemIndex);
        holder.View.OnFocusedCallback = index => Params.focusItemCallback?.Invoke(index);
        holder.View.OnClickedCallback = index => Params.clickItemCallback?.Invoke(index);
        return holder;
    }

    protected override void UpdateViewsHolder(THolder holder) =>
        holder.View.UpdateViews(Params.items[holder.ItemIndex], holder.ItemIndex);
}
