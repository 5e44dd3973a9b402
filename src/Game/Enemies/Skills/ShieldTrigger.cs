namespace Vyr;

/// <summary>Raises a shield for as long as its actor is shooting.</summary>
public sealed class ShieldTrigger : Component
{
    public StageEntity? blockage;
    public StageActor? actor;

    protected override void EachFrame()
    {
        if (blockage.Exists() && actor.Exists())
            blockage.SceneObject.SetActive(actor.IsShooting);
    }
}
