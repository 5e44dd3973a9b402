/*
 * Plays one shot pattern at a time and checks which bullets it launches, at which angle, speed and
 * step, and that it reports its end once. A test builds the shot from a type name and a line of
 * fields, plays it, steps the game and reads Flying. Other tests stop, pause or starve a pattern,
 * or end a bullet early so that the pool hands it to another shot while the first pattern still
 * runs. Sixty steps make one second, so a delay of 100 ms shows up as 6 frames.
 */
namespace Vyr.Tests;

public sealed class PatternTests : ShotTest
{
    /// <summary>Launches read "frame: angle angle@speed ...", with the default speed of 2 left out.</summary>
    [Theory]
    [InlineData("QelNwayShot", "m_bulletNum: 7", "0: 180 190 170 200 160 | 6: 180 190")]
    [InlineData("QelNwayShot", "m_bulletNum: 4, m_wayNum: 4, angleOffset: 1", "0: 176 186 166 196")]
    [InlineData("QelNwayLockOnShot", "m_bulletNum: 3, m_wayNum: 3, m_angle: 0", "0: 0 10 -10")]
    [InlineData("QelLinearShot", "m_bulletNum: 3, centerAngle: 45", "0: 45 | 6: 45 | 12: 45")]
    [InlineData("QelLinearShotLockOn", "m_bulletNum: 1, aimingTag: Player, angleOffset: 5", "0: 95")]
    [InlineData("QelLinearAnimLockOn", "m_bulletNum: 1", "0: 0")]
    [InlineData("QelHomingShot", "m_bulletNum: 2", "0: 90 | 6: 90")]
    [InlineData("QelHomingShot", "m_bulletNum: 1, m_targetTagName: Enemy", "0: 0")]
    [InlineData("QelSpreadNwayShot", "m_bulletNum: 4, m_wayNum: 2", "0: 175 185 175@1.5 185@1.5")]
    [InlineData("QelSpreadNwayLockOnShot", "m_bulletNum: 2, m_wayNum: 1, m_bulletSpeed: 0.4, m_angle: 7", "0: 7@0.4 7@0.4")]
    [InlineData("QelWavingNwayShot", "m_bulletNum: 3, m_wayNum: 3, m_waveSpeed: 0", "0: 180 185 175")]
    [InlineData("QelWavingNwayLockOnShot", "m_bulletNum: 1, m_wayNum: 1, m_angle: 0, m_waveSpeed: 157.08", "0: 20")]
    [InlineData("QelOverTakeNwayShot", "m_bulletNum: 3, m_wayNum: 1, m_shiftAngle: 2", "0: 180 | 6: 182@2.5 | 12: 184@3")]
    [InlineData("QelOverTakeNwayLockOnShot", "m_bulletNum: 2, m_wayNum: 2", "0: 85 95")]
    [InlineData("QelSinWaveBulletNwayLockOnShot", "m_bulletNum: 4", "0: 85 95 75 105")]
    [InlineData("QelCircleShot", "m_bulletNum: 4, angleOffset: 10", "0: 10 100 190 280")]
    [InlineData("QelIceFlowersShot", "m_bulletNum: 3, angleOffset: 10", "0: 0 120 240")]
    [InlineData("QelHoleCircleShot", "m_bulletNum: 8, m_holeSize: 90", "0: 0 45 90 270 315")]
    [InlineData("QelHoleCircleShot", "m_bulletNum: 8, m_holeSize: 90, m_holeCenterAngle: 0", "0: 90 135 180 225 270")]
    [InlineData("QelHoleCircleLockOnShot", "m_bulletNum: 4, m_angle: -450", "0: 0 90 180")]
    [InlineData("QelSpiralShot", "m_bulletNum: 3", "0: 180 | 12: 185 | 24: 190")]
    [InlineData("QelSpiralLockOnShot", "m_bulletNum: 2, m_angle: 30", "0: 30 | 12: 35")]
    [InlineData("QelSpiralMultiShot", "", "0: 180 270 360 450 | 12: 185 275 365 455 | 24: 190 280")]
    [InlineData("QelSpiralNwayShot", "", "0: 180 185 175 190 170 | 6: 185 190 180 195 175")]
    [InlineData("QelSpiralMultiNwayShot", "m_bulletNum: 5, m_wayNum: 2, m_spiralWayNum: 2",
        "0: 177.5 182.5 362.5 367.5 | 6: 187.5")]
    [InlineData("QelSeaSpiralShot", "m_bulletNum: 3, shifAngleList: [100, 20, 30, 40]", "0: 280 | 3: 300@3 | 6: 320@4")]
    [InlineData("QelPaintShot", "m_paintDataText: \"-*-\\r\\n# note\\n***\"", "0: 177 180 183 | 6: 180")]
    [InlineData("QelPaintLockOnShot", "m_angle: 0, m_paintDataText: \"****\"", "0: -7.5 -4.5 -1.5 1.5")]
    [InlineData("PaintGunShot", "m_paintDataText: \"-a-\\naba\\n---\"", "0: 0 0 0 | 6: 0")]
    [InlineData("PreparedLinearShotLockOn", "m_bulletNum: 2, gatherEnergyTime: 200", "12: 180 | 30: 180")]
    [InlineData("GhostFireShot", "m_bulletNum: 4, wayNum: 4, endAngle: 360", "0: 0@0 | 6: 90@0 | 12: 180@0 | 18: 270@0")]
    [InlineData("WingShot", "m_angle: 0, wingSize: 2", "15: 0 0 | 21: 0 0")]
    public void APatternLaunchesItsBulletsOnTime(string type, string fields, string expected)
    {
        // In a fan, an odd number of ways starts on the centre line and an even number half a gap
        // beside it: 4 ways around 181 begin at 176, followed by 186, 166 and 196. A hole of 90
        // around 180 also swallows the bullets on its edges, so of eight at 45 degrees apart 135,
        // 180 and 225 are missing.
        var shot = Shot(type, fields);
        var (finishes, seen, lines) = (0, new HashSet<QelBullet>(), new List<string>());

        shot.Play(() => finishes++);
        // Flying is read before each step, so frame 0 holds what Play launched by itself.
        for (var frame = 0; frame < 60; frame++, Step())
        {
            // Add is true only for a bullet not seen before, so each object is listed in the frame
            // of its first launch. Ordering by index gives the pattern's own order within a
            // volley.
            var launched = Flying.Where(seen.Add).OrderBy(bullet => bullet.index).Select(Describe).ToList();
            if (launched.Count > 0)
                lines.Add($"{frame}: {string.Join(' ', launched)}");
        }

        Assert.Equal(expected, string.Join(" | ", lines));
        Assert.Equal((1, false), (finishes, shot.shooting));

        static string Describe(QelBullet bullet) => $"{bullet.Angle:0.##}" + (bullet.Speed == 2 ? "" : $"@{bullet.Speed:0.##}");
    }

    /// <summary>
    /// The message names all the settings that the pattern checks together, not just the missing
    /// one: m_wayNum alone is 0 in the first row, yet three names are expected.
    /// </summary>
    [Theory]
    [InlineData("QelNwayShot", "m_wayNum: 0", "BulletNum or BulletSpeed or WayNum")]
    [InlineData("QelSpiralMultiShot", "m_spiralWayNum: 0", "BulletNum or BulletSpeed or SpiralWayNum")]
    [InlineData("QelRandomShot", "m_randomSpeedMin: 0", "BulletNum or RandomSpeedMin or RandomSpeedMax")]
    [InlineData("QelOverTakeNwayLockOnShot", "m_targetTagName: Enemy", "TargetTransform")]
    [InlineData("QelPaintShot", "", "BulletSpeed or PaintDataText")]
    [InlineData("QelFullScreenShot", "sceneHeight: 1, bulletInterval: 2", "SceneWidth or SceneHeight or BulletInterval")]
    public void APatternThatLacksASettingSaysSoAndFiresNothing(string type, string fields, string settings)
    {
        Shot(type, fields).Play();

        Assert.Equal([$"Cannot shot because {settings} is not set."], Warnings);
        Assert.Empty(Flying);
    }

    /// <summary>
    /// Dividing by 90 and cutting off the fraction turns an angle into its quarter, 0 to 3, so
    /// eight evenly spread bullets give each number twice.
    /// </summary>
    [Fact]
    public void AnEvenBurstPutsTwoOfEightBulletsIntoEachQuarter()
    {
        Shot("QelRandomShot", "m_bulletNum: 8, m_randomDelayMax: 0").Play();

        Assert.Equal([0, 0, 1, 1, 2, 2, 3, 3], Flying.Select(bullet => (int)(bullet.Angle / 90)).Order());
    }

    /// <summary>
    /// The pool hands the same object out again, so whatever the first flight did to the flag must
    /// be undone by the time the bullet is reissued.
    /// </summary>
    [Fact]
    public void ABulletThatFacedTheTargetTurnsWithItsFlightTheNextTime()
    {
        var shot = Shot("QelRandomShot", "m_bulletNum: 1, bulletFacingToShootDirection: true");
        shot.Play();
        var bullet = Assert.Single(Flying);
        Assert.Equal(180, bullet.Transform.Angle);

        bullet.Explode();

        Assert.Same(bullet, shot.GetBullet());
        Assert.True(bullet.rotateBulletWithAngle);
    }

    /// <summary>
    /// ShotOneBullet returns true while more launches remain, so the third of three returns false
    /// although it fires. Each launch sends both children of Pair, which makes 6 bullets. A's
    /// offset of (0, 1), turned by the flight angle of 90, becomes (-1, 0).
    /// </summary>
    [Fact]
    public void AStreamLaunchesEveryMemberOfAGroupAndCanBePacedByItsCaller()
    {
        Write("Pair", "tag: SpawnTemplate\nchildren: { A: { extends: Bullet, position: [0, 1] }, B: { extends: Bullet } }");
        var shot = Shot("QelLinearShot", "m_bulletNum: 3, goBulletPrefab: Pair, m_angle: 90, useCenterAngle: false");

        Assert.Equal([true, true, false], [shot.ShotOneBullet(), shot.ShotOneBullet(), shot.ShotOneBullet()]);
        Assert.Equal(6, Flying.Count);
        AssertNear(new Vector2(-1, 0), Flying[0].Transform.Position);
    }

    /// <summary>
    /// With the clock paused, 60 steps neither move the first bullet nor launch another. The second
    /// is due 6 steps after the clock resumes, and releasing twice must still report the end only
    /// once.
    /// </summary>
    [Fact]
    public void TheClocksPauseHoldsAPatternAndReleasingEndsItOnce()
    {
        var (shot, finishes) = (Shot("QelLinearShot"), 0);
        shot.Play(() => finishes++);
        QelTimer.instance.Pause();
        Step(60);
        AssertNear(Vector2.Zero, Assert.Single(Flying).Transform.Position);

        QelTimer.instance.Resume();
        Step(7);
        shot.ReleaseShot();
        shot.ReleaseShot();
        Step(60);

        Assert.Equal((2, 1), (Flying.Count, finishes));
    }

    /// <summary>
    /// The pattern still has work to do on the bullets it launched. One that has exploded and been
    /// handed out again now belongs to another flight, so its speed must stay 5.
    /// </summary>
    [Fact]
    public void TheSeaSpiralLeavesAReissuedBulletAlone()
    {
        var shot = Shot("QelSeaSpiralShot", "m_bulletNum: 2");
        shot.Play();
        Flying[0].Explode();
        var reissued = shot.GetBulletWithWorldPos(new Vector2(9, 9))!;
        shot.ShotBullet(reissued, 5, 0);

        Step(3);

        Assert.Equal(5, reissued.Speed);
        AssertNear(Vector2.Zero, Flying.Single(bullet => bullet != reissued).Transform.Position);
    }

    [Fact]
    public void TheSnakeLaysATrailTowardItsTarget()
    {
        Shot("QelSnakeLockOnShot", "m_bulletNum: 3, aimingTag: Player, distanceInterval: 0.5").Play();
        Step(10);

        Assert.Equal([0.5f, 1, 1.5f], Flying.Select(bullet => MathF.Round(bullet.Transform.Position.Y, 3)));
    }

    /// <summary>The window around the target's direction, also where it reaches below 0 or past 360.</summary>
    [Theory]
    [InlineData(90, 90, 100, false)]
    [InlineData(90, 90, 140, true)]
    [InlineData(90, 90, -270, false)]
    [InlineData(10, 90, 340, false)]
    [InlineData(10, 90, 320, true)]
    [InlineData(10, 90, -10, false)]
    [InlineData(350, 90, 20, false)]
    [InlineData(350, 90, 370, false)]
    [InlineData(350, 90, 40, true)]
    [InlineData(350, 90, 300, true)]
    [InlineData(90, 0, 90, true)]
    public void TheSnakeKeepsToItsWindowAroundTheTarget(float target, float window, float angle, bool over) =>
        Assert.Equal(over, new SnakeWindow(target, window).IsOver(angle));

    /// <summary>
    /// Opens the inherited range check to the test and sets its bounds half a window to each side
    /// of the target. For a target of 10 and a window of 90 they are -35 and 55, so 340, which
    /// equals -20, is inside and 320, or -40, is outside. With a window of 0 even the target's own
    /// angle is over.
    /// </summary>
    private sealed class SnakeWindow : QelSnakeLockOnShot
    {
        public SnakeWindow(float target, float window) =>
            (targetAngle, minTargetAngle, maxTargetAngle) = (target, target - (window / 2), target + (window / 2));

        public bool IsOver(float angle) => IsOverTargetRange(angle);
    }

    [Fact]
    public void TheFullScreenPatternSendsWholeLinesWithALaneMarkerEach()
    {
        Write("Lane", "QelSimpleBullet: {}");
        var shot = Shot(
            "QelFullScreenShot",
            "sceneHeight: 10, bulletInterval: 1, nextLineDelay: 400, shotingTime: 1000, shotWaiteTime: 500, pathBullet: Lane");
        shot.Play();
        Step(95);
        Assert.True(shot.shooting);
        Step(15);

        Assert.False(shot.shooting);
        // The 44 bullets include the 4 lane markers, which leaves four lines of 10, as a height of
        // 10 at an interval of 1 gives.
        Assert.Equal((44, 4), (Flying.Count, Flying.OfType<QelSimpleBullet>().Count()));
    }

    /// <summary>
    /// The warning lasts 1.5 s, or 90 steps, and the delay adds 6. Step 80 therefore finds the
    /// warning line and no bullet, and step 110 the bullet and no line. Stopping the shot in
    /// between has to remove the line as well.
    /// </summary>
    [Theory]
    [InlineData("QelAuxiliaryRandomLockShot")]
    [InlineData("QelAuxiliaryLinearLockShot")]
    [InlineData("QelAuxiliaryNwayLockShot")]
    public void AWarnedShotAimsWhileItWarnsAndNeverLeavesItsWarningBehind(string type)
    {
        Write("Line", "SpriteRenderer: { sprite: white }");
        // Without its random spread this shot aims exactly at the player, so all three types can
        // expect 90 degrees.
        var spread = type.Contains("Random") ? ", m_randomRangeSize: 0" : "";
        var shot = Shot(type, $"auxiliary: Line, warningTime: 1.5, delayTime: 0.1, m_bulletNum: 1, aimingTag: Player{spread}");

        shot.Play();
        Step(80);
        Assert.Equal((1, 0), (shot.Transform.Children.Count, Flying.Count));
        shot.ReleaseShot();
        Step();
        Assert.Empty(shot.Transform.Children);

        shot.Play();
        Step(110);
        Assert.Equal(90, Assert.Single(Flying).Angle, 0.1);
        Assert.Empty(shot.Transform.Children);
    }

    [Fact]
    public void AChargeUpIsTakenAwayWhenItsShotIsStoppedInMidCharge()
    {
        Write("Glow", "SpriteRenderer: { sprite: white }");
        var shot = Shot("PreparedLinearShotLockOn", "energy: Glow, gatherEnergyTime: 1000, m_bulletNum: 3");

        shot.Play();
        // Gathering takes 1000 ms, or 60 steps, so the shot is stopped a third of the way through,
        // before any launch.
        Step(20);
        Assert.Single(shot.Transform.Children);
        shot.ReleaseShot();
        Step();

        Assert.Equal((0, 0), (shot.Transform.Children.Count, Flying.Count));
    }

    /// <summary>
    /// Both shots use the same prefab and so the same pool. The bullet that explodes first is free
    /// when the other shot plays, and its shooting flag shows that it flies again. The fan's later
    /// speed-up may reach only the bullet it still owns.
    /// </summary>
    [Fact]
    public void AWarnedFanSpeedsUpOnlyTheBulletsStillOnItsOwnFlight()
    {
        Write("Mark", "{}");
        var shot = Shot("QelAuxiliaryNwayLockShot", "auxiliary: Mark, warningTime: 0, m_bulletNum: 2");
        shot.Play();
        var (hit, kept) = (Flying[0], Flying[1]);
        hit.Explode();
        var other = new SceneObject("Other").Add(new QelLinearShot { goBulletPrefab = shot.goBulletPrefab, m_bulletNum = 1 });
        other.Init(other.Transform);
        other.Play();

        Step(40);

        Assert.Equal((true, 0, 30), (hit.shooting, hit.AccelSpeed, kept.AccelSpeed));
    }

    /// <summary>
    /// A cover of 4 at an interval of 1 has five lanes, from -2 to 2, and the one at 0 stays free.
    /// Each beam is as long as the cover's diagonal, the root of 10 * 10 + 4 * 4 = 116.
    /// </summary>
    [Theory]
    [InlineData("horizontal", "laserCoverWidth: 10, laserCoverHeight: 4", "0,-2 0,-1 0,1 0,2 at 0")]
    [InlineData("vertical", "laserCoverWidth: 4, laserCoverHeight: 10", "-2,0 -1,0 1,0 2,0 at 90")]
    public void TheKingsLanesRunFromEdgeToEdgeAndLeaveOneFreeAwayFromTheEnds(string shotType, string cover, string expected)
    {
        var shot = Shot("KingLazerShot", $"shotType: {shotType}, isCenterOfCamera: false, {cover}, minInterval: 1, maxInterval: 1");
        shot.Play();

        // One coordinate is 0 in either direction, so the sum of both sorts the beams along the
        // other.
        var beams = Flying.OrderBy(beam => beam.Transform.Position.X + beam.Transform.Position.Y).ToList();
        var places = beams.Select(beam => $"{beam.Transform.Position.X:0.##},{beam.Transform.Position.Y:0.##}");
        Assert.Equal(expected, $"{string.Join(' ', places)} at {beams.Select(beam => beam.Angle).Distinct().Single()}");
        Assert.All(beams, beam => Assert.Equal(MathF.Sqrt(116), beam.Transform.LocalScale.X, 0.01f));
    }
}
