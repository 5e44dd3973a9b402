/*
 * Checks how items come into being and what picking them up does: loot from crates and tables,
 * potions, coins, ammunition, extra lives and capsules. Most tests go through Collect, which
 * places an item on the hero and waits until it is gone. The results are read from the hero's
 * stats and weapons or from the stage's inventory, which carries over between pickups within one
 * test.
 */
namespace Vyr.Tests;

public sealed class PickupTests : FieldTest
{
    private static int Money(InventoryItemType coin) => Stage.Inventory.GetItemCount(coin);

    [Fact]
    public void ACrateThatIsShotThrowsOutAStrongboxThatScattersLootThatIsPulledInAndCounted()
    {
        var crate = Put("Props/Crate/Steel", 1.5f);
        PointAt(4, 0);
        Input.Set(MouseButton.Left, true);
        StepUntil(() => !crate.Exists(), 5);
        Input.Set(MouseButton.Left, false);
        var box = Assert.Single(Scenes.FindAll<DropEffect>());
        // No loot may lie about yet: it has to come from the box, not from the crate.
        Assert.Empty(Scenes.FindAll<CollectingItem>());

        StepUntil(() => !box.Exists(), 3);
        var coins = Scenes.FindAll<CollectingItem>();
        // The worth is summed before the coins are pulled in. The same list then shows that each
        // of them is gone, and the inventory must hold exactly that sum.
        var worth = coins.Sum(coin => coin.count);
        Assert.InRange(coins.Count, 6, 8);

        StepSeconds(4);
        Assert.DoesNotContain(coins, coin => coin.Exists());
        Assert.Equal(worth, Stage.Inventory.items.Sum(item => item.count));
    }

    [Fact]
    public void WhatIsOfNoUseStaysOrIsCashedIn()
    {
        var potion = Put("Items/Potions/Small", 2.5f);
        // At full health the potion stays, although it is within reach: the same potion is taken
        // as soon as health is missing, and gives back one of the two points.
        StepSeconds(2);
        Assert.True(potion.Exists());

        Hero.Stats.health.Add(-2);
        StepSeconds(2);
        Assert.False(potion.Exists());
        Assert.Equal(Hero.Stats.health.Max - 1, Hero.Stats.health.Current);

        // Powers the weapon up until it takes no more. No silver may have been paid by then, and
        // the next power-up is worth 3.
        while (Hero.WeaponSystem.Primary.CanPowerUp())
            Collect("Items/PowerUp");
        Assert.Equal((WeaponLevel.Level4, 0), (Hero.WeaponSystem.Primary.Current!.WeaponLevel, Money(InventoryItemType.SilverCoin)));
        Collect("Items/PowerUp");
        Assert.Equal(3, Money(InventoryItemType.SilverCoin));
    }

    [Fact]
    public void ACapCountsWhatWasCreatedEvenAfterItIsPicked()
    {
        Stage.World.Config.dropCap.maxGoldCoin = 1;
        var policy = Resources.Load<DropPolicy>("Items/Drops/Gold");
        Collect("Items/Coins/Gold");
        // The one gold coin allowed was placed by Collect and is already picked up, yet it still
        // uses up the cap, so the policy falls back to silver.
        Assert.Equal(InventoryItemType.SilverCoin, policy.Drop()!.Require<CollectingItem>().itemType);
    }

    [Fact]
    public void ARefillDropsAmmunitionOnlyForTheWeaponsThatTheHeroCarriesOrHasUnlocked()
    {
        var policy = Resources.Load<DropPolicy>("Items/Refill");
        // The drop is random, so forty draws are taken to give an unfit kind the chance to show
        // up.
        var kinds = Enumerable.Range(0, 40).Select(_ => policy.Drop()!.Require<Ammo>().weaponType).ToList();

        bool IsOfUse(WeaponType kind) => Hero.WeaponSystem.GetWeaponByType(kind) is not null
            || (App.Game.WeaponDataRegistry.GetInventoryType(kind) == WeaponInventoryType.Secondary
                && App.Game.User.HasWeaponUnlocked(kind));
        Assert.All(kinds, kind => Assert.True(IsOfUse(kind), $"{kind}"));
        // At least one draw must suit a weapon in hand, so unlocked ones alone do not satisfy the
        // test.
        Assert.Contains(kinds, kind => Hero.WeaponSystem.GetWeaponByType(kind) is not null);
    }

    [Fact]
    public void APodIsLuckierWithLootAndAnExtraLifeGivesItsVehicleBack()
    {
        var table = new SceneObject("Table").Add<LootTable>();
        (table.minItemsToDrop, table.maxItemsToDrop, table.noDropChance) = (100, 100, 100);
        table.loot.Add(new LootTable.DropItem { item = Resources.Load<SceneObject>("Items/Coins/Copper") });
        table.DropItems(null);
        Assert.Empty(Scenes.FindAll<CollectingItem>());

        Kill(Hero);
        Step(3);
        table.DropItems(null);
        // With a no-drop chance of 100 the vehicle got nothing. The pod gets about half of the 100
        // tries, with a wide margin for luck.
        Assert.InRange(Scenes.FindAll<CollectingItem>().Count, 35, 65);

        Collect("Items/OneUp");
        Assert.Equal(HeroId.Jeep, Hero.heroId);
        var reborn = Hero;
        StepSeconds(21);
        // The vehicle must be the same object 21 seconds later, so the extra life does not run out
        // or get replaced.
        Assert.Same(reborn, Hero);
    }

    [Fact]
    public void CapsulesSwapTheSkillAndTheHeroAndUnlockAPod()
    {
        Collect("Items/Skill/MetalDash");
        Assert.Equal(ActorSkillType.MetalDash, Hero.MeleeSkillInventory.Current!.skillType);

        Collect("Items/Pod/RocketPod");
        Assert.Equal([HeroId.RocketPod], Stage.CollectedEscapePods);

        Collect("Items/Hero/Devil");
        Assert.Equal((HeroId.Devil, HeroId.Devil), (Hero.heroId, Stage.GetHeroId()));
        Assert.Equal(WeaponType.DarkNeedle, Hero.WeaponSystem.Primary.Current!.weaponType);
    }

    /// <summary>
    /// Turning the bounce off and the body on makes the item collectable at once. The three steps
    /// after it vanishes give effects such as a change of hero time to take hold.
    /// </summary>
    private void Collect(string path)
    {
        var item = Put(path, 0);
        item.Require<BouncingBehaviour>().Enabled = false;
        item.Require<Body>().Simulated = true;
        StepUntil(() => !item.Exists(), 3);
        Step(3);
    }
}
