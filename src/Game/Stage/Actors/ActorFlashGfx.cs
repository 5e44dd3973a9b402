namespace Vyr;

/// <summary>Makes the actor on its object pulse between two blend colours.</summary>
public sealed class ActorFlashGfx : Component
{
    [Authored] private Color color0;
    [Authored] private Color color1;
    [Authored] private float flashInterval = 0.1f;

    // Started on every enabling, so that the pulse survives the actor's hibernation.
    protected override void WhenEnabled() => StartRoutine(Pulse(this.Require<StageActor>()));

    protected override void WhenDisabled() => StopAllRoutines();

    private Steps Pulse(StageActor actor)
    {
        var hold = Wait.Seconds(flashInterval);
        while (true)
        {
            actor.SetBlendColor(color0);
            yield return hold;
            actor.SetBlendColor(color1);
            yield return hold;
        }
    }
}
