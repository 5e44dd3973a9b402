/*
 * Shows a shop item as locked, too dear, for sale or owned, and carries out its purchase.
 * UpdateViews stores the item and derives an OfferState, which the base class turns into the
 * button's state, caption and colours through ColorsOf. A click on a usable button leads to
 * AskToBuy and, once confirmed, to Buy, which announces success by message instead of redrawing
 * the entry. The exchange entry adds an amount and leaves the rest to its base.
 */
namespace Vyr;

/// <summary>One entry of a shop list.</summary>
public class UiShopItem : UiOffer<ShopItem>
{
    [Authored] private Label title = null!;
    [Authored] private SceneObject? newMark;
    [Authored] private SceneObject? lockedMark;

    /// <summary>How far a locked entry's title moves down to the entry's middle, as no price stands under it.</summary>
    [Authored] private float lockedTitleDrop;

    [Authored] private Color buttonTextNormalColor = Color.White;
    [Authored] private Color buttonTextDisabledColor = Color.White;
    [Authored] private Color buttonTextOwnedColor = Color.White;
    [Authored] private Color buttonImageNormalColor = Color.White;
    [Authored] private Color buttonImageDisabledColor = Color.White;
    [Authored] private Color buttonImageOwnedColor = Color.White;

    private ShopItem viewData = null!;
    /// <summary>
    /// The title's unlocked position, taken at the first placement and null until then.
    /// </summary>
    private Vector2? titleAt;

    public override object Conf => viewData.conf;

    public override void UpdateViews(ShopItem item, int index)
    {
        (viewData, Index) = (item, index);
        // A locked item without a locked title shows its normal name.
        title.Text = item.unlocked || item.lockedTitle.Length == 0 ? item.conf.ToString() : item.lockedTitle;
        PlaceTitle(item.unlocked);
        icon.Sprite = item.unlocked ? item.conf.icon : null;
        // Owned is tested first, so the purse doesn't matter for an owned item. A locked item ends
        // as Shortage even when the player could pay, which keeps its button disabled.
        var state = item.owned ? OfferState.Complete
            : item.unlocked && App.Game.User.inventory.CanBuy(item.conf.costs) ? OfferState.Affordable
            : OfferState.Shortage;
        ShowOffer(item.conf.costs, state, item.owned ? "prefightmenu.techtree.owned" : "prefightmenu.techtree.buy");
        // Must follow ShowOffer, which turns the costs on for every state.
        costs.Show(item.unlocked);
        buyButton.SceneObject.SetActive(item.unlocked);
        lockedMark?.SetActive(!item.unlocked);
        UpdateNewMark();
    }

    /// <summary>
    /// Only an unlocked drone can carry the mark. Before the first UpdateViews there is no item,
    /// the pattern fails and the mark is hidden.
    /// </summary>
    public void UpdateNewMark() => newMark?.SetActive(
        viewData is { unlocked: true, conf: DroneShopItemConf drone }
            && App.Game.MentorSystem.NeedShowPos(MentorPosType.NewDrone, drone.category));

    public override void OnFocus()
    {
        // An entry that can't be bought may hold the focus, but doesn't report it, so the list
        // doesn't scroll after it.
        if (buyButton.Interactable)
            OnFocusedCallback?.Invoke(Index);
    }

    public override void OnBlur()
    {
    }

    protected override void AskToBuy()
    {
        // The view may show another item by the time the player answers.
        var item = viewData;
        UIHelper.ShowConfirm(Localization.Format("shop.purchase.confirmation", item.conf), () => Buy(item));
    }

    protected override (Color Text, Color Image) ColorsOf(OfferState state) => state switch
    {
        OfferState.Affordable => (buttonTextNormalColor, buttonImageNormalColor),
        OfferState.Shortage => (buttonTextDisabledColor, buttonImageDisabledColor),
        _ => (buttonTextOwnedColor, buttonImageOwnedColor),
    };

    private void Buy(ShopItem item)
    {
        // A purchase that returns false ends without sound, toast or message.
        if (!ShopPurchaseTransaction.BuyShopItem(item.conf))
            return;
        Celebrate(item.conf.ToString(), item.conf.icon);
        Messages.Send(MessageNames.SHOP_PURCHASE_SUCCESS, this, item);
    }

    private void PlaceTitle(bool unlocked)
    {
        var rect = UiRect.Of(title.SceneObject);
        // Entries are reused, so each placement starts from the first position and drops don't add
        // up. With a height of 40 and a drop of 12, a locked title stands at 28 each time and an
        // unlocked one at 40 again.
        titleAt ??= rect.AnchoredPosition;
        rect.AnchoredPosition = titleAt.Value - new Vector2(0, unlocked ? 0 : lockedTitleDrop);
    }
}

/// <summary>A shop entry that also shows how much money it gives.</summary>
public class UiExchangeShopItem : UiShopItem
{
    [Authored] private Label count = null!;

    private ExchangeItemConf exchangeConf = null!;

    public override void UpdateViews(ShopItem item, int index)
    {
        // The cast throws for an item of another kind, so this entry belongs only in lists of
        // exchange items.
        exchangeConf = (ExchangeItemConf)item.conf;
        count.Text = exchangeConf.count.ToString();
        base.UpdateViews(item, index);
    }
}
