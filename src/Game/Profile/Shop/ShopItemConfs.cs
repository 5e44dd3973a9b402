namespace Vyr;

/// <summary>Treats each kind of shop entry.</summary>
public interface IShopItemConfVisitor
{
    void VisitHealthPotionShopItemConf(HealthPotionShopItemConf conf);

    void VisitManaPotionShopItemConf(ManaPotionShopItemConf conf);

    void VisitDroneShopItemConf(DroneShopItemConf conf);

    void VisitEscapePodShopItemConf(EscapeShopItemConf conf);

    void VisitExchangeConfItem(ExchangeItemConf conf);
}

/// <summary>Something on sale, with its price.</summary>
public abstract class BaseShopItemConf
{
    public Sprite? icon;

    /// <summary>Shown when <see cref="textKey"/> has no translation.</summary>
    public string text = "";

    [Term] public string textKey = "";
    public float textKeyArg;
    public Dictionary<InventoryItemType, int> costs = [];

    public override string ToString() =>
        Localization.Format(textKey, textKeyArg) is { Length: > 0 } translated ? translated : text;

    public abstract void Accept(IShopItemConfVisitor visitor);
}

/// <summary>Heals the selected hero.</summary>
public class HealthPotionShopItemConf : BaseShopItemConf
{
    public int hp;

    public override string ToString() => $"Add {hp} HP";

    public override void Accept(IShopItemConfVisitor visitor) => visitor.VisitHealthPotionShopItemConf(this);
}

/// <summary>Restores mana, which no hero has.</summary>
public class ManaPotionShopItemConf : BaseShopItemConf
{
    public int mp;

    public override void Accept(IShopItemConfVisitor visitor) => visitor.VisitManaPotionShopItemConf(this);
}

/// <summary>A drone.</summary>
public class DroneShopItemConf : BaseShopItemConf
{
    public DroneCategory category;

    public override void Accept(IShopItemConfVisitor visitor) => visitor.VisitDroneShopItemConf(this);
}

/// <summary>An escape pod.</summary>
public class EscapeShopItemConf : BaseShopItemConf
{
    public HeroId escapePodHeroId;

    /// <summary>The basic pod is free, so the cheapest one for sale takes its place.</summary>
    public void UpdateHeroId()
    {
        if (escapePodHeroId <= HeroId.BasicEscapePod)
            escapePodHeroId = HeroId.TinyPod;
    }

    public override void Accept(IShopItemConfVisitor visitor) => visitor.VisitEscapePodShopItemConf(this);
}

/// <summary>An amount of one currency, paid for in others.</summary>
public class ExchangeItemConf : BaseShopItemConf
{
    public InventoryItemType moneyType;
    public int count;

    public override void Accept(IShopItemConfVisitor visitor) => visitor.VisitExchangeConfItem(this);
}
