/*
 * Checks larger set pieces: ambushes, a marked enemy, a barracks, a checkpoint, airdrops, the
 * guiding arrow, and the dialogue and radio of missions. The base class enters the empty field
 * before each test, and the constructor then makes the hero invincible. Set pieces are placed
 * relative to the hero, who sets them off by driving or by kills. The story tests leave the field
 * through EnterTheFirstMission, which starts a quest and reads away its opening dialogue.
 */
namespace Vyr.Tests;

public sealed class SetPieceTests : FieldTest
{
    /// <summary>
    /// The hero exists here because the base constructor has already entered the field. Without
    /// invincibility, enemy fire could end the longer tests early.
    /// </summary>
    public SetPieceTests() => Hero.EnsureInvincible();

    [Fact]
    public void AnAmbushHoldsTheViewAndTheHeroUntilItsLastEnemyIsBeaten()
    {
        var ambush = Put("Props/Ambush", 0, 2);
        // The key stays down for the whole test, so the hero drives on by itself once the ambush
        // lets go. The final check on its position depends on that.
        Input.Set(Key.S, true);
        StepSeconds(3);
        Assert.NotNull(Stage.Camera.GetRooms()!.Current);
        Assert.True(Stage.Camera.IsSeeable(Hero.Location));

        var beaten = 0;
        StepUntil(() =>
        {
            // Each poll counts the enemies present and kills them at once, so waves add up to 8.
            // The copy made by ToList is needed because a kill can change the list during the
            // loop.
            beaten += Stage.Enemies.Count;
            Stage.Enemies.ToList().ForEach(Kill);
            return ambush.Transform.Children.Count == 0;
        });
        StepSeconds(1.5f);
        Assert.Equal(8, beaten);
        Assert.True(Hero.Location.Y < Middle.Y - 8 && Stage.Camera.IsSeeable(Hero.Location));
    }

    [Theory]
    [InlineData(Key.A, Key.W)]
    [InlineData(Key.D, Key.W)]
    [InlineData(Key.A, Key.S)]
    [InlineData(Key.D, Key.S)]
    public void AnAmbushKeepsAHeroInACornerOfItsBoxInViewAndClearOfTheHud(Key across, Key along)
    {
        var ambush = Put("Props/Ambush", 0, 2);
        Input.Set(across, true);
        Input.Set(along, true);
        StepSeconds(6);

        var box = Assert.IsType<Rect>(Hero.Confines);
        // The keys pick the corner: A and S give the minimum on both axes, D and W the maximum.
        var corner = new Vector2(across == Key.A ? box.Min.X : box.Max.X, along == Key.S ? box.Min.Y : box.Max.Y);
        Assert.True(Vector2.Distance(corner, Hero.Location) < 0.5f, $"The hero is at {Hero.Location}, not in the corner {corner}.");

        // The box's edges are a fence where they hold the hero: a post stands at its corner, and two beams meet there.
        Assert.Single(ambush.GetAllInChildren<SpriteRenderer>(), post => Vector2.Distance(post.Transform.Position, corner) < 0.01f);
        var beams = ambush.GetAllInChildren<LineRenderer>().Select(beam => beam.Bounds);
        // Clamping the corner to a beam's bounds gives the beam's nearest point, so this counts
        // the beams that pass within one unit of the corner.
        Assert.Equal(2, beams.Count(bounds => Vector2.Distance(Vector2.Clamp(corner, bounds.Min, bounds.Max), corner) < 1));

        // The mini map, the task list and the controls reach under three units into the view from its edges.
        var room = Stage.Camera.GetRooms()!.Current!.area;
        var view = Rect.FromCenter(Stage.Camera.Location, 2 * Stage.Camera.LudraCamera.HalfSize);
        // Both are upright rectangles, so two opposite corners inside the room mean that the whole
        // view is inside.
        Assert.True(room.Contains(view.Min) && room.Contains(view.Max), $"The view {view} leaves the room {room}.");
        // Takes the distance to the nearer edge separately for each axis. The smaller of the two
        // must be at least 3.
        var clearance = Vector2.Min(Hero.Location - view.Min, view.Max - Hero.Location);
        Assert.True(MathF.Min(clearance.X, clearance.Y) >= 3, $"The hero is only {clearance} from the edges of the view.");
        Assert.True(ambush.Exists());
    }

    /// <summary>Soldiers who crowd the hero against an edge of the box push it a hair past the edge in every step.</summary>
    [Fact]
    public void AHeroPushedOverTheEdgeOfAnAmbushsBoxInEveryStepStillDrivesAwayFromIt()
    {
        Put("Props/Ambush", 0, 2);
        Input.Set(Key.A, true);
        StepSeconds(4);
        Input.Set(Key.A, false);
        var edge = Assert.IsType<Rect>(Hero.Confines).Min.X;
        // Makes sure that the hero is really pressed against the edge before the pushing starts.
        Assert.Equal(edge, Hero.Location.X, 0.01f);

        Input.Set(Key.D, true);
        for (int step = 0; step < 60; step++)
        {
            // The push comes before each step, so every step begins with the hero moved outwards.
            // Over 60 steps it adds up to only 0.06 units, which driving must easily outweigh.
            Hero.Location -= new Vector2(0.001f, 0);
            Step();
        }

        Input.Set(Key.D, false);
        Assert.True(Hero.Location.X > edge + 1, $"The hero stays at {Hero.Location}, by the edge at {edge}.");
    }

    [Fact]
    public void AnAmbushSendsItsSoldiersAfterAHeroWhoHoldsAFarCornerOfItsBox()
    {
        Put("Props/Ambush", 0, 2);
        Input.Set(Key.D, true);
        Input.Set(Key.W, true);
        StepSeconds(6);
        Input.ReleaseAll();
        // The hero stands still in its corner for twelve seconds, so the distance can shrink only
        // if the soldiers come closer.
        StepSeconds(12);

        // Needed because Assert.All also passes on an empty list.
        Assert.NotEmpty(Stage.Enemies);
        Assert.All(Stage.Enemies, foe => Assert.InRange(Vector2.Distance(foe.Location, Hero.Location), 0, 10));
    }

    /// <summary>
    /// The mark lies between 54 and 60 percent of the maximum health.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.54f, true)]
    public void AMarkedEnemyCallsItsGangOnceItsHealthIsDownToTheMark(float healthLeft, bool calls)
    {
        var outlaw = Put("Enemies/Marked/Quickdraw", 0, 6).Require<EnemyStageActor>();
        outlaw.EnableAI(false);
        Step(2);
        var health = outlaw.Health;
        // The gap to the wanted health is measured on Current but taken off the field current,
        // which is what Set is given. With 100 of 100 and 0.54 left, 46 is taken off.
        health.Set(health.current - (health.Current - (health.Max * healthLeft)));
        StepSeconds(4);
        // The outlaw counts as an enemy too, so its gang shows only above 1.
        Assert.Equal(calls, Stage.Enemies.Count > 1);
    }

    [Fact]
    public void ABarracksSendsOutItsSquadOnce()
    {
        Put("Props/Barracks", 0, 5);
        StepSeconds(8);
        // Exactly four soldiers come, and the spawner is gone afterwards, so no second squad can
        // follow from it.
        Assert.Equal(4, Stage.Enemies.Count);
        Assert.Null(Scenes.Find<OneTimeSpawner>());
    }

    [Fact]
    public void ACheckpointOpensWithItsSecondRadar()
    {
        var checkpoint = Put("Props/Checkpoint", 0, 5);
        foreach (var radar in checkpoint.GetAllInChildren<DestructibleObject>())
        {
            // Checked before each kill, so the gate must still be closed after the first radar has
            // fallen.
            Assert.False(checkpoint.GetInChildren<Gate>()!.IsOpen);
            Kill(radar);
            Step(2);
        }

        Assert.True(checkpoint.GetInChildren<Gate>()!.IsOpen);
    }

    [Fact]
    public void AnAirdropLandsOnFreeGroundEvenBesideTheBorder()
    {
        // In the corner of the field, part of the ground around the hero lies beyond the border,
        // where nothing may land. Three drops are made from the same object.
        Stage.TeleportHero(new Vector2(1, 1));
        var airdrop = Put("Props/Airdrop", 0);
        for (var i = 0; i < 3; i++)
        {
            airdrop.SetActive(true);
            Assert.Contains(Scenes.FindAll<WeaponPowerUpItem>(), item => Stage.IsWalkable(item.Location, true));
            StepSeconds(3);
        }
    }

    [Fact]
    public void TheArrowBlinksAtTheNearestTargetAndGoesWithTheLast()
    {
        var (near, far) = (Put("Props/Crate/Wood", 0, 5), Put("Props/Crate/Wood", -9));
        var arrow = Stage.InitMapArrowUpdate();
        // The farther target is added first, so the arrow must choose by distance and not by
        // order.
        arrow.AddMapArrowUpater(far.Transform);
        arrow.AddMapArrowUpater(near.Transform);
        foreach (var (target, angle) in new[] { (near, 90), (far, 180) })
        {
            // Waiting for the arrow to go dark before it lights up again makes sure that the angle
            // belongs to a new blink, not to one that began with the previous target.
            StepUntil(() => !Hero.ArrowPointer!.IsActive, 1);
            StepUntil(() => Hero.ArrowPointer!.IsActive, 1.1f);
            // DeltaAngle compares across the wrap at 360 degrees, and 3 degrees of error are
            // allowed.
            Assert.Equal(0, Maths.DeltaAngle(angle, Hero.ArrowPointer!.Transform.Angle), 3f);
            target.Destroy();
        }

        StepSeconds(1.2f);
        Assert.True(arrow.Pause && !Hero.ArrowPointer!.IsActive);
    }

    [Fact]
    public void TheArrowLeadsRoundAWallByItsNearerEndAndThenStraightAtTheTarget()
    {
        var wall = Put("Props/Decor/sandbags", 2, 3);
        wall.Transform.LocalScale = new Vector2(10, 1);
        // The scan has to follow the scaling of the wall, or the arrow's path would ignore its
        // real width.
        PathGraph.ScanAll(Stage.World.Area);
        var target = Put("Props/Crate/Wood", 0, 6);
        Stage.InitMapArrowUpdate().AddMapArrowUpater(target.Transform);

        // The wall reaches from 5.5 units left of the hero's start to 9.5 right of it, three units up, with the target behind:
        // the way goes up and left from the start, up and right from further right, and straight from above the wall's end.
        var start = Hero.Location;
        // A case without a heading expects the straight direction to the target, give or take 3
        // degrees.
        var cases = new (Vector2 Offset, (float Least, float Most)? Heading)[]
        {
            (Vector2.Zero, (110, 175)), (new Vector2(6, 0), (5, 70)), (new Vector2(-7, 3.5f), null),
        };
        foreach (var (offset, heading) in cases)
        {
            Stage.TeleportHero(start + offset);
            StepSeconds(0.6f);
            // Measured from the arrow itself, which need not be at the hero's position.
            var straight = (target.Transform.Position - Hero.ArrowPointer!.Transform.Position).Degrees();
            var (least, most) = heading ?? (straight - 3, straight + 3);
            Assert.InRange(Maths.DeltaAngle(0, Hero.ArrowPointer.Transform.Angle), least, most);
        }
    }

    /// <summary>
    /// A gap of 0.7 is too narrow for the Jeep and one of 1.4 is wide enough. The shifts make sure
    /// that the answer does not depend on how the gap falls on the map's cells.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0, false)]
    [InlineData(0.7f, 0.3f, false)]
    [InlineData(1.4f, 0, true)]
    [InlineData(1.4f, 0.25f, true)]
    [InlineData(1.4f, 0.5f, true)]
    [InlineData(1.4f, 0.75f, true)]
    public void TheArrowLeadsThroughAGapInARowOfTreesOnlyWhereTheJeepFits(float gap, float shift, bool through)
    {
        // Trunks 0.4 wide, three units up, from 8 left of the hero to 14 right, each 0.5 from the next but for one gap up
        // and right; the way round goes by the row's nearer, left end. The shift moves the gap across the map's cells.
        const float Pitch = 0.9f, Trunk = 0.4f;
        // The rows are built outwards from the gap. With a gap of 0.7 and no shift, the first
        // trunks are centred at 2.45 and 3.55, and half a trunk on each side leaves 2.65 to 3.35
        // free.
        for (float x = 3 + shift - (gap / 2) - (Trunk / 2); x > -8; x -= Pitch)
            Put("Props/Scenery/Oak", x, 3);
        for (float x = 3 + shift + (gap / 2) + (Trunk / 2); x < 14; x += Pitch)
            Put("Props/Scenery/Oak", x, 3);

        PathGraph.ScanAll(Stage.World.Area);
        var target = Put("Props/Crate/Wood", 0, 6);
        Stage.InitMapArrowUpdate().AddMapArrowUpater(target.Transform);
        StepSeconds(0.6f);
        // The gap lies up and to the right, at about 45 degrees, while the way round the row's
        // left end starts up and to the left.
        var (least, most) = through ? (20f, 70f) : (110f, 175f);
        Assert.InRange(Maths.DeltaAngle(0, Hero.ArrowPointer!.Transform.Angle), least, most);
    }

    [Fact]
    public void AScriptHoldsTheFightUntilItsLinesAreRead()
    {
        var script = (LevelScript)Stage.World.StateMachine!;
        var talk = script.StartRoutine(script.Say("prologue", "welcome", "ready"));
        var lines = 0;
        // The limit keeps a talk that never ends from hanging the test. When the routine stops
        // after two lines, the first condition fails before the counter rises again, so lines
        // stays at 2.
        while (talk.IsRunning && lines++ < 3)
        {
            StepUntil(() => IsShown("DialogueMenu"));
            Assert.True(Stage.IsPaused);
            // Enter is pressed in each step until the box closes, so the test does not depend on
            // how many presses a line takes.
            StepUntil(() =>
            {
                Host.Press(Key.Enter);
                return !IsShown("DialogueMenu");
            });
            // Gives the next line time to open, or the routine time to end, before IsRunning is
            // read again.
            StepSeconds(0.5f);
        }

        Assert.Equal((2, false), (lines, Stage.IsPaused));
    }

    [Fact]
    public void ALevelAnswersTheChoiceOfATasksRewardOnlyOnceItIsMadeAndTheFightGoesOn()
    {
        EnterTheFirstMission();
        string answer = Localization.Get("dialogue.ambush.chosen");
        Hud.UpdateInGameReward("foes");
        Hud.uiInGameReward.BIND_onClick();
        StepUntil(() => IsShown("InGameRewardMenu"));
        StepSeconds(1);
        // The menu has been open for a second without a choice, so the answer must not have been
        // given yet.
        Assert.NotEqual(answer, Hud.radio.Text);

        Host.Press(Key.Enter);
        StepUntil(() => Hud.radio.Text == answer);
        Assert.False(Stage.IsPaused || IsShown("InGameRewardMenu"));
    }

    /// <summary>A question whose box closes without an answer, as one whose line is missing, must not hold the fight for good.</summary>
    [Fact]
    public void AQuestionThatClosesWithoutAnAnswerLetsTheFightGoOnAndAnswersNothing()
    {
        EnterTheFirstMission();
        var script = Assert.IsAssignableFrom<LevelScript>(Stage.World.StateMachine);
        // Null means that the callback has not run, which a plain bool could not tell from a no.
        bool? answer = null;
        var asking = script.StartRoutine(script.Ask("prologue", "no_such_question", yes => answer = yes));
        StepSeconds(1);

        // The missing line has to be reported by its name, even though the fight goes on.
        Assert.Contains(TakeErrors(), error => error.Contains("no_such_question"));
        Assert.False(asking.IsRunning || Stage.IsPaused);
        Assert.Null(answer);
    }

    [Fact]
    public void TheFirstMissionsTankIsAnnouncedAsItComesAndOnceAsItIsFirstWounded()
    {
        EnterTheFirstMission();
        Game.fightState.Quest.ActivateTask("tank");
        Step();
        var tank = Stage.Enemies.Single(enemy => enemy.SceneObject.Name == "Tank");
        tank.EnableAI(false);
        List<string> heard = [];
        // Each round takes 5 percent of the maximum, so about 16 hits lead from full health to the
        // limit of 20 percent. Half a second of listening follows each hit, so a cue repeated by
        // later wounds would be heard.
        while (tank.stats.health.Ratio > 0.2f)
        {
            tank.ApplyDamage(DamageType.Physical, tank.stats.health.Max * 0.05f);
            heard.AddRange(RadioLinesOver(0.5f));
        }

        // Leaves time for lines that are still waiting to be said.
        heard.AddRange(RadioLinesOver(8));
        string[] cues = [Localization.Get("dialogue.ambush.tank"), Localization.Get("dialogue.ambush.smoking")];
        // The filter drops other radio lines but keeps order and repeats, so a cue that comes
        // twice or too early fails the test.
        Assert.Equal(cues, heard.Where(cues.Contains));
    }

    /// <summary>
    /// Enter is pressed until the dialogue is closed and the stage runs. The new fight has its own
    /// hero, so the invincibility from the constructor has to be given again.
    /// </summary>
    private void EnterTheFirstMission()
    {
        Driver.FightQuest("quest_fte");
        StepUntil(() => IsShown("DialogueMenu"));
        StepUntil(() =>
        {
            Host.Press(Key.Enter);
            return !Stage.IsPaused && !IsShown("DialogueMenu");
        });
        Hero.EnsureInvincible();
    }

    /// <summary>Each line that the radio begins to say in that time.</summary>
    private List<string> RadioLinesOver(float seconds)
    {
        List<string> said = [];
        string last = Hud.radio.Text;
        // Counts 60 frames to a second, so it matches real stage time only at that frame rate.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            Step();
            if (Hud.radio.Text is { Length: > 0 } text && text != last)
                said.Add(text);
            // Updated even when the radio falls silent, so the same line said again after a
            // silence counts as a new one.
            last = Hud.radio.Text;
        }

        return said;
    }
}
