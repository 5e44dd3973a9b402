namespace Vyr;

/// <summary>One of the machines that make up the axe boss.</summary>
public class AxeSubMachine : EnemySpriteAnimStageActor
{
    public AxeBoss axeBoss = null!;
}

/// <summary>The boss that commands a wall of gates and gate guns.</summary>
public sealed class AxeBoss : AxeSubMachine
{
    public AxeSubMachine[] axeGates = [];
    public AxeSubMachine[] axeGateGuns = [];

    /// <summary>The health at which it starts calling in its harder support.</summary>
    public float DangerousBloodVolume = 30000;

    public bool IsDangerousMode => DangerousBloodVolume >= Health.Current;
}
