/*
 * Turns enum values for weapons, skills, heroes, drones and air support into display text. Each
 * Get overload hands its own dictionary to NameIn, which does the lookup and the fallback.
 */
namespace Vyr;

/// <summary>Display names. Whatever has no term shows its member name.</summary>
public class NameDB : Asset
{
    public Dictionary<WeaponType, LocalizedText> weaponNames = [];
    public Dictionary<ActorSkillType, LocalizedText> skillNames = [];
    public Dictionary<HeroId, LocalizedText> heroNames = [];
    public Dictionary<DroneCategory, LocalizedText> droneNames = [];
    public Dictionary<AirSupportCategory, LocalizedText> airSupportNames = [];

    public string Get(WeaponType weaponType) => NameIn(weaponNames, weaponType);

    public string Get(ActorSkillType skillType) => NameIn(skillNames, skillType);

    public string Get(HeroId heroId) => NameIn(heroNames, heroId);

    public string Get(DroneCategory droneCategory) => NameIn(droneNames, droneCategory);

    public string Get(AirSupportCategory airSupportCategory) => NameIn(airSupportNames, airSupportCategory);

    /// <summary>
    /// The fallback covers only a missing key; an entry whose text is empty is returned as it is. A
    /// value without a named member shows as its number.
    /// </summary>
    private static string NameIn<T>(Dictionary<T, LocalizedText> names, T key) where T : struct, Enum =>
        names.TryGetValue(key, out var name) ? name.ToString() : key.ToString();
}
