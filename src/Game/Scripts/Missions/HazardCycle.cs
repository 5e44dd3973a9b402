namespace Vyr;

/// <summary>Works a trap on the stage's clock: it rests, shows its <see cref="warning"/>, then its <see cref="harm"/>.</summary>
public sealed class HazardCycle : Component
{
    [Authored] private SceneObject warning = null!;
    [Authored] private SceneObject harm = null!;

    /// <summary>Sets it apart from its neighbours.</summary>
    [Authored] private float delaySeconds;
    [Authored] private float restSeconds = 2;
    [Authored] private float warningSeconds = 0.9f;
    [Authored] private float harmSeconds = 1.2f;

    protected override void WhenStarted() => StartRoutine(Run());

    private static Steps Show(SceneObject part, float seconds)
    {
        part.SetActive(true);
        yield return new WaitForSecondsInStage(seconds);
        part.SetActive(false);
    }

    private Steps Run()
    {
        yield return Wait.Until(() => App.FightStage is { IsStarted: true });
        yield return new WaitForSecondsInStage(delaySeconds);
        while (true)
        {
            yield return new WaitForSecondsInStage(restSeconds);
            yield return Wait.For(Show(warning, warningSeconds));
            yield return Wait.For(Show(harm, harmSeconds));
        }
    }
}
