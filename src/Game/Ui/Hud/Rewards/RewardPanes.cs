namespace Vyr;

/// <summary>The money and the drones that a fight earned. Its window grows to take the lists that have entries.</summary>
public class UiHellRewardPane : Component
{
    /// <summary>A list with more entries than this scrolls.</summary>
    private const int EntriesInView = 2;

    public UiRewardMoney money = null!;

    [Authored] private UiTrophyList droneList = null!;
    [Authored] private UiRect window = null!;

    /// <summary>The row of sections, each of which holds one list and its heading.</summary>
    [Authored] private UiRect finds = null!;
    [Authored] private float entryWidth = 112;
    [Authored] private Vector2 findsMargin = new(96, 10);

    private Vector2? bareSize;

    protected virtual (TrophyType Type, UiTrophyList List)[] Lists => [(TrophyType.Drone, droneList)];

    public void Init(TrophyData rewards, Inventory playerInventory)
    {
        money.Init(playerInventory);
        finds.SceneObject.SetActive(true);
        float width = 0;
        foreach ((TrophyType type, UiTrophyList list) in Lists)
        {
            width += Fill(list, rewards.Get(type));
        }

        finds.SceneObject.SetActive(width > 0);
        Vector2 bare = bareSize ??= window.Size;
        window.Size = width > 0 ? new Vector2(MathF.Max(bare.X, width + findsMargin.X), bare.Y + finds.Height + findsMargin.Y) : bare;
    }

    private float Fill(UiTrophyList list, List<Trophy> trophies)
    {
        UiRect section = list.Transform.Parent!.Require<UiRect>();
        section.SceneObject.SetActive(trophies.Count > 0);
        section.Size = section.Size with { X = Math.Min(trophies.Count, EntriesInView) * entryWidth };
        if (trophies.Count > 0)
        {
            list.InitTrophyList(trophies);
        }

        return section.Width;
    }
}

/// <summary>The money and every kind of equipment that a mission earned.</summary>
public sealed class UiRewardPane : UiHellRewardPane
{
    [Authored] private UiTrophyList mainWeaponList = null!;
    [Authored] private UiTrophyList subWeaponList = null!;
    [Authored] private UiTrophyList escapePodList = null!;

    protected override (TrophyType Type, UiTrophyList List)[] Lists =>
    [
        (TrophyType.MainWeapon, mainWeaponList),
        (TrophyType.SubWeapon, subWeaponList),
        (TrophyType.EscapePod, escapePodList),
        .. base.Lists,
    ];
}
