namespace Vyr;

/// <summary>Effects and aiming aids that every fight uses.</summary>
public class GlobalAssetDB : Asset
{
    public SceneObject dropAmmoGfx = null!;
    public SceneObject rebirthGfx = null!;
    public SceneObject crossFireTemplate = null!;
    public SceneObject lazerPointerTemplate = null!;
    public SceneObject subLazerPointerTemplate = null!;
    public SceneObject fireRangeTemplate = null!;
    public SceneObject arrowPointerTemplate = null!;
    public Sprite? adSkippedIcon;
    public SceneObject heroCircleTemplate = null!;
}
