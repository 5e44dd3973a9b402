/*
 * Holds the hero's state and ties its life cycle together. OnAwake builds the inventories, OnStart
 * sets up the weapon slots and the loadout and announces the hero, and OnRelease takes it all
 * down. In between, each frame aims, drains the charge and runs cooldowns, while each physics step
 * settles recoil and repeats held fire. The paused and dead flags gate much of this, and abstract
 * hooks leave picture and firing to the kinds of hero.
 */
using System.Text;

namespace Vyr;

/// <summary>The actor that the player steers. Its kinds give it a body, fire spots and animation.</summary>
public abstract partial class StageHero : StageActor, IEffectListener
{
    private const int DefaultPrimarySlots = 3;
    private const int SecondarySlots = 6;
    private const float HurtInvincibleSeconds = 2;

    private static readonly Color HURT_COLOR_0 = new(1, 0, 0, 1);

    public HeroId heroId;
    public HeroStatus defaultStatus = new();
    public HeroConfig config = new();
    public PlayerStatistics stats = new();
    public HeroDisplayStats displayStats = new();

    [Authored] private ShakePreset? hitShake;
    [Authored] private ItemTaker itemTaker = null!;

    /// <summary>
    /// Read once in OnStart, so it must be set before then. Left null, no loadout is applied.
    /// </summary>
    private HeroStatus? overwriteHeroStatus;
    /// <summary>
    /// Set first thing in OnDie; from then on CanDoAction, CanShoot and SkillRelease refuse.
    /// </summary>
    private bool dead;

    public PlayerStatistics Stats => stats;

    public override Attribute Health => stats.health;

    public PlayerWeaponSystem WeaponSystem { get; } = new();

    /// <summary>Empty until the hero starts, as are the air supports and the drones.</summary>
    [Transient] public SkillInventory MeleeSkillInventory { get; private set; } = null!;

    [Transient] public AirSupportInventory AirSupportInventory { get; private set; } = null!;

    [Transient] public DroneSystem DroneSystem { get; private set; } = null!;

    /// <summary>Applies the bought upgrades to weapons that are made during the fight.</summary>
    [Transient] public TechTreeApplyer? TreeTreeApplyer { get; set; }

    public bool IsPlayRangeWeapon => false;

    protected PlayerMainWeaponInventory Primary => WeaponSystem.Primary;

    /// <summary>Nothing that was bought counts in hell and arcade fights.</summary>
    private bool UsesProfile => App.IsReady && !(App.Game.IsInFight && stage.FightMode is FightMode.Hell or FightMode.Arcade);

    /// <summary>Sets the loadout that the hero will start with.</summary>
    public void InitOverwriteHeroStatus(HeroStatus? heroStatus) => overwriteHeroStatus = heroStatus;

    public abstract Transform[] GetFireSpots();

    /// <summary>The transforms that skills anchor on.</summary>
    public abstract Transform[] GetAttachmentTransforms();

    /// <summary>Called by the stage on every physics step, also while it is paused.</summary>
    public virtual void StageFixedUpdate()
    {
    }

    /// <summary>
    /// CanDoAction and CanShoot make the same test here, but a kind of hero can override either one
    /// alone.
    /// </summary>
    public virtual bool CanDoAction() => !dead && !IsMotionFrozen && !IsDashing;

    public virtual bool CanShoot() => !dead && !IsMotionFrozen && !IsDashing;

    public virtual void OnEnterEffect(Collider other)
    {
    }

    public virtual void OnExitEffect(Collider other)
    {
    }

    public void ChangeHp(int hp) => Health.Set(hp);

    /// <summary>
    /// Takes milliseconds, unlike BlinkHurt: 1500 gives 1.5 seconds.
    /// </summary>
    public void PlayHurtAndInvincible(float timeInMs) => BlinkHurt(timeInMs / 1000);

    /// <summary>
    /// Pauses or resumes the hero with all that it carries. With stopWeapon false, the primary
    /// weapon is not told to stop firing when the pause begins.
    /// </summary>
    public void PauseEx(bool pause, bool stopWeapon)
    {
        paused = pause;
        // Must name base: a plain OnPause would reach the override below, which calls PauseEx
        // again without end.
        base.OnPause(pause);
        itemTaker.Enabled = !pause;
        DroneSystem.Pause(pause);
        MeleeSkillInventory.Pause(pause);
        WeaponSystem.Pause(pause);
        // On resuming, a button let go during the pause counts as a release; without this the
        // weapon would go on firing.
        if (pause ? stopWeapon : !App.Input.IsHoldPrimaryWeapon)
            OnFirePrimaryWeapon(false, false);
        PauseAnimation(pause);
        if (!pause)
            return;

        // Not undone on resuming: the trail comes back with the next fast enough move.
        HideCrossFire();
        trail?.Stop();
    }

    public void OnStat(StringBuilder text)
    {
        if (Primary.Current is not { } weapon)
            return;

        text.AppendLine($"WT:{weapon.weaponType}");
        text.Append($"DMG:{weapon.stats.damage.Current} CD:{weapon.stats.cooldown.Current}");
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // Runs before a kind's own OnAwake code if that calls base first, so
        // GetAttachmentTransforms has to manage with authored fields.
        MeleeSkillInventory = new SkillInventory(1, GetAttachmentTransforms(), this);
        AirSupportInventory = new AirSupportInventory(1, this);
        DroneSystem = new DroneSystem(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        cachedRigidbody!.Velocity = Vector2.Zero;
        dischargeGfxAnimation?.SceneObject.SetActive(false);
        trail?.Stop();

        // Null when the profile does not count; the hero then gets the 3 default primary slots,
        // and the loadout is applied without a user.
        var user = UsesProfile ? App.Game.User : null;
        WeaponSystem.Init(GetFireSpots(), this, user?.PrimaryWeaponSlotNum ?? DefaultPrimarySlots, SecondarySlots);
        if (overwriteHeroStatus is not null && App.IsReady)
            HeroInitializer.InitPlayer(this, user, overwriteHeroStatus);

        // Paired with the removal in OnRelease. The birth message goes last, so its listeners find
        // a hero with weapons and loadout in place.
        Primary.OutOfAmmo += OnPrimaryOutOfAmmo;
        Messages.Send(MessageNames.PLAYER_BORN, this);
    }

    protected override void OnRelease()
    {
        // Unhooked before the weapons are released, so that the release cannot call back into the
        // hero.
        Primary.OutOfAmmo -= OnPrimaryOutOfAmmo;
        DroneSystem.Release();
        MeleeSkillInventory.Release();
        AirSupportInventory.Release();
        WeaponSystem.Release();
    }

    protected override void EachFrame()
    {
        if (paused)
            return;

        // Disabled input stops the aiming alone; the charge and the cooldowns run on.
        if (App.Input.Enabled)
            Aim();
        DrainCharge();
        // Melee skills count in milliseconds and air supports in seconds: a frame of 0.02 seconds
        // passes 20 here and 0.02 below.
        MeleeSkillInventory.Tick(Time.Delta * 1000);
        AirSupportInventory.Tick(Time.Delta);
    }

    protected override void EachPhysicsStep()
    {
        // Stands before the pause checks, so the switch timers run down during a pause too.
        RunDownSwitchBuffers();
        if (!paused)
            SettleRecoil();
        if (!paused && App.Input.IsHoldPrimaryWeapon && App.Input.Enabled)
            HoldFirePrimaryWeapon();
    }

    protected override void OnPause(bool pause) => PauseEx(pause, stopWeapon: true);

    /// <summary>Holds or releases the picture, so that a paused hero does not run on the spot.</summary>
    protected abstract void PauseAnimation(bool pause);

    protected override void OnHitPlayer(StageHero player)
    {
    }

    protected override void OnHurt(float damage)
    {
        base.OnHurt(damage);
        AddCharge(stats.hurtCharge.Current);
        if (hitShake is not null)
            stage.Camera?.Shake(hitShake, Location);
        // A deadly hit starts no invincibility, which would have the hero blinking while OnDie
        // takes over.
        if (!Health.ReachedMin)
            coStayInvincible = BlinkHurt(HurtInvincibleSeconds);
    }

    /// <summary>
    /// Stops the hero where it fell, then either hands the fight to an escape pod or reports the
    /// death.
    /// </summary>
    protected override bool OnDie()
    {
        // Set before the rest, so that nothing called from here on can make the hero act again.
        dead = true;
        cachedRigidbody!.Frozen = true;
        if (IsDashing)
            StopDash();
        Primary.StopShot(false);
        stage.Camera?.RemoveCameraTarget(Transform);

        // With a pod the player fights on, so no death is reported; the glow is ended because this
        // hero's discharge is over.
        if (TryToUseEscapePod())
            EndDischargeLook();
        else
            Messages.Send(MessageNames.PLAYER_KILLED, this, new HeroDeathData(Location, heroId));
        return true;
    }

    /// <summary>
    /// Colours the hero at once; the callback clears the colour when the blinking is over. The
    /// routine is returned so that the caller can keep hold of it.
    /// </summary>
    private Routine BlinkHurt(float seconds)
    {
        SetBlendMode(ActorBlendMode.HardLight);
        SetBlendColor(HURT_COLOR_0);
        return StartTimedState(BlinkInvincibly(seconds, then: ClearBlend));
    }

    /// <summary>
    /// Needs a hero that may use a pod, a world that allows it and a pod unlocked in the profile. A
    /// missing world compares as null and counts as not allowed.
    /// </summary>
    private bool TryToUseEscapePod()
    {
        if (!App.IsReady || !heroId.CanUseEscapePod() || stage.World?.Config.canUseEscapePod != true
            || !App.Game.User.heroStatusStore.IsHeroUnlocked(stage.EquippedEscapePod))
            return false;

        var pod = App.Game.HeroRegistry.CreatePlayer(stage.EquippedEscapePod);
        pod.Location = Location;
        // Given before the pod starts, because OnStart reads it to apply the loadout.
        pod.overwriteHeroStatus = pod.defaultStatus;
        pod.AttachAids(App.Game.AssetDb);
        // Shots still in flight would otherwise meet the pod on the spot where the hero fell.
        stage.ClearBullets();
        stage.ReplacePlayer(pod);
        // The button is already down, so no new press will come to start the pod's gun. The
        // frame's wait gives the pod time to start, and it may be gone by then.
        if (App.Input.IsHoldPrimaryWeapon)
            CoHelper.NextFrame(() => pod.IfExists()?.FirePrimaryWeapon(true, false));
        App.FightStage?.MapArrowUpdater?.Init(pod.ArrowPointer);
        return true;
    }

    /// <summary>A hero's switches.</summary>
    public sealed class HeroConfig
    {
        /// <summary>
        /// When off, the hero gathers no charge and Discharge refuses even without its condition
        /// check.
        /// </summary>
        public bool chargeable = true;

        /// <summary>The equipment screens cannot change this hero's weapons.</summary>
        public bool abilityLocked;
        public bool hiddenHero;

        /// <summary>The profile's bought hit points count for this hero.</summary>
        public bool enableExtraHp = true;
    }

    /// <summary>Ratings from 0 to 100 for the hero screens.</summary>
    public sealed class HeroDisplayStats
    {
        public int power;
        public int range;
        public int speed;
    }

    /// <summary>The data of the message that a hero was killed.</summary>
    public sealed record HeroDeathData(Vector2 location, HeroId heroId);
}
