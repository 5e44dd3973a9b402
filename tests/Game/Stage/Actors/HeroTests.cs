/*
 * Plays heroes in a real fight and checks how they move, aim, fire, blink, dash, freeze and die. A
 * test calls Fight first, since it loads the level, creates the hero and makes it vulnerable. Most
 * then act through keys and mouse like a player, step the game by frames or seconds, and read the
 * hero's state or place. Many expected numbers are times or distances, so they depend on the frame
 * step and on how many steps are taken before each check.
 */
namespace Vyr.Tests;

public sealed class HeroTests : ActorTest
{
    /// <summary>
    /// Takes all ids from the enum except Unknown, so a newly added hero is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<HeroId> Heroes => [.. Enum.GetValues<HeroId>().Where(id => id != HeroId.Unknown)];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void EveryHeroMovesAimsFiresIsHurtCollectsAndDies(HeroId id)
    {
        Fight(id);
        var (hero, start) = (Hero, Hero.Location);

        Host.Press(Key.D, frames: 30);
        Step(5);
        // Thirty frames are half a second, so the hero should have covered half its speed per
        // second, give or take a quarter unit for starting and stopping.
        Assert.Equal(hero.stats.speed.Current / 2, hero.Location.X - start.X, 0.25f);

        var enemy = Dummy(new Vector2(-3, 2));
        // Enough health to survive the fire; the first hit shows as health below its maximum.
        enemy.Health.Set(new Attribute(9999, 9999));
        Input.MoveMouse(Camera.Main!.WorldToScreen(enemy.Location));
        Input.Set(MouseButton.Left, true);
        StepUntil(() => !enemy.Health.ReachedMax, 3);
        Input.Set(MouseButton.Left, false);

        // No move key is held from here on, so the coin two units above has to be gathered from
        // where the hero stands.
        Resources.Load<SceneObject>("Items/Coins/Copper").Instantiate(hero.Location + Vector2.UnitY * 2, 0);
        StepUntil(() => Stage.Inventory.GetItemCount(InventoryItemType.CopperCoin) > 0, 5);

        // Two hits of 1 in a row leave 2 of 3 health: the first makes the hero invulnerable and
        // the second must be swallowed. After 2.1 seconds it can be hurt again.
        hero.Health.Set(new Attribute(3, 3));
        hero.ApplyDamage(DamageType.Physical, 1);
        hero.ApplyDamage(DamageType.Physical, 1);
        Assert.Equal(2, hero.Health.Current);
        StepSeconds(2.1f);
        Assert.True(hero.IsVulnerable);

        // Kill lifts the invincibility each time, so the second call gets past that guard, and a
        // death must still be announced only once. A hero that can leave in an escape pod is not
        // announced as killed at all.
        var deaths = 0;
        Messages.Listen(MessageNames.PLAYER_KILLED, _ => deaths++);
        Kill(hero);
        Kill(hero);
        Step();
        Assert.False(hero.Exists());
        Assert.Equal(id.CanUseEscapePod() ? 0 : 1, deaths);
    }

    /// <summary>The player must never lose sight of the hero for longer than a blink.</summary>
    [Fact]
    public void AHurtHeroBlinksInTwentiethsOfASecondAndIsWholeAgainWhenItEnds()
    {
        Fight();
        StepSeconds(4.5f);
        var sprites = Hero.GetAllInChildren<SpriteRenderer>();
        Hero.ApplyDamage(DamageType.Physical, 1);
        var (frames, hidden, longestHidden, run) = (0, 0, 0f, 0f);
        // Stops after 300 frames, so a hero that never becomes vulnerable again fails the
        // assertions instead of hanging the test.
        while (!Hero.IsVulnerable && frames++ < 300)
        {
            Step();
            // A frame counts as hidden as soon as one sprite is off.
            bool shown = sprites.All(sprite => sprite.Enabled);
            hidden += shown ? 0 : 1;
            // Adds up the time hidden without a break and starts over at 0 when the hero shows, so
            // three hidden frames of a sixtieth give 0.05 seconds.
            run = shown ? 0 : run + Time.Delta;
            longestHidden = Math.Max(longestHidden, run);
        }

        Assert.InRange(frames * Time.Delta, 1.9f, 2.1f);
        Assert.InRange(hidden / (float)frames, 0.4f, 0.6f);
        // A single frame at 60 per second lasts 0.017 seconds, so the lower bound asks for at
        // least two hidden in a row. The upper bound grants one frame more than the interval,
        // because switching can only happen on a frame.
        Assert.InRange(longestHidden, 0.03f, StageActor.FLASH_INTERVAL + Time.Delta);
        Assert.All(sprites, sprite => Assert.True(sprite.Enabled));
    }

    /// <summary>A hurt jeep that turned red would read as one of the enemy's machines until its blink ended.</summary>
    [Fact]
    public void AHurtHeroKeepsItsOwnColoursThroughItsHitFlashAndBlink()
    {
        Fight();
        StepSeconds(4.5f);
        var sprites = Hero.GetAllInChildren<SpriteRenderer>();
        // The same screen pixels are compared before and during the blink, so hero and camera must
        // stay where they are.
        var around = Camera.Main!.WorldToScreen(Hero.Location);
        var before = Host.Capture();
        List<(int X, int Y)> paint = [];
        for (var x = (int)around.X - 30; x <= around.X + 30; x++)
        {
            for (var y = (int)around.Y - 30; y <= around.Y + 30; y++)
            {
                // Picks the pixels where blue clearly leads: (0.2, 0.3, 0.6) counts, while the
                // greyish (0.5, 0.5, 0.6) does not.
                if (before.GetPixel(x, y) is var pixel && pixel.B > pixel.R + 0.2f && pixel.B > pixel.G + 0.1f)
                    paint.Add((x, y));
            }
        }
        // Makes sure that the averages below rest on enough paint and not on a few stray pixels.
        Assert.True(paint.Count > 400, $"The jeep shows {paint.Count} blue pixels.");

        Hero.ApplyDamage(DamageType.Physical, 1);
        // How far blue outweighs red on the jeep's blue paint, against how far it does unhurt.
        var (seen, blues) = (0, new List<float>());
        for (var frames = 0; !Hero.IsVulnerable && frames < 300; frames++)
        {
            Step();
            // Captures only every third frame, and only while all sprites are shown, because a
            // hidden jeep would give the colour of the ground.
            if (frames % 3 != 0 || !sprites.All(sprite => sprite.Enabled))
                continue;
            var picture = Host.Capture();
            seen++;
            // The ratio is 1 for unchanged paint, 0 when blue and red are even, and negative when
            // red leads. If blue led by 0.4 before, a lead of 0.1 gives 0.25, and red leading by
            // 0.2 gives -0.5, which fails.
            blues.Add(paint.Average(at => picture.GetPixel(at.X, at.Y).B - picture.GetPixel(at.X, at.Y).R)
                / paint.Average(at => before.GetPixel(at.X, at.Y).B - before.GetPixel(at.X, at.Y).R));
        }

        // Without enough pictures the check on the colours would prove nothing.
        Assert.True(seen > 5, $"The hero was seen in {seen} frames of its blink.");
        // A flash of white may even out blue and red for a moment; a red tint turns them round.
        Assert.True(blues.Min() > -0.25f, $"The jeep's blue paint turned red: {string.Join(", ", blues)}");
    }

    /// <summary>Steady fire with the hero held still once walked it off its place, half a unit or more in ten seconds.</summary>
    [Theory]
    [InlineData(HeroId.Jeep)]
    [InlineData(HeroId.Mantis)]
    public void RecoilKicksAHeroHeldStillButDoesNotWalkItOffItsPlace(HeroId id)
    {
        Fight(id);
        StepSeconds(1);
        var place = Hero.Location;
        Input.MoveMouse(Camera.Main!.WorldToScreen(place + new Vector2(5, 0)));
        Input.Set(MouseButton.Left, true);
        // The kick is the greatest distance from the start within the first 30 frames; the other
        // value is the greatest over all ten seconds.
        var (kick, furthest) = (0f, 0f);
        for (var frames = 0; frames < 10 * 60; frames++)
        {
            Step();
            var off = Vector2.Distance(Hero.Location, place);
            (kick, furthest) = (frames < 30 ? Math.Max(kick, off) : kick, Math.Max(furthest, off));
        }
        // The lower bound demands that recoil is there at all; otherwise a hero that is simply
        // never pushed would pass.
        Assert.InRange(kick, 0.002f, 0.3f);
        Assert.InRange(furthest, 0, 0.35f);

        // Only the guns' own drift is taken back: a blast still throws the hero.
        Hero.ApplyForce(new Vector2(-8000, 0), ForceMode.Impulse);
        StepSeconds(1);
        // One second after the push to the left the hero must still be displaced, so whatever
        // undoes recoil may not pull it back from this.
        Assert.InRange(place.X - Hero.Location.X, 0.5f, 1.5f);
    }

    [Fact]
    public void AWreckedVehicleEjectsOnePodThatKeepsFiringAndIsRebornAfterTwentySeconds()
    {
        Fight(HeroId.Tank);
        Input.Set(MouseButton.Left, true);
        Step(5);
        var (tank, place) = (Hero, Hero.Location);

        Kill(tank);
        // A second death of the same wreck must not eject another pod.
        tank.Die();
        Assert.Equal(place, Hero.Location);
        // Stops just short of twenty seconds while the pod is still the only hero. The further
        // second below passes the mark and must leave the tank alone in its place.
        StepSeconds(19.5f);

        Assert.Equal(HeroId.BasicEscapePod, Assert.Single(Scenes.FindAll<StageHero>()).heroId);
        // The mouse button has been down since before the wreck, so the pod has to take over
        // firing without a new press.
        Assert.True(QelBulletManager.instance.ActiveBulletCount > 0);
        StepSeconds(1);
        Assert.Equal(HeroId.Tank, Assert.Single(Scenes.FindAll<StageHero>()).heroId);
    }

    [Theory]
    [InlineData(HeroId.Devil)]
    [InlineData(HeroId.Popcorn)]
    [InlineData(HeroId.Tank)]
    public void ADashStopsAtAWallAndLeavesTheHeroSolid(HeroId id)
    {
        Fight(id);
        var wallX = Hero.Location.X + 1.5f;
        // Reaches far up and down, so the dash cannot slip round its ends.
        Wall(new Vector2(wallX, -99), new Vector2(wallX, 99));
        Host.Press(Key.D, frames: 3);

        Input.Set(Key.Space, true);
        // Waits for the dash to begin before waiting for its end; otherwise the second wait would
        // be over at once.
        StepUntil(() => Hero.IsDashing, 1);
        StepUntil(() => !Hero.IsDashing, 2);
        Step(2);

        // The distance is positive only on the near side. A hero that went through gives a
        // negative number, and one that stopped too early gives more than 0.6.
        Assert.InRange(wallX - Hero.Location.X, 0.25f, 0.6f);
        // A collider left as a trigger would no longer be stopped by walls.
        Assert.False(Hero.Require<Collider>().IsTrigger);
        Assert.True(Hero.CanDoAction());
    }

    [Theory]
    [InlineData(HeroId.Tank, "Levels/DesertCanyon")]
    [InlineData(HeroId.PopcornPro, "Levels/Hell/4_1")]
    public void WildDrivingDashingAndShovingNeverTakesTheHeroIntoOrThroughAWall(HeroId id, string level)
    {
        Fight(id, level);
        Hero.EnsureInvincible();
        // The fixed seed repeats the same drive on each run, so a failing step number can be
        // reproduced.
        var (random, walls) = (new RandomSource(7), Layers.Mask("Blockage", "EntityBlockage", "Border"));
        var heading = Vector2.UnitX;

        for (var step = 0; step < 4000; step++)
        {
            var before = Hero.Location;
            if (step % 50 == 0)
                heading = Maths.Direction(random.Range(0f, 360f));
            // An impulse divided by the mass is a change of speed, so this shoves heavy and light
            // heroes alike by 40 units per second.
            if (step % 170 == 0)
                Hero.ApplyForce(heading * Hero.Mass * 40, ForceMode.Impulse);
            App.Input.AddMove(heading.X, heading.Y);
            Hero.SkillCast();
            Step();

            var move = Hero.Location - before;
            Assert.True(Stage.World.IsWalkable(Hero.Location), $"In a wall at {Hero.Location}, step {step}.");
            // Catches a jump clean across a thin wall, where both the old and the new place are
            // walkable and the check above sees nothing.
            Assert.Null(Physics.Raycast(before, move, walls, move.Length()).Collider);
        }
    }

    [Theory]
    [InlineData(HeroId.Jeep)]
    [InlineData(HeroId.Tank)]
    [InlineData(HeroId.Car)]
    [InlineData(HeroId.TinyPod)]
    public void AVehiclePressedAgainstAWallCanStillFireAlongIt(HeroId id)
    {
        Fight(id);
        // The wall runs one unit above the hero and ends 1.6 units to its right. Driving up
        // presses the hero against it, and the enemy is then placed 4 units to the right, beyond
        // the wall's end.
        Wall(Hero.Location + new Vector2(-9, 1), Hero.Location + new Vector2(1.6f, 1));
        Host.Press(Key.W, frames: 60);
        var enemy = Dummy(new Vector2(4, 0));
        var hits = 0;
        enemy.Health.CurrentChanged += (_, _) => hits++;

        Input.MoveMouse(Camera.Main!.WorldToScreen(enemy.Location));
        // A single click has to hit within a second, so the shot must not be caught by the wall at
        // the hero's side.
        Host.Click(Input.MousePosition);

        StepUntil(() => hits > 0, 1);
    }

    [Fact]
    public void ARoundRestrictedAreaHoldsTheHeroAtItsBoundsWithoutTrappingIt()
    {
        Fight();
        var center = Hero.Location;
        var area = new SceneObject("Area").Add(new CircleCollider { Radius = 2, IsTrigger = true });
        area.Transform.Position = center;
        Hero.SetRestrictArea(area);

        Input.Set(Key.W, true);
        Host.Press(Key.D, frames: 90);
        Input.Set(Key.W, false);
        // The limit is the box around the circle, not its rim: with radius 2 the hero ends 2 units
        // right and 2 up of the centre, about 2.83 away.
        Assert.Equal(area.Bounds.Max, Hero.Location);

        // Half a second to the left must bring the hero past the centre, so being held at the
        // corner does not keep it there.
        Host.Press(Key.A, frames: 30);
        Assert.True(Hero.Location.X < center.X);
    }

    [Fact]
    public void OverlappingFreezesEndWithTheLastAndRestoreTheDrag()
    {
        Fight();
        var drag = Hero.CachedRigidbody!.Drag;

        // The first freeze would end at 0.5 seconds, the second, begun at 0.25, ends at 0.75. The
        // hero must be held at 0.65 and free at 0.85.
        Hero.FreezeMotion(0.5f);
        StepSeconds(0.25f);
        Hero.FreezeMotion(0.5f);
        StepSeconds(0.4f);
        Assert.False(Hero.CanDoAction());
        StepSeconds(0.2f);

        Assert.True(Hero.CanDoAction());
        // If the second freeze remembered the drag it found during the first, the hero would be
        // left with the frozen value.
        Assert.Equal(drag, Hero.CachedRigidbody.Drag);
    }

    [Fact]
    public void AFullChargeMaxesTheWeaponOutUntilItHasRunDown()
    {
        Fight();
        // Without charge this call must do nothing, so a discharge has to be earned first.
        Hero.Discharge(checkCondition: true);
        Assert.False(Hero.WeaponSystem.Primary.IsInDischarge);

        Hero.AddCharge(999);
        Hero.Discharge(checkCondition: true);
        StepSeconds(4);
        // Charge gained in the middle of a discharge must neither end it nor draw it out: the
        // weapon is still at its maximum at 4 seconds and back at level 1 by 8.1.
        Hero.AddCharge(999);
        Assert.Equal(WeaponLevel.MaxOut, Hero.WeaponSystem.Primary.Current!.WeaponLevel);
        StepSeconds(4.1f);

        Assert.Equal(WeaponLevel.Level1, Hero.WeaponSystem.Primary.Current.WeaponLevel);
        // The overlay that tints the sprites must be fully gone too.
        Assert.All(Hero.GetAllInChildren<SpriteRenderer>(), sprite => Assert.Equal(0, sprite.Overlay.A));
    }

    [Theory]
    [InlineData(HeroId.Jeep, 30)]
    [InlineData(HeroId.Jeep, 200)]
    [InlineData(HeroId.Mantis, 30)]
    [InlineData(HeroId.Mantis, 200)]
    public void TheMuzzleIsOnTheSideThatIsAimedAtWhicheverWayTheSpriteIsMirrored(HeroId id, float degrees)
    {
        Fight(id);
        // One angle points to the right and the other to the left, so both ways of mirroring the
        // sprite are covered.
        Input.MoveMouse(Camera.Main!.WorldToScreen(Hero.Location + Maths.Direction(degrees) * 4));
        Input.Set(MouseButton.Left, true);
        Step(6);

        var muzzle = Hero.GetFireSpots()[0];
        // The muzzle's place may lie up to 45 degrees off the aim as seen from the hero's centre,
        // but the direction of its barrel only 3.
        Assert.InRange(Maths.AngleBetween(muzzle.Position - Hero.Location, Maths.Direction(degrees)), 0, 45);
        Assert.InRange(Maths.AngleBetween(muzzle.TransformVector(Vector2.UnitX), Maths.Direction(degrees)), 0, 3);
    }

    [Theory]
    [InlineData(144)]
    [InlineData(75)]
    [InlineData(50)]
    public void ARunningHeroHoldsStillAgainstTheCameraAtAnyFrameRate(int framesPerSecond)
    {
        Fight();
        Hero.Location = Stage.World.Area.Center - new Vector2(5, 0);
        Host.FrameSeconds = 1f / framesPerSecond;
        // Lets the game run for a second at the new frame length before the key goes down, and
        // then gives the camera 1.2 seconds to fall in with the run before measuring.
        StepSeconds(1);
        Input.Set(Key.D, true);
        StepSeconds(1.2f);

        var onScreen = new List<float>();
        for (var frame = 0; frame < 20; frame++)
        {
            Step();
            // Measures where the hero is drawn, offset included, relative to the camera. The plain
            // location moves in physics steps, which do not line up with frames at these rates.
            onScreen.Add((Hero.Location + Hero.Transform.DrawOffset - Camera.Main!.Transform.Position).X);
        }

        Assert.InRange(onScreen.Max() - onScreen.Min(), 0, 0.01f);
    }

    // The controls read the keys once a frame, after that frame's physics, so the hero answers in the next frame's step.
    [Theory]
    [InlineData(HeroId.Tank)]
    [InlineData(HeroId.Devil)]
    [InlineData(HeroId.BasicEscapePod)]
    public void AHeroSetsOffAtFullSpeedAndStopsDeadInTheStepAfterTheKey(HeroId id)
    {
        Fight(id);
        var start = Hero.Location;
        Input.Set(Key.W, true);
        Step(2);
        // Of the two frames only the second moves the hero, so it must be exactly one physics step
        // at full speed away, with no run-up.
        Assert.Equal(Hero.stats.speed.Current * Time.PhysicsDelta, Hero.Location.Y - start.Y, 0.001f);

        Input.Set(Key.W, false);
        Step(2);
        var stopped = Hero.Location;
        Step(3);
        // Compared without tolerance: any coasting after the key is let go shows here.
        Assert.Equal(stopped, Hero.Location);
    }

    [Fact]
    public void AVehicleTakesFourTenthsOfASecondToTurnAbout()
    {
        Fight();
        var body = Hero.GetInChildren<VehicleAnimatorController>()!;

        Hero.FaceToDir(-Vector2.UnitY);
        StepSeconds(0.2f);
        // Dir16 is the half turn, so halfway the body stands at a quarter turn, and either way
        // round is accepted.
        Assert.Contains(body.CurrentMapDir, new[] { MapDir.Dir8, MapDir.Dir24 });
        StepSeconds(0.2f);
        Assert.Equal(MapDir.Dir16, body.CurrentMapDir);
    }
}
