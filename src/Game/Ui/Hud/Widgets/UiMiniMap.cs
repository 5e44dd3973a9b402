namespace Vyr;

/// <summary>The level's map under its fog of war, repainted once a second.</summary>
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

    private static void UpdateMap()
    {
        if (App.FightStage?.World is { IsReady: true } world)
        {
            world.UpdateMapTexture();
        }
    }
}
