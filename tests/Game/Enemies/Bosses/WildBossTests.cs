/*
 * Plays boss fights in stepped game time and checks what the phases bring: bullet patterns,
 * sprites, helpers and what is left after death. Meet starts most fights and returns the boss;
 * WearDown then takes a health share, 0 being death, and AwaitPatterns the shot types expected at
 * that share, so the calls follow the order of the phases. Tests that need the hero placed before
 * the boss appears, a challenge around the fight, or just a boss's weapon load the level through
 * Driver instead.
 */
namespace Vyr.Tests;

/// <summary>The bosses of the wild regions: the mantis, the pyramid, the devil fish and the dragonfly queen.</summary>
public sealed class WildBossTests : BossTest
{
    public static TheoryData<string> Names => ["HugeMantis", "Pyramid", "DevilFish", "DragonFlyQueen"];

    /// <summary>
    /// The queen and her young share one class and are told apart by the BossScript, which the
    /// young lack. The scene is searched anew at every read, so StepUntil can poll this.
    /// </summary>
    private static int Nymphs => Scenes.FindAll<DragonFlyQueen>().Count(flier => flier.Get<BossScript>() is null);

    [Theory]
    [MemberData(nameof(Names))]
    public void TheFightGoesOnInEveryPhaseAfterAPauseAndARevival(string name)
    {
        var boss = Meet(name);
        // The lowest share stays at 0.32 because the queen's ram, which ends her, sets in between
        // 0.31 and 0.29, as her own test shows.
        FightOnThroughPauseAndRevival(0.9f, 0.45f, 0.32f);
        WearDown(0);
        Assert.True(boss.IsDead);
        StepSeconds(4);
        // Two kinds of living enemy may outlast the boss. The negation covers the whole pattern,
        // so a DragonFlyQueen whose canAssignTarget is true still fails the check.
        Assert.DoesNotContain(Stage.Enemies, enemy => enemy.IsAlive() && enemy is not DragonFlyQueen { canAssignTarget: false }
            && enemy.SceneObject.Tag != "Roost");
        Assert.Equal(Hero.Location, CameraRig.Current!.TargetPosition);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void AChallengeBossCannotBeHurtDuringItsEntranceAndCountsOnceAtItsDeath(string name)
    {
        Driver.EnterHub();
        Game.QuestManager.Quests.ForEach(quest => quest.isActive = true);
        Game.ChallengeMode(false);
        Driver.Settle();
        var run = ChallengeManager.Instance!;
        run.Start();
        var level = run.CurrentChallenge;
        (level.mapConfigurationName, level.bossPath) = ($"Levels/Arena{name}", name);
        // A cap of 5 leaves room above 1, so a death counted twice would show as 2.
        var task = level._tasks[0];
        (task.taskParameters.targetName, task.progressCap) = ("Boss", 5);
        var fight = FightStateParams.ForMission(level, Game.User);
        fight.mode = FightMode.Challenge;
        var boss = Driver.Fight(fight).Boss!;
        Hero.EnsureInvincible();
        StepSeconds(1);
        Assert.False(Script.Heart.IsVulnerable);

        StepUntil(() => Script.IsFighting);
        WearDown(0);
        boss.Die();
        boss.ApplyDamage(DamageType.Physical, 1e6f);
        Step(2);
        Assert.Equal(1, task.progress);
    }

    [Theory]
    [InlineData("HugeMantis", 3.5f)]
    [InlineData("Pyramid", 1.5f)]
    [InlineData("DevilFish", 3)]
    public void AHeroThatStandsWhereTheBossAppearsCanDriveAway(string name, float fromCentre)
    {
        Driver.FightLevel($"Levels/Arena{name}", HeroId.Jeep);
        Hero.EnsureInvincible();
        var centre = Stage.World.BossLocator!.Position;
        // The hero stands here before the boss is created on the spot, which is why Meet is not
        // used. Starting 0.3 right of the centre, it must cover more than 6.7 units in 150 frames,
        // which a hero stuck in the boss's body would not manage.
        Hero.Location = centre + new Vector2(0.3f, fromCentre);
        Resources.Load<SceneObject>($"Bosses/{name}").Instantiate(centre);
        StepUntil(() => Script.IsFighting);
        Host.Press(Key.D, frames: 150);
        Assert.True(Hero.Location.X > centre.X + 7);
    }

    [Fact]
    public void TheMantisOpensWhenShotAtAndHasOtherAttacksOnceItHasMoulted()
    {
        var mantis = (HugeMantis)Meet("HugeMantis");
        AwaitPatterns(typeof(QelNwayLockOnShot), typeof(QelPaintLockOnShot));
        mantis.ClearAnger();
        var gun = Resources.Load<Weapon>("Weapons/MachineGun/1").Instantiate();
        gun.Init([Hero.Transform], Hero);
        gun.infiniteAmmo = true;
        // Fires once per step until the super skill starts. The assertion before each shot ends
        // the loop after 10 seconds of game time and demands full health until then, so shots
        // before the opening may do no harm.
        for (var end = Time.Now + 10; !mantis.IsPlayingSuperSkill; Step())
        {
            Assert.True(Time.Now < end && mantis.Health.ReachedMax);
            gun.ShootAtPosition(mantis.Location);
        }
        AwaitPatterns(typeof(QelSpiralShot), typeof(QelPaintShot), typeof(QelHoleCircleShot));

        WearDown(0.4f);
        StepUntil(() => !mantis.IsPlayingSuperSkill);
        Assert.Equal((true, 0), (mantis.Invincible, mantis.Anger));
        AwaitPatterns(typeof(QelAuxiliaryRandomLockShot), typeof(QelSpiralNwayShot));
    }

    [Fact]
    public void TheMantisFinishesItsSuperSkillWithoutAHero()
    {
        var mantis = (HugeMantis)Meet("HugeMantis");
        mantis.SuperSkillStart(null);
        Hero.SceneObject.Destroy();
        StepUntil(() => !mantis.IsPlayingSuperSkill);
    }

    [Fact]
    public void ThePyramidChangesItsLookAndItsAttacksTwice()
    {
        var pyramid = (Pyramid)Meet("Pyramid");
        AwaitPatterns(typeof(QelSpiralMultiNwayShot), typeof(QelSnakeLockOnShot), typeof(PaintGunShot));
        WearDown(0.5f);
        Assert.Same(pyramid.modeList[0].modeBodySprite, pyramid.bodySpriteRenderer.Sprite);
        AwaitPatterns(typeof(IcicleShot), typeof(QelSeaSpiralShot));
        WearDown(0.2f);
        Assert.Equal([false, true], pyramid.modeList.Select(mode => mode.anchorPoint!.IsActive));
        AwaitPatterns(typeof(QelNwayLockOnShot), typeof(QelRandomSpiralMultiShot));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("the stone")]
    [InlineData("the hero")]
    public void ABodySlamEndsWhateverIsLostDuringTheChase(string lost)
    {
        var pyramid = (Pyramid)Meet("Pyramid");
        var slam = pyramid.SkillAt(1)!;
        StepUntil(() => slam.IsPlaying);
        var (first, second) = (pyramid.subPyramidList[0], pyramid.subPyramidList[1]);
        StepSeconds(0.2f);
        if (lost == "the stone")
            first.subPyramidEntity.Die();
        else if (lost == "the hero")
            Hero.SceneObject.Destroy();

        // The second stone has to take its turn even if the first or the hero is gone, and leave
        // entity mode again by the end. A killed stone drops out of the list, hence 1 instead of
        // 2.
        StepUntil(() => second.IsEntityMode);
        StepUntil(() => !slam.IsPlaying);
        Assert.False(second.IsEntityMode);
        Assert.Equal(lost == "the stone" ? 1 : 2, pyramid.GetSubPyramidListCount());
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("destroyed")]
    [InlineData("its stone destroyed")]
    public void ASlamOfASubPyramidLostMidChaseEndsOnThePyramid(string befalls)
    {
        var pyramid = (Pyramid)Meet("Pyramid");
        StepUntil(() => pyramid.subPyramidList.Count > 0);
        pyramid.EnableAI(false);
        var sub = pyramid.subPyramidList[0];
        var over = 0;
        // The pyramid runs the routine, not the sub-pyramid, so the routine itself has to notice
        // that the sub or its stone is gone. The callback must come exactly once: neither skipped
        // nor repeated.
        var slam = pyramid.StartRoutine(sub.IE_SkillBodySlam(_ => over++));
        StepSeconds(1);
        Action lose = befalls switch
        {
            "killed" => sub.Die,
            "destroyed" => sub.SceneObject.Destroy,
            _ => sub.subPyramidEntity.SceneObject.Destroy,
        };
        lose();

        StepSeconds(0.5f);
        Assert.False(slam.IsRunning);
        Assert.Equal(1, over);
    }

    [Fact]
    public void ASubPyramidStopsRisingEvenIfOneStepCarriesItPastTheTop()
    {
        var pyramid = (Pyramid)Meet("Pyramid");
        StepUntil(() => pyramid.subPyramidList.Count > 0);
        var sub = pyramid.subPyramidList[0];
        // At this speed a step can jump over the top, so a rise that waited to hit the height
        // exactly would not end. It must finish set down exactly on ascentPosition.
        sub.ascentSpeed = 100;
        var rise = sub.StartRoutine(sub.IE_Rise(sub.ascentPosition));
        Step(5);
        Assert.False(rise.IsRunning);
        Assert.Equal(sub.ascentPosition.LocalPosition, sub.subPyramidEntity.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("Pyramid/Spikes")]
    [InlineData("Pyramid/Asp")]
    [InlineData("Pyramid/SunWheels")]
    [InlineData("DevilFish/Bubbles")]
    [InlineData("DevilFish/Tide")]
    [InlineData("DragonFlyQueen/Wheels")]
    public void TheBulletsThatBossesHaveToThemselvesHurt(string attack)
    {
        Driver.FightLevel("Levels/ArenaPyramid", HeroId.Jeep);
        StepSeconds(4.5f);
        var gun = Resources.Load<Weapon>($"Bosses/Arms/{attack}").Instantiate();
        var spot = new SceneObject("Spot").Transform;
        spot.Position = Hero.Location + new Vector2(-4, -1);
        gun.Init([spot], null);
        // Fire stands first so that && calls it at every poll and the gun shoots again whenever it
        // is ready. It yields true while the gun cannot shoot yet or when a shot was accepted.
        StepUntil(() => Fire(gun) && !Hero.Health.ReachedMax, 60);

        static bool Fire(Weapon gun) => !gun.CanShoot || gun.ShootAtPosition(Hero.Location) is not null;
    }

    [Theory]
    [InlineData("DevilFish/Tide", 1.6f)]
    [InlineData("Pyramid/Spikes", 0.6f)]
    [InlineData("Pyramid/Sunburst", 0.3f)]
    [InlineData("King/Aries", 0.8f)]
    [InlineData("King/Virgo", 0.8f)]
    public void APausedFightLaysNoBulletsAndThePatternGoesOnAfterwards(string attack, float pauseAfter)
    {
        Driver.FightLevel("Levels/ArenaPyramid", HeroId.Jeep);
        Hero.EnsureInvincible();
        StepSeconds(4.5f);
        var gun = Resources.Load<Weapon>($"Bosses/Arms/{attack}").Instantiate();
        var spot = new SceneObject("Spot").Transform;
        spot.Position = Hero.Location + new Vector2(-4, 3);
        gun.Init([spot], null);
        Assert.NotNull(gun.ShootAtPosition(Hero.Location));
        StepSeconds(pauseAfter);

        var bullets = QelBulletManager.instance;
        Stage.Pause(true, true, true);
        // Equal counts show that the pause neither adds nor removes bullets. Afterwards a change
        // in either direction ends the wait.
        var laid = bullets.ActiveBullets.Count();
        StepSeconds(3);
        Assert.Equal(laid, bullets.ActiveBullets.Count());
        Stage.Pause(false, true, true);
        StepUntil(() => bullets.ActiveBullets.Count() != laid, 5);
    }

    [Fact]
    public void TheDevilFishGoesWildWithItsLastGunAndItsRemainsStayDead()
    {
        var fish = (DevilFish)Meet("DevilFish");
        AwaitPatterns(typeof(RandomTrajectoryShot), typeof(QelLinearShotLockOn), typeof(QelCircleMoveShot));
        var atRest = fish.eye.pupil.LocalPosition;
        foreach (var turret in fish.GetAllInChildren<DevilFishTurret>())
        {
            // Checked at the head of each round, so the pupil may not stir after the loss of any
            // turret but the last; the check after the loop then wants it moved.
            Assert.Equal(atRest, fish.eye.pupil.LocalPosition);
            turret.ApplyDamage(DamageType.Physical, 1e6f);
            Step(10);
            Assert.Same(turret.remainSprite, turret.Require<SpriteRenderer>().Sprite);
        }
        Assert.NotEqual(atRest, fish.eye.pupil.LocalPosition);
        WearDown(0.7f);
        AwaitPatterns(typeof(QelFullScreenShot), typeof(QelRandomSpiralShot), typeof(QelSpiralNwayShot));

        var deaths = fish.SceneObject.Add<DeathCounter>();
        WearDown(0);
        PauseFor(1);
        StepSeconds(8);
        Assert.True(fish.Exists() && fish.IsDead);
        Assert.Equal("BaseDec2", fish.eye.Require<SpriteRenderer>().SortingLayer);
        Assert.Empty(QelBulletManager.instance.ActiveBullets);

        fish.ApplyDamage(DamageType.Physical, 1e6f);
        Stage.KillAllEnemies();
        StepSeconds(1);
        Assert.Equal(1, deaths.Count);
    }

    private sealed class DeathCounter : Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// Nothing in this class calls or subscribes to this method; the game reaches it by its
        /// name, so the name has to stay.
        /// </summary>
        public void OnKilled() => Count++;
    }

    [Fact]
    public void TheQueenBreedsAndLaunchesHerLegionAndRamsOnlyWhenNearDeath()
    {
        var queen = (DragonFlyQueen)Meet("DragonFlyQueen");
        // Follows the legion through its stages: with a maximum of 30, say, first 30 young exist,
        // then the queen's list falls to 20 as they are launched, and last the scene count falls
        // to 20 as well.
        StepUntil(() => Nymphs == queen.maxLeginCount);
        StepUntil(() => queen.dragonflyLegion.Count <= queen.maxLeginCount - 10);
        StepUntil(() => Nymphs <= queen.maxLeginCount - 10);
        AwaitPatterns(typeof(QelRandomShot), typeof(QelIceFlowersShot), typeof(QelPaintLockOnShot));

        WearDown(0.31f);
        AwaitPatterns(typeof(QelNwayLockOnShot));
        // At 0.31 even a hero one unit away must not set off the ram. The hero goes back to its
        // start before 0.29 lets the ram begin.
        Hero.Location = queen.Location + Vector2.UnitX;
        StepSeconds(1);
        Assert.True(queen.Exists());

        Hero.Location = Stage.World.PlayerLocator.Position;
        WearDown(0.29f);
        StepUntil(() => !queen.Exists(), 40);
        Assert.DoesNotContain(queen.dragonflyLegion, member => member.Exists());
    }

    [Fact]
    public void TheQueensRamEndsTheFightAfterAPauseAndARevival()
    {
        var queen = (DragonFlyQueen)Meet("DragonFlyQueen");
        WearDown(0.25f);
        StepSeconds(1);
        // The pause and the hero's death and revival come after 0.25 has let the ram begin, and it
        // must still end with the queen gone.
        PauseFor(2);
        EjectDieAndRevive();
        StepUntil(() => !queen.Exists(), 40);
        StepSeconds(4);
        Assert.DoesNotContain(queen.dragonflyLegion, member => member.Exists());
        Assert.Equal(Hero.Location, CameraRig.Current!.TargetPosition);
    }
}
