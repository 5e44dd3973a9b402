namespace Vyr;

/// <summary>Shuts the gates below it on a hero who enters, until its waves are beaten. Counts once for the task.</summary>
public sealed class LockedRoom : MissionPiece, ITriggerEnter
{
    private const float ClearOfTheGate = 2;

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
        Routine doorman = StartRoutine(LetTheHeroBackIn(gates));
        yield return Wait.For(waves.Run());
        doorman.Stop();
        gates.ForEach(gate => gate.Open());
        Advance();
    }

    /// <summary>A throw or a teleport can carry the hero over a shut gate, and the waves could then never be beaten.</summary>
    private Steps LetTheHeroBackIn(List<Gate> gates)
    {
        while (true)
        {
            yield return Wait.Until(() => FarthestBeyond(gates) > 0);
            gates.ForEach(gate => gate.Open());
            yield return Wait.Until(() => FarthestBeyond(gates) < -ClearOfTheGate);
            gates.ForEach(gate => gate.Close());
        }
    }

    /// <summary>How far outside the room the hero is, by the side on which that is most; negative inside.</summary>
    private float? FarthestBeyond(List<Gate> gates)
    {
        if (!Stage.Hero.Exists())
        {
            return null;
        }

        float farthest = float.NegativeInfinity;
        foreach (Gate gate in gates)
        {
            Vector2 outwards = (gate.Transform.Position - Transform.Position).Normalized();
            farthest = MathF.Max(farthest, Vector2.Dot(Stage.Hero.Location - gate.Transform.Position, outwards));
        }

        return farthest;
    }
}
