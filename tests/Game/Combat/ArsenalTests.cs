using Xunit.Abstractions;

namespace Vyr.Tests;

/// <summary>Everything the hero can fight with, used on targets in a running fight.</summary>
public sealed class ArsenalTests(ITestOutputHelper output) : GameTest
{
    private static readonly Vector2 Aim = new(1.8f, 0);

    private static bool IsQuiet => !QelBulletManager.instance.ActiveBullets.Any();

    public static TheoryData<DroneCategory> Drones() => AllBut<DroneCategory>();

    public static TheoryData<ActorSkillType> Blows() => AllBut(ActorSkillType.Evade, ActorSkillType.Block);

    [Fact]
    public void EveryWeaponAtEveryLevelHurtsSpendsAmmunitionAndEnds()
    {
        var range = new FiringRange(Driver);
        foreach (var type in FiringRange.AllWeapons)
        {
            var dealt = Game.WeaponRegistry.EnsureWeapons(type).Select((_, level) => TryOut(range, type, level)).ToList();
            output.WriteLine($"{type}: {string.Join(' ', dealt.Select(damage => $"{damage:0}"))}");
            Assert.NotNull(Game.WeaponDataRegistry.Get(type)?.icon);
        }
    }

    [Fact]
    public void NoWeaponLeavesAnythingBehindWhenTheFightPausesAndItIsDestroyedInMidShot()
    {
        var range = new FiringRange(Driver);
        var target = range.AddTarget(Aim * 2);
        foreach (var type in FiringRange.AllWeapons)
        {
            var weapon = range.Arm(type, Game.WeaponRegistry.EnsureWeapons(type).Count - 1);
            range.Pull(weapon, Aim * 2);
            range.Hold(Aim * 2, 0.1f);
            Stage.Pause(true, true, true);
            StepSeconds(0.3f);
            Stage.Pause(false, true, true);
            Hero.WeaponSystem.Release();
            range.LetGo();

            StepUntil(() => IsQuiet, 15, $"the last bullet of {type}");
            Assert.False(target.IsPaused, $"{type} left its target held.");
            (Hero.Location, target.Location) = (range.Origin, range.Origin + (Aim * 2));
        }
    }

    [Fact]
    public void AFightLeftInMidShotAndPausedHandsNothingOnToTheNext()
    {
        var range = new FiringRange(Driver);
        range.Fire(range.Arm(WeaponType.Rocket, 4), Aim, 0.1f);
        Stage.Pause(true, true, true);

        range = new FiringRange(Driver);
        Assert.True(IsQuiet);
        range.AddTarget(Aim * 2);
        range.Fire(Hero.WeaponSystem.Primary.Current!, Aim * 2, 0.5f);

        Assert.True(range.DamageDealt > 0);
        Assert.Equal(1 + Hero.WeaponSystem.Secondary.EquippedWeaponCount, Scenes.FindAll<PlayerWeapon>().Count);
    }

    [Theory]
    [MemberData(nameof(Blows))]
    public void AMeleeSkillHurtsWhatIsNearAndFinishes(ActorSkillType type)
    {
        var range = new FiringRange(Driver, HeroId.Mantis);
        range.AddTarget(new Vector2(1.4f, 0));
        var skill = range.Learn(type);
        Hero.MoveToDir(Vector2.UnitX);

        Hero.SkillCast();
        Hero.StopMove();
        StepSeconds(1.2f);

        output.WriteLine($"{type}: {range.DamageDealt}");
        Assert.True(range.DamageDealt > 0);
        Assert.Equal((false, true), (skill.IsPlaying, skill.IsCoolDown));
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void ABlockTurnsAShotAsideOnlyInsideItsWindow(float secondsLater, bool isParried)
    {
        var range = new FiringRange(Driver);
        Hero.ToggleEnsureInvincible();
        var (skill, health, parries) = (range.Learn(ActorSkillType.Block), Hero.Health.Current, 0);
        Messages.Listen(MessageNames.SKILL_BLOCK_SUCCESS, _ => parries++);

        Hero.SkillCast();
        StepSeconds(secondsLater);
        var shot = QelObjectPool.CreateOneBullet(Resources.Load<QelBullet>("Bullets/Enemy/Hot/orb"), Hero.Location, 0);
        shot.stats.damage = new Attribute(1, 1);
        StepSeconds(2.5f);

        Assert.Equal(
            (isParried ? 1 : 0, isParried ? health : health - 1, false), (parries, Hero.Health.Current, skill.IsPlaying));
    }

    [Theory]
    [MemberData(nameof(Drones))]
    public void ADroneFiresByItselfAndFollowsTheHero(DroneCategory category)
    {
        var range = new FiringRange(Driver);
        range.AddTarget(new Vector2(2.5f, 0));
        Hero.DroneSystem.PutDrone(category, false);

        StepSeconds(6);
        output.WriteLine($"{category}: {range.DamageDealt / 6:0} a second");
        Hero.Location += new Vector2(-5, 0);
        StepSeconds(0.5f);

        Assert.True(range.DamageDealt > 0);
        Assert.InRange(Hero.DroneSystem.GetDrone(category)!.Transform.Distance(Hero.Transform), 0.3f, 1.5f);
    }

    [Fact]
    public void AFourthDroneMakesTheHeroDropTheOldest()
    {
        _ = new FiringRange(Driver);
        DroneCategory[] given =
            [DroneCategory.LazerDisc, DroneCategory.HotPot, DroneCategory.IceDriver, DroneCategory.MissileControl];

        foreach (var category in given)
            Hero.DroneSystem.PutDrone(category, false);
        StepSeconds(2);

        Assert.Equal(given[1..], Hero.DroneSystem.Drones.Select(drone => drone.category));
        Assert.Equal(given[0], Assert.Single(Scenes.FindAll<DroneItem>()).droneCategory);
    }

    [Theory]
    [InlineData(AirSupportCategory.DeathRay, 400)]
    [InlineData(AirSupportCategory.SceneCustomizeSupport, 260)]
    [InlineData(AirSupportCategory.SupperSupply, 0)]
    public void AnAirSupportStopsTheFightDoesItsWorkAndHandsBackControl(AirSupportCategory category, float damage)
    {
        var range = new FiringRange(Driver);
        range.AddTarget(new Vector2(-7, 3));
        var support = Hero.ReplaceAirSupport(category)!;
        var calls = support.stats.ammo.Current;

        Hero.AirSupport();
        Assert.Equal((true, false), (Stage.IsPaused, App.Input.Enabled));
        StepUntil(() => !Stage.IsPaused, 4);
        StepSeconds(2);

        Assert.Equal((true, calls - 1, damage), (App.Input.Enabled, support.stats.ammo.Current, range.DamageDealt));
        Assert.Equal(damage == 0, Hero.WeaponSystem.Primary.Current!.WeaponLevel == WeaponLevel.Level2);
    }

    [Fact]
    public void ASawHoldsItsVictimOnlyForAsLongAsItFlies()
    {
        var range = new FiringRange(Driver);
        var target = range.AddTarget(new Vector2(2.5f, 0));
        Hero.DroneSystem.PutDrone(DroneCategory.BroilingSawDisc, false);
        StepUntil(() => target.IsPaused, 3);

        QelBulletManager.instance.ExplodeAll(LayerMask.All);

        Assert.False(target.IsPaused);
    }

    private static TheoryData<T> AllBut<T>(params T[] left)
        where T : struct, Enum => [.. Enum.GetValues<T>().Skip(1).Except(left)];

    /// <summary>Returns a primary's damage in a second, or a secondary's in one use, to one target close by.</summary>
    private float TryOut(FiringRange range, WeaponType type, int level)
    {
        const float Seconds = 3;
        var target = range.AddTarget(Aim);
        target.CachedRigidbody!.Frozen = Hero.CachedRigidbody!.Frozen = true;
        var weapon = range.Arm(type, level);
        var rounds = weapon.CurrentAmmo;

        range.Fire(weapon, Aim, Seconds);
        StepUntil(() => IsQuiet && !weapon.IsShooting, 15);

        var (dealt, name) = (range.DamageDealt, $"{type} at level {level + 1}");
        Assert.True(dealt > 0, $"{name} hurt nobody.");
        Assert.True(weapon.infiniteAmmo || weapon.CurrentAmmo < rounds, $"{name} spent nothing.");
        Assert.False(target.IsPaused, $"{name} left its target held.");
        range.Clear();
        return weapon == Hero.WeaponSystem.Primary.GetWeapon(0) ? dealt / Seconds : dealt;
    }
}
