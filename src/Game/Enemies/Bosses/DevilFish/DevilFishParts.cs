namespace Vyr;

/// <summary>A part of the devil fish: it flashes white when hit, and shows a wreck when destroyed.</summary>
public abstract class DevilFishPart : RemainingEnemy
{
    public Sprite remainSprite = null!;

    protected DevilFish master = null!;

    private static readonly Wait waitForFlash = Wait.Seconds(0.05f);

    public void Init(DevilFish master) => this.master = master;

    protected override Steps IE_PlayHitDamageGfx()
    {
        SetBlendColor(Color.White);
        yield return waitForFlash;
        while (IsPaused)
            yield return null;
        SetBlendColor(Color.Black);
    }

    protected override void BecomeRemains()
    {
        cachedSpriteRenderers[0].Sprite = remainSprite;
        SetBlendColor(Color.Black);
    }
}

public sealed class DevilFishTurret : DevilFishPart
{
    protected override void BecomeRemains()
    {
        base.BecomeRemains();
        master.OnTurretKilled(this);
    }
}

/// <summary>The fish's one weak point. Its pupil starts to roll when it is badly hurt or the last turret is gone.</summary>
public sealed class DevilFishEye : DevilFishPart
{
    public Transform pupil = null!;

    /// <summary>Degrees a second.</summary>
    public float rollingSpeed;

    public float rollingDistance = 0.5f;
    public float rollingInHealthRatio = 0.4f;

    private bool rollStart;

    public void PlayFinalPerformance() => StartRoutine(IE_Rolling());

    protected override void AfterFrame()
    {
        if (rollStart || Health.Current >= Health.Max * rollingInHealthRatio)
            return;

        rollStart = true;
        PlayFinalPerformance();
    }

    protected override void BecomeRemains()
    {
        base.BecomeRemains();
        pupil.SceneObject.SetActive(false);
        master.OnEyeKilled(this);
    }

    private Steps IE_Rolling()
    {
        for (var angle = 0f; !IsDead;)
        {
            angle += Time.Delta * rollingSpeed;
            pupil.LocalPosition = Maths.Direction(angle) * rollingDistance;
            yield return null;
        }
    }
}
