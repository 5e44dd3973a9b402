/*
 * Plays shots and weapons in a simulated fight and checks where their bullets are, or what is left
 * of them, after a number of steps. A test writes small prefabs by name, builds a shot or weapon
 * that refers to them, plays it, steps the game and reads the bullets in Flying. Sixty steps make
 * one second, so expected places follow from speeds in units a second and delays in milliseconds.
 * Angle 0 points along positive x and 90 along positive y.
 */
namespace Vyr.Tests;

public sealed class BulletTests : ShotTest
{
    private const string OneToTheRight = "m_bulletNum: 1, m_angle: 0";

    // An object whose animation lasts a tenth of a second.
    private const string Stage = "{ SpriteRenderer: {}, SimpleAnimation: { frames: white, loop: false } }";

    /// <summary>
    /// The default speed of 2 gives 2 units in the 60 steps. An acceleration of 100 reaches the cap
    /// of 3 almost at once, and a minimum of 5 wins over a maximum of 1. Turning by 180 degrees
    /// makes a half circle 2 units long, whose diameter is 4 / pi = 1.273. A pause from 200 to 500
    /// ms leaves 0.7 s of flight, or 1.4 units, while a resume time before the pause time costs
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("", 2, 0)]
    [InlineData("m_accelerationSpeed: 100, maxBulletSpeed: 3", 3, 0)]
    [InlineData("m_accelerationSpeed: 1, maxBulletSpeed: 1, minBulletSpeed: 5", 5, 0)]
    [InlineData("m_accelerationTurn: 180", 0, 1.273f)]
    [InlineData("usePauseAndResume: true, pauseTimeInMs: 200, resumeTimeInMs: 500", 1.4f, 0)]
    [InlineData("usePauseAndResume: true, pauseTimeInMs: 500, resumeTimeInMs: 200", 2, 0)]
    public void AfterASecondABulletIsWhereItsShotSentIt(string fields, float x, float y)
    {
        Shot("QelLinearShotLockOn", $"{OneToTheRight}, {fields}").Play();
        Step(60);

        AssertNear(new Vector2(x, y), Flying[0].Transform.Position, 0.05f);
    }

    /// <summary>
    /// The expired bullet has to stay out while its affector still fires, and that wait must not
    /// set the explosion off again on each step. Three volleys of 4, 12 steps apart, give exactly
    /// 12 bullets; a repeated explosion would add more.
    /// </summary>
    [Fact]
    public void ABulletThatAnAffectorKeepsExplodesFromExpiryOnlyOnce()
    {
        Write("Cluster", """
            QelBullet: { explodeWhenAutoRelease: true, affectors: . }
            ShotAffector: { shotsList: { shot: ., loop: 3, loopDelay: 200 } }
            QelCircleShot: { goBulletPrefab: Bullet, m_bulletNum: 4 }
            """);
        Shot("QelLinearShotLockOn", $"{OneToTheRight}, goBulletPrefab: Cluster, m_useAutoRelease: true").Play();
        var cluster = Flying[0];

        Step(75);
        Assert.True(cluster.shooting);
        Step(30);

        Assert.Equal((false, 12), (cluster.shooting, Flying.Count));
    }

    [Fact]
    public void AWeaponsStatisticsReachItsShotsAndTheBlastOnesReachThoseOnItsBullets()
    {
        Write("Bomb", """
            QelBullet: { affectors: . }
            ShotAffector: { shotsList: { shot: . } }
            QelCircleShot: { goBulletPrefab: Bullet, m_bulletNum: 1, m_useAutoRelease: true }
            """);
        Write("Gun", """
            Weapon: { shots: ., infiniteAmmo: true, exStats: { BulletSpeed: [0, 0, 50], BlastSpeed: 7, BlastRange: 500 } }
            QelLinearShotLockOn: { goBulletPrefab: Bomb, m_bulletNum: 1, m_bulletSpeed: 3 }
            """);
        var gun = Start<Weapon>("Gun");
        gun.Init([gun.Transform], null);

        gun.ShootAtPosition(-Vector2.UnitY);
        // The third number of the BulletSpeed statistic is a percentage: 3 plus 50 per cent is
        // 4.5, and a whole 4 is expected. BlastSpeed plays no part until the bomb's own shot is
        // fired, where it makes 2 + 7 = 9.
        Assert.Equal((4, 270), (Flying[0].Speed, Flying[0].Angle));
        Flying[0].Explode();
        Step(2);

        Assert.Equal((9, 1.5f), (Assert.Single(Flying).Speed, Flying[0].timeToAutoRelease));
    }

    /// <summary>
    /// The first track fires at 0, 100 and 200 ms, the second at 500 ms, which is step 30. The ring
    /// asks for anchor 5 although Init gets only one, and still has to fire.
    /// </summary>
    [Fact]
    public void TracksRunSideBySideAndReportOnceWhenAllAreDone()
    {
        Write("Gun", """
            Weapon:
              shots: [., .#ring]
              stats: { ammo: 2, cooldown: 250 }
              tracks: [{ loopCount: 3, loopDelayInMs: 100 }, { shotIndex: 1, beginDelayInMs: 500 }]
            QelLinearShotLockOn: { goBulletPrefab: Bullet, m_bulletNum: 1 }
            QelCircleShot#ring: { goBulletPrefab: Bullet, anchorIndex: 5 }
            """);
        var (gun, finishes) = (Start<Weapon>("Gun"), 0);
        gun.Init([gun.Transform], null);

        Assert.NotNull(gun.ShootAllBullets(0, 0, default, () => finishes++));
        Assert.Null(gun.ShootAllBullets(0, 0, default));
        Step(28);
        // Step 28 is 467 ms: the cooldown of 250 ms is over, but the ring is still to come, so the
        // weapon counts as shooting. The refused second call has cost no round.
        Assert.Equal((3, true, false, 1), (Flying.Count, gun.IsShooting, gun.IsCoolDown, gun.CurrentAmmo));
        Step(10);

        Assert.Equal((13, false, 1), (Flying.Count, gun.IsShooting, finishes));
    }

    /// <summary>
    /// The bullet's own transform runs along the ground while its Body child shows the height. The
    /// affector's delay of 5000 ms keeps the landed bullet out of the pool, so the second shot gets
    /// another object, and ending the first bullet again must not remove the marker of the second
    /// flight.
    /// </summary>
    [Fact]
    public void ALobLandsAtItsRangeAndGivesItsMarkerBackOnce()
    {
        Write("Mark", "tag: Box");
        Write("Lob", """
            TrajectoryBullet: { gravity: 10, trajectoryTarget: ./Body, shadow: ./Body, crossfirePrefab: Mark, affectors: . }
            ShotAffector: { shotsList: { shot: ., startDelay: 5000 } }
            QelCircleShot: {}
            children: { Body: {} }
            """);
        var shot = Shot("TrajectoryShot", $"{OneToTheRight}, goBulletPrefab: Lob, m_bulletSpeed: 5, targetDistance: 8");
        shot.Play();
        var first = Flying[0];
        AssertNear(new Vector2(5, 0), Scenes.FindWithTag("Box")!.Transform.Position);
        Step(30);
        AssertNear(new Vector2(0, 0.884f), first.Transform.Children[0].LocalPosition, 0.04f);
        Step(31);
        AssertNear(new Vector2(5, 0), first.Transform.Position, 0.1f);
        Assert.Null(Scenes.FindWithTag("Box"));

        shot.Play();
        first.Explode();

        Assert.NotNull(Scenes.FindWithTag("Box"));
    }

    /// <summary>
    /// At speed 25 a bullet moves 0.417 a step, more than its width of 0.4, and the edge collider
    /// is only a line, so looking for overlaps once a step could miss a wall. The final count must
    /// be the full 24, so a bullet that vanished fails the test too.
    /// </summary>
    [Fact]
    public void AReflectingBulletNeverGetsOutOfABox()
    {
        Write("Ray",
            "layer: PB_G\nCircleCollider: { radius: 0.2, isTrigger: true }\nQelReflectionBullet: { colliderMask: Blockage }");
        Write("Box", "layer: Blockage\ntag: Blockage\nEdgeCollider: { points: [[-2, -2], [2, -2], [2, 2], [-2, 2], [-2, -2]] }");
        var shot = Shot("QelCircleShot", "m_bulletNum: 24, m_bulletSpeed: 25, goBulletPrefab: Ray");
        Resources.Load<SceneObject>("Box").Instantiate();

        shot.Play();
        Step(300);

        Assert.Equal(24, Flying.Count(bullet => Vector2.Abs(bullet.Transform.Position) is { X: < 2.5f, Y: < 2.5f }));
    }

    /// <summary>
    /// An exponentConstant of 0 turns the spiral into a circle, here of radius 4 around the fire
    /// spot at (10, 0). Once the shot is destroyed, the bullet must go on circling that place
    /// without its transform.
    /// </summary>
    [Fact]
    public void AnchoredBulletsStandStillInAPauseAndOutliveTheirFireSpot()
    {
        Write("Spiral", "SpiralsBullet: {}");
        var shot = Shot("LogarithmicSpiralShot",
            $"{OneToTheRight}, goBulletPrefab: Spiral, spiralConstant: 2, exponentConstant: 0");
        shot.Transform.Position = new Vector2(10, 0);
        shot.Play();
        QelTimer.instance.Pause();
        Step(20);
        AssertNear(new Vector2(10, 4), Flying[0].Transform.Position);

        QelTimer.instance.Resume();
        shot.SceneObject.Destroy();
        Step(48);

        AssertNear(new Vector2(14, 0), Flying[0].Transform.Position, 0.1f);
    }

    /// <summary>
    /// The shot can't fly a plain QelBullet on a spiral, so whatever it took from the pool has to
    /// go back. The manager's active list would show a bullet that was kept out.
    /// </summary>
    [Fact]
    public void ASpiralShotWithoutSpiralBulletsLaunchesNothingAndKeepsNothingOut()
    {
        Write("Plain", "QelBullet: {}");
        var shot = Shot("LogarithmicSpiralShot", "m_bulletNum: 3, m_angle: 0, goBulletPrefab: Plain, betweenDelayInMs: 0");

        shot.Play();
        Step(5);

        Assert.Empty(QelBulletManager.instance.ActiveBullets);
        Assert.False(shot.shooting);
    }

    /// <summary>
    /// The sign follows the x part of the flight: 180 and -150 go left and turn by minus, the
    /// others go right or straight up or down and turn by plus. Thirty steps at 60 degrees a second
    /// make 30 degrees.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(90, 1)]
    [InlineData(180, -1)]
    [InlineData(-150, -1)]
    [InlineData(-90, 1)]
    [InlineData(300, 1)]
    public void AFireWheelRollsTheWayItFlies(float angle, int spin)
    {
        Write("Wheel", "SpinningFireBullet: { rotateBulletWithAngle: false, rotationSpeed: 60 }");
        var shot = Shot("QelLinearShot", $"m_bulletNum: 1, centerAngle: {angle}, goBulletPrefab: Wheel, m_bulletSpeed: 1");
        shot.Play();
        var wheel = Flying[0];
        var before = wheel.Transform.LocalAngle;

        Step(30);

        Assert.Equal(spin * 30f, Maths.DeltaAngle(before, wheel.Transform.LocalAngle), 1f);
    }

    /// <summary>
    /// The shooter moves while the cross is out, so a cross that returned to the place of its
    /// launch would end 3 units away.
    /// </summary>
    [Fact]
    public void AThrownCrossComesBackToAShooterWhoHasMoved()
    {
        Write("Cross", "GoldenCrossBullet: { tensionRange: 2, tensionFactor: 20, slowDownRange: 1, catchRange: 0.5 }");
        var shot = Shot("QelLinearShotLockOn", $"{OneToTheRight}, goBulletPrefab: Cross, m_bulletSpeed: 10");
        shot.Play();
        var cross = Flying[0];
        Step(20);
        shot.Transform.Position = new Vector2(0, 3);
        Step(80);

        Assert.False(cross.shooting);
        AssertNear(shot.Transform.Position, cross.Transform.Position, 0.5f);
    }

    /// <summary>
    /// In 30 steps at speed 6 the whip grows 3 units, about 12 segments at 0.25 apart. With every
    /// segment gone, the next must not be joined to the end of the lost whip.
    /// </summary>
    [Fact]
    public void AWhipWhoseLastSegmentHasEndedStartsAfreshAtTheFireSpot()
    {
        Write("Link", """
            Body: {}
            Joint: {}
            SpriteRenderer: {}
            SimpleAnimation: { frames: white, loop: false }
            WhipBullet: { fadeOutAnimation: ., spriteRenderer: ., joint: . }
            """);
        var shot = Shot("WhipGunShot", "m_angle: 0, goBulletPrefab: Link, m_bulletSpeed: 6, betweenDistance: 0.25");
        shot.Transform.Position = new Vector2(30, 30);
        shot.Play();
        Step(30);
        Assert.InRange(Flying.Count, 9, 13);

        Flying.ForEach(segment => segment.Explode());
        Step();
        AssertNear(new Vector2(30, 30), Assert.Single(Flying).Transform.Position);

        shot.ReleaseShot();
        Step(30);
        Assert.Empty(Flying);
    }

    /// <summary>
    /// The shell flies 1.5 below the centre of the field, so a puff within 1 of the centre shows
    /// that it was drawn in before it exploded. Each explosion leaves a Puff, so finding exactly
    /// one proves a single capture.
    /// </summary>
    [Fact]
    public void ACaptureFieldSwallowsEachBulletOnce()
    {
        Write("Shell", """
            layer: EB_G
            CircleCollider: { isTrigger: true, radius: 0.1 }
            QelBullet: { explodeWhenAutoRelease: true, sparklePrefabs: Puff }
            """);
        Write("Puff", "tag: Box");
        Write("Hole",
            "layer: PB_Guard\nposition: [4, 1.5]\nCircleCollider: { isTrigger: true, radius: 2 }\nQelBulletCapturer: {}");
        var shot = Shot("QelLinearShotLockOn", $"{OneToTheRight}, goBulletPrefab: Shell, m_bulletSpeed: 8");
        Resources.Load<SceneObject>("Hole").Instantiate();

        shot.Play();
        Step(60);

        Assert.Empty(Flying);
        AssertNear(new Vector2(4, 1.5f), Assert.Single(Scenes.FindAllWithTag("Box")).Transform.Position, 1);
    }

    [Theory]
    [InlineData("RocketSiloShot", "RocketSiloBullet: { crossfirePrefab: Mark }", "targetPos: [3, 0]")]
    [InlineData(
        "SpearGunShot", "SpearBullet: { cacheSpriteRenderer: ., distanceToTargetPos: 5 }\nSpriteRenderer: {}",
        "crossFire: Mark, m_bulletSpeed: 20")]
    [InlineData(
        "RockfallShot", "RockFallBullet: { targetPosMarkerPrefab: Mark }",
        "durationInMs: 500, betweenDelayInMs: 200, rockHeight: 3, maxFallingRange: 4")]
    public void WhatFallsFromTheSkyIsMarkedReportsBackAndLeavesNothing(string type, string bullet, string fields)
    {
        Write("Mark", "tag: Box\nLineRenderer: {}\nCircleShape: { segments: 8 }");
        Write("Faller", bullet);
        var (shot, finishes, wasMarked) = (Shot(type, $"goBulletPrefab: Faller, {fields}"), 0, false);

        shot.Play(() => finishes++);
        // A marker may be up for only part of the flight, so it is looked for before each step and
        // remembered.
        for (var frame = 0; frame < 180; frame++, Step())
            wasMarked |= Scenes.FindWithTag("Box") is not null;

        Assert.Equal((1, true, null, 0), (finishes, wasMarked, Scenes.FindWithTag("Box"), Flying.Count));
    }

    /// <summary>
    /// A stage's animation lasts 0.1 s, or 6 steps. After 3 steps the charge is still in the first
    /// stage, 10 steps reach the second, and 60 run past all three and stay at the last.
    /// </summary>
    [Theory]
    [InlineData(3, "Weak")]
    [InlineData(10, "Fair")]
    [InlineData(60, "Strong")]
    public void TheAirCannonFiresOneBulletOfTheStageThatItsChargeReached(int framesHeld, string expected)
    {
        foreach (var name in new[] { "Weak", "Fair", "Strong" })
            Write(name, "extends: Bullet");
        Write("Charge", $$"""
            AirCannonGunFire: { progressAnimations: [./A, ./B, ./C], levelUpAnimations: [./A, ./B, ./C] }
            children: { A: {{Stage}}, B: {{Stage}}, C: {{Stage}} }
            """);
        var shot = Shot("AirCannonShot", "bulletPrefabs: [Weak, Fair, Strong], gunFirePrefab: Charge");

        shot.Play();
        shot.PlayGunFire();
        Step(framesHeld);
        shot.ReleaseShot();
        shot.ReleaseShot();

        Assert.Equal(expected, Assert.Single(Flying).SceneObject.Name);
    }

    [Fact]
    public void ALaserGoesThroughItsStagesAndEnds()
    {
        Write("Laser", """
            LazerCannonBullet: { ready: ./Ready, warn: ./Warn, beam: ./Beam, end: ./End, warningTime: 500, BeamingTime: 500 }
            children:
              Ready: { SpriteRenderer: {}, SimpleAnimation: { frames: white, autoPlay: true, loop: false } }
              Warn: { SpriteRenderer: {}, SimpleAnimation: { frames: white, autoPlay: true } }
              Beam: { SpriteRenderer: {}, SimpleAnimation: { frames: white, autoPlay: true } }
              End: { SpriteRenderer: {}, SimpleAnimation: { frames: white, autoPlay: true, loop: false } }
            """);
        Shot("CationCannonShot", "goBulletPrefab: Laser").Play();
        var (laser, shown) = (Flying[0], new List<string>());

        // Single throws unless exactly one stage is active, so an overlap or a gap between stages
        // fails here. The limit of 120 steps ends the loop if the laser doesn't end.
        for (var frame = 0; frame < 120 && laser.shooting; frame++, Step())
            shown.Add(laser.Transform.Children.Single(stage => stage.SceneObject.IsActive).SceneObject.Name);

        Assert.Equal(["Ready", "Warn", "Beam", "End"], shown.Distinct());
        Assert.Equal(30, shown.Count(stage => stage == "Beam"), 2.0);
        Assert.False(laser.shooting);
    }

    [Fact]
    public void FiringAgainLengthensAFlameStream()
    {
        Write("Flame", $$"""
            FlameGunBullet: { spriteRenderer: ./Fire, loopAnimation: ./Fire, fadeOutAnimation: ./Fire }
            children: { Fire: {{Stage}} }
            """);
        var shot = Shot("FlameGunShot", "goBulletPrefab: Flame");

        shot.Play();
        Step(5);
        // The first stream is still going, so the new flames must carry on its sorting orders: 0
        // to 19 without a gap or repeat, not a second run from 0.
        shot.Play();
        Step(150);

        Assert.Equal(Enumerable.Range(0, 20), Flying.Select(flame => flame.GetInChildren<SpriteRenderer>()!.SortingOrder));
    }

    /// <summary>
    /// Two motions add up over the second: each bullet goes 2 units out from the centre, and the
    /// whole ring moves 2 units up towards the player. Without the drift, bullets 0 and 2 would be
    /// at (2, 0) and (-2, 0).
    /// </summary>
    [Fact]
    public void AMovingRingDriftsToItsTargetAsAWhole()
    {
        Write("Carried", "Body: { type: Kinematic }\nQelBullet: {}");
        Shot("QelCircleMoveShot", "goBulletPrefab: Carried, m_bulletNum: 4, aimingTag: Player, circleCenterAddForce: 0").Play();
        Step(60);

        AssertNear(new Vector2(2, 2), Flying[0].Transform.Position, 0.1f);
        AssertNear(new Vector2(-2, 2), Flying[2].Transform.Position, 0.1f);
    }

    [Fact]
    public void AFixedPointBulletBendsToItsPointAndExplodesThere()
    {
        Write("Seeker", "FixedPointBullet: { fixedPointAcceleration: 10 }");
        Shot("FixedPointShot", "goBulletPrefab: Seeker, m_bulletNum: 1, targetPos: [5, 5]").Play();
        var seeker = Flying[0];
        Step(180);

        Assert.False(seeker.shooting);
        AssertNear(new Vector2(5, 5), seeker.Transform.Position, 1);
    }

    /// <summary>
    /// The wall's near face is at 5.5 - 0.5 = 5. At speed 10 the bullet is at 6.5 after 39 steps
    /// and reaches 7, its length of 2 beyond the face, at step 42. The other 12 steps cover 2
    /// units, and 3 is 2 units back from the face.
    /// </summary>
    [Fact]
    public void APunishRaySinksIntoAWallByItsLengthAndComesOutMirrored()
    {
        Write("Ray", "PunishRayBullet: { colliderMask: Blockage, bulletLength: 2 }");
        Write("Wall", "layer: Blockage\nposition: [5.5, 0]\nBoxCollider: { size: [1, 20] }");
        var shot = Shot("QelLinearShotLockOn", $"{OneToTheRight}, goBulletPrefab: Ray, m_bulletSpeed: 10");
        Resources.Load<SceneObject>("Wall").Instantiate();

        shot.Play();
        Step(39);
        AssertNear(new Vector2(6.5f, 0), Flying[0].Transform.Position);
        Step(15);

        AssertNear(new Vector2(3, 0), Flying[0].Transform.Position, 0.3f);
    }

    [Fact]
    public void ATentacleBulletIsATurningStarOfCopies()
    {
        Write("Star", "QelBullet: {}\nQelTentacleBullet: { m_centerBullet: ./Core }\nchildren: { Core: {} }");
        Shot("CationCannonShot", "goBulletPrefab: Star, m_angle: 0").Play();
        Step(60);

        var copies = Flying[0].Transform.Find("Root")!.Children;
        Assert.Equal(9, copies.Count);
        AssertNear(new Vector2(-1.5f, 0), copies[2].Position);
    }

    /// <summary>
    /// Ten seconds of steps let the pools grow to their full size while bullets expire and return,
    /// and only the next 5 are measured. The huge bullet count keeps the pattern launching to the
    /// end.
    /// </summary>
    [Fact]
    public void WarmPoolsLaunchMoveAndRetireBulletsWithoutAllocating()
    {
        Write("Sensor",
            "tag: Bullet\nlayer: PB_G\nCircleCollider: { isTrigger: true, radius: 0.1 }\nSpriteRenderer: {}\nQelBullet: {}");
        Shot("QelSpiralMultiShot",
            "goBulletPrefab: Sensor, m_bulletNum: 100000, m_betweenDelay: 30, m_useAutoRelease: true").Play();
        Step(600);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
