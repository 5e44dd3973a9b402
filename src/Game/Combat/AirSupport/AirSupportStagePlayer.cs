namespace Vyr;

/// <summary>Lets a level script play an air support that the hero does not carry.</summary>
public sealed class AirSupportStagePlayer
{
    private AirSupport? airSupport;

    public void Init(AirSupport template)
    {
        if (airSupport.Exists())
            airSupport.SceneObject.Destroy();
        airSupport = template.Instantiate();
        airSupport.Init(Battle.Hero ?? throw new InvalidOperationException("An air support needs a hero on the stage."));
    }

    public void Play() => airSupport?.Execute();
}
