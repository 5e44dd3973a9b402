namespace Vyr;

/// <summary>Makes the pickup for a weapon that the hero drops.</summary>
public sealed class AmmoFactory : Asset
{
    public List<Ammo> data = [];

    public Ammo? Create(WeaponType weaponType, int count)
    {
        var pickup = data.Find(template => template.weaponType == weaponType)?.Instantiate();
        pickup?.ammo = count;
        return pickup;
    }
}
