namespace Vyr;

/// <summary>Whether an offer can be taken.</summary>
public enum OfferState
{
    Affordable,
    Shortage,

    /// <summary>Owned, or upgraded as far as it goes.</summary>
    Complete,
}

/// <summary>
/// An entry with a price and a buy button. The whole entry takes clicks and the focus, also while its button is disabled, so
/// that keys can reach every entry of a list.
/// </summary>
public abstract class UiOffer<TItem> : UiListEntry<TItem>, IPointerClick, ISubmit, IPointerEnter, IPointerExit, IFocusHandler
{
    private const float ToasterSeconds = 2;

    [Authored] protected Image icon = null!;
    [Authored] protected UiCostPane costs = null!;
    [Authored] protected Control buyButton = null!;
    [Authored] protected Label buyButtonText = null!;

    [Authored] private Graphic buyButtonImage = null!;
    [Authored, SoundId] private string purchaseSound = "";
    [Authored, SoundId] private string deniedSound = "";

    /// <summary>What the focus messages carry.</summary>
    public abstract object Conf { get; }

    public override Control? GetSeletable() => buyButton.Interactable ? this.Get<Control>() : null;

    public void Focus() => UiFocus.Current = SceneObject;

    public void OnPointerClick(PointerEvent pointer) => OnSubmit();

    public void OnSubmit()
    {
        if (!buyButton.IsUsable)
        {
            AudioService.PlaySound(deniedSound);
            return;
        }

        AskToBuy();
        OnClickedCallback?.Invoke(Index);
    }

    public void OnPointerEnter(PointerEvent pointer) => Messages.Send(MessageNames.ENTER_UI_ELEMENT, this, Conf);

    public void OnPointerExit(PointerEvent pointer) => Messages.Send(MessageNames.EXIT_UI_ELEMENT, this, Conf);

    public abstract void OnFocus();

    public abstract void OnBlur();

    protected abstract void AskToBuy();

    /// <summary>The buy button's text and image colours in a state.</summary>
    protected abstract (Color Text, Color Image) ColorsOf(OfferState state);

    protected void ShowOffer(Dictionary<InventoryItemType, int> price, OfferState state, [Term] string caption)
    {
        costs.Init(price);
        costs.Show(true);
        buyButton.Interactable = state == OfferState.Affordable;
        buyButtonText.Term = caption;
        (buyButtonText.Color, buyButtonImage.Color) = ColorsOf(state);
    }

    protected void Celebrate(string title, Sprite? picture)
    {
        AudioService.PlaySound(purchaseSound);
        UIHelper.ShowToasterMessage(title, picture, ToasterSeconds);
    }
}
