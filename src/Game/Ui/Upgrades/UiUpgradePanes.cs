/*
 * Provides the tabs of the upgrades menu, each tying one list and one category to the purchase
 * message that concerns it. The menu calls Init to start listening and Release to stop, and a pane
 * also refreshes when it becomes active. When a purchase message arrives, the pane checks that the
 * purchase is its own, refills its list and money bar, and then raises Purchased so that the menu
 * can update its own display.
 */
namespace Vyr;

/// <summary>A tab of the upgrades menu: a list and a money bar, both filled again after a purchase of its kind.</summary>
public abstract class UiUpgradesPane : UiBaseTabPane
{
    [Authored] private UiRewardMoney uiInventory = null!;

    public event Action? Purchased;

    protected abstract string PurchaseMessage { get; }

    public void Init() => Messages.Listen(PurchaseMessage, OnPurchase);

    /// <summary>
    /// Must be given the same message and handler as Init, otherwise the pane would go on refilling
    /// itself after the menu has closed.
    /// </summary>
    public virtual void Release() => Messages.Unlisten(PurchaseMessage, OnPurchase);

    public void Refresh()
    {
        FillList();
        uiInventory.Init(App.Game.User.inventory);
    }

    protected abstract void FillList();

    /// <summary>
    /// Accepts everything by default, which suits a pane that has its message to itself. Panes that
    /// share one must narrow it by the data's type.
    /// </summary>
    protected virtual bool IsOwnPurchase(object? data) => true;

    protected override void OnMenuActive(object userData) => Refresh();

    private void OnPurchase(Message message)
    {
        if (!IsOwnPurchase(message.Data))
            return;
        Refresh();
        Purchased?.Invoke();
    }
}

/// <summary>Sells the levels of primary weapons.</summary>
public class UiMainWeapon : UiUpgradesPane
{
    [Authored] private UiTectItemList itemList = null!;

    protected override string PurchaseMessage => MessageNames.CATEGORIZED_TECH_TREE_PURCHASE_SUCCESS;

    protected override void FillList() => itemList.Init(TechTreeCategory.PrimaryWeapon);
}

/// <summary>Sells the levels of secondary weapons.</summary>
public class UiSecondaryWeapon : UiUpgradesPane
{
    [Authored] private UiFlatTectItemList itemList = null!;

    protected override string PurchaseMessage => MessageNames.FLAT_TECH_TREE_PURCHASE_SUCCESS;

    protected override void FillList() => itemList.Init(TechTreeCategory.SecondaryWeapon);

    /// <summary>
    /// The flat purchase message also reports player upgrades. Those carry a
    /// PlayerUpgradeSubItemConf, so they refill the other flat pane and are ignored here.
    /// </summary>
    protected override bool IsOwnPurchase(object? data) => data is WeaponTechTreeSubItemConf;
}

/// <summary>Sells the player's upgrades.</summary>
public class UiUpgrade : UiUpgradesPane
{
    [Authored] private UiFlatTectItemList flatUiItemList = null!;

    protected override string PurchaseMessage => MessageNames.FLAT_TECH_TREE_PURCHASE_SUCCESS;

    protected override void FillList() => flatUiItemList.Init(TechTreeCategory.Others);

    protected override bool IsOwnPurchase(object? data) => data is PlayerUpgradeSubItemConf;
}

/// <summary>Sells one currency for another.</summary>
public class UiExchange : UiUpgradesPane
{
    [Authored] private UiShopItemList uiItemList = null!;

    protected override string PurchaseMessage => MessageNames.SHOP_PURCHASE_SUCCESS;

    public override void Release()
    {
        // The shop list needs its own release, so an override that left out the base call would
        // keep the pane listening.
        uiItemList.Release();
        base.Release();
    }

    protected override void FillList() => uiItemList.Init(ShopCategory.Exchange);
}
