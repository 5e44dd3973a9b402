namespace Vyr.Engine.Ui;

/// <summary>
/// A scrolling list that has views only for the items in sight, and for one more at each end so that the focus has
/// somewhere to go. It may be initialised again at any time, also after being disposed.
/// </summary>
public abstract class ListAdapter<TParams, THolder> : IDisposable
    where TParams : ListParams
    where THolder : ViewsHolder
{
    private readonly List<THolder> shown = [];
    private readonly Stack<THolder> spare = [];
    private readonly List<float> starts = [];
    private ScrollView? view;

    public TParams Params { get; private set; } = null!;
    public int ItemCount => starts.Count;
    public bool IsInitialized => view != null;

    /// <summary>The entries that are at least partly in sight, in item order.</summary>
    public List<THolder> VisibleHolders => shown.FindAll(holder => IsInSight(holder.ItemIndex));

    private int Along => (int)view!.Direction;

    public void Init(TParams parameters)
    {
        Dispose();
        Params = parameters;
        view = parameters.content.GetInParents<ScrollView>()
            ?? throw new InvalidOperationException($"{parameters.content} is in no scroll view.");
        view.Arranging += Recycle;
    }

    /// <summary>Sets the number of items and fills every entry again, keeping the scroll position.</summary>
    public void ChangeItemCount(int count)
    {
        if (view == null)
            return;
        starts.Clear();
        float position = Params.padding;
        for (int i = 0; i < count; i++)
        {
            starts.Add(position);
            position += LengthOf(i) + (i < count - 1 ? Params.spacing : 0);
        }
        Params.content.SetLength(Along, position + Params.padding);
        view.Offset = view.Offset;
        Recycle(refill: true);
    }

    /// <summary>Brings an item to the start of the view, or as near as the list's end allows.</summary>
    public void ScrollTo(int index) => SmoothScrollTo(index, 0);

    public void SmoothScrollTo(int index, float seconds)
    {
        if (view == null || ItemCount == 0)
            return;
        view.GlideTo(starts[Math.Clamp(index, 0, ItemCount - 1)] - Params.padding, seconds);
        Recycle();
    }

    /// <summary>The entry that shows an item, if it has one at the moment.</summary>
    public THolder? HolderOf(int index) => shown.Find(holder => holder.ItemIndex == index);

    public void Dispose()
    {
        if (view != null)
            view.Arranging -= Recycle;
        view = null;
        foreach (var holder in shown.Concat(spare).Where(holder => holder.Root.Exists()))
        {
            holder.Root.SceneObject.SetActive(false);
            holder.Root.SceneObject.Destroy();
        }
        shown.Clear();
        spare.Clear();
        starts.Clear();
        GC.SuppressFinalize(this);
    }

    protected abstract float GetItemWidth(int index);

    protected abstract float GetItemHeight(int index);

    protected abstract THolder CreateViewsHolder(int itemIndex);

    protected abstract void UpdateViewsHolder(THolder holder);

    private float LengthOf(int index) => view!.Direction == Axis.Vertical ? GetItemHeight(index) : GetItemWidth(index);

    private bool IsInSight(int index) =>
        starts[index] + LengthOf(index) > view!.Offset && starts[index] < view.Offset + view.ViewLength;

    private int IndexAt(float offset) => starts.BinarySearch(offset) is var found && found >= 0 ? found : ~found - 1;

    private void Recycle() => Recycle(refill: false);

    private void Recycle(bool refill)
    {
        int first = Math.Max(0, IndexAt(view!.Offset) - 1);
        int last = Math.Min(ItemCount - 1, IndexAt(view.Offset + view.ViewLength) + 1);
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].ItemIndex < first || shown[i].ItemIndex > last)
                Retire(i);
        }
        for (int index = first; index <= last; index++)
        {
            int slot = index - first;
            bool isNew = slot >= shown.Count || shown[slot].ItemIndex != index;
            if (isNew)
                shown.Insert(slot, Take(index));
            if (isNew || refill)
                Fill(shown[slot]);
        }
    }

    private void Retire(int slot)
    {
        var root = shown[slot].Root.SceneObject;
        if (UiFocus.Current.IsWithin(root))
            UiFocus.Current = null;
        root.SetActive(false);
        spare.Push(shown[slot]);
        shown.RemoveAt(slot);
    }

    private THolder Take(int index)
    {
        if (!spare.TryPop(out var holder))
        {
            holder = CreateViewsHolder(index);
            holder.Root.Transform.SetParent(Params.content.Transform, keepWorldPose: false);
        }
        holder.ItemIndex = index;
        holder.Root.SceneObject.SetActive(true);
        return holder;
    }

    private void Fill(THolder holder)
    {
        int index = holder.ItemIndex;
        bool isVertical = view!.Direction == Axis.Vertical;

        // Anchored at the list's start, so that entries stay put when its length changes.
        bool stretches = holder.Root.Anchor.Stretch()[1 - Along] > 0;
        holder.Root.Anchor = isVertical ? stretches ? Anchor.TopEdge : Anchor.Top : stretches ? Anchor.LeftEdge : Anchor.Left;
        holder.Root.SetLength(Along, LengthOf(index));
        var bounds = Params.content.Bounds;
        holder.Root.PutEdgeAt(Along, isVertical ? bounds.Max.Y - starts[index] - LengthOf(index) : bounds.Min.X + starts[index]);
        UpdateViewsHolder(holder);
    }
}
