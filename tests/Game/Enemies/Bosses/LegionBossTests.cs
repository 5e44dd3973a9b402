/*
 * Plays the fights against the fortress, the axe boss and the king, whose harm depends on parts,
 * phases or a second form. Each test brings its boss in with Meet, then breaks parts with Destroy
 * or lowers health with WearDown, and waits for the bullet patterns, cooldowns or signs that
 * should follow. Script finds the current boss anew on each use, so it follows a change of form,
 * while a boss kept in a local variable does not.
 */
using Sign = Vyr.TwelveConstellationsStat.TwelveConstellations;

namespace Vyr.Tests;

/// <summary>The bosses of the Red Legion: the fortress, the axe boss and the king.</summary>
public sealed class LegionBossTests : BossTest
{
    [Theory]
    [InlineData("Fortress", 1)]
    [InlineData("AxeBoss", 1)]
    [InlineData("King", 2)]
    public void TheFightGoesOnInEveryPhaseAfterAPauseAndARevival(string name, int forms)
    {
        Meet(name);
        EjectDieAndRevive();
        // The bastions must fall before the first WearDown, which waits for the boss to be open to
        // harm; for a boss without them the list is empty.
        Destroy(Scenes.FindAll<SubFortress>());
        for (var form = 0; form < forms; form++)
        {
            // After WearDown(0) ends the king's first form, this waits for the script of the
            // second to begin its fight.
            StepUntil(() => Script.IsFighting);
            FightOnThroughPauseAndRevival(0.9f, 0.3f);
            WearDown(0);
        }
        StepSeconds(4);
        Assert.DoesNotContain(Stage.Enemies, enemy => enemy.IsAlive());
        Assert.Empty(QelBulletManager.instance.ActiveBullets);
    }

    [Fact]
    public void TheKeepIsShieldedUntilItsFourthBastionFallsAndThenUsesItsOwnGuns()
    {
        var keep = (MainFortress)Meet("Fortress");
        AwaitPatterns(typeof(QelNwayLockOnShot), typeof(QelSpreadNwayLockOnShot));
        Assert.Same(keep, Script.BarHolder);
        var (first, second) = (keep.subFortressArray[0], keep.subFortressArray[1]);
        first.ApplyDamage(DamageType.Physical, first.Health.Max / 4);
        second.ApplyDamage(DamageType.Physical, second.Health.Max / 2);
        // The first bastion has three quarters of its health left and the second half, and the bar
        // goes to the weaker one.
        Assert.Same(second, Script.BarHolder);
        // The range 1..2 takes in index 1 alone, so the bar falls back to the first bastion, which
        // is wounded but standing.
        Destroy(keep.subFortressArray[1..2]);
        Assert.Same(first, Script.BarHolder);
        // Indices 0 to 2 are down after this, and the last bastion alone must still keep the
        // shield up.
        Destroy(keep.subFortressArray[..3]);
        AwaitPatterns(typeof(TrajectoryShot));
        Assert.False(keep.IsVulnerable);

        Destroy(keep.subFortressArray[3..]);
        Assert.True(keep.IsVulnerable);
        Assert.Same(keep, Script.BarHolder);
        Assert.False(keep.Transform.Find("Dome")!.SceneObject.IsActive);
        AwaitPatterns(typeof(QelWavingNwayShot), typeof(QelSpreadNwayShot));
        WearDown(0.4f);
        AwaitPatterns(typeof(QelAuxiliaryNwayLockShot));
    }

    [Fact]
    public void TheFortressSleepsWhileTheHeroIsAwayAlsoAfterLosingParts()
    {
        var keep = (MainFortress)Meet("Fortress");
        Destroy(keep.subFortressArray[..1]);
        var place = Hero.Location;

        Hero.Location += new Vector2(0, 40);
        // Both waits matter: the first proves that distance put the keep to sleep, the second that
        // the hero's return woke it.
        StepUntil(() => keep.IsPaused);
        Hero.Location = place;
        StepUntil(() => !keep.IsPaused);
        AwaitPatterns(typeof(QelSpreadNwayLockOnShot));
    }

    [Fact]
    public void AWallGunFiresBothOfItsWeapons()
    {
        Meet("Fortress");
        var gun = Scenes.FindAll<DirectedFortressTurret>().MinBy(turret => turret.DistanceToTarget)!;
        var bullets = QelBulletManager.instance;
        // A bullet counts for a weapon through the shot that fired it, so a gun that only ever
        // used one of its weapons runs into the limit.
        foreach (var weapon in gun.Weapons.Weapons)
            StepUntil(() => bullets.ActiveBullets.Any(bullet => bullet.parentShot?.parentWeapon == weapon), 120);
    }

    [Fact]
    public void TheAxeBossStillCommandsItsWallAfterLosingPartsThatWereCooling()
    {
        var boss = (AxeBoss)Meet("AxeBoss");
        // The gun, and then the gate, is destroyed just while it cools down, so that the boss
        // loses a part it is still waiting for.
        StepUntil(() => boss.axeGateGuns[0].IsWeaponCooldown, 90);
        Destroy(boss.axeGateGuns[..1]);
        StepUntil(() => boss.axeGates[0].IsSkillCooldown(0), 90);
        Destroy(boss.axeGates[..1]);
        StepSeconds(5);

        // Waiting for the cooldown to end and then to begin again proves a fresh use of the skill;
        // the gun below is watched in the same way, from idle to shooting.
        StepUntil(() => !boss.axeGates[1].IsSkillCooldown(0), 60);
        StepUntil(() => boss.axeGates[1].IsSkillCooldown(0), 60);
        StepUntil(() => !boss.axeGateGuns[1].IsShooting, 60);
        StepUntil(() => boss.axeGateGuns[1].IsShooting, 90);
    }

    [Fact]
    public void InDangerTheAxeBossHeatsUpAndItsLasersRunAlongTheWall()
    {
        var boss = (AxeBoss)Meet("AxeBoss");
        AwaitPatterns(typeof(QelSpreadNwayLockOnShot), typeof(QelWavingNwayShot));
        Assert.Empty(Scenes.FindAll<AxeLaser>());

        WearDown(0.45f);
        Assert.True(boss.IsDangerousMode);
        // The boss closes itself to harm as it heats up, and must be open again by the time both
        // new patterns have flown.
        Assert.False(boss.IsVulnerable);
        AwaitPatterns(typeof(RandomTimeLazerShot), typeof(QelSpiralMultiShot));
        Assert.True(boss.IsVulnerable);
        var middle = boss.Location.X;
        // Looks once a second, twenty times, that each laser present is 1 to 9.5 units from the
        // middle, on either side.
        for (var second = 0; second < 20; second++, StepSeconds(1))
            Assert.All(Scenes.FindAll<AxeLaser>(), laser => Assert.InRange(MathF.Abs(laser.Location.X - middle), 1, 9.5f));

        // Waiting for no beam first means that the next one has only just begun when the boss
        // dies, so its absence afterwards is due to the death and not to its running out.
        StepUntil(() => Scenes.Find<LazerCannonBullet>() is null, 60);
        StepUntil(() => Scenes.Find<LazerCannonBullet>() is not null, 20);
        WearDown(0);
        Assert.Null(Scenes.Find<LazerCannonBullet>());
    }

    [Fact]
    public void TheKingMakesAllTwelveMovesAndHisCrackedSignsOutlastHisThrone()
    {
        var king = (King)Meet("King");
        var made = new HashSet<Sign>();
        // Adds the signs lit at this moment to those seen before, so it has to be polled while
        // they come and go. It reads the captured variable king, and so follows the second form
        // once that is assigned.
        bool HasMade(int count)
        {
            made.UnionWith(king.twelveConstellationsStat.Where(sign => sign.seletObj!.IsActive).Select(sign => sign.id));
            return made.Count >= count;
        }

        var gemini = king.GetConstellationStat(Sign.Gemini)!;
        StepUntil(() => HasMade(7) && !gemini.canUse, 240);
        // The king is killed while a sign is lit, to show that his death puts it out.
        StepUntil(() => HasLit(king));
        WearDown(0);
        Assert.False(HasLit(king));
        king = Scenes.Find<King>()!;
        Assert.True(king.isKing_B);
        Assert.False(king.CheckConstellationStat(Sign.Gemini));
        Assert.True(gemini.crackedObj.Exists() && gemini.crackedObj.IsActive);
        // The set still holds the signs of the first form, so the twelve are counted over both
        // forms together.
        StepUntil(() => HasMade(12), 120);
        StepUntil(() => HasLit(king));
        WearDown(0);
        StepSeconds(1);
        Assert.False(HasLit(king));

        static bool HasLit(King king) => king.twelveConstellationsStat.Exists(sign => sign.seletObj!.IsActive);
    }

    [Theory]
    [InlineData("Fortress")]
    [InlineData("AxeBoss")]
    public void ABossBuiltIntoAWallLeavesItsWreckInTheWall(string name)
    {
        Meet(name);
        Destroy(Scenes.FindAll<SubFortress>());
        WearDown(0);
        StepSeconds(25);
        var wreck = Assert.Single(Scenes.FindAll<SpriteRenderer>(), renderer => renderer.SceneObject.Name == "Corpse");
        // An alpha of 1 after 25 seconds shows that the wreck has not begun to fade.
        Assert.Equal(1, wreck.Color.A);
    }

    /// <summary>
    /// Kills parts by damage equal to their full health, then steps two frames for the boss to take
    /// note. The list is copied first, so deaths cannot disturb the loop.
    /// </summary>
    private void Destroy(IEnumerable<EnemyStageActor> parts)
    {
        foreach (var part in parts.ToList())
            part.ApplyDamage(DamageType.Physical, part.Health.Max);
        Step(2);
    }
}
