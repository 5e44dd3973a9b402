/*
 * Builds an enemy's weapons and skills from its action arrays on awake, makes the context for its
 * decision graph on start, and counts its cooldowns down each frame. A hurt widens its sight for a
 * while, reports the damage and charges the hero; death stops movement and thinking, then drops
 * loot. Slot i of each inventory belongs to entry i of its action array, and the shot and skill
 * operations rely on that. Weapons and skillInventory are made in OnAwake, so frames, pauses and
 * release must come after it.
 */
namespace Vyr;

/// <summary>
/// The base of every enemy and boss. Its decision graph reads the predicates in <c>EnemyStageActor.Senses.cs</c> and
/// calls the operations in <c>.Actions.cs</c> and <c>.Movement.cs</c>; this file holds its life, hurts and death.
/// </summary>
public partial class EnemyStageActor : StageActor, IContextProvider
{
    public float sightRange = 7;

    /// <summary>The distance from its target at which it likes to stand.</summary>
    public float desiredMoveRange = 3;

    /// <summary>Milliseconds after any shot or skill before the next.</summary>
    public float actorCoolDown;

    /// <summary>
    /// Seconds from the latest alert until awareness falls back to 1.
    /// </summary>
    public float timeToRestoreAwareness = 10;
    public float alertAwareness = 1.5f;
    public EnemyStatistics stats = new();
    public bool enableSendLevelMessage;
    [SoundId] public string dieAudioID = "";
    public Transform[] weaponAnchors = [];
    public Transform[] meleeAnchors = [];
    public LootTable? loot;
    public SceneObject? spawnAnimation;
    public ShootAction[] shootActions = [];
    public SkillAction[] skillActions = [];
    public bool showHpBar;
    public bool canAssignTarget;
    [Transient] public StageActor? assignedTarget;

    protected NavroAgent? agent;
    protected UtilityAi? ai;
    protected EnemyStageActorContext? context;
    protected SkillInventory skillInventory = null!;

    private PatrolBehaviour? patrol;
    private Routine? co_restoreAwareness;
    private float awareness = 1;

    [Transient]
    public WeaponInventory<Weapon> Weapons { get; set; } = null!;

    public NavroAgent? Agent => agent;

    public Transform[] WeaponAnchors => weaponAnchors;

    public ShootAction[] ShootActions
    {
        get => shootActions;
        // Changes only the array; the weapons follow at ReloadWeapons, which must come next so
        // that slots and actions agree again.
        set => shootActions = value;
    }

    public override Attribute Health => stats.health;

    public override float[] DamageRates => stats.damageRates;

    /// <summary>
    /// Null until OnStart has run.
    /// </summary>
    public virtual IAiContext? GetContext() => context;

    public void EnableAI(bool v) => ai?.Enabled = v;

    public void PauseAI(float pauseTime)
    {
        if (ai is not null)
            StartRoutine(IE_PauseAI(ai, pauseTime));
    }

    /// <summary>Raises an event in the script on this enemy's own object.</summary>
    public void TriggerStateMachine(string message, params object[] args) => Script.Raise(SceneObject, message, args);

    public void AlertMode()
    {
        // Each alert restarts the countdown: with a 10 s restore time, hurts at 0 s and 8 s keep
        // the wider sight until 18 s.
        RestoreAwareness();
        awareness = alertAwareness;
    }

    public void RestoreAwareness()
    {
        // Stopping the old countdown runs its finally block, which sets awareness to 1, so the
        // value is saved and put back.
        var kept = awareness;
        StopRoutine(co_restoreAwareness);
        awareness = kept;
        co_restoreAwareness = StartRoutine(IE_RestoreAwareness());
    }

    public void ReloadWeapons()
    {
        // Null on the first call, from OnAwake.
        Weapons?.Clear();
        Weapons = new WeaponInventory<Weapon>(shootActions.Length, this, weaponAnchors);
        foreach (var action in shootActions)
            Weapons.Put(action.prefab.Instantiate().Require<Weapon>());
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        agent = this.Get<NavroAgent>();
        ai = this.Get<UtilityAi>();
        patrol = this.Get<PatrolBehaviour>();
        // Read before any speed-up, as IE_SpeedUp puts this value back when it ends.
        originalSpeed = agent?.maxSpeed ?? 0;

        ReloadWeapons();
        skillInventory = new SkillInventory(skillActions.Length, meleeAnchors, this);
        for (var i = 0; i < skillActions.Length; i++)
            skillInventory.Set(i, skillActions[i].prefab.Instantiate().Require<ActorSkill>());
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A subclass with its own context, such as Octopus, must assign it after base.OnStart, or
        // this line replaces it.
        context = new EnemyStageActorContext(this, Stage);
        if (enableSendLevelMessage)
            Stage.SendLevelMessage(GameLevelEvent.ENEMY_BORN, SceneObject, null);
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        // Skills count in milliseconds, the actor's own cooldown in seconds: an actorCoolDown of
        // 500 is stored as 0.5, which lasts about 25 frames of 0.02 s.
        skillInventory.Tick(Time.Delta * 1000);
        if (actorCoolDownTime > 0)
            actorCoolDownTime -= Time.Delta;
    }

    protected override void OnPause(bool pause)
    {
        base.OnPause(pause);
        agent?.Enabled = !pause;
        if (pause)
            ai?.Pause();
        else
            ai?.Resume();
        Weapons.Pause(pause);
        skillInventory.Pause(pause);
    }

    protected override void OnHurt(float damage)
    {
        base.OnHurt(damage);
        AlertMode();
        Messages.Send(MessageNames.ENEMY_HURT, this, damage);
        if (enableSendLevelMessage)
            Stage.SendLevelMessage(GameLevelEvent.ENEMY_HURT, SceneObject, stats.health.Current);
        // The charge follows the share of full health lost: with a damageCharge of 20, a rate of 1
        // and 25 damage out of 100, the hero gets 5.
        Stage.Hero.IfExists()?.AddCharge(LastChargeRate * (stats.damageCharge.Current * (damage / stats.health.Max)));
    }

    protected override bool OnDie()
    {
        AudioService.PlaySoundWithPos(dieAudioID, Location);
        Stage.Hero.IfExists()?.AddCharge(stats.deathCharge.Current * LastChargeRate);
        agent?.Stop();
        CachedRigidbody?.Sleep();
        ai?.Pause();
        loot?.DropItems(Transform);
        SceneObject.Send("OnKilled");
        return true;
    }

    protected override void OnRelease()
    {
        Weapons.Clear();
        skillInventory.Release();
    }

    protected override void OnHitPlayer(StageHero player)
    {
    }

    // Hibernation would end a shot or skill without its last step, and the enemy would never act again.
    protected override bool IsInTimedState() => currentAction is not null || base.IsInTimedState();

    /// <summary>Leaves a wreck that neither thinks nor shows.</summary>
    protected void ShutDown()
    {
        EnableAI(false);
        this.Get<SpriteRenderer>()?.Enabled = false;
    }

    // Hibernation ends an enemy's routines, so each timed state here is undone in a finally block.
    private Steps IE_RestoreAwareness()
    {
        try
        {
            yield return Wait.Seconds(timeToRestoreAwareness);
        }
        finally
        {
            awareness = 1;
        }
    }

    private Steps IE_PauseAI(UtilityAi brain, float pauseTime)
    {
        brain.Pause();
        try
        {
            yield return Wait.Seconds(pauseTime);
        }
        finally
        {
            // Resuming here during a pause or after death would wake a brain that OnPause or OnDie
            // stopped; after a pause, OnPause resumes it.
            if (!IsPaused && !IsDead)
                brain.Resume();
        }
    }
}
