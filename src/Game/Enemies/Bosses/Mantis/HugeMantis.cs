/*
 * Drives the boss's entrance, its shots and its super skill as routines timed by animation clips.
 * HugeMantisAccess walks it in and sets IsHugeMantisReady once the entrance clip is over. Bullets
 * that touch it add anger, whether they arrive as triggers or as collisions. SuperSkillStart opens
 * the armour, fires the skill weapons one after another, rests, closes the armour and clears the
 * anger. Clip ends come back through AnimationReceiver, which sets the flag that IE_AnimationPlay
 * waits on.
 */
namespace Vyr;

/// <summary>A boss that fights in armour until the hero's fire has angered it; its super skill then lays it open.</summary>
public sealed class HugeMantis : EnemyStageActor, ITriggerEnter
{
    private const int AnchoredNodes = 9;

    public BoxCollider boxCollider = null!;
    public CircleCollider circleCollider = null!;
    public SpritePlayer cachedAnimator = null!;
    public SpriteNodes animNodes = null!;
    public SpriteClip moveClip = null!;
    public SpriteClip accessClip = null!;
    public SpriteClip shootClip = null!;
    public SpriteClip skillStartClip = null!;
    public SpriteClip skillLoopClip = null!;
    public SpriteClip skillEndClip = null!;
    public SceneObject[] skillWeapons = [];

    /// <summary>Milliseconds that it stays open after the super skill's last weapon.</summary>
    public float restTime = 3000;

    /// <summary>
    /// Kept apart from Weapons, so this class must pause and clear it itself, in OnPause and
    /// OnRelease.
    /// </summary>
    private WeaponInventory<Weapon> skillWeaponInventory = null!;
    private bool isAccess;
    /// <summary>
    /// One flag serves all clips, so it tells only that the latest awaited clip has ended, not
    /// which one.
    /// </summary>
    private bool isAnimationOver = true;

    private bool isHugeMantisReady;
    private bool isPlayingSuperSkill;

    public bool IsHugeMantisReady => isHugeMantisReady;

    public bool IsPlayingSuperSkill => isPlayingSuperSkill;

    /// <summary>Walks down onto the stage and makes its entrance; it does not fight before.</summary>
    public void HugeMantisAccess(float moveDistance)
    {
        // Set before the walk begins, because MakeEntrance ignores an arrival while this is false.
        isAccess = true;
        cachedAnimator.Play(moveClip);
        MoveTo(Location - new Vector2(0, moveDistance), _ => MakeEntrance());
    }

    /// <summary>Plays a clip up to its <c>AE_AnimationEnd</c> event.</summary>
    public Routine AnimationPlay(SpriteClip clip, Action? callback) => StartRoutine(IE_AnimationPlay(clip, callback));

    public Routine SuperSkillStart(Action? callback)
    {
        // Set here and not in the routine, so that IsPlayingSuperSkill is already true when the
        // caller gets the routine back.
        isPlayingSuperSkill = true;
        return StartRoutine(IE_SuperSkill(callback));
    }

    public Routine? HugeMantisShootAction(int actionIndex)
    {
        cachedAnimator.Play(shootClip);
        return HugeMantisShoot(Weapons, actionIndex);
    }

    /// <summary>Fires one weapon at the target, or at where the target was last.</summary>
    public Routine? HugeMantisShoot(WeaponInventory<Weapon> weaponInventory, int index)
    {
        UpdateWeaponAnchors();
        // The switch must come before aiming, which starts from the inventory's current weapon.
        weaponInventory.SwitchTo(index);
        AimFrom(weaponInventory.Current, Target?.Location ?? targetPos);
        StartActorCoolDown();
        return weaponInventory.ShootAllBullets(shootVectorDir.Degrees(), shootDistance, targetPos);
    }

    public void WhenTriggerEntered(Collider other) => TakeOffence(other);

    public override void WhenCollisionBegan(Contact contact)
    {
        base.WhenCollisionBegan(contact);
        TakeOffence(contact.Other);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // The receiver goes on the animator's own scene object, where the clip's event is to be
        // handled, and is given this mantis to report to.
        cachedAnimator.SceneObject.Add<AnimationReceiver>().Init(this);
        skillWeaponInventory = new WeaponInventory<Weapon>(skillWeapons.Length, this, weaponAnchors);
        foreach (var template in skillWeapons)
            skillWeaponInventory.Put(template.Instantiate().Require<Weapon>());
    }

    protected override void OnStart()
    {
        base.OnStart();
        context = new GenericEnemyStageActorContext<HugeMantis>(this, Stage, this);
        ArmorMode();
    }

    protected override void OnPause(bool pause)
    {
        base.OnPause(pause);
        skillWeaponInventory.Pause(pause);
        cachedAnimator.Paused = pause;
    }

    protected override void OnRelease()
    {
        base.OnRelease();
        skillWeaponInventory.Clear();
    }

    private void MakeEntrance()
    {
        // The agent may report one arrival twice.
        if (!isAccess)
            return;

        isAccess = false;
        cachedAnimator.Stop();
        AnimationPlay(accessClip, () => isHugeMantisReady = true);
    }

    private void TakeOffence(Collider other)
    {
        // Invincibility is not checked, so hits on the armour still anger it. The cast drops the
        // fraction: 2.7 damage adds 2 and 0.9 adds 0.
        if (other.SceneObject.Tag == "Bullet" && other.GetInParents<QelBullet>() is { } bullet)
            AddAnger((int)bullet.Damage);
    }

    /// <summary>
    /// The two modes are exact opposites: the box goes with invincibility and the circle with
    /// vulnerability, so one collider is on at a time. Change both methods together.
    /// </summary>
    private void ArmorMode() => (invincible, boxCollider.Enabled, circleCollider.Enabled) = (true, true, false);

    private void AngerMode() => (invincible, boxCollider.Enabled, circleCollider.Enabled) = (false, false, true);

    private void UpdateWeaponAnchors() => PlaceWeaponAnchors(animNodes, Math.Min(AnchoredNodes, weaponAnchors.Length));

    private Steps IE_AnimationPlay(SpriteClip clip, Action? callback)
    {
        // The flag is still true from the clip before, so without this reset the wait would end at
        // once.
        isAnimationOver = false;
        cachedAnimator.Play(clip);

        // A clip that is replaced never reaches its event.
        while (!isAnimationOver && cachedAnimator.IsPlayingClip(clip))
            yield return null;
        // Runs after a replaced clip too, so a follow-up such as AngerMode or the ready flag is
        // not lost.
        callback?.Invoke();
    }

    private Steps IE_SuperSkill(Action? callback)
    {
        // AngerMode is the callback, so the mantis stays armoured until the opening clip is over.
        yield return AnimationPlay(skillStartClip, AngerMode);
        cachedAnimator.Play(skillLoopClip);
        // Yielding the volley's routine holds back the next weapon until this one has finished.
        for (var i = 0; i < skillWeapons.Length; i++)
            yield return HugeMantisShoot(skillWeaponInventory, i);
        yield return Wait.Seconds(restTime / 1000);

        ArmorMode();
        // The armour is already shut while the closing clip plays. The playing flag falls and the
        // anger is cleared only after it, so the callback sees the skill fully ended.
        yield return AnimationPlay(skillEndClip, null);
        isPlayingSuperSkill = false;
        ClearAnger();
        callback?.Invoke();
    }

    private sealed class AnimationReceiver : Component
    {
        private HugeMantis parent = null!;
        private HugeMantis? hugeMantis;

        public void Init(HugeMantis actor) => parent = actor;

        /// <summary>Marks the clip's end for the mantis that added the receiver, which is the one it finds above it.</summary>
        public void AE_AnimationEnd()
        {
            hugeMantis = this.GetInParents<HugeMantis>();
            parent.isAnimationOver = true;
        }
    }
}
