/*
 * Runs the weapon registry's contents against targets in real fights: damage by level, ammunition,
 * upgrades, holds, sounds and what is left over afterwards. A test creates a FiringRange, arms the
 * hero through it, and either fires for a set time with Fire or uses Pull, Hold and LetGo to act
 * while the trigger is down. Places are offsets from the range's origin. Hero, Stage, Game and the
 * bullet manager are shared state that a new range starts afresh, while bought upgrades stay with
 * the user within a test.
 */
using Xunit.Abstractions;

namespace Vyr.Tests;

/// <summary>Everything the hero can fight with, used on targets in a running fight.</summary>
public sealed class ArsenalTests(ITestOutputHelper output) : GameTest
{
    /// <summary>
    /// The usual spot for a target, 1.8 to the right of the range's origin; tests that need more
    /// distance double it.
    /// </summary>
    private static readonly Vector2 Aim = new(1.8f, 0);

    /// <summary>
    /// Looks at the bullets of the whole fight, not at those of one weapon.
    /// </summary>
    private static bool IsQuiet => !QelBulletManager.instance.ActiveBullets.Any();

    public static TheoryData<WeaponType> Weapons() => [.. FiringRange.AllWeapons];

    [Theory]
    [MemberData(nameof(Weapons))]
    public void AWeaponDoesItsWorkAtEveryLevelAndLeavesNothingBehindHoweverItEnds(WeaponType type)
    {
        var range = new FiringRange(Driver);
        var levels = Game.WeaponRegistry.EnsureWeapons(type).Count;
        var isPrimary = Game.WeaponDataRegistry.GetInventoryType(type) == WeaponInventoryType.Primary;
        // Primaries have five levels. A secondary has its first one plus those on sale, so three
        // sold upgrades mean four levels.
        Assert.Equal(isPrimary ? 5 : 1 + LevelsOnSale(type), levels);
        Assert.NotNull(Game.WeaponDataRegistry.Get(type)?.icon);

        // Select is lazy, so TryOut does not run here but when string.Join walks the sequence in
        // the next statement. Without that output line no level would be tried out.
        var dealt = Enumerable.Range(0, levels).Select(level => $"{TryOut(range, type, level, isPrimary):0}");
        output.WriteLine($"{(isPrimary ? "a second" : "a use")}, {type}: {string.Join(' ', dealt)}");

        // First interruption: the fight is paused in mid shot for a second, and the weapons are
        // released right after it resumes.
        Interrupt(range, type, levels - 1, () =>
        {
            Stage.Pause(true, true, true);
            StepSeconds(1);
            Stage.Pause(false, true, true);
            Hero.WeaponSystem.Release();
        });
        // The hero's death comes last because the trials and both interruptions use the same range
        // and hero.
        Interrupt(range, type, levels - 1, () =>
        {
            Hero.ChangeHp(0);
            Hero.Die();
        });
    }

    // A secondary comes at its first level and at those that the upgrades sell; a rare one is never sold.
    private static int LevelsOnSale(WeaponType type) =>
        Game.SecondaryWeaponTechTreeRegistry.GetWeaponItemConf(type)?.GetSubGroup(WeaponUpgradeCategory.PowerUp)?.subItems.Count ?? 0;

    [Theory]
    [InlineData(WeaponType.BlackHole, 1.2f)]
    [InlineData(WeaponType.AirCannon, 0)]
    [InlineData(WeaponType.TitanSword, 0)]
    [InlineData(WeaponType.GoldenShield, 0)]
    [InlineData(WeaponType.Nuke, 0)]
    public void ADefensiveWeaponTakesEnemyShotsOutOfTheAir(WeaponType type, float distanceFromAim)
    {
        var range = new FiringRange(Driver);
        // The gun below launches the orb at speed 0, so it hangs 1.5 to the right of the origin,
        // on the line of fire or 1.2 beside it for the black hole.
        var orb = Resources.Load<QelBullet>("Bullets/Enemy/Hot/orb");
        var shot = QelObjectPool.CreateOneBullet(orb, range.Origin + new Vector2(1.5f, distanceFromAim), 0);
        new SceneObject("Gun").Add<QelLinearShot>().ShotBullet(shot, 0, 0);
        // Bullets come from a pool and can be handed out again, so the test keeps hold of this one
        // flight and asks about that instead of the bullet object.
        var flight = shot.Flight;

        range.Fire(range.Arm(type), Aim, 1.5f);

        Assert.False(flight.IsUnderWay);
    }

    [Theory]
    [InlineData(WeaponType.SpecialGoldenArrow0, 3 * 95)]
    [InlineData(WeaponType.BlackHole, 10 * 12)]
    public void ALastRoundDoesAllItsWorkThoughItsWeaponIsGone(WeaponType type, float damage)
    {
        var range = new FiringRange(Driver);
        // The frozen body keeps the target from being pushed out of reach, which the exact sum of
        // damage relies on.
        range.AddTarget(Aim).CachedRigidbody!.Frozen = true;
        var weapon = range.Arm(type);
        // With a single round the weapon is used up and gone after the shot, while its bullet
        // still has work to do in the remaining seconds.
        weapon.SetRounds(1);

        range.Fire(weapon, Aim, 6);

        Assert.Equal((false, damage), (weapon.Exists(), range.DamageDealt));
    }

    [Fact]
    public void ARareWeaponIsPickedUpForTheFightAndNeitherRunsDryNorIsUnlocked()
    {
        var range = new FiringRange(Driver);
        Resources.Load<Ammo>("Items/RareAmmo/OShotUnlimited").Instantiate(range.Origin);
        // The ammunition lies at the origin, and the weapon has to turn up in the hero's weapon
        // system by itself before the limit of 5 runs out.
        StepUntil(() => Hero.WeaponSystem.GetWeaponByType(WeaponType.OShotUnlimited) is not null, 5);

        Assert.True(Hero.WeaponSystem.GetWeaponByType(WeaponType.OShotUnlimited)!.infiniteAmmo);
        Assert.Empty(Stage.CollectedWeapons);
    }

    [Fact]
    public void EveryGunThatSellsFasterBulletsFiresThemFasterOnceItIsBought()
    {
        var range = new FiringRange(Driver);
        var sold = 0;
        foreach (var (type, conf) in Game.PrimaryWeaponTechTreeRegistry.weapons)
        {
            // Guns whose tree has no group for bullet speed are passed over.
            if (conf.GetSubGroup(WeaponUpgradeCategory.BulletSpeed) is not { } group)
                continue;
            var before = LaunchSpeed(range, type);
            // The purchase is recorded with the user and not on the weapon, so the speed has to be
            // measured again on a newly armed one.
            Game.User.techTreeStatus.Upgrade(group.subItems[0]);
            var after = LaunchSpeed(range, type);
            Assert.True(after > before, $"{type}: {before} before the upgrade, {after} after it");
            sold++;
        }

        // Guards against a loop that skipped nearly everything and so proved nothing.
        Assert.True(sold > 1);
    }

    [Fact]
    public void NapalmsFlamesLiveLongerOnceTheirUpgradeIsBought()
    {
        // Napalm has to be unlocked before its upgrade is bought and before the first fight of
        // FlameLife starts.
        Driver.EnsureProfile().UnlockWeapon(WeaponType.Napalm);
        var upgrade = Game.SecondaryWeaponTechTreeRegistry.GetWeaponItemConf(WeaponType.Napalm)!
            .GetSubGroup(WeaponUpgradeCategory.BlastRange)!.subItems[0];
        var before = FlameLife();
        Game.User.techTreeStatus.Upgrade(upgrade);

        // FlameLife starts a new fight on each call, so the second value comes from a hero set up
        // after the purchase. A life of 4 would have to become 5.
        Assert.Equal(before * 1.25f, FlameLife(), 0.001f);
    }

    // How long the flames live that spring up where a canister fired at the start of a fight bursts.
    private float FlameLife()
    {
        var range = new FiringRange(Driver);
        var loadout = new HeroStatus();
        GameUser.GetWeaponInventory(WeaponInventoryType.Secondary, loadout)[0] = WeaponType.Napalm;
        // The present weapons are released before InitPlayer equips the hero again from the
        // loadout, with napalm in the first secondary slot.
        Hero.WeaponSystem.Release();
        HeroInitializer.InitPlayer(Hero, Game.User, loadout);
        Hero.WeaponSystem.Secondary.Shoot(0, 0, Aim.Length(), range.Origin + Aim);
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            // The canister is a bullet as well; a flame is told apart from it by the IcicleShot
            // that fired it. The first one found ends the search.
            if (QelBulletManager.instance.ActiveBullets.FirstOrDefault(bullet => bullet.parentShot is IcicleShot) is { } flame)
                return flame.timeToAutoRelease;
        }

        // Reached after 120 frames without a flame, so a canister that fails to burst gives a
        // clear error and not a life of zero.
        throw new InvalidOperationException("No flame sprang up.");
    }

    private float LaunchSpeed(FiringRange range, WeaponType type)
    {
        var weapon = range.Arm(type);
        // The upgrades have to be applied to the weapon before it shoots, since the speed is read
        // from the bullets that are already launched.
        Hero.TreeTreeApplyer!.ApplyEffect(weapon);
        weapon.ShootAllBullets(0, Aim.Length(), range.Origin + Aim);
        // Bullets from an earlier call may still be flying, hence the filter by weapon. Max takes
        // the fastest of a volley and throws if the weapon launched nothing.
        return QelBulletManager.instance.ActiveBullets.Where(bullet => bullet.parentWeapon == weapon).Max(bullet => bullet.Speed);
    }

    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.75f, 20)]
    [InlineData(2, 50)]
    public void TheAirCannonChargesWhileItsButtonIsHeldToAim(float seconds, float extraDamage)
    {
        var range = new FiringRange(Driver);
        var weapon = range.Arm(WeaponType.AirCannon);
        Step();

        Input.Set(Key.D1, true);
        StepSeconds(seconds);
        Input.Set(Key.D1, false);
        Step(2);

        // Holding the key must not fire by itself: after the release there is exactly one bullet
        // and exactly one round is spent.
        var gust = Assert.Single(QelBulletManager.instance.ActiveBullets);
        Assert.Equal((weapon.stats.damage.Current + extraDamage, weapon.CurrentAmmo), (gust.Damage, weapon.stats.ammo.Max - 1));
    }

    [Fact]
    public void TheBloodBottlesLeechesDrainTheirPreyIntoTheHero()
    {
        var range = new FiringRange(Driver);
        range.AddTarget(Aim * 2);
        // The hero starts two points short of where he was, which leaves room for the healing of
        // less than one point to show.
        Hero.Health.Add(-2);
        var (hurt, healed) = (Hero.Health.Current, 0f);
        Hero.Health.CurrentChanged += (before, now) => healed += now - before;

        range.Fire(range.Arm(WeaponType.BloodBottle), Aim * 2, 6);

        Assert.InRange(Hero.Health.Current - hurt, 0.3f, 0.8f); // five bites of 0.15, each a frame over at most
        // The changes reported by the event have to add up to the net gain, so healing that
        // bypasses the event, or is reported twice, fails here.
        Assert.Equal(Hero.Health.Current - hurt, healed, 0.001f);
        Assert.True(IsQuiet);
    }

    [Fact]
    public void AHealersBiteMendsIt()
    {
        var range = new FiringRange(Driver);
        Hero.ToggleEnsureInvincible();
        var healer = Resources.Load<EnemyStageActor>("Enemies/Healer/1").Instantiate(range.Origin + (Aim * 2));
        Step();
        healer.Health.Add(-20);

        // The hero losing health is the sign that the bite has landed; the healer then has half a
        // second to win back its 20 points.
        StepUntil(() => !Hero.Health.ReachedMax, 15, "the bite");
        StepSeconds(0.5f);

        Assert.True(healer.Health.ReachedMax);
    }

    [Fact]
    public void ASpearPinsTheEnemyThatItFallsSquarelyOn()
    {
        var range = new FiringRange(Driver);
        var target = range.AddTarget(Aim);
        var weapon = range.Arm(WeaponType.SpearOfLonginus);
        // One spear instead of a volley, so that Assert.Single holds and the damage is that of a
        // single hit.
        weapon.CurrentShot.m_bulletNum = 1;

        range.Pull(weapon, Aim);
        var spear = Assert.IsType<SpearBullet>(Assert.Single(QelBulletManager.instance.ActiveBullets));
        // Moves the target to exactly 8 below the spear, which makes the hit independent of where
        // the spear happened to appear.
        target.Location = spear.Transform.Position - new Vector2(0, 8);
        StepSeconds(1);

        Assert.Equal((true, weapon.stats.damage.Current), (target.IsPaused, range.DamageDealt));
    }

    [Fact]
    public void AnEnemyInSeveralHoldsStaysHeldThroughAPauseAndComesOutAsItWas()
    {
        var range = new FiringRange(Driver);
        var target = range.AddTarget(Aim);
        range.Fire(range.Arm(WeaponType.PoisonousPool), Aim, 1.2f);
        // The frost hits while the poison still holds the target, so two holds overlap and the end
        // of one must not undo the other.
        range.Fire(range.Arm(WeaponType.ColdImpact), Aim, 0.3f);

        Stage.Pause(true, true, true);
        Stage.Pause(false, true, true);
        // Resuming the stage lifts the stage's own pause, but not the holds that the weapons put
        // on the enemy.
        Assert.True(target.IsPaused);
        StepSeconds(5);

        AssertFree(target, "Poison and frost");
    }

    [Fact]
    public void APortalThrownAtAWallComesToRestInFrontOfIt()
    {
        var range = new FiringRange(Driver);
        var wall = new SceneObject("Wall") { Layer = Layers.Index("Blockage") };
        // The wall is 1 wide and centred at x = 3, so its near face is at 2.5. The portal has to
        // stop before it, between 1 and 2.1.
        wall.Transform.Position = range.Origin + new Vector2(3, 0);
        wall.Add<BoxCollider>().Size = new Vector2(1, 6);

        range.Fire(range.Arm(WeaponType.TelesportZone), Aim, 2);

        Assert.InRange(Assert.Single(QelBulletManager.instance.ActiveBullets).Transform.Position.X - range.Origin.X, 1, 2.1f);
    }

    [Fact]
    public void AFightLeftInMidShotAndPausedHandsNothingOnToTheNext()
    {
        var range = new FiringRange(Driver);
        range.Fire(range.Arm(WeaponType.Rocket, 4), Aim, 0.1f);
        Stage.Pause(true, true, true);

        // The new fight starts while the old one is still paused with a rocket just fired; neither
        // the pause nor the bullet may carry over.
        range = new FiringRange(Driver);
        Assert.True(IsQuiet);
        range.AddTarget(Aim * 2);
        range.Fire(Hero.WeaponSystem.Primary.Current!, Aim * 2, 0.5f);

        Assert.True(range.DamageDealt > 0);
        // The hero's weapons are one primary and the equipped secondaries. A higher count means
        // that a weapon of the former fight survived.
        Assert.Equal(1 + Hero.WeaponSystem.Secondary.EquippedWeaponCount, Scenes.FindAll<PlayerWeapon>().Count);
    }

    [Theory]
    [InlineData("let go")]
    [InlineData("run dry")]
    [InlineData("switched")]
    [InlineData("killed")]
    public void AFlameGunsRoarFallsSilentHoweverItsFireEnds(string ending)
    {
        var range = new FiringRange(Driver);
        var flames = range.Arm(WeaponType.FlameGun);
        // Gives the hero a second primary, so that the "switched" case has something to switch to.
        Hero.WeaponSystem.AddPrimaryConsumableWeaopn(WeaponType.MachineGun, 50, 0);
        range.Pull(flames, Aim);
        range.Hold(Aim, 1);
        Assert.True(Audio.IsPlaying("shot_flame"));

        Action end = ending switch
        {
            "let go" => range.LetGo,
            "run dry" => () => flames.stats.ammo.Set(0),
            "switched" => () => Hero.WeaponSystem.Primary.SwitchTo(1),
            _ => Kill,
        };
        end();
        // Apart from the "let go" case nobody releases the trigger, so the sound has to stop
        // because of the ending itself.
        range.Hold(Aim, 0.6f);
        Assert.False(Audio.IsPlaying("shot_flame"), ending);

        static void Kill()
        {
            Hero.ChangeHp(0);
            Hero.Die();
        }
    }

    /// <summary>
    /// Shared check that nothing of a weapon's grip remains: the enemy moves again, its body is
    /// dynamic, and the scene holds no CircleShape.
    /// </summary>
    private static void AssertFree(EnemyStageActor target, string name)
    {
        Assert.False(target.IsPaused, $"{name} left its target held.");
        Assert.Equal(BodyType.Dynamic, target.CachedRigidbody!.Type);
        Assert.Empty(Scenes.FindAll<CircleShape>());
    }

    /// <summary>Returns a primary's damage in a second, or a secondary's in one use, to one target close by.</summary>
    private float TryOut(FiringRange range, WeaponType type, int level, bool isPrimary)
    {
        const float Seconds = 3;
        const int MostUses = 4;
        var (target, name) = (range.AddTarget(Aim), $"{type} at level {level + 1}");
        // Both bodies are frozen, so that neither a push nor recoil changes the distance between
        // the uses.
        target.CachedRigidbody!.Frozen = Hero.CachedRigidbody!.Frozen = true;

        // A scattering weapon may miss once.
        var hasWorked = false;
        // Ends at the first use that has an effect, so misses cost another try, up to four in all.
        for (var use = 0; use < MostUses && !hasWorked; use++)
        {
            var weapon = range.Arm(type, level);
            var rounds = weapon.CurrentAmmo;
            range.Fire(weapon, Aim, isPrimary ? Seconds : 0.5f);
            // Noted right after firing, because a hold or a portal has ended by the time the wait
            // below is over.
            hasWorked = target.IsPaused || Scenes.Find<TelesportZoneBullet>() is not null;
            StepUntil(() => IsQuiet && !weapon.IsShooting && !target.IsPaused, 15, $"the end of {name}");
            // Paralyzer and TelesportZone are judged by the hold or portal seen above, the others
            // by the damage done once their last bullet has ended.
            hasWorked = type is WeaponType.Paralyzer or WeaponType.TelesportZone ? hasWorked : range.DamageDealt > 0;
            Assert.True(weapon.infiniteAmmo || weapon.CurrentAmmo < rounds, $"{name} spent nothing.");
        }

        var dealt = range.DamageDealt;
        Assert.True(hasWorked, $"{name} had no effect.");
        AssertFree(target, name);
        range.Clear();
        // A primary fires for three seconds, so a total of 300 is returned as 100 a second. A
        // secondary's total is returned as it is.
        return isPrimary ? dealt / Seconds : dealt;
    }

    private void Interrupt(FiringRange range, WeaponType type, int level, Action interruption)
    {
        var target = range.AddTarget(Aim);
        range.Pull(range.Arm(type, level), Aim);
        // The interruption comes 0.4 seconds into the shot with the trigger still down, and LetGo
        // follows only afterwards, when the weapon or the hero may already be gone.
        range.Hold(Aim, 0.4f);

        interruption();
        range.LetGo();
        StepSeconds(0.5f);

        StepUntil(() => IsQuiet && !target.IsPaused, 15, $"the last bullet of {type}");
        AssertFree(target, $"{type}");
        // Removes the target, so that the next interruption on the same range starts with its own.
        target.Release();
    }
}
