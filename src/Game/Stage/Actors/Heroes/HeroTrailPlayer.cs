namespace Vyr;

/// <summary>Switches a set of looping animations on and off together. Stopped, each finishes its pass.</summary>
public sealed class HeroTrailPlayer : Component
{
    [Authored] private SimpleAnimation[] sas = [];

    public void Play()
    {
        foreach (var animation in sas)
        {
            if (animation.loop)
                continue;

            animation.loop = true;
            animation.Play();
        }
    }

    public void Stop()
    {
        foreach (var animation in sas)
            animation.loop = false;
    }
}
