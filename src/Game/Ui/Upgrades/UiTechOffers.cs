/*
 * Draws a single upgrade with its price and sells its next level, as a cell in a weapon's row, an
 * entry in a flat list or a separate detail pane. Binding an upgrade picks one of three states
 * from its level and the player's money, and the state picks the colours. Buying asks for
 * confirmation, runs the purchase transaction and, if that succeeds, celebrates and sends a
 * message. The upgrades panes listen for that message and refill their lists, so its type and data
 * decide which pane reacts.
 */
namespace Vyr;

/// <summary>Offers the next level of one upgrade.</summary>
public abstract class UiTechOffer : UiOffer<TechTreeSubItem>
{
    [Authored] protected Label counter = null!;

    /// <summary>What the next level does.</summary>
    [Authored] protected Label? desc;

    [Authored] private Image? progress;

    [Authored] private Color buyButtonTextNormalColor = Color.White;
    [Authored] private Color buyButtonTextMaxOutColor = Color.White;
    [Authored] private Color buyButtonTextShortageColor = Color.White;
    [Authored] private Color buyButtonImageNormalColor = Color.White;
    [Authored] private Color buyButtonImageMaxOutColor = Color.White;
    [Authored] private Color buyButtonImageShortageColor = Color.White;

    /// <summary>
    /// Set by UpdateViews, which therefore has to run before Conf is read or a purchase is asked
    /// for.
    /// </summary>
    private TechTreeSubItem subItemData = null!;

    public override object Conf => subItemData.conf;

    public override void UpdateViews(TechTreeSubItem item, int index)
    {
        (subItemData, Index) = (item, index);
        icon.Sprite = item.conf.icon;
        desc?.Text = item.conf.FormatTitle();
        // The cast keeps the fraction: level 2 of 5 fills 0.4 of the bar, where a division of
        // whole numbers would give 0 until the last level.
        progress?.FillAmount = (float)item.currentLevel / item.subGroupConf.MaxCount;
        // Completion is tested before money, so a finished upgrade shows as Complete however much
        // or little the player owns.
        var state = item.isMaxOut ? OfferState.Complete
            : App.Game.User.inventory.CanBuy(item.conf.costs) ? OfferState.Affordable
            : OfferState.Shortage;
        ShowOffer(item.conf.costs, state, item.isMaxOut ? "prefightmenu.techtree.maxout" : "prefightmenu.techtree.upgrade");
    }

    public override void OnFocus()
    {
        Messages.Send(MessageNames.ENTER_UI_ELEMENT, this, Conf);
        OnFocusedCallback?.Invoke(Index);
    }

    public override void OnBlur() => Messages.Send(MessageNames.EXIT_UI_ELEMENT, this, Conf);

    protected override void AskToBuy()
    {
        // The view may show another upgrade by the time the player answers.
        var (conf, (message, data)) = (subItemData.conf, SuccessMessage(subItemData.conf));
        UIHelper.ShowConfirm(Localization.Get("techtree.purchase.confirmation"), Buy);

        void Buy()
        {
            // A purchase that the transaction refuses ends here, with neither a celebration nor a
            // message, so no list is refilled.
            if (!TechTreePurchaseTransaction.BuyTechTreeSubItem(conf))
                return;
            Celebrate(conf.FormatTitle(), conf.icon);
            Messages.Send(message, this, data);
        }
    }

    protected abstract (string Type, object Data) SuccessMessage(BaseTechTreeSubItemConf conf);

    /// <summary>
    /// Complete takes the last arm, as would a state added later, so a new state needs its own arm
    /// to get its own colours.
    /// </summary>
    protected override (Color Text, Color Image) ColorsOf(OfferState state) => state switch
    {
        OfferState.Affordable => (buyButtonTextNormalColor, buyButtonImageNormalColor),
        OfferState.Shortage => (buyButtonTextShortageColor, buyButtonImageShortageColor),
        _ => (buyButtonTextMaxOutColor, buyButtonImageMaxOutColor),
    };
}

/// <summary>One upgrade in a weapon's row.</summary>
public class UiTechSubItem : UiTechOffer
{
    [Authored] private Graphic? iconBackImage;
    [Authored] private Color iconBackNormalColor = Color.White;
    [Authored] private Color iconBackMaxOutColor = Color.White;

    private TechTreeItem itemData = null!;

    /// <summary>The cell's name for the click callback, given its row's index.</summary>
    public Action<int>? ClickCallback
    {
        get => OnClickedCallback;
        set => OnClickedCallback = value;
    }

    /// <summary>Hides itself without a sub item. It reports clicks and the focus under its row's index.</summary>
    public void Init(TechTreeItem row, TechTreeSubItem? subItem, int rowIndex = 0)
    {
        // Kept for SuccessMessage, which sends the whole row. It is replaced even when the cell is
        // about to be hidden.
        itemData = row;
        SceneObject.SetActive(subItem != null);
        if (subItem == null)
            return;
        // The row's index is passed on as this cell's own, so all cells of a row report the same
        // number and the list scrolls to the row, not to a cell.
        UpdateViews(subItem, rowIndex);
        // The base class leaves the counter alone; each kind of offer writes its own format after
        // UpdateViews.
        counter.Text = subItem.FormatCount();
        iconBackImage?.Color = subItem.isMaxOut ? iconBackMaxOutColor : iconBackNormalColor;
    }

    /// <summary>
    /// The data is the row and not the upgrade. AskToBuy calls this before the player answers, so a
    /// cell that is bound again meanwhile still reports the row that was bought from.
    /// </summary>
    protected override (string Type, object Data) SuccessMessage(BaseTechTreeSubItemConf conf) =>
        (MessageNames.CATEGORIZED_TECH_TREE_PURCHASE_SUCCESS, itemData);
}

/// <summary>
/// One upgrade shown on its own, outside any list: what it does, its price and a buy button. Its confirmation's buttons read
/// "OK" and "Cancel" in every language.
/// </summary>
public class UiTechSubItemDetail : Component
{
    private const float ToasterSeconds = 2;

    [Authored] private Label desc = null!;
    [Authored] private Control button = null!;
    [Authored] private Label buttonText = null!;
    [Authored] private UiCostPane costsCotainer = null!;
    [Authored] private Color buttonTextNormalColor = Color.White;
    [Authored] private Color buttonTextDisabledColor = Color.White;

    private TechTreeItem itemViewModel = null!;
    private TechTreeSubItem subItemViewModel = null!;

    public void Init(TechTreeSubItem subItem, TechTreeItem row)
    {
        (itemViewModel, subItemViewModel) = (row, subItem);
        desc.Text = subItem.conf.FormatTitle();
        // Both conditions are needed: a finished upgrade stays locked even if its costs could be
        // paid. The text colour below is read back from the result, so the two cannot disagree.
        button.Interactable = !subItem.isMaxOut && App.Game.User.inventory.CanBuy(subItem.conf.costs);
        buttonText.Color = button.Interactable ? buttonTextNormalColor : buttonTextDisabledColor;
        costsCotainer.Init(subItem.conf.costs);
    }

    public void BIND_OnClickBuy()
    {
        // The pane may show another upgrade by the time the player answers.
        var (conf, row) = (subItemViewModel.conf, itemViewModel);
        // Only "OK" carries an action; "Cancel" has none, so nothing is bought or sent.
        UIManager.ShowUiElement("MessageDialog", userData: new UiMessageDialog.MenuParams(
            Localization.Get("techtree.purchase.confirmation"), [new("OK", Buy), new("Cancel", null)]));

        void Buy()
        {
            if (!TechTreePurchaseTransaction.BuyTechTreeSubItem(conf))
                return;
            UIHelper.ShowToasterMessage(conf.FormatTitle(), conf.icon, ToasterSeconds);
            // The same message and kind of data as a cell in a weapon's row sends, so a purchase
            // made here also refills the primary weapon list.
            Messages.Send(MessageNames.CATEGORIZED_TECH_TREE_PURCHASE_SUCCESS, this, row);
        }
    }
}

/// <summary>One upgrade in a flat list, with the name of what it improves.</summary>
public class UiFlatTechItem : UiTechOffer
{
    [Authored] private Label title = null!;

    public override void UpdateViews(TechTreeSubItem item, int index)
    {
        // Runs first because it writes the description, which is then compared with the title and
        // emptied if both would read the same.
        base.UpdateViews(item, index);
        counter.Text = item.FormatDetailedProgress();
        title.Text = item.conf.FormatDetailedTitle();
        if (desc?.Text == title.Text)
            desc.Text = "";
    }

    /// <summary>
    /// Sends the upgrade's configuration itself, because its type is how the panes sharing this
    /// message tell whose purchase it was.
    /// </summary>
    protected override (string Type, object Data) SuccessMessage(BaseTechTreeSubItemConf conf) =>
        (MessageNames.FLAT_TECH_TREE_PURCHASE_SUCCESS, conf);
}
