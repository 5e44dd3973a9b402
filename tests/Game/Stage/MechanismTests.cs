/*
 * Checks the props that act by themselves or on touch: drums, a nest, a moving wall, a pad, a gate
 * and a medic. Each test puts its prop at an offset from the hero, who stands in the middle of the
 * field, then sets it off by damage, by enabling it or by driving into it. The outcome is read
 * after a fixed time or awaited with a limit.
 */
using System.Reflection;

namespace Vyr.Tests;

public sealed class MechanismTests : FieldTest
{
    [Fact]
    public void ADrumSetsOffItsNeighbourWhichKillsAnEnemyBesideIt()
    {
        // The second drum is 1.2 units from the first and 1.4 from the enemy, who stands 2.6 from
        // the first. The test itself damages only the first drum.
        var (first, second) = (Put("Props/Drum/Fuel", 5), Put("Props/Drum/Fuel", 6.2f));
        var enemy = PutIdleEnemy(7.6f);
        Step(2);
        Kill(first.Require<Drum>());
        StepSeconds(1);
        Assert.Equal((false, false), (second.Exists(), enemy.Exists()));
    }

    [Fact]
    public void ADrumTakesOnePipFromAHeroWhoStandsTooClose()
    {
        // The hero has to be made vulnerable first, or the blast would take nothing.
        Hero.Invincible = false;
        Kill(Put("Props/Drum/Fuel", 1.2f).Require<Drum>());
        StepSeconds(1);
        Assert.Equal(Hero.Stats.health.Max - 1, Hero.Stats.health.Current);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANestHatchesOnlyALivingEggAndLaysAnotherEitherWay(bool shootTheEgg)
    {
        Hero.EnsureInvincible();
        var nest = Put("Props/Nest", 3);
        var spawner = nest.GetInChildren<StageEnemySpawner>()!;
        Step(2);
        if (shootTheEgg)
            Kill(Egg()!);
        StepSeconds(8);
        // The egg is gone in both cases, so SpawnedCount tells them apart: it stays 0 if the egg
        // was shot and rises if it hatched.
        Assert.Null(Egg());
        Assert.Equal(shootTheEgg, spawner.SpawnedCount == 0);

        StepUntil(() => Egg() is not null, 60);

        EnemyStageActor? Egg() => nest.GetInChildren<EnemyStageActor>();
    }

    [Theory]
    [InlineData(1.6f, true)]
    [InlineData(0.3f, true)]
    [InlineData(1.6f, false)]
    public void AMovingWallArrivesAtAnySpeedAndWaitsOutAPause(float speed, bool withStone)
    {
        var wall = Put("Props/MovingWall", 3, 3).GetInChildren<MoveableMechanism>()!;
        var start = wall.Transform.Position;
        // Clears the private field through reflection, to show that the wall also travels without
        // the item it normally moves.
        if (!withStone)
            typeof(MoveableMechanism).GetField("moveableItem", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(wall, null);
        var stops = 0;
        Messages.Listen(MessageNames.MECHANISM_STOP, _ => stops++);
        wall.Require<NavroAgent>().maxSpeed = speed;
        wall.Enabled = true;
        // At 1.6 units a second the wall covers at most 2.88 of its 3 units in this time, so the
        // pause catches it on the way at either speed.
        StepSeconds(1.8f);
        Stage.Pause(true, true, true);
        Step(2);
        var held = wall.Transform.Position;
        StepSeconds(2);
        Assert.Equal(held, wall.Transform.Position);

        Stage.Pause(false, true, true);
        StepUntil(() => stops == 1);
        // The position must match exactly, so the wall may neither stop short nor overshoot at any
        // of the speeds.
        Assert.Equal(start + new Vector2(3, 0), wall.Transform.Position);
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(350, 1)]
    [InlineData(180, -1)]
    public void AReversiblePadThrowsTheHeroOnInTheWayItCame(float approach, int expectedSign)
    {
        // The pad lies half a unit from the hero in the given direction, and the hero must be
        // thrown towards that side: to the right for 10 and 350 degrees, to the left for 180.
        var offset = Maths.Direction(approach) * 0.5f;
        Put("Props/Pad/BothWays", offset.X, offset.Y);
        StepSeconds(0.5f);
        Assert.True((Hero.Location.X - Middle.X) * expectedSign > 2, $"The hero ended at {Hero.Location}.");
    }

    [Fact]
    public void AGateStopsTheHeroUntilItOpens()
    {
        var gate = Put("Props/Gate/Across", 0, 2).Require<Gate>();
        Input.Set(Key.W, true);
        StepSeconds(1);
        // The lower bound proves that the hero drove up to the gate, the upper one that it did not
        // pass.
        Assert.InRange(Hero.Location.Y, Middle.Y + 1, Middle.Y + 2);

        gate.Open();
        StepSeconds(1);
        Assert.True(Hero.Location.Y > Middle.Y + 4);
    }

    [Fact]
    public void AMedicWhoIsReachedHealsTheHeroAndLeaves()
    {
        // Health is lowered first, so that reaching the maximum proves the healing.
        Hero.Stats.health.Add(-2);
        var medic = Put("People/Rescue/Medic", 2);
        Input.Set(Key.D, true);
        StepUntil(() => !medic.Exists(), 2);
        Assert.True(Hero.Stats.health.ReachedMax);
    }
}
