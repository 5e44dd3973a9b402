namespace Vyr;

/// <summary>The money and the drones that a fight earned.</summary>
public class UiHellRewardPane : Component
{
    public UiRewardMoney money = null!;

    [Authored] private UiTrophyList droneList = null!;

    public virtual void Init(TrophyData rewards, Inventory playerInventory)
    {
        money.Init(playerInventory);
        Fill(droneList, rewards, TrophyType.Drone);
    }

    /// <summary>An empty list is put away together with its parent, which holds its heading.</summary>
    protected static void Fill(UiTrophyList list, TrophyData rewards, TrophyType type)
    {
        List<Trophy> trophies = rewards.Get(type);
        SceneObject section = list.Transform.Parent!.SceneObject;
        section.SetActive(true);
        list.InitTrophyList(trophies);
        section.SetActive(trophies.Count > 0);
    }
}

/// <summary>The money and every kind of equipment that a mission earned.</summary>
public sealed class UiRewardPane : UiHellRewardPane
{
    [Authored] private UiTrophyList mainWeaponList = null!;
    [Authored] private UiTrophyList subWeaponList = null!;
    [Authored] private UiTrophyList escapePodList = null!;

    public override void Init(TrophyData rewards, Inventory playerInventory)
    {
        base.Init(rewards, playerInventory);
        Fill(mainWeaponList, rewards, TrophyType.MainWeapon);
        Fill(subWeaponList, rewards, TrophyType.SubWeapon);
        Fill(escapePodList, rewards, TrophyType.EscapePod);
    }
}
