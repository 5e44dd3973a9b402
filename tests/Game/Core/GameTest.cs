namespace Vyr.Tests;

/// <summary>
/// Opens the real content with a throw-away data folder, and fails the test on any logged error that it did not take. A test
/// goes as far into the game as it needs: not at all, or with <see cref="Driver"/> to the title, the hub or a fight.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected static Game Game => App.Game;

    protected static FightStage Stage => App.Game.Stage;

    protected static StageHero Hero => App.Game.Stage.Hero!;

    protected GameDriver Driver { get; } = new();

    protected HeadlessHost Host => Driver.Host;

    public virtual void Dispose()
    {
        var errors = Driver.TakeErrors();
        Driver.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(errors.Count == 0, string.Join('\n', errors.Distinct().Take(10)));
    }

    /// <summary>Runs frames of one physics step each.</summary>
    protected void Step(int frames = 1) => Host.Step(frames);

    protected void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Fails the test when the condition does not come true within the time.</summary>
    protected void StepUntil(
        Func<bool> condition, float maxSeconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string awaited = "") =>
        Driver.RunUntil(condition, awaited, maxSeconds);

    /// <summary>Takes the errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors() => Driver.TakeErrors();
}
