using Vyr.Engine.Ui;

namespace Vyr.Tests;

/// <summary>Short runs of the long trials. <c>QTX_ENDURANCE=50</c> makes them fifty times as long.</summary>
public sealed class EnduranceTests : MenuTest
{
    private static readonly int Length = int.TryParse(Environment.GetEnvironmentVariable("QTX_ENDURANCE"), out var times) ? times : 1;

    private static readonly Key[] Keys =
        [Key.Enter, Key.Enter, Key.Escape, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space, Key.Tab, Key.Q, Key.E, Key.F, Key.R, Key.D1, Key.D2];

    private static readonly Key[] Moves = [Key.W, Key.A, Key.S, Key.D];
    private static readonly (int Width, int Height)[] Sizes = [(1024, 576), (1280, 720), (1024, 768), (2560, 1080)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ARandomPlayerBreaksNothingAndCanAlwaysGetBackToTheTitle(int seed)
    {
        var user = Driver.EnsureProfile();
        Game.UnlockSystem.UnlockAll();
        user.UnlockAllWeapons();
        Game.QuestManager.Quests.ForEach(quest => quest.isActive = true);
        foreach (var currency in Game.IconRegistry.moneyIcons.Keys)
            user.AddInventoryItem(currency, 500);
        Driver.EnterHub();

        var random = new RandomSource(seed);
        while (Time.UnscaledNow < 180 * Length)
        {
            DoSomething(random);
            Step(random.Range(1, 25));
            if (TakeErrors() is [var error, ..])
                Assert.Fail($"After {Time.UnscaledNow:0} s: {error}");
        }

        Input.ReleaseAll();
        for (var tries = 0; Top != "MainMenu"; tries++)
        {
            Assert.True(tries < 150, $"There is no way on from '{Top}'.");
            BackOut(tries);
        }
    }

    [Fact]
    public void FightAfterFightLeavesNothingBehind()
    {
        var counts = Enumerable.Range(0, 3 + 4 * Length).Select(_ => FightAndLeave()).ToList();
        Assert.All(counts.Skip(3), count => Assert.Equal(counts[2].Live, count.Live));
        Assert.InRange(counts[^1].Megabytes, 0, counts[2].Megabytes + 20);
    }

    private static Control? AnyControl(RandomSource random) =>
        UIManager.TopMenu?.GetAllInChildren<Control>().FindAll(control => control.SceneObject.Name != "Quit") is [_, ..] controls
            ? controls[random.Range(0, controls.Count)]
            : null;

    private void DoSomething(RandomSource random)
    {
        switch (random.Range(0, 100))
        {
            case < 30 when AnyControl(random) is { } control:
                var pixel = PixelOf(control.SceneObject);
                for (var clicks = random.Range(1, 3); clicks > 0; clicks--)
                    Host.Click(pixel);
                break;
            case < 60:
                Host.Press(Keys[random.Range(0, Keys.Length)]);
                break;
            case < 80:
                Input.Set(Moves[random.Range(0, Moves.Length)], random.Value < 0.5f);
                break;
            case < 94:
                Input.MoveMouse(new Vector2(random.Value * Screen.Width, random.Value * Screen.Height));
                Input.Set(MouseButton.Left, random.Value < 0.7f);
                break;
            case < 96:
                var (width, height) = Sizes[random.Range(0, Sizes.Length)];
                Screen.Resize(width, height);
                break;
            case < 98:
                Runtime.SetFocus(false);
                Step(3);
                Runtime.SetFocus(true);
                break;
            default:
                Localization.LanguageIndex = 1 - Localization.LanguageIndex;
                break;
        }
    }

    /// <summary>Escape where that leads out, and otherwise the button that does.</summary>
    private void BackOut(int tries)
    {
        var way = UIManager.TopMenu?.GetAllInChildren<Button>().Find(button => button.SceneObject.Name is "Leave" or "Next" && button.IsUsable);
        if (way is not null && tries % 5 != 4)
            Click(way.SceneObject);
        else
            Press(Top is "MessageDialog" or "DialogueMenu" or "InGameRewardMenu" || tries % 7 == 6 ? Key.Enter : Key.Escape);
    }

    private ((int Objects, int Routines, int Listeners, int Colliders) Live, long Megabytes) FightAndLeave()
    {
        Rng.Seed(1);
        Driver.FightLevel("Levels/GreenField");
        foreach (var kind in (string[])["Rifleman", "Grenadier", "Grappler", "Mirage", "Broodmother"])
            Resources.Load<SceneObject>($"Enemies/{kind}/1").Instantiate(Hero.Location + new Vector2(3, 3) + Rng.InUnitCircle);
        Hero.EnsureInvincible();
        Input.MoveMouse(Camera.Main!.WorldToScreen(Hero.Location + new Vector2(3, 3)));
        Input.Set(MouseButton.Left, true);
        StepSeconds(8);
        Input.ReleaseAll();
        Driver.EnterHub();
        StepSeconds(4);
        return ((Scenes.ObjectCount, Scheduler.RoutineCount, Messages.ListenerCount, Scenes.FindAll<Collider>().Count), GC.GetTotalMemory(true) >> 20);
    }
}
