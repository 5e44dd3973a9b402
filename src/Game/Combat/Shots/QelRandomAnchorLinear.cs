namespace Vyr;

/// <summary>A stream whose every bullet leaves from one of the weapon's fire spots at random.</summary>
public sealed class QelRandomAnchorLinear : QelLinearShot
{
    [Authored] private bool isRandomAnchor = true;

    public override QelBullet? GetBullet()
    {
        if (isRandomAnchor && FireSpot.Exists() && parentWeapon is not null)
            FireSpot = parentWeapon.GetRandomFireSpot();
        return base.GetBullet();
    }
}
