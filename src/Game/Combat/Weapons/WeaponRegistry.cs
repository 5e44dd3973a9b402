namespace Vyr;

/// <summary>Makes player weapons from the templates at Weapons/type/1 to 5, which it loads on first use.</summary>
public sealed class WeaponRegistry
{
    private readonly Dictionary<WeaponType, List<PlayerWeapon>> weaponDict = [];
    private int primaryWeaponCount;

    public int PrimaryWeaponCount => primaryWeaponCount;

    /// <summary>The type's templates by level; the first missing level ends the list.</summary>
    public IReadOnlyList<PlayerWeapon> EnsureWeapons(WeaponType weaponType)
    {
        if (weaponDict.TryGetValue(weaponType, out var levels))
            return levels;

        // A weapon's file may hold fewer levels than the most, but it must be there: without it the installation is broken, and
        // a hero sent out without the gun it owns would only hide that.
        if (weaponType != WeaponType.None)
            Resources.RequireFile($"Weapons/{weaponType}");

        levels = [];
        List<string> paths = [];
        for (var level = WeaponLevel.Level1; level <= WeaponLevel.MaxOut; level++)
        {
            paths.Add($"Weapons/{weaponType}/{(int)level + 1}");
            if (Resources.TryLoad<PlayerWeapon>(paths[^1]) is not { } template)
                break;
            template.weaponType = weaponType;
            template.WeaponLevel = level;
            levels.Add(template);
        }

        // Read as a fight loads, their shots and flashes are then prepared behind the loading screen rather than at the first shot.
        SheetPaths.Preload(paths);
        return weaponDict[weaponType] = levels;
    }

    public PlayerWeapon? CreateWeapon(WeaponType weaponType, int weaponLevel) =>
        CreateWeapon(weaponType, (WeaponLevel)weaponLevel);

    public PlayerWeapon? CreateWeapon(WeaponType weaponType, WeaponLevel weaponLevel)
    {
        var weapon = Create(Find(weaponType, weaponLevel));
        if (weapon is null)
            Log.Error($"Unable to find weapon: {weaponType} @{weaponLevel}");
        return weapon;
    }

    public PlayerWeapon GetWeaponPrefab(WeaponType wt, int level) => EnsureWeapons(wt)[level];

    public PlayerWeapon? GetNextLevelWeaponPrefab(PlayerWeapon current) =>
        current.WeaponLevel >= WeaponLevel.Level4 ? null : Find(current.weaponType, current.WeaponLevel + 1);

    public PlayerWeapon? GetMaxoutWeaponPrefab(PlayerWeapon current) => Find(current.weaponType, WeaponLevel.MaxOut);

    public bool CanPowerUp(PlayerWeapon weapon) => GetNextLevelWeaponPrefab(weapon) is not null;

    public bool CanDischarge(PlayerWeapon current) => GetMaxoutWeaponPrefab(current) is not null;

    public PlayerWeapon? PowerUp(PlayerWeapon current) => Create(GetNextLevelWeaponPrefab(current));

    public PlayerWeapon? Discharge(PlayerWeapon current)
    {
        var maxedOut = Create(GetMaxoutWeaponPrefab(current));
        maxedOut?.stats.ammo.Set(current.stats.ammo.Current);
        return maxedOut;
    }

    private PlayerWeapon? Find(WeaponType weaponType, WeaponLevel level) =>
        EnsureWeapons(weaponType).ElementAtOrDefault((int)level);

    private static PlayerWeapon? Create(PlayerWeapon? template)
    {
        var weapon = template?.Instantiate();
        weapon?.SceneObject.KeepAcrossLoads();
        return weapon;
    }
}
