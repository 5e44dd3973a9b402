namespace Vyr;

/// <summary>Makes the enemy beside it change weapons every so often, by weight.</summary>
public sealed class RandomWeaponPicker : Component
{
    public int[] weights = [];

    /// <summary>Seconds.</summary>
    public float pickInterval;

    private EnemyStageActor actor = null!;

    public void Pick()
    {
        var dice = new ChanceRoll();
        foreach (var weight in weights)
            dice.Add(weight);
        actor.SwitchToWeapon(dice.Roll());
    }

    protected override void WhenCreated() => actor = this.Require<EnemyStageActor>();

    // Started on every activation, since hibernation ends the routine.
    protected override void WhenEnabled() => Every(pickInterval, pickInterval, Pick);

    protected override void WhenDisabled() => StopAllRoutines();
}
