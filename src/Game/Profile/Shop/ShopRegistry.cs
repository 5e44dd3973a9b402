/*
 * Lists shop entries by kind; WhenCopied raises any pod entry at or below BasicEscapePod to
 * TinyPod before it sells.
 */
namespace Vyr;

/// <summary>Everything on sale apart from tech-tree levels.</summary>
public class ShopRegistry : Asset
{
    public List<BaseShopItemConf> consumables = [];
    public List<DroneShopItemConf> drones = [];
    public List<EscapeShopItemConf> escapePods = [];
    public List<ExchangeItemConf> exchanges = [];

    protected override void WhenCopied() => escapePods.ForEach(pod => pod.UpdateHeroId());
}
