/*
 * Runs the boss as a chain of reports. OnAwake hands the fish to its turrets and its eye, which
 * call back when they are destroyed. The last turret makes the eye roll, and the eye's death kills
 * the fish, whose BecomeRemains halts the tentacles and starts the sinking.
 */
namespace Vyr;

/// <summary>A boss of turrets and one eye. The loss of the eye sinks it, and its remains become part of the floor.</summary>
public sealed class DevilFish : RemainingEnemy
{
    private const float SunkenY = -4.5f;
    private const float SunkenShadowScale = 1.65f;

    public DevilFishEye eye = null!;
    public Transform body = null!;
    public Transform shadow = null!;
    public float timeToMoveInMs = 3000;

    private List<DevilFishTurret> turrets = [];
    private List<TweenPlayer> tentacles = [];
    private int killed;

    public void OnTurretKilled(DevilFishTurret devilFishTurret)
    {
        // The count goes up before the comparison, so with four turrets the fourth report matches.
        // A dead eye is not asked to perform.
        if (++killed == turrets.Count && !eye.IsDead)
            eye.PlayFinalPerformance();
    }

    public void OnEyeKilled(DevilFishEye devilFishEye) => Die();

    protected override void OnAwake()
    {
        base.OnAwake();
        turrets = this.GetAllInChildren<DevilFishTurret>();
        tentacles = this.GetAllInChildren<TweenPlayer>();
        foreach (var turret in turrets)
            turret.Init(this);
        eye.Init(this);
    }

    protected override void BecomeRemains()
    {
        foreach (var tentacle in tentacles)
            tentacle.Stop();
        StartRoutine(IE_Dieing());
    }

    private Steps IE_Dieing()
    {
        SetMainColor(Color.Gray);
        var sinking = body.TweenLocalY(SunkenY, timeToMoveInMs / 1000);
        yield return shadow.TweenScale(new Vector2(SunkenShadowScale), timeToMoveInMs / 1000);
        // The layer changes only after both tweens, 3000 / 1000 = 3 seconds by default.
        yield return sinking;
        foreach (var renderer in cachedSpriteRenderers)
            renderer.SortingLayer = "BaseDec2";
    }
}
