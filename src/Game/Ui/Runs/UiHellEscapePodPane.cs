/*
 * Offers escape pods in a shop list beside the user's inventory. While the pane is open it listens
 * for purchases, and each one redraws both and saves the game.
 */
namespace Vyr;

/// <summary>Sells escape pods before a run.</summary>
public class UiHellEscapePodPane : UiBaseTabPane
{
    [Authored] private UiShopItemList escapePosList = null!;
    [Authored] private UiInventory uiInventory = null!;

    protected override void OnMenuActive(object userData)
    {
        Refresh();
        Messages.Listen(MessageNames.SHOP_PURCHASE_SUCCESS, OnPurchase);
    }

    protected override void OnOutEnd()
    {
        // Pairs with the Listen call in OnMenuActive, so a closed pane no longer reacts to
        // purchases.
        Messages.Unlisten(MessageNames.SHOP_PURCHASE_SUCCESS, OnPurchase);
        escapePosList.Release();
    }

    private void Refresh()
    {
        escapePosList.Init(ShopCategory.EscapePod);
        uiInventory.Init(App.Game.User.inventory);
    }

    private void OnPurchase(Message message)
    {
        Refresh();
        App.Game.SaveGame();
    }
}
