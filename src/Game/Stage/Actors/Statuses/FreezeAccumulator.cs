/*
 * Lowers the agent's maxSpeed hit by hit and restarts a release timer each time, until a hit at
 * the floor speed, or one that asks for it, starts the freeze. InitAccumulator must run before the
 * first hit, because it finds the actor and records the speed to restore. Both the timer and the
 * freeze end in Release, which gives that speed back and destroys this object.
 */
namespace Vyr;

/// <summary>Slows the enemy above it with every ice hit and at last freezes it solid. It wears off after a quiet time.</summary>
public sealed class FreezeAccumulator : Component
{
    public float minSpeed = 2;
    public SceneObject freezeEffect = null!;
    public float forezenTimeInMs;

    /// <summary>Milliseconds without a hit after which the slowing ends.</summary>
    public float autoReleaseTime = 5000;

    private bool isFreezing;
    private float originalSpeed;
    private float currentSpeed;
    private NavroAgent? poly;
    private EnemyStageActor actor = null!;
    private Routine? releaseTask;
    private SceneObject? effect;

    private bool CanFreeze =>
        actor.miniMapItemType != MiniMapItemType.BossEnemy && actor.SceneObject.Layer != Layers.Index("E_A") && poly is not null;

    public void InitAccumulator(Transform parent)
    {
        actor = parent.Require<EnemyStageActor>();
        poly = parent.Get<NavroAgent>();
        // Without an agent both speeds are 0, which is at the floor for the default minSpeed, but
        // CanFreeze then refuses the freeze.
        currentSpeed = originalSpeed = poly?.maxSpeed ?? 0;
        StartReleaseTimer();
    }

    /// <summary>Takes one ice hit.</summary>
    public void AggravatingFreezingEffect(float reducedSpeed, bool freezing)
    {
        if (isFreezing)
            return;

        // Tested before the reduction: from speed 5 with steps of 1 and a floor of 2, three hits
        // slow the enemy and the fourth freezes it.
        var isAtFloor = currentSpeed <= minSpeed;
        if ((freezing || isAtFloor) && CanFreeze)
        {
            // A timer left running could call Release in the middle of the freeze.
            StopRoutine(releaseTask);
            actor.KeepAwakeDuring(StartRoutine(Freeze()));
            return;
        }

        if (isAtFloor)
        {
            // An enemy that cannot be frozen stays slow, and this flag makes it ignore further
            // hits until the release.
            isFreezing = true;
        }
        else
        {
            currentSpeed -= reducedSpeed;
            poly?.maxSpeed = currentSpeed;
            StopRoutine(releaseTask);
        }

        StartReleaseTimer();
    }

    protected override void WhenDestroyed() => effect?.Destroy();

    private void StartReleaseTimer() => releaseTask = actor.KeepAwakeDuring(After(autoReleaseTime / 1000, Release));

    private Steps Freeze()
    {
        isFreezing = true;
        actor.Hold(BodyType.Static);
        // The finally block pairs LetGo with Hold even if the effect fails to spawn or the routine
        // is disposed early.
        try
        {
            effect = freezeEffect.Instantiate(actor.Location, 0);
            yield return Wait.Seconds(forezenTimeInMs / 1000);
        }
        finally
        {
            actor.LetGo();
        }

        Release();
    }

    private void Release()
    {
        poly?.maxSpeed = originalSpeed;
        SceneObject.Destroy();
    }
}
