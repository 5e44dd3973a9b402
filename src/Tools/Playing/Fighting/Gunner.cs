/*
 * Turns what the eyes see into presses on the fire, skill and weapon controls. ChooseTarget ranks
 * the visible targets and keeps the winner in Target, which Aim follows with the pointer while it
 * holds fire, and on which UseExtras spends the costlier means. Both work on the target of the
 * last ChooseTarget, so that has to run first and again as the scene changes. The time fields hold
 * moments on the Time.Now clock until which a means is held or left alone, and WatchEffect marks
 * targets that take no harm.
 */
namespace Vyr.Tools.Playing;

/// <summary>
/// Picks what to shoot, leads it, and decides when a secondary, the skill, the charge or air support is worth it.
/// </summary>
internal sealed class Gunner(Hands hands, Eyes eyes, RandomSource random)
{
    /// <summary>
    /// The error is drawn within this much to either side at each choice of a target and kept until
    /// the next, so the aim is off but steady.
    /// </summary>
    private const float AimErrorDegrees = 3;
    private const float LongestRange = 8;
    private const float SecondsBetweenSecondaries = 1.6f;
    private const float SecondsBetweenAirSupports = 12;

    /// <summary>A target that has not been hurt for so long under fire is left for others.</summary>
    private const float FutileSeconds = 4;
    private const float DrumBlastRadius = 2.1f;

    /// <summary>Health that is worth a secondary's round, and an air support.</summary>
    private const float Sturdy = 90;
    private const float Formidable = 600;

    private readonly Dictionary<StageActor, float> futileUntil = [];
    /// <summary>
    /// The target's health when it last fell, or when it became the target, and the time of that.
    /// </summary>
    private (float Health, float Time) lastEffect;
    private float aimError;
    private float nextSecondary;
    private float nextAirSupport;
    private float nextSwitch;
    private float skillHeldUntil;

    public Target? Target { get; private set; }

    /// <summary>Whether the target is an enemy that shots can hurt now.</summary>
    public bool IsDuelling => Target?.Actor is EnemyStageActor enemy && !IsFutile(enemy) && enemy is not Zombie;

    public static float RangeOf(StageHero hero) =>
        hero.WeaponSystem.Primary.Current is { } weapon ? RangeOf(weapon) : LongestRange;

    /// <param name="wanted">What the errand is about, which goes before other things.</param>
    /// <param name="obstacle">A place on the way ahead where a crate or drum stands.</param>
    public void ChooseTarget(StageHero hero, SceneMember? wanted, Vector2? obstacle)
    {
        // Read before Target is cleared, because the previous target gets a better rank and
        // WatchEffect must know whether the target is new.
        var previous = Target?.Actor;
        (Target, float best) = (null, float.PositiveInfinity);
        float range = RangeOf(hero);
        foreach (var target in eyes.Targets)
        {
            float distance = Vector2.Distance(target.Collider.ClosestPoint(hero.Location), hero.Location);
            // The previous target gains 1.5 units, so that the aim does not flip between two at
            // like distances: at 5 units it ranks 3.5 and still beats a new one at 4. An infinite
            // rank is never below the best, which rules a target out. The line of fire is tested
            // last, only for a target that would win.
            float rank = distance + Reluctance(target, distance, wanted, obstacle) - (target.Actor == previous ? 1.5f : 0);
            if (distance < range && rank < best && eyes.HasClearShot(hero.Location, target.Place, target.Actor))
                (Target, best) = (target, rank);
        }

        aimError = random.Range(-AimErrorDegrees, AimErrorDegrees);
        if (Target?.Actor is { } actor)
            WatchEffect(actor, actor != previous);
    }

    public void Aim(StageHero hero)
    {
        // The target may have been destroyed or switched off since it was chosen, and the fire
        // control would stay down if it were not released here.
        if (Target is not { } target || !target.Collider.Exists() || !target.Collider.IsActiveAndEnabled)
        {
            hands.Hold(ControlAction.Fire, false);
            return;
        }

        var offset = target.Place - hero.Location;
        float speed = hero.WeaponSystem.Primary.Current?.shots[0].m_bulletSpeed ?? 0;
        // Leads by the time a shot needs for the present distance: 6 units at speed 20 give 0.3
        // seconds of the target's velocity. The cap of 0.6 seconds limits the lead for slow shots,
        // and without a weapon or with a speed of 1 or less there is none.
        var lead = speed > 1 ? target.Velocity * MathF.Min(offset.Length() / speed, 0.6f) : Vector2.Zero;
        Hands.PointAt(hero.Location + (offset + lead).Rotated(aimError));
        hands.Hold(ControlAction.Fire, true);
    }

    public void UseExtras(StageHero hero, Footwork footwork)
    {
        // These two come before the return because they also matter without a target: the skill
        // can answer peril, and its control has to be let go in time.
        UseSkill(hero, footwork);
        SwitchPrimary(hero);
        if (!IsDuelling || Target is not { Actor.IsVulnerable: true } target)
            return;

        // Adds up all vulnerable enemies in view except zombies, so a crowd counts like one strong
        // enemy: three with 40 health make 120, which is above Sturdy.
        float opposition = 0;
        foreach (var other in eyes.Targets)
            opposition += other.Actor is EnemyStageActor { IsVulnerable: true } and not Zombie ? other.Actor.Health.Current : 0;

        if (opposition > Sturdy && hero.CanDischarge())
            hands.Tap(ControlAction.Discharge);
        if (opposition > Sturdy && Time.Now > nextSecondary)
            UseSecondary(hero, Vector2.Distance(hero.Location, target.Collider.ClosestPoint(hero.Location)));
        if (opposition > Formidable && Time.Now > nextAirSupport && hero.CurrentAirSupport is { stats.ammo.Current: > 0 })
        {
            hands.Tap(ControlAction.AirSupport);
            nextAirSupport = Time.Now + SecondsBetweenAirSupports;
        }
    }

    private static float RangeOf(PlayerWeapon weapon)
    {
        // A shot that releases itself ends its flight after a time in milliseconds: speed 10 and
        // 400 ms give 4 units, and 0.5 more as a margin. Other weapons count as reaching
        // LongestRange. The weapon's own maximum can lower the result, which stays between 2 and
        // 8.
        float flight = weapon.shots is [{ m_useAutoRelease: true, m_bulletSpeed: > 1 } shot, ..]
            ? shot.m_bulletSpeed * shot.m_autoReleaseTime / 1000 + 0.5f
            : LongestRange;
        return Math.Clamp(MathF.Min(flight, weapon.maxRange), 2, LongestRange);
    }

    /// <summary>
    /// An actor without an entry yields 0, which counts as long past.
    /// </summary>
    private bool IsFutile(StageActor actor) => futileUntil.GetValueOrDefault(actor) > Time.Now;

    /// <summary>
    /// In units of distance. Armoured enemies come last but are still shot, because some only open up when angered.
    /// </summary>
    private float Reluctance(Target target, float distance, SceneMember? wanted, Vector2? obstacle)
    {
        var actor = target.Actor;
        bool isWanted = wanted is not null && actor.Transform.IsWithin(wanted.Transform);
        bool isInTheWay = obstacle is { } place
            && Vector2.Distance(target.Collider.ClosestPoint(place), place) < Ground.CellSize;
        // The order of the cases matters, as the drum's comes before that of breakables in
        // general. A drum is shot only if it is in the way, or wanted and outside its blast. The
        // 30 for other crates puts them behind nearly any foe, and an armoured foe at 3 units
        // ranks 17, behind an open one at 7.
        return actor switch
        {
            Drum when distance < DrumBlastRadius && !isInTheWay => float.PositiveInfinity,
            Breakable => isInTheWay ? 2 : isWanted ? 4 : actor is Drum ? float.PositiveInfinity : 30,
            Zombie => actor.IsVulnerable && distance < 2.5f ? 3 : float.PositiveInfinity,
            _ when !Agenda.IsFoe(actor) => float.PositiveInfinity,
            _ => (actor.IsVulnerable ? 0 : 14) + (IsFutile(actor) ? 8 : 0) - (isWanted ? 1.5f : 0),
        };
    }

    private void WatchEffect(StageActor actor, bool isNew)
    {
        // A new target or a loss of health restarts the clock. Once 4 seconds pass without either,
        // each further call extends the mark, which lapses 4 seconds after the last one. The mark
        // only adds reluctance, so a futile target is still shot if nothing ranks better.
        if (isNew || actor.Health.Current < lastEffect.Health)
            lastEffect = (actor.Health.Current, Time.Now);
        else if (Time.Now - lastEffect.Time > FutileSeconds)
            futileUntil[actor] = Time.Now + FutileSeconds;
    }

    private void UseSecondary(StageHero hero, float distance)
    {
        var buttons = App.Game.Stage.Hud!.uiCurrentWeapons.SecondaryWeapons;
        // Set before the search, so the pause also applies when no weapon turns out to be fit.
        nextSecondary = Time.Now + SecondsBetweenSecondaries;
        for (int i = 0, first = random.Range(0, buttons.Length); i < buttons.Length; i++)
        {
            // Starts at a random slot and wraps round, so that the first weapon is not always
            // preferred: with three buttons and a start at 2 the order is 2, 0, 1. The slot is
            // also the offset from Secondary1, so those actions must follow each other in the
            // enum.
            int slot = (first + i) % buttons.Length;
            if (buttons[slot].Weapon is { CanShoot: true } weapon
                && distance < (weapon.opMode == WeaponOpMode.InstantFire ? 4 : weapon.maxRange))
            {
                hands.Tap(ControlAction.Secondary1 + slot);
                return;
            }
        }

        // Reached when no shown weapon fits. If more are equipped than the buttons show, the
        // others are brought up and can be tried after the pause.
        if (hero.WeaponSystem.Secondary.EquippedWeaponCount > buttons.Count(button => button.Weapon is not null))
            hands.Tap(ControlAction.SwapSecondaries);
    }

    private void UseSkill(StageHero hero, Footwork footwork)
    {
        if (hero.CurrentMelee is { IsCoolDown: false } skill && Time.Now > skillHeldUntil)
        {
            bool isInReach = IsDuelling
                && Vector2.Distance(hero.Location, Target!.Value.Collider.ClosestPoint(hero.Location)) < 1.6f;
            bool strikes = skill.skillType is ActorSkillType.GearStorm or ActorSkillType.SuperGearStorm or ActorSkillType.Melee;
            float peril = skill is BlockSkill ? footwork.PerilOfStanding : footwork.Peril;
            // Peril triggers any skill unless the hero is invincible anyway, while a striking
            // skill is also used on a duelled target within 1.6 units. The press lasts 0.1
            // seconds, and the Hold below ends it on a later call.
            if ((peril > 0.85f && !hero.Invincible) || (strikes && isInReach))
                skillHeldUntil = Time.Now + 0.1f;
        }

        hands.Hold(ControlAction.Skill, Time.Now < skillHeldUntil);
    }

    /// <summary>Weapons that run dry are stronger than the one that never does, so they are used while they last.</summary>
    private void SwitchPrimary(StageHero hero)
    {
        var primary = hero.WeaponSystem.Primary;
        if (Time.Now < nextSwitch || primary.Current is not { } current)
            return;

        nextSwitch = Time.Now + 0.5f;
        // One tap moves on by one weapon, so a better one further along is reached over several
        // calls, half a second apart. The comparison is strict, so equal weapons do not keep the
        // switch going.
        if (Array.Exists(primary.Weapons, weapon => weapon is not null && Worth(weapon) > Worth(current)))
            hands.Tap(ControlAction.NextPrimary);

        // The half point only decides between equal levels: a level 2 weapon with limited
        // ammunition is worth 2.5, above an endless one of level 2 but below any of level 3. An
        // empty weapon loses to all others.
        static float Worth(PlayerWeapon weapon) =>
            weapon.IsOutOfAmmo ? -1 : (int)weapon.WeaponLevel + (weapon.infiniteAmmo ? 0 : 0.5f);
    }
}
