namespace Vyr;

/// <summary>An effect that puts itself on one of the hero's fire spots whenever it is enabled.</summary>
public sealed class HeroGfxPlayer : Component
{
    [Authored] private int fireSpotIndex;

    /// <summary>Whether it goes on moving with the spot, or stays where it was put.</summary>
    [Authored] private bool attachToFireSpot;

    public void PlayGfx()
    {
        if (!App.IsReady || !App.Game.IsInFight || App.Game.Stage.Hero.IfExists() is not { } hero)
            return;

        var spot = hero.GetFireSpots()[fireSpotIndex];
        Transform.SetParent(attachToFireSpot ? spot : null, keepWorldPose: !attachToFireSpot);
        Transform.Position = spot.Position;
        if (attachToFireSpot)
            Transform.LocalAngle = 0;
    }

    protected override void WhenEnabled() => PlayGfx();
}
