using Vyr.Engine.Ui;
using Xunit.Abstractions;

namespace Vyr.Tests;

/// <summary>
/// Short runs of the long trials. <c>QTX_ENDURANCE=50</c> makes them fifty times as long, and <c>QTX_ENDURANCE_SEED=9</c> has the
/// random player start from seed 9 instead of 1.
/// </summary>
public sealed class EnduranceTests(ITestOutputHelper output) : MenuTest
{
    private static readonly int Length = int.TryParse(Environment.GetEnvironmentVariable("QTX_ENDURANCE"), out var times) ? times : 1;

    private static readonly int FirstSeed =
        int.TryParse(Environment.GetEnvironmentVariable("QTX_ENDURANCE_SEED"), out var seed) ? seed : 1;

    private static readonly Key[] Keys =
        [Key.Enter, Key.Enter, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.Tab, Key.Q, Key.E, Key.F, Key.R, Key.D1, Key.D2];

    private const float LegSeconds = 1800;

    /// <summary>The enemies of each fight of the long run: each dies its own way, and the last two leave others behind.</summary>
    private static readonly string[] Foes = ["Rifleman", "Grenadier", "Grappler", "Mirage", "Broodmother"];

    private static readonly Key[] Moves = [Key.W, Key.A, Key.S, Key.D];
    private static readonly PadButton[] PadButtons = [.. Enum.GetValues<PadButton>().Skip(1)];
    private static readonly (int Width, int Height)[] Sizes = [(1024, 576), (1280, 720), (1024, 768), (2560, 1080)];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(FirstSeed, 4)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void ARandomPlayerBreaksNothingAndCanAlwaysGetBackToTheTitle(int seed)
    {
        var random = new RandomSource(seed);
        var tally = new Tally();
        ActOnTheTitleWhileItLoadsAhead(random, tally);

        var user = Driver.EnsureProfile();
        Game.UnlockSystem.UnlockAll();
        user.UnlockAllWeapons();
        Game.QuestManager.Quests.ForEach(quest => quest.isActive = true);
        foreach (var currency in Game.IconRegistry.moneyIcons.Keys)
            user.AddInventoryItem(currency, 500);
        Driver.EnterHub();

        float end = 180 * Length;
        while (true)
        {
            // Every so often the way back to the title is tried, so that a long run finds a dead end where it happens.
            for (float leg = MathF.Min(Time.UnscaledNow + LegSeconds, end); Time.UnscaledNow < leg;)
            {
                if (tally.Fights == 0 && Time.UnscaledNow > end / 3)
                    GoToTheFirstFight(tally);
                tally.Count(DoSomething(random, winAtOnce: tally[Act.Win] == 0 && tally.FightSeconds > 20));
                tally.Watch(() => Step(random.Range(1, 25)));
                if (TakeErrors() is [var error, ..])
                    Assert.Fail($"After {Time.UnscaledNow:0} s: {error}\n{tally}");
            }

            ReturnToTheTitle(tally);
            if (Time.UnscaledNow >= end)
                break;
            Driver.EnterHub();
        }

        output.WriteLine(tally.ToString());
        Assert.All(Enum.GetValues<Act>(), act => Assert.True(tally[act] > 0, $"It never did {act}.\n{tally}"));
        Assert.True(tally.Fights > 0 && tally.FightSeconds > 10 * Length, $"It hardly fought.\n{tally}");
        Assert.True(tally.EarlyActs > 0, $"The title had loaded ahead before it was touched.\n{tally}");
    }

    [Fact]
    public void FightAfterFightLeavesNothingBehind()
    {
        var counts = Enumerable.Range(0, 3 + 4 * Length).Select(_ => FightAndLeave()).ToList();
        output.WriteLine(string.Join('\n', counts.Select((count, fight) => $"{fight + 1}: {count}")));
        Assert.All(counts, count => Assert.Equal(Foes.Length, count.Killed));
        Assert.All(counts.Skip(3), count => Assert.Equal(counts[2].Live, count.Live));
        Assert.InRange(counts[^1].Megabytes, 0, counts[2].Megabytes + 20);
    }

    /// <summary>
    /// Random keys and clicks may wander the menus for minutes without starting a mission, which would leave the fight and the
    /// ways on from a win untried in a short run, so a player who has not fought by then is taken to the first mission.
    /// </summary>
    private void GoToTheFirstFight(Tally tally)
    {
        Input.ReleaseAll();
        BackOutToTheTitle(tally);
        Driver.EnterHub();
        Driver.FightQuest(Game.QuestManager.Quests[0].ID);
    }

    /// <summary>A player may press on at once, while the title still loads files behind it a frame at a time.</summary>
    private void ActOnTheTitleWhileItLoadsAhead(RandomSource random, Tally tally)
    {
        Driver.Boot(untilLoadedAhead: false);
        while (!Game.IsPreloaded)
        {
            tally.Count(DoSomething(random, winAtOnce: false));
            tally.EarlyActs++;
            tally.Watch(() => Step(random.Range(1, 3)));
        }

        if (TakeErrors() is [var error, ..])
            Assert.Fail($"While the title loaded ahead: {error}\n{tally}");
        ReturnToTheTitle(tally);
    }

    private static Vector2 RandomStick(RandomSource random) =>
        random.Value < 0.3f ? Vector2.Zero : new Vector2(random.Value * 2 - 1, random.Value * 2 - 1).ClampedToLength(1);

    private static Control? AnyControl(RandomSource random) =>
        UIManager.TopMenu?.GetAllInChildren<Control>().FindAll(control => control.SceneObject.Name != "Quit") is [_, ..] controls
            ? controls[random.Range(0, controls.Count)]
            : null;

    /// <summary>
    /// Random keys and clicks seldom finish a mission, so now and then one is won outright, for the ways on from a win; the first
    /// fight that lasts is, so that a short run goes those ways too.
    /// </summary>
    private static bool WinTheFight()
    {
        if (!Game.IsInFight || Game.IsChangingState || Game.fightState.Quest is not { status: QuestStatus.Started } quest
            || !Stage.Hero.Exists())
            return false;
        return quest.CompleteAndGiveRewards(forceComplete: true);
    }

    private Act DoSomething(RandomSource random, bool winAtOnce)
    {
        if ((random.Range(0, 300) == 0 || winAtOnce) && WinTheFight())
            return Act.Win;

        switch (random.Range(0, 100))
        {
            case < 30 when AnyControl(random) is { } control:
                var pixel = PixelOf(control.SceneObject);
                var clicks = random.Range(1, 3);
                for (var click = 0; click < clicks; click++)
                    Host.Click(pixel);
                return clicks == 1 ? Act.Click : Act.DoubleClick;
            case < 54:
                Host.Press(Keys[random.Range(0, Keys.Length)]);
                return Act.Key;
            case < 60:
                var inFight = Game.IsInFight;
                Host.Press(Key.Escape);
                return inFight ? Act.Pause : Act.Back;
            case < 74:
                Input.Set(Moves[random.Range(0, Moves.Length)], random.Value < 0.5f);
                return Act.Drive;
            case < 78:
                Input.IsPadConnected = true;
                Input.Set(PadButtons[random.Range(0, PadButtons.Length)], random.Value < 0.5f);
                Input.SetSticks(RandomStick(random), RandomStick(random));
                return Act.Pad;
            case < 80:
                // What the desktop's pad device reports once the last pad is pulled out.
                Input.IsPadConnected = false;
                Array.ForEach(PadButtons, button => Input.Set(button, false));
                Input.SetSticks(Vector2.Zero, Vector2.Zero);
                return Act.UnplugPad;
            case < 94:
                Input.MoveMouse(new Vector2(random.Value * Screen.Width, random.Value * Screen.Height));
                Input.Set(MouseButton.Left, random.Value < 0.7f);
                return Act.Aim;
            case < 96:
                var (width, height) = Sizes[random.Range(0, Sizes.Length)];
                Screen.Resize(width, height);
                return Act.Resize;
            case < 98:
                Runtime.SetFocus(false);
                Step(3);
                Runtime.SetFocus(true);
                return Act.LoseFocus;
            default:
                Localization.LanguageIndex = 1 - Localization.LanguageIndex;
                return Act.ChangeLanguage;
        }
    }

    private void ReturnToTheTitle(Tally tally)
    {
        Input.ReleaseAll();
        BackOutToTheTitle(tally);
        tally.Returns++;
        StepSeconds(2);
        tally.AtTheTitle.Add(LiveAtTheTitle());
        AssertNothingPilesUpAtTheTitle(tally);

        // A title that no longer answers would pass the way back, so it is worked once each time; a question that the last act
        // raised may have come up over it meanwhile.
        BackOutToTheTitle(tally);
        Click("Settings");
        Assert.True(Top == "SettingsMenu", $"The title did not answer a click, after:\n{string.Join('\n', tally.Path.TakeLast(40))}");
        Press(Key.Escape);
        Assert.Equal("MainMenu", Top);
    }

    /// <summary>
    /// The screens stay once their scene has loaded, each with its lists as long as they last showed, so they are counted apart
    /// from the rest, which must be the same at every return.
    /// </summary>
    private static TitleCensus LiveAtTheTitle()
    {
        var screens = UIManager.GetUiContainer().Children.Select(child => child.SceneObject).ToList();
        var inScreens = screens.Sum(screen => screen.Tree().Count) + 1;
        return new TitleCensus(
            Scenes.ObjectCount - inScreens, inScreens, Messages.ListenerCount, Scheduler.RoutineCount,
            screens.Count - screens.DistinctBy(screen => screen.Name).Count(), GC.GetTotalMemory(true) >> 20);
    }

    /// <summary>The hub leaves its few listeners behind for the next visit, so they are counted from the first return after it.</summary>
    private static void AssertNothingPilesUpAtTheTitle(Tally tally)
    {
        var (first, last) = (tally.AtTheTitle[0], tally.AtTheTitle[^1]);
        var afterTheHub = tally.AtTheTitle[Math.Min(1, tally.AtTheTitle.Count - 1)];
        Assert.True(last.TwiceShownScreens == 0, $"A screen was adopted twice.\n{tally}");
        Assert.True(
            (last.Others, last.Routines, last.Listeners) == (first.Others, first.Routines, afterTheHub.Listeners),
            $"Objects, routines or listeners outside the screens piled up at the title.\n{tally}");
    }

    private void BackOutToTheTitle(Tally tally)
    {
        for (var tries = 0; Top != "MainMenu" || Scenes.Find<CutSceneManager>() is not null; tries++)
        {
            Assert.True(
                tries < 150, $"There is no way on from '{Top}'. The way there:\n{string.Join('\n', tally.Path.TakeLast(40))}");
            BackOut(tries);
        }
    }

    /// <summary>Escape where that leads out, and otherwise the button that does.</summary>
    private void BackOut(int tries)
    {
        var way = UIManager.TopMenu?.GetAllInChildren<Button>()
            .Find(button => button.SceneObject.Name is "Leave" or "Next" && button.IsUsable);
        if (way is not null && tries % 5 != 4)
            Click(way.SceneObject);
        else
            Press(Top is "MessageDialog" or "DialogueMenu" or "InGameRewardMenu" || tries % 7 == 6 ? Key.Enter : Key.Escape);
    }

    private ((int Objects, int Routines, int Listeners, (int, int, int) Physics) Live, long Megabytes, int Killed) FightAndLeave()
    {
        Rng.Seed(1);
        Driver.FightLevel("Levels/GreenField");
        var enemies = Foes.Select(kind => Resources.Load<SceneObject>($"Enemies/{kind}/1")
            .Instantiate(Hero.Location + new Vector2(3, 3) + Rng.InUnitCircle).Require<StageActor>()).ToList();
        Hero.EnsureInvincible();
        Input.Set(MouseButton.Left, true);
        // Every fight is fought out, so that shots, hits, deaths and drops all come and go each time.
        for (float end = Time.UnscaledNow + 30; Time.UnscaledNow < end && enemies.FirstOrDefault(Battle.IsAlive) is { } target;)
        {
            Input.MoveMouse(Camera.Main!.WorldToScreen(target.Location));
            StepSeconds(0.25f);
        }
        StepSeconds(2);
        int killed = enemies.Count(enemy => !enemy.IsAlive());
        Input.ReleaseAll();
        Driver.EnterHub();
        StepSeconds(4);
        var live = (Scenes.ObjectCount, Scheduler.RoutineCount, Messages.ListenerCount, Physics.Census);
        return (live, GC.GetTotalMemory(true) >> 20, killed);
    }

    private readonly record struct TitleCensus(
        int Others, int InScreens, int Listeners, int Routines, int TwiceShownScreens, long Megabytes);

    private enum Act
    {
        Click,
        DoubleClick,
        Key,
        Pause,
        Back,
        Drive,
        Pad,
        UnplugPad,
        Aim,
        Resize,
        LoseFocus,
        ChangeLanguage,
        Win,
    }

    /// <summary>What the random player did, so that a run shows it really went everywhere it is meant to.</summary>
    private sealed class Tally
    {
        private readonly int[] acts = new int[Enum.GetValues<Act>().Length];
        private readonly HashSet<string> screens = [];
        private bool wasInFight;
        private string lastWhere = "";

        /// <summary>Each change of top screen or state, with its time.</summary>
        public List<string> Path { get; } = [];

        public int Fights { get; private set; }

        public float FightSeconds { get; private set; }

        /// <summary>What it did on the title before the title had loaded ahead.</summary>
        public int EarlyActs { get; set; }

        /// <summary>The fights that ended in a win, whether fought out or won outright.</summary>
        public int Won { get; private set; }

        /// <summary>How often it went back to the title.</summary>
        public int Returns { get; set; }

        /// <summary>What lived each time it was back at the title.</summary>
        public List<TitleCensus> AtTheTitle { get; } = [];

        public int this[Act act] => acts[(int)act];

        public void Count(Act act) => acts[(int)act]++;

        /// <summary>Runs some frames and notes the fights entered and the screens seen.</summary>
        public void Watch(Action step)
        {
            float before = Time.UnscaledNow;
            step();
            bool inFight = App.Game.IsInFight;
            if (!inFight && wasInFight && App.Game.fightState.Quest is { status: QuestStatus.Success })
                Won++;
            if (inFight)
                FightSeconds += Time.UnscaledNow - before;
            if (inFight && !wasInFight)
                Fights++;
            wasInFight = inFight;
            if (Top is { } screen)
                screens.Add(screen);
            var where = $"{Top} in {App.Game.CurrentState}, run {App.Game.HellManager.State}";
            if (where != lastWhere)
                Path.Add($"{Time.UnscaledNow:0.00} {where}");
            lastWhere = where;
        }

        public override string ToString() =>
            $"{string.Join(", ", Enum.GetValues<Act>().Select(act => $"{act} {this[act]}"))}\n" +
            $"{Fights} fights, {Won} won, {FightSeconds:0} s in them, of {Time.UnscaledNow:0} s; {EarlyActs} acts on the title as it " +
            $"loaded ahead; back to the title {Returns} times; " +
            $"screens: {string.Join(' ', screens.Order())}\nat the title: {string.Join(' ', AtTheTitle)}";
    }
}
