/*
 * Checks how enemies choose and carry out what they do: selectors, scorers and conditions are
 * asked directly, while movement, animation, shooting and alertness are watched over game time.
 * Place is the usual start: it loads the field, creates the enemy at an offset from the hero and
 * switches its AI off, so a test that wants it to act by itself calls EnableAI(true). As Place
 * loads the level anew, further enemies in the same test are created from a template.
 */
namespace Vyr.Tests;

public sealed class DecisionTests : GameTest
{
    [Theory]
    [InlineData(new float[] { 0, 0, 0 }, 0, new[] { 0, 0, 0 })]
    [InlineData(new float[] { 3, 5, -1 }, 5, new[] { 0, 0, 0 })]
    [InlineData(new float[] { 4, 7, 7 }, 0, new[] { 0, 25, 75 })]
    public void TheRandomSelectorSettlesOnlyTiesAboveTheDefaultByWeight(float[] scores, float defaultScore, int[] percents)
    {
        // Weights go with the qualifiers by index. In the last row the two sevens tie above the
        // default 0, so their weights 1 and 3 split the picks into 1/4 and 3/4, and the 9 of the
        // beaten first has no say. A best score that merely equals the default, 5 against 5, picks
        // no qualifier.
        var selector = new RandomSelector { weights = [9, 1, 3] };
        var qualifiers = Array.ConvertAll(scores, score => new Qualifier { score = score });
        var fallback = new Qualifier { score = defaultScore };
        var picks = Enumerable.Range(0, 4000).Select(_ => selector.Select(null!, qualifiers, fallback)).ToList();

        Assert.Equal(percents, qualifiers.Select(qualifier => picks.Count(pick => pick == qualifier) / 40), (a, b) => Math.Abs(a - b) <= 3);
    }

    [Fact]
    public void OnlyWhatStandsBetweenAPlaceAndTheTargetBlocksTheLineOfSight()
    {
        var enemy = Place("Rifleman", new Vector2(3, 0));
        var context = new EnemyStageActorContext(enemy, Stage);
        Wall(Hero.Location - new Vector2(2, 0), Vector2.One);
        var scorer = new LineOfSightToPlayer { score = 2 };

        // Bullets on either way neither block it nor hide the wall behind them, however many stand on the way.
        var blockedWay = Enumerable.Range(0, 24).Select(i => -4.9f + i * 0.1f);
        // The 24 bullets run from x = -4.9 to -2.6, between the scored place at -5 and the wall
        // centred at -2; three more stand on the open side.
        foreach (var x in blockedWay.Concat([2, 3, 4]))
        {
            var bullet = new SceneObject("Bullet") { Layer = Layers.Index("EB_G") };
            bullet.Transform.Position = Hero.Location + new Vector2(x, 0);
            bullet.Add(new CircleCollider { Radius = 0.1f, IsTrigger = true });
        }

        Assert.Equal(2, scorer.Score(context, Hero.Location + new Vector2(5, 0)));
        Assert.Equal(0, scorer.Score(context, Hero.Location - new Vector2(5, 0)));
    }

    [Fact]
    public void WithNoSampledPlaceAnEnemyStaysAndAnIdleEndsWithHibernation()
    {
        var enemy = Place("Rifleman", new Vector2(3, 0));
        var start = enemy.Location;
        new MoveToBestPosition().Execute(new EnemyStageActorContext(enemy, Stage));
        // The idle is far longer than the second that follows, so it cannot have run out by itself
        // when the block on actions is found lifted.
        enemy.Idle(60_000);
        StepSeconds(1);
        enemy.Hibernate(true);
        enemy.Hibernate(false);

        Assert.Equal(start, enemy.Location);
        Assert.False(enemy.IsBlockAction);
    }

    [Theory]
    [InlineData(true, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(false, new[] { 1, 2, 3, 3, 3 })]
    public void APatrolGoesOnFromItsNearestWaypoint(bool loop, int[] expected)
    {
        var enemy = Place("Rifleman", new Vector2(3, 0));
        var route = Enumerable.Range(0, 4)
            .Select(i => new SceneObject("Stop") { Transform = { Position = enemy.Location + new Vector2(0, 2 * i) } }.Transform)
            .ToArray();
        var patrol = enemy.Require<PatrolBehaviour>();
        patrol.loop = loop;
        enemy.SetPatrolTargets(route);

        // The enemy stands on stop 0, its nearest, so the first target is stop 1. Each round then
        // puts it right on its target: after stop 3 a loop goes on to 0, while a patrol without
        // one keeps 3.
        foreach (var stop in expected)
        {
            if (patrol.IsReady)
                enemy.Patrol();
            Assert.Same(route[stop], patrol.CurrentTarget);
            enemy.Location = route[stop].Position;
        }
    }

    [Fact]
    public void AStopDuringTheWindUpEndsAnInterruptableLoopAndOneOutsideAnyGroupEndsAtOnce()
    {
        var controller = Place("Healer", new Vector2(3, 0)).Require<EnemySpriteAnimController>();
        var stops = 0;
        controller.StopSkill(() => stops++);
        Assert.Equal(1, stops);

        controller.PlayAnim("cast", MapDir.Dir20);
        // Outside a skill the callback above ran at once. Here the stop falls into the wind-up, so
        // the skill goes on for now, and within a second it ends with a second callback.
        controller.StopSkill(() => stops++);
        Assert.True(controller.IsInSkill && controller.Transform.Find("Body")!.LocalScale.X < 0);
        StepSeconds(1);
        Assert.Equal((2, false), (stops, controller.IsInSkill));
    }

    [Theory]
    [InlineData(MapDir.Dir20, true, MapDir.Dir24)]
    [InlineData(MapDir.Dir17, false, MapDir.Dir8)]
    [InlineData(MapDir.Dir0, false, MapDir.Dir8)]
    public void TheRightHalfIsDrawnMirroredAndItsShotsAreMirroredBack(MapDir facing, bool flipped, MapDir fired)
    {
        var controller = Place("Healer", new Vector2(3, 0)).Require<EnemySpriteAnimController>();
        var heard = new List<MapDir>();
        controller.LoopFire += heard.Add;
        controller.SetDirection(facing);
        // The receiver reports Dir8 as drawn. Facing Dir20 the body is mirrored, so the shot is
        // turned into Dir24, the mirror of Dir8 (8 + 24 = 32); the unmirrored facings pass Dir8
        // through.
        controller.Transform.Find("Body")!.Require<EnemySpriteAnimController.AnimationReceiver>().AE_LoopFireBegin((int)MapDir.Dir8);

        Assert.Equal(flipped, controller.Transform.Find("Body")!.LocalScale.X < 0);
        Assert.Equal([fired], heard);
    }

    [Fact]
    public void ACrowdWalksRoundAWallAndDoesNotPileUp()
    {
        var crowd = new List<EnemyStageActor> { Place("Shotgunner", new Vector2(7, 1)) };
        var template = Resources.Load<EnemyStageActor>("Enemies/Shotgunner/1");
        crowd.AddRange(Enumerable.Range(0, 5).Select(i => template.Instantiate(crowd[0].Location)));
        Wall(Hero.Location + new Vector2(5, 1), new Vector2(1, 3));
        // The wall has to stand before the scan for the paths to lead round it. All six enemies
        // start on one spot, so they also have to spread out.
        PathGraph.ScanAll(Stage.World.Area);
        Hero.EnsureInvincible();
        crowd.ForEach(enemy => enemy.EnableAI(true));
        StepSeconds(15);

        Assert.All(crowd, enemy => Assert.InRange(enemy.DistanceToTarget, 1, 4.6f));
        Assert.All(crowd, enemy =>
            Assert.DoesNotContain(crowd, other => other != enemy && Vector2.Distance(other.Location, enemy.Location) < 0.6f));
    }

    [Fact]
    public void AShotHoldsOffTheNextForTheActorCooldownAndHurtsKeepTheEnemyAlertUntilTenSecondsAfterTheLast()
    {
        var enemy = Place("Rifleman", new Vector2(3, 0));
        Hero.EnsureInvincible();
        enemy.actorCoolDown = 500;
        enemy.SQ_ShootAction(0);
        Assert.True(enemy.IsShooting && enemy.IsActorCoolDownTime);
        Assert.Null(enemy.SQ_ShootAction(0));
        StepSeconds(0.4f);
        Assert.True(enemy.IsActorCoolDownTime);
        StepSeconds(0.2f);
        Assert.False(enemy.IsActorCoolDownTime);

        enemy.stats.damageCharge = new Attribute(10, 10);
        enemy.stats.health = new Attribute(100, 100);
        enemy.LastChargeRate = 1;
        var charge = Hero.stats.charge.Current;
        enemy.ApplyDamage(DamageType.Physical, 20);
        Assert.InRange(enemy.stats.health.Current, 1, 99);
        // The hero gains charge for the share of health taken: a loss of 20 out of 100 with a
        // damageCharge of 10 gives 2. The loss is read from the health, so the sum holds even if
        // the blow takes less than its 20.
        Assert.Equal(charge + (100 - enemy.stats.health.Current) / 10, Hero.stats.charge.Current, 3);
        StepSeconds(6);
        enemy.ApplyDamage(DamageType.Physical, 20);
        // This is 9.5 s after the second hurt but 15.5 s after the first, so alertness counted
        // from the first would be gone. One second more, at 10.5 s, ends it.
        StepSeconds(9.5f);
        Assert.Equal(enemy.sightRange * enemy.alertAwareness, enemy.ModifiedSightRange);
        StepSeconds(1);
        Assert.Equal(enemy.sightRange, enemy.ModifiedSightRange);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEnemySentAfterTheHeroFromOutOfViewStaysAwakeUntilItArrives(bool isSent)
    {
        var enemy = Place("Rifleman", new Vector2(17.5f, 0));
        Hero.EnsureInvincible();
        enemy.EnableAI(true);
        if (isSent)
            enemy.FollowTarget(Hero.Transform);

        StepSeconds(15);

        Assert.Equal(isSent, enemy.IsPlayerInModifiedSightRange);
        Assert.Equal(!isSent, enemy.IsHibernated);
    }

    [Fact]
    public void ForAOneGunEnemyTheCurrentGunIsReadyExactlyWhenAnyGunIs()
    {
        var enemy = Place("Rifleman", new Vector2(3, 0));
        var context = new EnemyStageActorContext(enemy, Stage);
        Hero.EnsureInvincible();
        var (current, any, shooting) = (new CanShootPlayer(), new CanAnyShoot(), new IsEnemyShooting());
        enemy.SQ_ShootAction(0);
        Assert.True(shooting.Holds(context));

        var seen = new HashSet<bool>();
        // Runs 360 frames with the enemy 14 units away in frames 181 to 239 and 3 units away
        // otherwise. The two conditions must agree in each, and seen makes sure that both answers
        // came up, so the agreement is not an empty one.
        for (var frame = 0; frame < 360; frame++, Step())
        {
            // Out of sight for a while, then back in range.
            enemy.Location = Hero.Location + new Vector2(frame is > 180 and < 240 ? 14 : 3, 0);
            Assert.Equal(any.Holds(context), current.Holds(context));
            Assert.False(shooting.Holds(context) && current.Holds(context));
            seen.Add(current.Holds(context));
        }

        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void TheHeroHasEscapedOnlyAnEnemyThatHadFoundItAndOnlyBeyondTheRange()
    {
        var enemy = Place("Rifleman", new Vector2(11, 0));
        var context = new EnemyStageActorContext(enemy, Stage);
        var escaped = new IsPlayerEscaped();
        enemy.AlertMode();
        Assert.False(escaped.Holds(context));

        // Asking CanMoveToPlayer is what marks the hero as found, so this line changes the answer
        // of the next. At 11 units the hero then counts as escaped and at 9 not, until the range
        // is lowered to 8.
        Assert.True(new CanMoveToPlayer().Holds(context));
        Assert.True(escaped.Holds(context));
        enemy.Location = Hero.Location + new Vector2(9, 0);
        Assert.False(escaped.Holds(context));
        escaped.escapedRange = 8;
        Assert.True(escaped.Holds(context));
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(11, false)]
    public void AnAlertedBomberGivesUpOnAHeroThatHasGotWellAway(float distance, bool closesIn)
    {
        var bomber = Place("Bomber", new Vector2(distance, 0));
        Hero.EnsureInvincible();
        bomber.AlertMode();
        bomber.EnableAI(true);
        StepSeconds(2);

        Assert.Equal(closesIn, bomber.DistanceToTarget < distance - 2);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AHelicopterSlidesToTheHerosSideOnlyWhileAShotThatAllowsItRakes(int gun, bool slides)
    {
        var helicopter = Place("Helicopter", new Vector2(4, 3));
        Hero.EnsureInvincible();
        helicopter.SQ_ShootAction(gun);
        helicopter.EnableAI(true);
        for (var frame = 0; helicopter.IsShooting && frame < 600; frame++)
            Step();

        var offset = helicopter.Location - Hero.Location;
        // The start offset (4, 3) is 5 long, so a slide to the hero's side keeps about that
        // distance and loses the height. Without a slide the offset must be exactly the same as
        // before, although the AI is on.
        Assert.Equal(slides, MathF.Abs(offset.Y) < 1 && offset.Length() is > 4 and < 6);
        Assert.Equal(slides, offset != new Vector2(4, 3));
    }

    [Fact]
    public void AYetiRoarsWhenItBeginsToSeethe()
    {
        var yeti = Place("Yeti", new Vector2(3, 0));
        Hero.EnsureInvincible();
        yeti.EnableAI(true);
        StepSeconds(0.5f);
        Assert.False(Audio.IsPlaying("roar"));

        // Health is set to 40 percent directly; the quiet half second before it shows that the
        // roar does not come by itself.
        yeti.stats.health.Set(yeti.stats.health.max * 0.4f);
        StepSeconds(0.5f);
        Assert.True(Audio.IsPlaying("roar"));
        Assert.Equal((1, 14f), (yeti.Anger, yeti.sightRange));
        var shockwave = Resources.Load<SceneObject>("Effects/Explosions/Cyan/shockwave").Require<SimpleAnimation>().clip;
        Assert.Contains(Scenes.FindAll<SimpleAnimation>(), shown => shown.clip == shockwave && shown.IsActiveAndEnabled);
    }

    private EnemyStageActor Place(string kind, Vector2 offset)
    {
        Driver.FightLevel("Levels/GreenField");
        var enemy = Resources.Load<EnemyStageActor>($"Enemies/{kind}/1").Instantiate(Hero.Location + offset);
        enemy.EnableAI(false);
        Step();
        return enemy;
    }

    private static void Wall(Vector2 position, Vector2 size) =>
        new SceneObject("Wall") { Layer = Layers.Index("Blockage"), Transform = { Position = position } }
            .Add(new BoxCollider { Size = size });
}
