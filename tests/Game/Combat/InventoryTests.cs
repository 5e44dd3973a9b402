/*
 * Plays a fight with a hero and checks what the primary and secondary weapon rows hold after
 * pickups, shots, power-ups and discharges. Pickups are placed on the hero and the game is stepped
 * until they are taken, while FiringRange arms the hero and fires a weapon for a given time.
 * Setting a weapon to one round makes it run dry at the next shot. References taken before a
 * change let a test tell a weapon that was kept from one that was replaced.
 */
namespace Vyr.Tests;

/// <summary>The hero's weapons in a running fight.</summary>
public sealed class InventoryTests : GameTest
{
    private static readonly Vector2 Right = Vector2.UnitX;
    private readonly FiringRange range;

    public InventoryTests() => range = new FiringRange(Driver);

    private static PlayerMainWeaponInventory Primary => Hero.WeaponSystem.Primary;

    private static SecondWeaponInventory Secondary => Hero.WeaponSystem.Secondary;

    /// <summary>
    /// Empty slots stay in the list as null, so a comparison covers the place of each weapon as
    /// well as its type.
    /// </summary>
    private static WeaponType?[] Held => [.. Primary.Weapons.Select(weapon => weapon?.weaponType)];

    [Fact]
    public void AHeroPicksUpSwitchesPowersUpRunsDryAndFallsBack()
    {
        PickUp("Items/Ammo/ShotGun");
        Hero.NextPrimaryWeapon(true);
        Assert.Equal((WeaponType.ShotGun, 28, true),
            (Primary.Current!.weaponType, Primary.Current.CurrentAmmo, Primary.Current.consumable));

        range.Fire(Primary.Current, Right, 0.7f);
        PickUp("Items/PowerUp");
        var shotgun = Primary.Current;
        Assert.Equal((WeaponLevel.Level2, 26, true), (shotgun.WeaponLevel, shotgun.CurrentAmmo, shotgun.consumable));

        // The consumable shotgun leaves its slot when it runs dry, and the hero falls back to slot
        // 0. The shotgun picked up afterwards is at Level2 again, so the level outlives the weapon
        // object.
        shotgun.SetRounds(1);
        range.Fire(shotgun, Right, 1.6f);
        Assert.Equal([WeaponType.JeepMachineGun, null, null], Held);
        Assert.Equal((0, false), (Primary.CurrentIndex, shotgun.Exists()));

        PickUp("Items/Ammo/ShotGun");
        Assert.Equal(WeaponLevel.Level2, Primary.GetWeapon(1)!.WeaponLevel);
    }

    /// <summary>
    /// The dry shotgun keeps its place, but Current is null until a refill. The pickup's 28 rounds
    /// make the same object usable again, and one shot leaves 27.
    /// </summary>
    [Fact]
    public void AHeroWhoseEveryPrimaryIsDryCanFireAgainAfterARefill()
    {
        var shotgun = range.Arm(WeaponType.ShotGun);
        shotgun.SetRounds(1);
        range.Fire(shotgun, Right, 0.6f);
        Assert.Equal(
            (null, false, false, null), (Primary.Current, Primary.CanPowerUp(), Primary.CanDischarge(), Primary.PowerUp()));

        PickUp("Items/Ammo/ShotGun");
        range.Fire(shotgun, Right, 0.1f);

        Assert.Equal((shotgun, 27), (Primary.Current, shotgun.CurrentAmmo));
    }

    [Fact]
    public void AFullChargeSwapsInTheMaxedOutWeaponUntilItHasDrained()
    {
        var own = Primary.Current;
        // The rocket gives the hero a second weapon to switch to, so it is the discharge that
        // makes Next return false.
        PickUp("Items/Ammo/Rocket");
        Hero.AddCharge(100);
        Hero.Discharge(true);
        Assert.Equal((WeaponLevel.MaxOut, false), (Primary.Current!.WeaponLevel, Primary.Next(true)));

        StepUntil(() => !Primary.IsInDischarge, 10);

        Assert.Same(own, Primary.Current);
    }

    /// <summary>
    /// An ammo attribute of 40 plus 50 per cent has a maximum of 60. The 40 added to the maxed-out
    /// weapon must not come back with its 30 rounds.
    /// </summary>
    [Fact]
    public void ADischargeHandsBackOnlyTheRoundsLeftAndAPowerUpMeanwhileKeepsTheWeaponConsumable()
    {
        var shotgun = range.Arm(WeaponType.ShotGun);
        shotgun.consumable = true;
        shotgun.stats.ammo.Set(new Attribute(17, 40, 50));
        var maxedOut = Primary.Discharge()!;
        maxedOut.stats.AddAmmo(new Attribute(0, 40));
        maxedOut.SetRounds(30);
        Primary.StopDischarge();
        Assert.Equal((30, 60), (shotgun.CurrentAmmo, shotgun.stats.ammo.Max));

        Primary.Discharge();
        Primary.PowerUp();
        Primary.StopDischarge();

        Assert.Equal((WeaponLevel.Level2, true, 30),
            (Primary.Current!.WeaponLevel, Primary.Current.consumable, Primary.Current.CurrentAmmo));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMaxedOutWeaponThatRunsDryDoesNotStay(bool consumable)
    {
        var shotgun = range.Arm(WeaponType.ShotGun);
        shotgun.consumable = consumable;
        shotgun.SetRounds(1);
        var maxedOut = Primary.Discharge()!;

        range.Fire(maxedOut, Right, 1.6f);

        Assert.Equal(consumable ? null : shotgun, Primary.GetWeapon(0));
        Assert.Equal(
            (false, false, !consumable, 0), (Primary.IsInDischarge, maxedOut.Exists(), shotgun.Exists(), shotgun.CurrentAmmo));
    }

    /// <summary>
    /// In no row is the weapon in hand the one that drops, and the machine gun in slot 0 stays even
    /// when another is in use. The dropped weapon becomes a pickup that still carries its 7 rounds.
    /// </summary>
    [Theory]
    [InlineData(0, WeaponType.ShotGun, WeaponType.Rocket, WeaponType.WingGun)]
    [InlineData(1, WeaponType.Rocket, WeaponType.ShotGun, WeaponType.WingGun)]
    [InlineData(2, WeaponType.ShotGun, WeaponType.WingGun, WeaponType.Rocket)]
    [InlineData(3, WeaponType.ShotGun, WeaponType.WingGun, WeaponType.Rocket)]
    public void AFullInventoryDropsAWeaponThatIsNotInUse(int current, WeaponType dropped, WeaponType second, WeaponType third)
    {
        Primary.AddSlot(1);
        foreach (var type in new[] { WeaponType.ShotGun, WeaponType.Rocket, WeaponType.HeavyMachineGun })
            Hero.WeaponSystem.AddPrimaryConsumableWeaopn(type, 7, 0);
        Primary.SwitchTo(current);

        Hero.WeaponSystem.AddPrimaryConsumableWeaopn(WeaponType.WingGun, 7, 0);
        StepSeconds(2);

        Assert.Equal([WeaponType.JeepMachineGun, second, third, WeaponType.HeavyMachineGun], Held);
        var pickup = Assert.Single(Scenes.FindAll<Ammo>());
        Assert.Equal((dropped, 7, true), (pickup.weaponType, pickup.ammo, pickup.canPick));
    }

    [Fact]
    public void ASecondaryThatRunsDryLeavesAPackedRow()
    {
        Secondary.Release();
        PickUp("Items/Ammo/CationCannon");
        PickUp("Items/Ammo/OShot");
        var events = new List<string>();
        Secondary.WeaponFired += slot => events.Add($"fired {slot}");
        Secondary.WeaponOutOfAmmo += slot => events.Add($"dry {slot}");
        // GetWeapon is read inside the handler, so the entry shows that the row has already closed
        // up when the event is raised.
        Secondary.Repacked += () => events.Add($"repacked to {Secondary.GetWeapon(0)?.weaponType}");

        range.Fire(Secondary.GetWeapon(0)!, Right, 0.1f);
        PickUp("Items/AnyAmmo");

        Assert.Equal(["fired 0", "dry 0", "repacked to OShot"], events);
        Assert.Equal((1, 4), (Secondary.EquippedWeaponCount, Secondary.GetWeapon(0)!.CurrentAmmo));
        Assert.Contains(WeaponType.CationCannon, Stage.CollectedWeapons);
    }

    private void PickUp(string path)
    {
        var item = Resources.Load<StageItem>(path).Instantiate(Hero.Location);
        StepUntil(() => !item.Exists(), 2);
    }
}
