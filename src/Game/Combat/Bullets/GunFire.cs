namespace Vyr;

/// <summary>The muzzle flash that a shot shows at its fire spot.</summary>
public class GunFire : Component
{
    [Authored] private bool restartAnimation;
    [Authored] private SimpleAnimation? fireAnimation;
    [Authored] private SceneObject? additionalGfx;

    public virtual void Play()
    {
        fireAnimation?.Play(restartAnimation);
        if (additionalGfx is not null)
            Pool.Take(additionalGfx, Transform.Position, Transform.GetScaledRotation());
    }

    public virtual void Stop() => fireAnimation?.Hide();
}
