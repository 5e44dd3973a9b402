/*
 * Runs one sequence each time it is enabled: lift the item, wait, travel, wait, put it down and
 * send MECHANISM_STOP. Travel hands the path to the agent and watches for arrival. Two flags link
 * the routine to pausing: isMoveOver says whether the journey has ended, and isAudioLooping keeps
 * AfterFrame watching the stage until the last wait is over.
 */
namespace Vyr;

/// <summary>A wall or platform that rises, travels to its target along the path graph and settles there.</summary>
public sealed class MoveableMechanism : Component
{
    private const float ArrivalDistance = 0.1f;

    private static readonly Wait Settle = Wait.Seconds(1);

    /// <summary>The part that is lifted.</summary>
    [Authored] private SceneObject? moveableItem;
    [Authored] private ShakePreset? shake;
    [Authored, SoundId] private string? upraiseAudio = "quake";
    [Authored, SoundId] private string? putDownAudio = "quake";
    [Authored, SoundId] private string? moveAudio = "wall";
    [Authored] private Transform? upraisePoistion;
    [Authored] private Transform targetPoistion = null!;

    private NavroAgent agent = null!;
    private SoundHandle loopAudioObject;
    private bool isMoveOver = true;
    private bool isAudioLooping;
    private bool isPause;

    public void StartMechanism() => StartRoutine(IE_Run());

    public void MoveTo(Vector2 position, Action<bool>? callback = null) => agent.SetDestination(position, callback);

    public void Upraise()
    {
        Rumble(upraiseAudio);
        if (upraisePoistion is not null)
        {
            moveableItem?.Transform.Position = upraisePoistion.Position;
        }
    }

    public void PutDown()
    {
        Rumble(putDownAudio);
        // Zero is the item's place relative to its parent, so it comes down wherever the mechanism
        // has travelled to.
        moveableItem?.Transform.LocalPosition = Vector2.Zero;
    }

    public void OnPause(bool pause)
    {
        isPause = pause;
        agent.Enabled = !pause;
        // The sound returns after a pause only if the journey is unfinished; a pause during the
        // last wait leaves it silent.
        PlayTravelSound(!pause && !isMoveOver);
    }

    protected override void WhenCreated() => agent = this.Require<NavroAgent>();

    protected override void WhenEnabled() => StartMechanism();

    protected override void AfterFrame()
    {
        // Compares with the last state applied, so OnPause runs on a change and not on each frame,
        // which would restart the sound.
        if (isAudioLooping && App.FightStage is { } stage && stage.IsPaused != isPause)
        {
            OnPause(stage.IsPaused);
        }
    }

    protected override void WhenDestroyed() => PlayTravelSound(false);

    private Steps IE_Run()
    {
        Upraise();
        yield return Settle;
        yield return Wait.For(Travel(targetPoistion.Position));
        yield return Settle;
        PlayTravelSound(false);
        isAudioLooping = false;
        PutDown();
        Messages.Send(MessageNames.MECHANISM_STOP, this, SceneObject);
    }

    private Steps Travel(Vector2 target)
    {
        (isMoveOver, isAudioLooping) = (false, true);
        // Kept to tell whether the agent has moved yet, because reachedEndOfPath can still be true
        // from an earlier path.
        Vector2 start = Transform.Position;
        MoveTo(target);
        PlayTravelSound(true);

        // The agent brakes early, so a slow one never gets close. Until it sets off, its flag is about its last path.
        while (Vector2.Distance(Transform.Position, target) >= ArrivalDistance
            && !(agent.reachedEndOfPath && Transform.Position != start))
        {
            yield return null;
        }

        agent.Stop();
        // Closes the gap that is left when the agent ends its path short of the target, so the
        // final position is exact.
        Transform.Position = target;
        isMoveOver = true;
    }

    private void PlayTravelSound(bool play)
    {
        // Stopping the old handle first means that a repeated call replaces the sound and does not
        // layer a second one over it.
        loopAudioObject.Stop();
        loopAudioObject = play ? Audio.Play(moveAudio) : default;
    }

    private void Rumble(string? sound)
    {
        App.FightStage?.Camera.Shake(shake, Transform.Position);
        AudioService.PlaySoundWithPos(sound, Transform.Position);
    }
}
