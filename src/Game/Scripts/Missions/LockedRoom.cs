namespace Vyr;

/// <summary>Shuts the gates below it on a hero who enters, until its waves are beaten. Counts once for the task.</summary>
public sealed class LockedRoom : MissionPiece, ITriggerEnter
{
    [Authored] private Waves waves = null!;
    [Authored] private BoundEvent? onLocked;

    private bool isSprung;

    public override int Yield => 1;

    public void WhenTriggerEntered(Collider other)
    {
        if (!isSprung && other.Get<StageHero>() is not null)
        {
            isSprung = true;
            this.Require<Collider>().Enabled = false;
            StartRoutine(Hold());
        }
    }

    protected override void WhenStarted() => StartRoutine(RemoveWalledUpGates());

    /// <summary>A room has a gate for each side, but its place in the level decides which sides have a door.</summary>
    private Steps RemoveWalledUpGates()
    {
        yield return Wait.Until(() => App.FightStage is { IsStarted: true });
        foreach (Gate gate in this.GetAllInChildren<Gate>().Where(gate => !PathGraph.IsWalkable(gate.Transform.Position)))
        {
            gate.SceneObject.Destroy();
        }
    }

    private Steps Hold()
    {
        List<Gate> gates = [.. this.GetAllInChildren<Gate>()];
        gates.ForEach(gate => gate.Close());
        onLocked?.Invoke();
        yield return Wait.For(waves.Run());
        gates.ForEach(gate => gate.Open());
        Advance();
    }
}
