namespace Vyr;

/// <summary>The entries of one scatter, in the order in which they are placed, and the rules of its occupation layers.</summary>
public sealed class TessorObjectScatterConfiguration
{
    public const int MASK_LAYER_COUNT = 3;

    public List<PaintObjectConfiguration> paintObjects = [];
    public List<PositionObjectConfiguration> positionObjects = [];
    public List<ProceduralObjectConfiguration> proceduralObjects = [];

    /// <summary>For each layer, the cells that are closed to it.</summary>
    public MaskMap?[] maskMaps = new MaskMap?[MASK_LAYER_COUNT];

    /// <summary>For each layer, the layers whose objects keep it away.</summary>
    public OccupationLayer[] occupationLayerMasks = new OccupationLayer[MASK_LAYER_COUNT];

    public UIConfiguration ui = new();

    public MaskMap? GetMaskMapFromLayer(OccupationLayer layer) => maskMaps.ElementAtOrDefault(IndexOf(layer));

    public OccupationLayer GetOccupationLayerMask(OccupationLayer layer) =>
        occupationLayerMasks.ElementAtOrDefault(IndexOf(layer));

    public MaskMap? GetSelectedMaskMap() => maskMaps.ElementAtOrDefault(ui.selectedOccupationLayer);

    public void ValidateMaskMap(GlobalConfiguration global)
    {
        if (maskMaps.Length <= 1)
            maskMaps = new MaskMap?[MASK_LAYER_COUNT];

        for (var i = 0; i < maskMaps.Length; i++)
        {
            var mask = maskMaps[i] ??= new MaskMap(global.width, global.height);
            if (mask.width != global.width || mask.height != global.height)
                mask.Init(global.width, global.height);
        }
    }

    private static int IndexOf(OccupationLayer layer) => layer switch
    {
        OccupationLayer.Layer0 => 0,
        OccupationLayer.Layer1 => 1,
        OccupationLayer.Layer2 => 2,
        _ => -1,
    };

    /// <summary>A level editor's view of the scatter.</summary>
    public sealed class UIConfiguration
    {
        public int brushSize = 2;
        public int selectedOccupationLayer = -1;
        public bool showGrid;
    }
}
