namespace Vyr;

/// <summary>Gives a pacing enemy that has no points of its own a beat to either side of where it was put.</summary>
public sealed class PacingBeat : Component
{
    public Vector2 reach;

    protected override void WhenCreated()
    {
        if (this.Require<RoundTripEnemyStageActor>().targetPositons is { Count: 0 } points)
            points.AddRange(Transform.Position - reach, Transform.Position + reach);
    }
}
