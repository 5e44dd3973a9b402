namespace Vyr.Engine;

/// <summary>Something drawn in the world: by sorting layer, then by order, then from the top of the screen downwards.</summary>
public abstract class Renderer : Component
{
    private int layerIndex;
    private SortingGroup? group;
    private bool isResolved;

    /// <summary>When empty, the renderer is on its group's layer, or on the default layer.</summary>
    public string SortingLayer
    {
        get;
        set
        {
            isResolved &= field == value;
            field = SortingLayers.Checked(value);
        }
    } = "";

    /// <summary>The place of its own sorting layer, back to front.</summary>
    public int LayerIndex => SortingLayers.IndexOf(SortingLayer);

    public int SortingOrder { get; set; }

    /// <summary>Added to the height by which the renderer is sorted, for a picture whose pivot is not at its feet.</summary>
    public float SortingOffset { get; set; }

    /// <summary>The part of the world that it covers.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether it is switched on and within the camera's view.</summary>
    public bool IsVisible => IsActiveAndEnabled && Camera.Main is { } camera && Reaches(camera.View);

    /// <summary>Its place among the enabled renderers.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Breaks ties, so that equals keep their order from frame to frame.</summary>
    internal int Serial { get; set; }

    /// <summary>The transform's matrix, moved to where its body is shown between two physics steps.</summary>
    protected Matrix3x2 DrawMatrix
    {
        get
        {
            var matrix = Transform.Matrix;
            matrix.Translation += Transform.DrawOffset;
            return matrix;
        }
    }

    /// <summary>Adds its quads, in world units.</summary>
    protected internal abstract void Draw(QuadList quads);

    /// <summary>Adds the quads that belong on the shadow layer.</summary>
    protected internal virtual void DrawShadow(QuadList quads)
    {
    }

    /// <summary>Whether <see cref="DrawShadow"/> may add anything this frame. Asked while the renderer is at hand.</summary>
    protected internal virtual bool HasShadow => false;

    /// <summary>Whether anything of it may show in that part of the world.</summary>
    protected internal virtual bool Reaches(in Rect view) => Bounds.Overlaps(view);

    protected override void WhenEnabled()
    {
        isResolved = false;
        WorldPass.Add(this);
    }

    protected override void WhenDisabled() => WorldPass.Remove(this);

    protected override void WhenParentChanged() => ForgetGroup();

    internal void ForgetGroup() => isResolved = false;

    internal SortKey GetSortKey()
    {
        if (!isResolved)
            Resolve();

        var own = SortKey.Rank(layerIndex, SortingOrder, Transform.Position.Y + SortingOffset, Serial);
        var isMember = group is not null && (SortingLayer == "" || layerIndex == group.LayerIndex);
        return isMember ? new SortKey(group!.Rank, own & SortKey.WithoutLayer) : new SortKey(own, 0);
    }

    private void Resolve()
    {
        layerIndex = LayerIndex;
        group = null;
        for (var above = Transform; above is not null; above = above.Parent)
        {
            if (above.Get<SortingGroup>() is { Enabled: true } found)
                group = found;
        }

        isResolved = true;
    }
}
