/*
 * Gathers the sprite renderers beneath it once, on waking, so that Show can switch them together;
 * hiding changes nothing but those renderers, and one added later is not covered.
 */
namespace Vyr;

/// <summary>A wall or obstacle, which tells bullets what they have hit.</summary>
public sealed class Blockage : StageEntity
{
    public BulletTargetMaterial bulletTargetMaterial;

    private List<SpriteRenderer> srs = [];

    public void Show(bool show) => srs.ForEach(sprite => sprite.Enabled = show);

    protected override void OnAwake()
    {
        miniMapItemType = MiniMapItemType.Blockage;
        srs = this.GetAllInChildren<SpriteRenderer>();
    }

    protected override void OnStart()
    {
    }

    protected override void OnPause(bool pause)
    {
    }

    protected override void OnRelease()
    {
    }
}
