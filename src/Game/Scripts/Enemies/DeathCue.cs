namespace Vyr;

/// <summary>Makes calls when the enemy beside it is killed.</summary>
public sealed class DeathCue : Component
{
    [Authored] private BoundEvent onKilled = new();

    public void OnKilled() => onKilled.Invoke();
}
