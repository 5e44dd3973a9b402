/*
 * Holds references to shared scene objects, aiming templates and one icon, with no logic of its
 * own. The non-nullable references start out null and must be filled before use.
 */
namespace Vyr;

/// <summary>Effects and aiming aids that every fight uses.</summary>
public class GlobalAssetDB : Asset
{
    public SceneObject dropAmmoGfx = null!;
    public SceneObject rebirthGfx = null!;
    public CrossHair crossFireTemplate = null!;
    public LazerPointer lazerPointerTemplate = null!;
    public LazerPointer subLazerPointerTemplate = null!;
    public FireRange fireRangeTemplate = null!;
    public SceneObject arrowPointerTemplate = null!;
    public Sprite? adSkippedIcon;
    public SceneObject heroCircleTemplate = null!;
}
