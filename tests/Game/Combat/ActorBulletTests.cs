/*
 * Fires one bullet type at a time at enemies on a firing range and checks what remains after it:
 * holds released, damage counted once, health drained, no bullet left flying. Prepare writes the
 * bullet under test as the resource Probe, starts a fight and places one target. FireAt or Bite
 * then launches Probe through a shot built by Launch, and the test steps frames and compares.
 * Prepare has to come first, as Launch loads what it wrote.
 */
namespace Vyr.Tests;

/// <summary>Bullets that do more to an actor than hurt it, in a running fight.</summary>
public sealed class ActorBulletTests(FightContent content) : ShotTest, IClassFixture<FightContent>
{
    /// <summary>
    /// These texts are appended to the Probe resource as they stand, so each has to be a valid
    /// top-level YAML entry.
    /// </summary>
    private const string Spear =
        "SpearBullet: { cacheSpriteRenderer: ., distanceToTargetPos: 3, waitTimeExplode: 2, keepAliveAfterHitTarget: true }";
    private const string Pool = "PoisonousPoolBullet: { waitTimeToStop: 0.05, waitTimeAutoRelease: 3 }";
    private const string Banishment = "BanishmentBullet: { keepAliveAfterHitTarget: true }";
    private const string Saw =
        "BroilingSawBullet: { collider: ., sawingSparklePrefab: Grit, slowSpeed: 0.5, keepAliveAfterHitTarget: true }";

    /// <summary>
    /// Relative to the range's origin. A shot at angle 0 runs along x and so meets a target here.
    /// </summary>
    private static readonly Vector2 Place = new(3, 0);

    /// <summary>
    /// Pairs each of the four holding bullets with both ways to end: running its course, or being
    /// exploded early.
    /// </summary>
    public static TheoryData<string, bool> Holders => new()
    {
        { Spear, false }, { Spear, true }, { Pool, false }, { Pool, true },
        { Banishment, false }, { Banishment, true }, { Saw, false }, { Saw, true },
    };

    [Theory]
    [MemberData(nameof(Holders))]
    public void AHeldEnemyComesBackAsItWasHoweverTheBulletEnds(string bullet, bool isCutShort)
    {
        var (range, target) = Prepare(bullet);
        var picture = target.GetInChildren<SpriteRenderer>()!;
        (target.CachedRigidbody!.Type, picture.SortingLayer) = (BodyType.Kinematic, "EntityAir");

        FireAt(range, bullet);
        Step(60);
        Assert.True(target.IsPaused);
        if (isCutShort)
            QelBulletManager.instance.ExplodeAll(LayerMask.All);
        // A bullet that was cut short gets just 40 frames to let go, against 300 for one that runs
        // its full course.
        Step(isCutShort ? 40 : 300);

        Assert.Empty(Flying);
        Assert.Equal(
            (false, BodyType.Kinematic, "EntityAir"), (target.IsPaused, target.CachedRigidbody.Type, picture.SortingLayer));
        Assert.Equal(1, picture.Alpha, 0.05);
        AssertNear(range.Origin + Place, target.Location);
    }

    [Theory]
    [InlineData(Banishment)]
    [InlineData(Saw)]
    [InlineData("QelBullet: { affectors: . }\nRangeDamageAffector: { range: 2, layerMask: E_G }")]
    public void AnEnemyThatAHitKillsDiesOnceAndTheBulletStillEnds(string bullet)
    {
        var (range, target) = Prepare(bullet);
        var hits = 0;
        // The health is set before the handler is attached, so this change is not counted. One
        // point is left, which the bullet's damage of 1 takes away; a second hit on the dying
        // enemy would raise the count to 2.
        target.Health.Set(1);
        target.Health.CurrentChanged += (_, _) => hits++;

        FireAt(range, bullet);
        Step(300);

        Assert.Equal((1, false, 0), (hits, target.Exists(), Flying.Count));
    }

    [Fact]
    public void AnExplosionsRangeHitDoesNotSetItOffAgain()
    {
        const string Bullet = "QelBullet: { affectors: . }\nRangeDamageAffector: { range: 2, layerMask: E_G }";
        var (range, _) = Prepare(Bullet);

        FireAt(range, Bullet);
        Step(60);

        // One point comes from the direct hit and one from the range damage around it. An
        // explosion set off again by its own range hit would add more.
        Assert.Equal(2, range.DamageDealt);
    }

    [Fact]
    public void ABilliardBallCaromsThroughThreeEnemiesAndEnds()
    {
        const string Bullet =
            "DeathBilliardsBullet: { layerMask: E_G, finalExplosionAnimation: Effects/Hits/Cyan, keepAliveAfterHitTarget: true }";
        var (range, _) = Prepare(Bullet);
        // With the first enemy at (3, 0), the others stand 2.4 above it and about 1.3 from that
        // one, so the ball has to change direction after each hit.
        range.AddTarget(Place + new Vector2(0, 2.4f));
        range.AddTarget(Place + new Vector2(1.2f, 2.9f));

        FireAt(range, Bullet);
        Step(150);

        // Each enemy has lost exactly one point, so none was missed and none was hit twice.
        Assert.All(range.Targets, target => Assert.Equal(1, target.Health.Max - target.Health.Current));
        Assert.Empty(Flying);
    }

    [Theory]
    [InlineData(500, 100)]
    [InlineData(30, 30)]
    public void ABiteHealsItsShooterByItsVolumeAndNoFurtherThanFull(float wound, float healed)
    {
        var (range, shooter) = Bite(wound, 100);
        Step(150);

        // The shooter is itself a target of the range, so its wound counts as damage dealt and
        // shrinks as it heals. A volume of 100 turns 500 into 400, while a wound of 30 closes
        // completely and goes no further.
        Assert.Equal(wound - healed, range.DamageDealt, 2.0);
        Assert.True(shooter.Health.Current <= shooter.Health.Max);
    }

    [Fact]
    public void ABiteStopsDrainingWhenItsShooterDies()
    {
        var (range, shooter) = Bite(500, 400);
        // Stops at the first frame in which at least one point has been drained, so that the
        // shooter dies in the middle of its meal and not before or after it.
        for (var frame = 0; frame < 150 && range.DamageDealt > 499; frame++)
            Step();
        Assert.InRange(range.DamageDealt, 400, 499);

        shooter.Health.Set(0);
        Step(150);

        // Health above zero here would mean that the drain went on and revived the dead shooter.
        Assert.True(shooter.Health.Current <= 0);
        Assert.Empty(Flying);
    }

    [Fact]
    public void TwoRestingZonesCarryTheHeroAcrossAndFade()
    {
        var (range, _) = Prepare("layer: Zone\nTelesportZoneBullet: {}");
        var shot = new SceneObject("Thrower").Add(new TelesportZoneShot
        {
            goBulletPrefab = Resources.Load<SceneObject>("Probe"),
            m_bulletNum = 1,
            m_bulletSpeed = 0,
        });
        shot.Init(shot.Transform);
        // With speed 0 a zone stays where the shot stood when it was played. The hero has to end
        // up at the first place, having been carried there from the second.
        foreach (var place in new[] { new Vector2(-4, 2), Vector2.Zero })
        {
            shot.Transform.Position = range.Origin + place;
            shot.Play();
        }

        Step(150);

        AssertNear(range.Origin + new Vector2(-4, 2), range.Hero.Location);
        Assert.Empty(Flying);
    }

    private static QelLinearShotLockOn Launch(float angle) => new()
    {
        goBulletPrefab = Resources.Load<SceneObject>("Probe"),
        m_bulletNum = 1,
        m_bulletSpeed = 6,
        m_angle = angle,
        m_useAutoRelease = true,
        m_autoReleaseTime = 4000,
    };

    private static void FireAt(FiringRange range, string bullet)
    {
        var shot = new SceneObject("Gun").Add(Launch(0));
        shot.Transform.Position = range.Origin;
        shot.Init(shot.Transform);
        if (bullet != Spear)
        {
            shot.Play();
            return;
        }

        // The spear needs its target position before it flies, so it is fetched from the shot, set
        // up and then launched by hand. The angle of -90 points straight down onto the enemy.
        var spear = (SpearBullet)shot.GetBullet()!;
        spear.targetPos = range.Origin + Place + (Vector2.UnitY * 0.1f);
        shot.ShotBullet(spear, 10, -90);
    }

    // The shooter, wounded, bites the hero and drains up to the volume into itself.
    private (FiringRange Range, EnemyStageActor Shooter) Bite(float wound, float volume)
    {
        // The shooter is the target that Prepare placed at (3, 0). Tag and layer make its bullet
        // an enemy's, and the angle of 180 below sends it back along x towards the hero.
        var (range, shooter) = Prepare($$"""
            tag: EnemyBullet
            layer: EB_G
            BloodsuckingBullet: { bloodVolume: {{volume}}, suckEffectShot: . }
            QelCircleShot: { goBulletPrefab: Bullet, m_useAutoRelease: true }
            """);
        range.Hero.ToggleEnsureInvincible();
        shooter.Health.Add(-wound);
        var shot = shooter.SceneObject.Add(Launch(180));
        shot.Init(shooter.Transform);
        shot.Play();
        return (range, shooter);
    }

    private (FiringRange Range, EnemyStageActor Target) Prepare(string bullet)
    {
        // An abstract base with a damage of 1 and no push, so that the expected sums are easy to
        // count and a hit does not shift the enemy.
        Write("Harmful", """
            abstract: true
            extends: Bullets/Base/Bullet
            values: { look: Art/Bullets/Energy/Cyan:bolt, radius: 0.1, push: 0 }
            QelBullet: { stats: { damage: 1 } }
            """);
        Write("Grit", "{}");
        // The text follows the extends line, so its entries add to what Harmful defines or
        // override it.
        Write("Probe", $"extends: Harmful\n{bullet}");
        var range = StartFight(content);
        return (range, range.AddTarget(Place));
    }
}
