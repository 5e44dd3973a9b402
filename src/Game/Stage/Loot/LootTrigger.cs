namespace Vyr;

/// <summary>Rolls its object's loot table each time it is enabled.</summary>
public sealed class LootTrigger : Component
{
    protected override void WhenEnabled() => this.Get<LootTable>()?.DropItems(null);
}
