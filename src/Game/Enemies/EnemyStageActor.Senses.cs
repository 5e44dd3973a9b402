/*
 * Answers the decision graph's questions from the current target, the action in progress and the
 * cooldowns. The range tests build on Target and DistanceToTarget, the permission tests on
 * currentAction, which the shot and skill operations set and their completion clears. Two getters,
 * for usable weapons and usable skills, also refill a list that an action then picks a slot from,
 * so the getter must be read before its list.
 */
namespace Vyr;

// What an enemy's decision graph may ask of it.
public partial class EnemyStageActor
{
    private readonly List<int> canBeUseWeaponIndexList = [];
    private readonly List<int> canBeUseSkillIndexList = [];
    private float foundPlayerTime;

    /// <summary>
    /// With canAssignTarget set, a missing or destroyed assigned target gives null; there is no
    /// fallback to the hero.
    /// </summary>
    public StageActor? Target => (canAssignTarget ? assignedTarget : Stage.Hero).IfExists();

    /// <summary>Infinite without a target, so that every range test fails.</summary>
    public float DistanceToTarget => Target is { } target ? Vector2.Distance(Location, target.Location) : float.PositiveInfinity;

    /// <summary>
    /// With the defaults, 7 becomes 10.5 during an alert; IsActorInSightRange keeps to the plain 7.
    /// </summary>
    public float ModifiedSightRange => sightRange * awareness;

    public bool IsPlayerInModifiedSightRange => DistanceToTarget <= ModifiedSightRange;

    /// <summary>
    /// Without a current weapon the comparison with null is false.
    /// </summary>
    public bool IsPlayerInWeaponRange => DistanceToTarget <= Weapons.Current?.maxRange;

    public override bool IsShooting => currentAction is ShootAction;

    public virtual bool IsPlayingSkill => currentAction is SkillAction;

    public virtual bool IsPlayingUnInterruptableSkill => IsPlayingSkill && currentAction?.Has(ActionMask.Interruptable) != true;

    public bool IsOccupied => IsShooting || IsPlayingUnInterruptableSkill || isBlockAction || IsDashing;

    /// <summary>
    /// Stricter than CanPerformSkill: a skill marked Interruptable may give way to another skill,
    /// but blocks a shot.
    /// </summary>
    public bool CanShoot => !isBlockAction && !IsShooting && !IsPlayingSkill && !IsDashing;

    public bool CanPerformSkill => !IsOccupied;

    public bool CanPatrol => !IsOccupied && !IsPlayerInModifiedSightRange && patrol is { IsReady: true };

    public bool CanMoveToHero => CanMoveToDestination && IsPlayerInModifiedSightRange;

    /// <summary>
    /// A shot needs only the Movable flag, but a skill needs Movable and Interruptable together,
    /// since one without Interruptable is ruled out by IsPlayingUnInterruptableSkill.
    /// </summary>
    public bool CanMoveToDestination =>
        !IsDead && !isBlockAction && !IsDashing && !IsPlayingUnInterruptableSkill && (currentAction is null || IsCurrentActionMovable);

    public bool IsCurrentActionMovable => currentAction?.Has(ActionMask.Movable) == true;

    public override bool HasWeapon => Weapons is { IsReady: true };

    public override bool HasMelee => CurrentSkill is not null;

    public override bool IsWeaponCooldown => Weapons is { Current.IsCoolDown: true };

    public override bool IsMeleeCooldown => CurrentSkill is { IsCoolDown: true };

    public ActorSkill? CurrentSkill => skillInventory.Current;

    public bool IsActorCoolDownTime => actorCoolDownTime > 0;

    public bool IsFoundPlayer => foundPlayerTime > 0;

    public float FoundPlayerTime => foundPlayerTime;

    /// <summary>The slots that the latest <see cref="IsAtLeastOneWeaponCanBeUsed"/> found usable.</summary>
    public List<int> CanBeUseWeaponIndexList => canBeUseWeaponIndexList;

    /// <summary>The slots that the latest <see cref="IsAtLeastOneSkillCanBeUsed"/> found usable.</summary>
    public List<int> CanBeUseSkillIndexList => canBeUseSkillIndexList;

    /// <summary>
    /// The list is one shared instance, cleared on each read, so a caller that keeps it sees it
    /// change with the next test.
    /// </summary>
    public bool IsAtLeastOneWeaponCanBeUsed
    {
        get
        {
            canBeUseWeaponIndexList.Clear();
            for (var i = 0; HasWeapon && i < Weapons.Weapons.Length; i++)
            {
                if (IsPlayerInWeaponRangeWithIndex(i) && Weapons.CanShootWeapon(i))
                    canBeUseWeaponIndexList.Add(i);
            }

            return canBeUseWeaponIndexList.Count > 0;
        }
    }

    public bool IsAtLeastOneSkillCanBeUsed
    {
        get
        {
            canBeUseSkillIndexList.Clear();
            // OnAwake makes skillInventory with one slot per skill action, so i names the same
            // skill in both.
            for (var i = 0; i < skillActions.Length; i++)
            {
                if (SkillAt(i) is { IsCoolDown: false } skill && DistanceToTarget <= skill.maxRange)
                    canBeUseSkillIndexList.Add(i);
            }

            return canBeUseSkillIndexList.Count > 0;
        }
    }

    public bool IsActorInSightRange(StageActor actor) => Vector2.Distance(Location, actor.Location) < sightRange;

    public bool CanShootWeapon(int index) => CanShoot;

    public bool CanUseWeapon(int index) => Weapons.GetWeapon(index) is { IsCoolDown: false };

    public bool IsSkillCooldown(int index) => SkillAt(index) is { IsCoolDown: true };

    public bool CanUseSkill(int index) => SkillAt(index) is { IsCoolDown: false };

    public bool IsPlayerInWeaponRangeWithIndex(int index) => DistanceToTarget <= Weapons.GetWeapon(index)?.maxRange;

    public bool IsInMeleeRange(float distance) => distance < CurrentSkill?.maxRange;

    public bool IsInSkillRange(int skillIndex, float distance) => distance < SkillAt(skillIndex)?.maxRange;

    /// <summary>
    /// An index out of range gives null, for which IsSkillCooldown and CanUseSkill are both false,
    /// so neither is the negation of the other.
    /// </summary>
    public ActorSkill? SkillAt(int index) => index >= 0 && index < skillInventory.Skills.Length ? skillInventory.Skills[index] : null;

    public void MarkFoundPlayerTime(float time)
    {
        // The first non-zero mark stays: 3 followed by 8 leaves 3.
        if (foundPlayerTime == 0)
            foundPlayerTime = time;
    }
}
