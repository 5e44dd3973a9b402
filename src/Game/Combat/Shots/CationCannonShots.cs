namespace Vyr;

/// <summary>Stands one beam on the fire spot, along the aim.</summary>
public class CationCannonShot : QelBaseShot
{
    public override Routine? StartShot()
    {
        Fire(0, AdjustedAngle);
        EndShot();
        return null;
    }
}

/// <summary>A beam at a fixed angle that moves with the fire spot, fired at irregular intervals.</summary>
public sealed class RandomTimeLazerShot : CationCannonShot
{
    /// <summary>Milliseconds.</summary>
    [Authored] private float minCoolDown = 3000;
    [Authored] private float maxCoolDown = 6000;
    [Authored] private float angle;

    public override Routine? StartShot()
    {
        if (parentWeapon?.stats.cooldown is { } cooldown)
            cooldown.current = cooldown.max = Rng.Range(minCoolDown, maxCoolDown);
        var beam = GetBullet();
        beam?.StickTo(parentWeapon?.FireSpot ?? FireSpot);
        Launch(beam, 0, angle);
        EndShot();
        return null;
    }
}
