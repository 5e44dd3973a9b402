namespace Vyr;

/// <summary>An unlocked weapon.</summary>
public class GameUserWeaponStatus
{
    public WeaponType weaponType;
    public bool purchased;
    public WeaponLevel weaponLevel;
}

/// <summary>An air support known to the profile.</summary>
public class GameUserAirSupportStatus
{
    public AirSupportCategory category;
    public bool unlocked;
    public int level;
}

/// <summary>An unlocked drone, which still has to be bought to be owned.</summary>
public class GameUserDroneStatus
{
    public DroneCategory category;
    public bool owned;
}

/// <summary>An escape pod bought in the shop.</summary>
public class GameUserEscapePodStatus
{
    public HeroId heroId;
    public bool owned;
}

/// <summary>A melee skill known to the profile.</summary>
public class GameUserSkillStatus
{
    public ActorSkillType skillType;
    public int skillLevel;
}

/// <summary>Progress in one hell or arcade level set.</summary>
public class HellLevelSetStatus
{
    public string setId = "";
    public bool active;
    public bool passed;
}

/// <summary>
/// The shop's place in the profile. What was bought is recorded with the drones and pods, so it holds nothing.
/// </summary>
public class GameUserShopStatus
{
    public void Upgrade(BaseShopItemConf conf)
    {
    }
}
