/*
 * Runs one escort's slam as nested routines: IE_SkillBodySlam raises the body with IE_Rise while
 * Chase steers the whole object after the hero, then lets IE_BodySlam drop it. The phases signal
 * each other through two flags, subMoveOver for the rise and ismoveOver for the landing. The body
 * moves in local space, between marker transforms. A slam switches the AI off and leaves it off
 * until ResetSubPyramid, so whoever starts a slam must call that afterwards.
 */
namespace Vyr;

/// <summary>An escort of the pyramid. Its body hovers out of reach, but lies on the ground for a while after a slam.</summary>
public sealed class SubPyramid : EnemyStageActor
{
    private const float CloseEnough = 0.3f;
    private const float AttackSeconds = 1;

    public EnemyStageActor subPyramidEntity = null!;
    public SceneObject attack = null!;
    public ShakePreset? shake;
    public Transform normalPosition = null!;
    public Transform ascentPosition = null!;
    public Transform descentPosition = null!;
    public SimpleAnimation cacheSubEntityAnimation = null!;
    public SimpleAnimation cacheAnimation = null!;
    public StageActor? assignedActor;
    public float followSpeed = 7;
    public float ascentSpeed = 5;
    public float descentSpeed = 15;

    /// <summary>Seconds of chasing before the slam.</summary>
    public float followTime = 5;

    [SoundId] public string landingAudio = "";

    private bool ismoveOver = true;
    private bool subMoveOver = true;

    /// <summary>The agent's own speed and acceleration, put back after a chase.</summary>
    private float orginSpeed, orginAccelSpeed;

    /// <summary>True while the body lies on the ground.</summary>
    private bool isEntityMode;

    public bool IsEntityMode => isEntityMode;

    /// <summary>False once it or its body has been destroyed.</summary>
    public bool IsWhole => this.Exists() && !IsDoomed && subPyramidEntity.Exists();

    private Transform Entity => subPyramidEntity.Transform;

    public void InitSubPryamid(StageActor? actor)
    {
        // Without an existing actor the present target stays, so OnStart with an empty
        // assignedActor keeps the one that the summon skill set.
        if (actor.Exists())
            assignedTarget = actor;
    }

    public void ResetSubPyramid()
    {
        SetGrounded(false);
        EnableAI(true);
        StartRoutine(IE_Rise(normalPosition));
        cacheSubEntityAnimation.Play(true);
        cacheAnimation.Play(true);
    }

    /// <summary>Rises, chases the hero and crashes down. Calls back at the landing, or as soon as it is destroyed.</summary>
    public Steps IE_SkillBodySlam(Action<SceneObject> callback)
    {
        SetGrounded(false);
        EnableAI(false);
        ismoveOver = false;
        StartRoutine(IE_Rise(ascentPosition));
        yield return Wait.For(Chase(this.Require<NavroAgent>()));

        if (IsWhole)
        {
            // The rise may stop up to 0.3 short of its goal, so the drop is given its exact start.
            Entity.LocalPosition = ascentPosition.LocalPosition;
            StartRoutine(IE_BodySlam());
        }

        while (IsWhole && !ismoveOver)
            yield return null;
        callback(SceneObject);
    }

    public Steps IE_Rise(Transform risePosition)
    {
        subMoveOver = false;
        var goal = risePosition.LocalPosition;
        while (Vector2.Distance(Entity.LocalPosition, goal) > CloseEnough && Entity.LocalPosition.Y < goal.Y)
        {
            Entity.SetLocalY(MathF.Min(goal.Y, Entity.LocalPosition.Y + ascentSpeed * Time.Delta));
            yield return null;
        }

        subMoveOver = true;
    }

    public Steps IE_BodySlam()
    {
        ismoveOver = false;
        agent?.Stop();
        var goal = descentPosition.LocalPosition;
        // The height test catches a fast fall: at speed 15 and a frame of 0.05 s the body drops
        // 0.75, enough to jump across the 0.3 band on either side of the goal.
        while (Vector2.Distance(Entity.LocalPosition, goal) > CloseEnough && Entity.LocalPosition.Y >= goal.Y)
        {
            if (!Stage.IsPaused)
                Entity.SetLocalY(Entity.LocalPosition.Y - descentSpeed * Time.Delta);
            yield return null;
        }

        // Land sets ismoveOver, so the waiting IE_SkillBodySlam can call back, while this routine
        // keeps the attack on for another second before the body counts as grounded.
        Land();
        yield return Wait.Seconds(AttackSeconds);
        attack.SetActive(false);
        SetGrounded(true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        InitSubPryamid(assignedActor);
    }

    private Steps Chase(NavroAgent mover)
    {
        mover.Stop();
        (orginSpeed, orginAccelSpeed) = (mover.maxSpeed, mover.accelerationRate);
        (mover.maxSpeed, mover.accelerationRate) = (followSpeed, followSpeed);
        // Lasts until both the chase time is up and the rise is done. If followTime is 5 and the
        // rise takes 6, the last second sets no new destination.
        for (var end = Stage.StageTime + followTime; IsWhole && (Stage.StageTime < end || !subMoveOver);)
        {
            if (Stage.StageTime < end && Stage.Hero.IfExists() is { } hero)
                mover.SetDestination(hero.Location);
            yield return null;
        }

        // Destruction also ends the loop, so the agent may be gone by now.
        mover.IfExists()?.Stop();
        (mover.maxSpeed, mover.accelerationRate) = (orginSpeed, orginAccelSpeed);
    }

    private void Land()
    {
        Entity.LocalPosition = descentPosition.LocalPosition;
        AudioService.PlaySoundWithPos(landingAudio, Location);
        if (shake is not null)
            Stage.Camera?.Shake(shake, Location);
        ismoveOver = true;
        attack.SetActive(true);
        cacheSubEntityAnimation.Stop();
        cacheAnimation.Stop();
    }

    private void SetGrounded(bool isGrounded)
    {
        isEntityMode = isGrounded;
        subPyramidEntity.SceneObject.Layer = Layers.Index(isGrounded ? "E_G" : "E_A");
    }
}
