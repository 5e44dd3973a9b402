namespace Vyr;

/// <summary>A boss whose super skill is choreographed by the script on its own object, with the operations here.</summary>
public sealed class Octopus : EnemyStageActor, ITriggerEnter
{
    public const string SuperSkillEvent = "SUPER_SKILL";
    public const string MoveOverEvent = "MOVE_OVER";

    private const float RestingSpeed = 0.05f;

    public SceneObject? octopusPhantom;
    public NavroAgent? CatchNavroAgent;

    private bool isSkillMoveOver = true;

    private bool isPlayingSuperSkill;

    /// <summary>The script clears this to end the super skill.</summary>
    [Transient]
    public bool IsPlayingSuperSkill
    {
        get => isPlayingSuperSkill;
        set => isPlayingSuperSkill = value;
    }

    public override bool IsShooting => Weapons.Current is { IsShooting: true };

    public bool IsCanSelfDestruction => !IsShooting;

    public Routine SuperSkillStart(Action? callback)
    {
        TriggerStateMachine(SuperSkillEvent);
        return StartRoutine(IE_SuperSkillStart(callback));
    }

    /// <summary>Moves to a place, and raises <see cref="MoveOverEvent"/> when it has come to rest there.</summary>
    public Routine SuperSkillMoveTo(Vector2 position) => StartRoutine(IE_SuperSkillMove(position));

    public void SkillMoveTo(Vector2 position) => agent?.SetDestination(position, hasArrived => isSkillMoveOver = hasArrived);

    public SceneObject InstantiatePhantom(Vector2 position) =>
        (octopusPhantom ?? throw new InvalidOperationException($"{this} has no phantom.")).Instantiate(position);

    /// <summary>Dies after some seconds, but not in the middle of a shot.</summary>
    public Routine TimeSelfDestruction(float time) => StartRoutine(IE_TimeSelfDestruction(time));

    public void WhenTriggerEntered(Collider other)
    {
        if (other.SceneObject.Tag == "Bullet")
            AddAnger(1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        context = new GenericEnemyStageActorContext<Octopus>(this, Stage, this);
    }

    private Steps IE_SuperSkillStart(Action? callback)
    {
        isPlayingSuperSkill = true;
        showHpBar = false;
        while (IsPlayingSuperSkill)
            yield return null;
        showHpBar = true;
        callback?.Invoke();
    }

    private Steps IE_SuperSkillMove(Vector2 position)
    {
        isSkillMoveOver = agent is null;
        SkillMoveTo(position);
        while (!isSkillMoveOver || CatchNavroAgent?.CurrentSpeed > RestingSpeed)
            yield return null;
        TriggerStateMachine(MoveOverEvent);
    }

    private Steps IE_TimeSelfDestruction(float time)
    {
        yield return Wait.Seconds(time);
        while (!IsCanSelfDestruction)
            yield return null;
        Die();
    }
}
