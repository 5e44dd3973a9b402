/*
 * Puts the hero on a firing range and checks melee skills, block, evade, drones and air supports
 * by their visible results: damage, health, position, pause and input state. Most tests share one
 * path: build a FiringRange on the inherited Driver, add targets or learn a skill, trigger it
 * through Hero, step the game, then assert. Nothing moves between steps, so an assertion right
 * after a call checks its immediate effect. AllBut feeds enum members to the theories, so a new
 * member gets tested without a change here.
 */
using Xunit.Abstractions;

namespace Vyr.Tests;

/// <summary>The hero's melee skills, drones and air supports, used on targets in a running fight.</summary>
public sealed class SkillsDronesAndAirSupportTests(ITestOutputHelper output) : GameTest
{
    public static TheoryData<DroneCategory> Drones() => AllBut<DroneCategory>();

    /// <summary>
    /// Evade and Block are left out because they deal no blow; each has a test of its own below.
    /// </summary>
    public static TheoryData<ActorSkillType> Blows() => AllBut(ActorSkillType.Evade, ActorSkillType.Block);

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
        // The wait must outlast the blow but not its cooldown, since the end state wanted is "not
        // playing, still cooling down".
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
        // This is a toggle, so calling it twice would undo it. The late shot can cost health only
        // if the hero is vulnerable.
        Hero.ToggleEnsureInvincible();
        var (skill, health, parries) = (range.Learn(ActorSkillType.Block), Hero.Health.Current, 0);
        Messages.Listen(MessageNames.SKILL_BLOCK_SUCCESS, _ => parries++);

        Hero.SkillCast();
        StepSeconds(secondsLater);
        var shot = QelObjectPool.CreateOneBullet(Resources.Load<QelBullet>("Bullets/Enemy/Hot/orb"), Hero.Location, 0);
        // One point of damage makes the unparried result exactly health - 1.
        shot.stats.damage = new Attribute(1, 1);
        // Long enough for the block to end as well, because both rows expect the skill to have
        // stopped playing.
        StepSeconds(2.5f);

        Assert.Equal(
            (isParried ? 1 : 0, isParried ? health : health - 1, false), (parries, Hero.Health.Current, skill.IsPlaying));
    }

    [Theory]
    [InlineData(0.1f, 1.2f + 1)] // at 12 units a second, then the same glide of about a unit
    [InlineData(1, 4 + 1)] // for no more than 330 ms
    public void AnEvadeRollsTheWalkerAsideUntilTheButtonIsLetGoOrItsTimeIsUp(float held, float distance)
    {
        var range = new FiringRange(Driver, HeroId.Popcorn);
        range.Learn(ActorSkillType.Evade);
        Hero.MoveToDir(Vector2.UnitX);
        Hero.StopMove();

        Hero.SkillCast();
        StepSeconds(held);
        // In the row held for 1 second the roll is already over: 12 units a second for 0.33
        // seconds is 3.96, about 4, and the glide brings it to 5. The late release must add
        // nothing.
        Hero.SkillRelease();
        StepSeconds(0.5f);

        Assert.Equal(distance, Hero.Location.X - range.Origin.X, 0.3f);
        Assert.Equal((false, true), (Hero.IsDashing, Hero.CanDoAction()));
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
        // The hero jumps 5 units away, so a drone that stayed behind would be far outside the 1.5
        // units allowed half a second later.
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

        // Three drones remain in the order they were given, and the first one lies in the scene as
        // a pickup.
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
        // No step has run since the call, so the pause and the input lock must take hold at once.
        Assert.Equal((true, false), (Stage.IsPaused, App.Input.Enabled));
        StepUntil(() => !Stage.IsPaused, 4);
        StepSeconds(2);

        Assert.Equal((true, calls - 1, damage), (App.Input.Enabled, support.stats.ammo.Current, range.DamageDealt));
        // The row with no damage is the supply: it must raise the primary weapon to Level2, and
        // the damaging supports must not.
        Assert.Equal(damage == 0, Hero.WeaponSystem.Primary.Current!.WeaponLevel == WeaponLevel.Level2);
    }

    [Fact]
    public void AnAirSupportLeavesRemainsAlone()
    {
        var range = new FiringRange(Driver);
        range.AddTarget(new Vector2(-7, 3));
        var remains = range.AddTarget(new Vector2(-7, 2));
        // Dead but still in the scene, one unit from the live target and so close to the strike.
        remains.Health.Set(0);
        Hero.ReplaceAirSupport(AirSupportCategory.DeathRay);

        Hero.AirSupport();
        StepUntil(() => !Stage.IsPaused, 4);

        Assert.True(remains.Exists());
    }

    [Fact]
    public void ASawHoldsItsVictimOnlyForAsLongAsItFlies()
    {
        var range = new FiringRange(Driver);
        var target = range.AddTarget(new Vector2(2.5f, 0));
        Hero.DroneSystem.PutDrone(DroneCategory.BroilingSawDisc, false);
        StepUntil(() => target.IsPaused, 3);

        QelBulletManager.instance.ExplodeAll(LayerMask.All);

        // Checked without a step in between: exploding the saw must itself release the target.
        Assert.False(target.IsPaused);
    }

    /// <summary>
    /// Enum.GetValues sorts by value, so Skip(1) drops the member with the lowest one, whatever its
    /// name.
    /// </summary>
    private static TheoryData<T> AllBut<T>(params T[] left)
        where T : struct, Enum => [.. Enum.GetValues<T>().Skip(1).Except(left)];
}
