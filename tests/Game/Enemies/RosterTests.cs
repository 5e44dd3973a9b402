/*
 * Drives enemies against a hero in a jeep and judges many of their attacks by hits, the count of
 * changes in the hero's health. Meet loads the field, gives the hero 1000 health, starts the count
 * and creates the enemy without stepping or touching its AI. Tests that command a skill themselves
 * therefore take a Step and switch the AI off before calling SQ_SkillAction. With the grapplers
 * two signs tell the stage: the hero is paused in the whirl and has a parent while it is held.
 */
namespace Vyr.Tests;

/// <summary>Every ordinary enemy, against a hero that stands still in an empty field.</summary>
public sealed class RosterTests : GameTest
{
    /// <summary>
    /// Counts changes of the hero's health in either direction. xUnit creates the class anew for
    /// each case, so it starts at 0; the handler stays with the hero that Meet saw, not with one
    /// that replaces it.
    /// </summary>
    private int hits;

    public static TheoryData<string> Kinds()
    {
        // xUnit asks for the data before any test object exists, so the content is prepared here.
        // A path like Enemies/Hawk/1 then yields Hawk.
        Launcher.Prepare(Launcher.FindContent(), seed: 1);
        var firstLevels = Resources.List("Enemies").Where(path => path.EndsWith("/1", StringComparison.Ordinal));
        return [.. firstLevels.Select(path => path.Split('/')[1])];
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AnEnemyKeepsAttackingThroughAPauseAStunAndAHibernationThenDiesAndLeavesLoot(string kind)
    {
        var enemy = Meet(kind);
        var start = enemy.Location;
        Interrupt(enemy);
        AwaitHit();
        Assert.True(enemy.Agent is null || Moved(enemy, start), "It never moved.");
        // These two are used up by their own attack, so their end is awaited, and the second
        // round, the killing and the loot are left out.
        if (kind is "Bomber" or "DragonFly")
        {
            StepUntil(() => !enemy.Exists());
            return;
        }

        Interrupt(enemy);
        AwaitHit();
        if (enemy is Zombie)
            return;

        enemy.loot!.noDropChance = 0;
        // Strike is tried at every poll because some enemies, such as the shuttered turrets,
        // cannot be hurt at times; with noDropChance at 0 the loot then has to appear.
        StepUntil(() => Strike(enemy), 20);
        Assert.NotEmpty(Scenes.FindAll<StageItem>());
    }

    [Fact]
    public void AZombieThatIsBeatenDownRisesAgainEvenIfItWasLeftBehind()
    {
        var zombie = Meet("Zombie");
        StepSeconds(2);
        zombie.ApplyDamage(DamageType.Physical, 1e6f);
        Assert.True(zombie is { IsPaused: true, IsVulnerable: false, IsDead: false });

        StepSeconds(2);
        Hibernate(zombie);
        // The zombie is still down a little over 9 s after the blow and up by about 10.5 s. A
        // count started anew by the hibernation would have reached just 8.5 s by then.
        StepSeconds(7);
        Assert.True(zombie.IsPaused);
        StepSeconds(1.5f);
        Assert.True(zombie is { IsPaused: false, IsVulnerable: true });
    }

    [Theory]
    [InlineData("BazookaTurret")]
    [InlineData("SiloTurret")]
    public void AShutteredTurretCanOnlyBeHurtWhileItFires(string kind)
    {
        var turret = Meet(kind);
        Assert.False(turret.IsVulnerable);
        StepUntil(() => turret.IsShooting);
        Assert.True(turret.IsVulnerable);
        StepSeconds(2.6f);
        Assert.False(turret.IsVulnerable);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGrabbedHeroIsLetGoEvenIfTheGrapplerDiesHoldingIt(bool dies)
    {
        var grappler = MeetGrapplerInReach();
        grappler.SQ_SkillAction(0);
        StepUntil(() => Hero.Transform.Parent is not null);
        if (dies)
            grappler.Die();

        // Death must free the hero within 0.1 s and without a hit. Otherwise the throw runs its
        // course, which the 6 s cover, and hurts exactly once.
        StepSeconds(dies ? 0.1f : 6);
        Assert.True(Hero.Exists() && !Hero.IsPaused && Hero.Transform.Parent is null && Hero.Require<Collider>().Enabled);
        Assert.Equal(dies ? 0 : 1, hits);
        Assert.InRange(Vector2.Distance(Hero.Location, grappler.Location), 0, 4);
    }

    [Fact]
    public void AHeroHeldByOneGrapplerIsNotSeizedByAnotherNorDroppedOffTheMap()
    {
        var first = Meet("Grappler");
        var second = Resources.Load<EnemyStageActor>("Enemies/Grappler/1").Instantiate(Hero.Location + new Vector2(-1.5f, 0));
        // Puts the three in a row 1.5 units apart, first grappler, hero, second grappler, so that
        // the hero is as close to one as to the other.
        Hero.Location = first.Location + Vector2.UnitX * 1.5f;
        second.Location = Hero.Location + Vector2.UnitX * 1.5f;
        Step();
        first.EnableAI(false);
        second.EnableAI(false);
        first.SQ_SkillAction(0);
        StepUntil(() => Hero.Transform.Parent is not null);
        var holder = Hero.Transform.Parent;
        second.PlaySkill(3);

        StepSeconds(0.5f);
        Assert.Same(holder, Hero.Transform.Parent);
        StepSeconds(6);
        Assert.True(Hero.Transform.Parent is null && !Hero.IsPaused);
        Assert.InRange(Vector2.Distance(Hero.Location, first.Location), 0, 4);
    }

    [Theory]
    [InlineData("dies in the whirl")]
    [InlineData("cannot throw")]
    public void AHeroCaughtInTheWhirlIsLetGoWhenNoThrowFollows(string befalls)
    {
        var grappler = MeetGrapplerInReach();
        // The cooldown, in milliseconds, lasts far beyond the 2 s watched, so the whirl can start
        // but the throw after it is held off.
        if (befalls == "cannot throw")
            grappler.actorCoolDown = 60000;
        grappler.SQ_SkillAction(0);
        StepUntil(() => Hero.IsPaused);
        if (befalls == "dies in the whirl")
            grappler.Die();

        StepSeconds(2);
        Assert.True(Hero.Exists() && !Hero.IsPaused && Hero.Transform.Parent is null && Hero.Require<Collider>().Enabled);
        Assert.Equal(0, hits);
    }

    [Theory]
    [InlineData("paused in the whirl")]
    [InlineData("paused in the throw")]
    [InlineData("wrecked in the throw")]
    public void AGrabbedHeroIsLetGoAfterAPauseAndItsPodIsNeverHeld(string befalls)
    {
        var grappler = MeetGrapplerInReach();
        grappler.SQ_SkillAction(0);
        StepUntil(() => befalls.EndsWith("whirl") ? Hero.IsPaused : Hero.Transform.Parent is not null);
        // Hero refers to another object once the vehicle is wrecked, so the old one is kept to
        // tell when the pod has taken its place.
        var vehicle = Hero;
        if (befalls.StartsWith("paused"))
        {
            Stage.Pause(true, true, true);
            StepSeconds(1);
            Stage.Pause(false, true, true);
        }
        else
        {
            Hero.Die();
            StepUntil(() => Hero.Exists() && Hero != vehicle);
        }

        StepSeconds(6);
        Assert.True(Hero.Exists() && !Hero.IsPaused && Hero.Transform.Parent is null && Hero.Require<Collider>().Enabled);
        if (befalls.StartsWith("paused"))
            Assert.Equal(1, hits);
    }

    [Fact]
    public void AWhirlHeldByAnythingButAnEnemyDoesNotStart()
    {
        Meet("Sentry");
        var whirl = Resources.Load<SceneObject>("Enemies/Arms/Skills/Pull").Instantiate().Require<ActorSkill>();
        whirl.Init([Hero.Transform], Hero);
        Assert.Null(whirl.Play(Vector2.UnitX));
        Step();
        Assert.False(whirl.IsPlaying || Hero.IsPaused);
        Assert.True(whirl.IsCoolDown);
    }

    [Theory]
    [InlineData("Rammer")]
    [InlineData("Phantom")]
    [InlineData("Gunslinger")]
    public void ADashOrABlinkThatLosesTheHeroHalfwayStillEnds(string kind)
    {
        var enemy = Meet(kind);
        Step();
        enemy.EnableAI(false);
        StepUntil(() => !enemy.IsSkillCooldown(0), 5);
        var start = enemy.Location;
        enemy.SQ_SkillAction(0);
        // The skill is kept while it is current, as the wait after the hero's loss has to ask the
        // same one. It may not play yet right after the call, hence the wait before the hero is
        // removed.
        var skill = enemy.CurrentSkill!;
        StepUntil(() => skill.IsPlaying, 5);
        Hero.SceneObject.Destroy();

        StepUntil(() => !skill.IsPlaying, 10);
        Assert.True(enemy.IsVulnerable);
        if (kind == "Phantom")
            Assert.True(Vector2.Distance(start, enemy.Location) < 0.1f, "The blink did not come back to where it left.");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2.5f, 0)]
    public void AYetisFistsHitOnlyWhenTheyComeDownAndOnlyWhatIsCloseBy(float distance, int blows)
    {
        var yeti = Meet("Yeti");
        Hero.Location = yeti.Location + (Vector2.UnitX * distance);
        Step();
        yeti.EnableAI(false);
        yeti.SQ_SkillAction(1);
        var maul = yeti.CurrentSkill!;
        var fists = maul.weapons.Single();
        Assert.True(maul is AnimatorActorSkill { IsPlaying: false, IsCoolDown: true });

        StepSeconds(0.3f);
        Assert.Equal((0, false), (hits, fists.SceneObject.ActiveSelf));
        StepUntil(() => fists.SceneObject.ActiveSelf, 1);
        StepSeconds(1);
        // One maul gives a single blow at 1 unit and none at 2.5, and the fists are inactive again
        // once the swing is over.
        Assert.Equal((blows, false), (hits, fists.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("Radioman", "Shotgunner", 1)]
    [InlineData("Broodmother", "Hatchling", 2)]
    [InlineData("Mirage", "MirageClone", 3)]
    public void ACallerBringsOthers(string kind, string called, int count)
    {
        Meet(kind);
        // Instance names carry a suffix, as in Sentry_1, so the start of the name is compared. A
        // Mirage is not counted among its clones, because its own name does not begin with
        // MirageClone.
        StepUntil(() => Scenes.FindAll<EnemyStageActor>().Count(enemy => enemy.SceneObject.Name.StartsWith(called)) == count, 15);
    }

    [Fact]
    public void AHealerMendsAThirdOfItsHealthWhenBadlyHurt()
    {
        var healer = Meet("Healer");
        healer.ApplyDamage(DamageType.Physical, healer.Health.Max * 0.6f);
        StepUntil(() => !healer.IsVulnerable);
        StepUntil(() => healer.IsVulnerable);
        Assert.Equal(0.75f, healer.Health.Ratio, 2);
    }

    [Fact]
    public void AHawkFliesBackAfterItsDive()
    {
        var hawk = Meet("Hawk");
        StepUntil(() => hawk.IsDashing);
        var dive = hawk.Require<Body>().Velocity;

        StepSeconds(1);

        Assert.True(hawk.IsDashing);
        // The way back runs opposite to the dive at half its speed: a dive of (-8, 2) would give
        // (4, -1).
        Assert.True(Vector2.Distance(-dive / 2, hawk.Require<Body>().Velocity) < 0.1f);
    }

    private static bool Moved(EnemyStageActor enemy, Vector2 start) => Vector2.Distance(enemy.Location, start) > 0.1f;

    private static bool Strike(EnemyStageActor enemy)
    {
        enemy.ApplyDamage(DamageType.Physical, 1e6f);
        return enemy.IsDead;
    }

    private EnemyStageActor Meet(string kind)
    {
        Driver.FightLevel("Levels/GreenField", HeroId.Jeep);
        StepSeconds(4.5f);
        Hero.Health.Set(new Attribute { current = 1000, max = 1000 });
        // Subscribed after the health is set, so that setting it does not count as a hit.
        Hero.Health.CurrentChanged += (_, _) => hits++;
        var template = Resources.Load<EnemyStageActor>($"Enemies/{kind}/1");
        var distance = template.Get<NavroAgent>() is null or { SceneObject.Name: "Sentry_1" } ? 6 : 8;
        return template.Instantiate(Hero.Location + new Vector2(distance, 1));
    }

    /// <summary>A grappler within reach of the hero, which acts only when told.</summary>
    private EnemyStageActor MeetGrapplerInReach()
    {
        var grappler = Meet("Grappler");
        Hero.Location = grappler.Location + Vector2.UnitX * 1.5f;
        Step();
        grappler.EnableAI(false);
        return grappler;
    }

    private void AwaitHit()
    {
        var before = hits;
        StepUntil(() => hits > before, 40);
    }

    /// <summary>Each comes at another moment of whatever the enemy is doing.</summary>
    private void Interrupt(EnemyStageActor enemy)
    {
        StepSeconds(0.3f);
        Stage.Pause(true, true, true);
        StepSeconds(1);
        Stage.Pause(false, true, true);
        StepSeconds(0.3f);
        // The stun takes 0.5 s of the 0.7 s that follow, which leaves the enemy about 0.2 s to act
        // before it hibernates.
        enemy.PauseWithTime(0.5f);
        StepSeconds(0.7f);
        Hibernate(enemy);
    }

    private void Hibernate(EnemyStageActor enemy)
    {
        enemy.Hibernate(true);
        Step(5);
        enemy.Hibernate(false);
    }
}
