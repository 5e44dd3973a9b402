namespace Vyr;

/// <summary>A selection dialog with a shop list beside it, so that a choice can be bought and equipped in one visit.</summary>
public abstract class ShopSelectionDialog : CommonSelectionDialog
{
    // The confirmation gives the focus back as it closes; the bought choice takes it after that.
    private const int FocusDelayFrames = 3;

    [Authored] private UiShopItemList uiItemList = null!;
    [Authored] private UiInventory inventory = null!;

    protected abstract ShopCategory Category { get; }

    protected abstract List<CommonSelectionDialogItem> CreateCandidateItems();

    protected abstract bool IsSoldAs(CommonSelectionDialogItem item, BaseShopItemConf conf);

    protected override void OnMenuActive(object userData)
    {
        base.OnMenuActive(userData);
        ShowShop();
        Messages.Listen(MessageNames.SHOP_PURCHASE_SUCCESS, RHandler);
    }

    protected override void OnOutEnd()
    {
        base.OnOutEnd();
        uiItemList.Release();
        Messages.Unlisten(MessageNames.SHOP_PURCHASE_SUCCESS, RHandler);
    }

    // Not chained: the direction keys must also lead over to the shop list.
    protected override void InitItem(CommonSelectionDialogItem item, int index, ref Control? prev) => Adopt(item, index);

    private void ShowShop()
    {
        inventory.Init(App.Game.User.inventory);
        uiItemList.Init(Category);
    }

    private void RHandler(Message message)
    {
        ShowShop();
        var items = menuParams!.items = CreateCandidateItems();
        InitGrid(menuParams);
        if (message.Data is ShopItem bought && items.FindIndex(item => IsSoldAs(item, bought.conf)) is >= 0 and var index)
            CoHelper.NextFrames(() => FocusOnItem(index), FocusDelayFrames);
    }
}

/// <summary>Chooses and sells drones.</summary>
public class DroneSelectionDialog : ShopSelectionDialog
{
    [Authored] private UiBuddyStatsIcon itemTemplate = null!;

    /// <summary>The drone of the slot being changed.</summary>
    private DroneCategory selectedDroneType;

    protected override ShopCategory Category => ShopCategory.Drone;

    protected override void OnMenuActive(object userData)
    {
        selectedDroneType = ((DroneMenuParams)userData).droneType;
        base.OnMenuActive(userData);
    }

    protected override List<CommonSelectionDialogItem> CreateCandidateItems() =>
        UiDroneList.CreateCandidateItems(selectedDroneType, itemTemplate);

    protected override bool IsSoldAs(CommonSelectionDialogItem item, BaseShopItemConf conf) =>
        conf is DroneShopItemConf drone && ((UiBuddyStatsIcon)item).Data.category == drone.category;

    /// <summary>Adds the drone of the slot being changed.</summary>
    public class DroneMenuParams : MenuParams
    {
        public DroneCategory droneType;
    }
}

/// <summary>Chooses and sells escape pods.</summary>
public class EscapePodPurchaseDialog : ShopSelectionDialog
{
    [Authored] private UiEscapePodStatsIcon itemTemplate = null!;

    protected override ShopCategory Category => ShopCategory.EscapePod;

    protected override List<CommonSelectionDialogItem> CreateCandidateItems() =>
        UiEscapePod.CreateCandidateItems(((EscapePodMenuParams)menuParams!).selectedEscapePod, itemTemplate);

    protected override bool IsSoldAs(CommonSelectionDialogItem item, BaseShopItemConf conf) =>
        conf is EscapeShopItemConf pod && ((UiEscapePodStatsIcon)item).Data.heroId == pod.escapePodHeroId;

    /// <summary>Adds the pod that is equipped.</summary>
    public class EscapePodMenuParams : MenuParams
    {
        public HeroId selectedEscapePod;
    }
}
