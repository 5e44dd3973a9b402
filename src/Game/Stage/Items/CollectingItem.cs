/*
 * Adds its count to the stage's inventory when picked up, while the base class counts the coin
 * against the drop cap for its item type.
 */
namespace Vyr;

/// <summary>A coin, which goes into the fight's purse.</summary>
public sealed class CollectingItem : CappedItem
{
    public InventoryItemType itemType;
    public int count;

    protected override DropKind? Kind => StageDropCap.KindOf(itemType);

    public override bool CanPlayerPick(StageHero hero) => true;

    public override void OnPlayerPick(StageHero hero) => hero.Stage.Inventory.AddItem(itemType, count);

    public override Sprite? GetIcon() => App.Game.IconRegistry.moneyIcons[itemType];

    public override string GetText() => $"{count}";
}
