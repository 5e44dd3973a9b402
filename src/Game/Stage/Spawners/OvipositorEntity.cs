/*
 * Keeps one egg at a time and replaces it after a delay. A player entering starts IE_Spawner,
 * which checks after a linger time that the player is still there, starts the spawner and then
 * kills the egg. EachFrame notices that the egg is gone, whatever the cause, and schedules Rebirth
 * by stage time.
 */
namespace Vyr;

/// <summary>A nest whose egg hatches when the hero lingers near it, and which lays another after a while.</summary>
public sealed class OvipositorEntity : StageEntity, ITriggerEnter, ITriggerExit
{
    private const float LingerSeconds = 2;
    private const float HatchSeconds = 1;

    /// <summary>The egg, which is an enemy.</summary>
    [Authored] private SceneObject? entity;
    [Authored] private StageEnemySpawner? spawner;
    [Authored] private float rebirthTimeInSec = 60;

    private SceneObject? currentEntity;
    private Routine? hatching;
    private bool alive;
    private bool enterRange;
    /// <summary>
    /// Infinity means that no rebirth is scheduled, since stage time cannot reach it.
    /// </summary>
    private float rebirthTime = float.PositiveInfinity;

    public void Rebirth()
    {
        if (alive || entity is null)
        {
            return;
        }

        // A new egg also clears enterRange, so it waits for a fresh entry.
        currentEntity = entity.Instantiate(Transform);
        (alive, enterRange, rebirthTime) = (true, false, float.PositiveInfinity);
    }

    public void WhenTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Player" && alive && !enterRange)
        {
            enterRange = true;
            // Coming back while the routine runs only sets the flag again. A player who enters at
            // 0, leaves at 1 and returns at 1.5 seconds still hatches the egg at 2.
            if (hatching is not { IsRunning: true })
            {
                hatching = StartRoutine(IE_Spawner());
            }
        }
    }

    /// <summary>
    /// Another object's exit leaves the flag as it was.
    /// </summary>
    public void WhenTriggerExited(Collider other) => enterRange &= other.SceneObject.Tag != "Player";

    protected override void OnAwake() => Rebirth();

    protected override void OnStart()
    {
    }

    protected override void OnPause(bool pause)
    {
    }

    protected override void OnRelease() => StopAllRoutines();

    // The egg is gone whether it hatched or was shot.
    protected override void EachFrame()
    {
        if (alive && !currentEntity.Exists())
        {
            alive = false;
            // An egg lost at stage time 100 with a delay of 60 is replaced at 160.
            rebirthTime = Stage.StageTime + rebirthTimeInSec;
        }
        else if (Stage.StageTime >= rebirthTime)
        {
            Rebirth();
        }
    }

    private Steps IE_Spawner()
    {
        yield return new WaitForSecondsInStage(LingerSeconds);
        if (!enterRange || spawner is null || !currentEntity.Exists())
        {
            yield break;
        }

        spawner.ResetSpawning();
        spawner.StartSpawning();
        yield return new WaitForSecondsInStage(HatchSeconds);
        // The egg may have been shot during the wait, so it is looked at again before it is
        // killed.
        currentEntity.IfExists()?.Require<EnemyStageActor>().Die();
    }
}
