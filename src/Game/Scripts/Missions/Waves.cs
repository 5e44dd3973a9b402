namespace Vyr;

/// <summary>Runs spawners one after the other, each until its enemies are beaten. Every wave counts once for the task.</summary>
public sealed class Waves : MissionPiece
{
    [Authored] private Spawner[] waves = [];

    /// <summary>Seconds of quiet between two waves.</summary>
    [Authored] private float rest = 3;
    [Authored] private BoundEvent? onCleared;

    public override int Yield => waves.Length;

    public void Begin() => StartRoutine(Run());

    public Steps Run()
    {
        foreach (Spawner wave in waves)
        {
            if (wave != waves[0])
            {
                yield return new WaitForSecondsInStage(rest);
            }

            bool isBeaten = false;
            wave.onCleared.Add(() => isBeaten = true);
            wave.StartSpawning();
            yield return Wait.Until(() => isBeaten);
            Advance();
        }

        onCleared?.Invoke();
    }
}
