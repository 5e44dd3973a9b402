namespace Vyr;

/// <summary>The level that power-ups have brought each weapon type to in this stage.</summary>
public sealed class StageWeaponData
{
    private readonly Dictionary<WeaponType, int> weaponLevel = [];

    public int GetLevel(WeaponType weaponType) => weaponLevel.GetValueOrDefault(weaponType);

    public void SetLevel(WeaponType resultWeaponType, int resultWeaponLevel) => weaponLevel[resultWeaponType] = resultWeaponLevel;

    public void Clear() => weaponLevel.Clear();
}
