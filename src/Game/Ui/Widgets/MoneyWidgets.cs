namespace Vyr;

/// <summary>
/// A counter for each currency. The labels below it must stand in the order of <see cref="InventoryItemType"/>.
/// </summary>
public sealed class UiInventory : Component
{
    private List<Label> Texts => field ??= this.GetAllInChildren<Label>(includeInactive: true);

    public void Init(Inventory inventory)
    {
        for (int i = 0; i < Texts.Count; i++)
            Texts[i].Text = inventory.GetItemCount((InventoryItemType)i).ToString();
    }

    public void AddItem(InventoryItem item) => Texts[(int)item.itemType].Text = item.count.ToString();
}

/// <summary>A price tag: a currency's icon and an amount.</summary>
public sealed class UiCost : Component
{
    [Authored] private Image icon = null!;
    [Authored] private Label cost = null!;

    public void Init(Sprite? sprite, string text, Color color)
    {
        icon.Sprite = sprite;
        icon.SetNativeSize();
        cost.Text = text;
        cost.Color = color;
    }

    /// <summary>Hidden, the tag still keeps its place.</summary>
    public void Show(bool visible) => icon.Enabled = cost.Enabled = visible;
}

/// <summary>A price in several currencies, each coloured by whether the player can pay it.</summary>
public sealed class UiCostPane : Component
{
    [Authored] private Color costEnoughColor = Color.White;
    [Authored] private Color costNotEnoughColor = Color.Red;

    private List<UiCost> UiCosts => field ??= this.GetAllInChildren<UiCost>(includeInactive: true);

    public void Init(IEnumerable<KeyValuePair<InventoryItemType, int>> costs)
    {
        int filled = 0;
        foreach (var (currency, amount) in costs.Take(UiCosts.Count))
        {
            var color = App.Game.User.inventory.GetItemCount(currency) < amount ? costNotEnoughColor : costEnoughColor;
            UiCosts[filled++].Init(App.Game.IconRegistry.moneyIcons[currency], amount.ToString(), color);
        }
        for (int i = 0; i < UiCosts.Count; i++)
            UiCosts[i].SceneObject.SetActive(i < filled);
    }

    public void Show(bool visible) => UiCosts.ForEach(tag => tag.Show(visible));
}
