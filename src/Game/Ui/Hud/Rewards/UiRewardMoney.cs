/*
 * Draws an inventory's currency amounts as text, at rest or counting up. Init must set the
 * starting amounts before AnimateTo runs from them to a second inventory; both write through Show.
 */
namespace Vyr;

/// <summary>Four counters, one for each currency in order, that can count up to a larger purse.</summary>
public sealed class UiRewardMoney : Component
{
    private const float ANI_TIME = 1.5f;

    private Inventory inventory = new();

    /// <summary>What the count-up runs to.</summary>
    private Inventory newInventory = new();

    private List<UiTrophyItem> Items => field ??= this.GetAllInChildren<UiTrophyItem>(includeInactive: true);

    public void Init(Inventory shown)
    {
        Transform.StopTweens();
        // Remains the start of the count: AnimateTo leaves it as it is, so a second call counts
        // from the same amounts again.
        inventory = shown.Clone();
        Show(inventory, 1);
    }

    public void AnimateTo(Inventory otherInventory)
    {
        newInventory = otherInventory;
        Transform.StopTweens();
        Transform.TweenProgress(ANI_TIME, progress => Show(newInventory, progress)).Eased(Ease.Linear).InRealTime();
    }

    private void Show(Inventory target, float progress)
    {
        for (int i = 0; i < Items.Count; i++)
        {
            int from = inventory.GetItemCount((InventoryItemType)i);
            // From 100 to 250 at progress 0.5 this shows 100 + 75 = 175; the cast drops fractions.
            Items[i].Caption = $"{from + (int)((target.GetItemCount((InventoryItemType)i) - from) * progress)}";
        }
    }
}
