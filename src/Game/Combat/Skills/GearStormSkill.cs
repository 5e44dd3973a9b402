namespace Vyr;

/// <summary>Whirling blades: the clip's events have the hit boxes sample their sweep and hit what it covered.</summary>
public sealed class GearStormSkill : SpriteAniPlayerSkill
{
    private GearStormWeapon[] gearStormWeapons = [];

    public void AE_HitStart() => OnEveryBlade(static blade => blade.HitStart());

    public void AE_HitSwipe() => OnEveryBlade(static blade => blade.HitSwipe());

    public void AE_HitTest() => OnEveryBlade(static blade => blade.HitTest());

    public void AE_HitEnd() => OnEveryBlade(static blade => blade.HitEnd());

    protected override void OnAwake()
    {
        base.OnAwake();
        gearStormWeapons = [.. weapons.Cast<GearStormWeapon>()];
    }

    private void OnEveryBlade(Action<GearStormWeapon> action)
    {
        // An event comes before the frame's end, and a long frame can bring several.
        FollowNodes();
        Array.ForEach(gearStormWeapons, action);
    }
}
