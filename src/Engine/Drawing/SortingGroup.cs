namespace Vyr.Engine;

/// <summary>
/// Sorts the renderers at and below its object as one thing, so that nothing comes between a hull and its turret. A renderer
/// that names another sorting layer than the group's stays out of it.
/// </summary>
public sealed class SortingGroup : Component
{
    private int? layerIndex;
    private int serial;

    public string SortingLayer
    {
        get;
        set => (field, layerIndex) = (SortingLayers.Checked(value), null);
    } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    internal int LayerIndex => layerIndex ??= SortingLayers.IndexOf(SortingLayer);
    internal ulong Rank => SortKey.Rank(LayerIndex, SortingOrder, Transform.Position.Y, serial);

    protected override void WhenEnabled()
    {
        serial = WorldPass.NextSerial();
        Regroup(Transform);
    }

    protected override void WhenDisabled() => Regroup(Transform);

    private static void Regroup(Transform transform)
    {
        foreach (var component in transform.SceneObject.Components)
            (component as Renderer)?.ForgetGroup();
        for (var i = 0; i < transform.Children.Count; i++)
            Regroup(transform.Children[i]);
    }
}
