namespace Vyr;

/// <summary>
/// The level's map under its fog of war, repainted once a second, and over both a mark on each objective that the hero's
/// arrow leads to, so that what is to be found shows even where the fog still hides the way.
/// </summary>
public sealed class UiMiniMap : Component
{
    private const float RefreshSeconds = 1;

    [Authored] private TextureImage mapImage = null!;

    /// <summary>A child of the map, which must mask it: the fog is larger than the level.</summary>
    [Authored] private TextureImage fowImage = null!;
    [Authored] private UiRect container = null!;

    /// <summary>What the map fills. It takes the level's shape, as large as the container allows.</summary>
    [Authored] private UiRect frame = null!;
    [Authored] private float edge = 2;

    /// <summary>What shows through where the map is open.</summary>
    [Authored] private Graphic? floor;

    /// <summary>An inactive child of the map, copied for each objective.</summary>
    [Authored] private UiRect? mark;

    private readonly List<UiRect> marks = [];
    private float unitsPerPixel;

    public void Init(Texture mapTexture, Color floorColour)
    {
        SceneObject.SetActive(true);
        floor?.Color = floorColour;
        var pixels = new Vector2(mapTexture.Width, mapTexture.Height);
        Vector2 scales = (container.Size - new Vector2(2 * edge)) / pixels;
        unitsPerPixel = MathF.Min(scales.X, scales.Y);
        frame.Size = pixels * unitsPerPixel;
        mapImage.Texture = mapTexture;
        Release();
        Every(0, RefreshSeconds, UpdateMap);
    }

    public void InitFOW(FogOfWar? fow)
    {
        fowImage.SceneObject.SetActive(fow is not null);
        fowImage.Texture = fow?.Texture;
        fowImage.UiRect.Size = (fow?.Area.Size ?? Vector2.Zero) * unitsPerPixel;
    }

    public void Hide() => SceneObject.SetActive(false);

    public void Release() => StopAllRoutines();

    protected override void EachFrame()
    {
        int shown = 0;
        if (mark is not null && App.FightStage?.MapArrowUpdater is { Pause: false } arrow)
        {
            foreach (Transform target in arrow.Targets)
            {
                if (target.Exists())
                {
                    Mark(shown++, target.Position);
                }
            }
        }

        for (int i = shown; i < marks.Count; i++)
        {
            marks[i].SceneObject.SetActive(false);
        }
    }

    private void Mark(int index, Vector2 place)
    {
        if (index == marks.Count)
        {
            marks.Add(mark!.SceneObject.Instantiate(mark.Transform.Parent).Require<UiRect>());
        }

        marks[index].SceneObject.SetActive(true);
        marks[index].AnchoredPosition = place * unitsPerPixel;
    }

    private static void UpdateMap()
    {
        if (App.FightStage?.World is { IsReady: true } world)
        {
            world.UpdateMapTexture();
        }
    }
}
