/*
 * Drives stage actors through simulated time to check pausing, timed states, hibernation, death
 * remains, statuses, area damage and path walking. The constructor starts the fight, so each test
 * finds a live hero and stage and adds its own enemies with Dummy. The tests then change an actor,
 * let time pass with Step, StepSeconds or StepUntil, and read the state back. Assertions on a
 * paused stage depend on time being stepped after the pause, since otherwise nothing could have
 * moved.
 */
namespace Vyr.Tests;

public sealed class StageActorTests : ActorTest
{
    public StageActorTests() => Fight();

    [Fact]
    public void APauseStopsAPushedActorAndResumingGivesItsVelocityBack()
    {
        Hero.ApplyForce(new Vector2(8000, 0), ForceMode.Impulse);
        Step();
        // Recorded after a step, so that the impulse has already become a velocity that the pause
        // must keep.
        var (place, velocity) = (Hero.Location, Hero.CachedRigidbody!.Velocity);

        Stage.Pause(true, true, true);
        // Holding a movement key for 30 frames shows that neither the leftover push nor fresh
        // input moves a paused hero.
        Host.Press(Key.D, frames: 30);
        Assert.Equal(place, Hero.Location);

        Stage.Pause(false, true, true);
        Assert.Equal(velocity, Hero.CachedRigidbody.Velocity);
    }

    [Fact]
    public void AStunOrTeleportThatEndsBehindThePauseMenuWaitsForTheStage()
    {
        var (stunned, teleported) = (Dummy(new Vector2(3, 0)), Dummy(new Vector2(-3, 0)));
        stunned.PauseWithTime(0.2f);
        teleported.TeleportTo(Hero.Location + new Vector2(0, 3));

        Stage.Pause(true, true, true);
        // One second is five times the 0.2 s stun, so a timer that ran out behind the menu would
        // have freed the actor if it did not wait for the stage.
        StepSeconds(1);
        Assert.True(stunned.IsPaused && teleported.IsPaused);
        // The teleport has already moved its actor, although the actor itself stays paused until
        // the stage resumes.
        Assert.Equal(Hero.Location + new Vector2(0, 3), teleported.Location);

        Stage.Pause(false, true, true);
        Assert.False(stunned.IsPaused || teleported.IsPaused);
    }

    [Fact]
    public void AFarActorHibernatesOnlyOnceItsTimedStateIsOverAndWakesWhenNear()
    {
        var enemy = Dummy(new Vector2(3, 0));
        enemy.enableHibernate = true;
        enemy.PlayInvincible(2000);
        enemy.Location = Hero.Location + new Vector2(40, 0);

        // The invincibility of 2000 ms outlasts this wait, so distance alone must not put the
        // enemy to sleep yet. It has to do so within the two seconds that follow.
        StepSeconds(1.5f);
        Assert.False(enemy.IsHibernated);
        StepUntil(() => enemy.IsHibernated, 2);

        enemy.Location = Hero.Location + new Vector2(3, 0);
        StepUntil(() => enemy.SceneObject.IsActive, 1);
        // Waking must leave neither the invincibility nor a hidden sprite behind.
        Assert.True(enemy.IsVulnerable);
        Assert.All(enemy.GetAllInChildren<SpriteRenderer>(), sprite => Assert.True(sprite.Enabled));
    }

    [Fact]
    public void TheDeathQuotaClearsTheOldestRemains()
    {
        Stage.DeathQuota.Max = 2;
        // The name is read from a fifth dummy that stays alive, and it identifies the remains in
        // the scene afterwards. Four kills against a quota of two must leave two.
        var remains = Dummy(new Vector2(9, 0)).deathAnimation!.Name;

        for (var i = 0; i < 4; i++)
            Kill(Dummy(new Vector2(3, i)));
        Step();

        Assert.Equal(2, Scenes.FindAll<AudioSource>().Count(effect => effect.SceneObject.Name == remains));
    }

    [Fact]
    public void IceSlowsThenFreezesAndWearsOff()
    {
        var enemy = Dummy(new Vector2(3, 0));
        enemy.Agent!.maxSpeed = 3;
        var ice = Resources.Load<FreezeAccumulator>("Effects/Statuses/Freeze").Instantiate(enemy.Transform);
        ice.InitAccumulator(enemy.Transform);

        ice.AggravatingFreezingEffect(0.6f, freezing: false);
        ice.AggravatingFreezingEffect(0.6f, freezing: false);
        // 1.8 is 0.6 of the speed of 3. Two equal doses therefore do not multiply, which would
        // give 1.08, and the third one freezes.
        Assert.Equal((1.8f, false), (MathF.Round(enemy.Agent.maxSpeed, 2), enemy.IsPaused));
        ice.AggravatingFreezingEffect(0.6f, freezing: false);
        Assert.Equal((BodyType.Static, true), (enemy.CachedRigidbody!.Type, enemy.IsPaused));

        StepUntil(() => !ice.Exists(), 3);
        // The speed is compared unrounded here, so it has to return to exactly 3.
        Assert.Equal((BodyType.Dynamic, false, 3), (enemy.CachedRigidbody.Type, enemy.IsPaused, enemy.Agent.maxSpeed));
    }

    [Fact]
    public void ABurnHurtsNoOneAndLeavesNothingBehind()
    {
        var enemy = Dummy(new Vector2(3, 0));
        // Counted before the burn is attached to the enemy, so an equal count at the end means
        // that the burn and whatever it added are gone.
        var parts = enemy.SceneObject.Tree().Count;

        var burn = Resources.Load<BurnAccumulator>("Effects/Statuses/Burn").Instantiate(enemy.Transform);
        StepUntil(() => !burn.Exists(), 5);

        Assert.Equal(parts, enemy.SceneObject.Tree().Count);
        Assert.True(enemy.Health.ReachedMax);
    }

    [Fact]
    public void AnAreaKeepsHittingTheActorsAndBulletsInsideItExceptDuringAPause()
    {
        var enemy = Dummy(new Vector2(4, 0));
        enemy.Health.Set(new Attribute(1000, 1000));
        // The bullet stays inactive and only lends its damage of 10 to the area.
        var source = Resources.Load<QelBullet>("Bullets/Cyan/needle").InstantiateInactive();
        source.stats.damage.Set(new Attribute(10, 10));
        var area = new SceneObject("Area") { Layer = Layers.Index("PB_Guard") };
        area.Transform.Position = enemy.Location;
        area.Add(new CircleCollider { Radius = 2, IsTrigger = true });
        area.Add(new IntervalDamager { parentBullet = source, betweenDamageDelay = 0.25f });
        StepSeconds(0.6f);

        var shot = Resources.Load<QelBullet>("Bullets/Enemy/Hot/orb").Instantiate(enemy.Location + Vector2.UnitY, 0);
        shot.stats.health.Set(new Attribute(100, 100));
        StepSeconds(0.5f);
        Stage.Pause(true, true, true);
        StepSeconds(1);

        // At one hit of 10 per 0.25 s, the enemy takes four hits in 0.6 + 0.5 s, and the shot,
        // which came later, takes two in 0.5 s. The paused second would have added four more to
        // each.
        Assert.Equal((960, 80), (enemy.Health.Current, shot.stats.health.Current));
    }

    [Fact]
    public void AnAgentWalksRoundAWallAndReportsItsArrival()
    {
        var enemy = Dummy(new Vector2(2, 0));
        var goal = enemy.Location + new Vector2(4, 0);
        Wall(enemy.Location + new Vector2(2, -2.5f), enemy.Location + new Vector2(2, 2.5f));
        // The graph has to be scanned after the wall is built, or the path would lead straight
        // through it.
        PathGraph.ScanAll(Stage.World.Area);
        var arrived = false;

        enemy.Agent!.SetDestination(goal, reached => arrived = reached);
        StepUntil(() => arrived, 10);
        // The extra second shows that the agent stays at rest after reporting its arrival.
        StepSeconds(1);

        Assert.InRange(Vector2.Distance(goal, enemy.Location), 0, enemy.Agent.endReachedDistance + 0.05f);
        Assert.Equal(0, enemy.Agent.CurrentSpeed);
    }
}
