namespace Vyr;

/// <summary>A stage for scenes that need one without a level.</summary>
public sealed class WeaponPreviewStage() : BaseStage(null, new Inventory())
{
    public override FightMode FightMode => FightMode.Quest;

    public void Start() => IsStarted = true;

    public override void ShowWeaponSwitcher(bool show)
    {
    }
}
