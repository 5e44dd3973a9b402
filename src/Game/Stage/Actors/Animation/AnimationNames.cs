/*
 * Turns animator parameter names into the integer hashes that Animator takes, so that callers pass
 * a ready number instead of a string. Each field hashes its own identifier through nameof, which
 * ties its spelling to the parameter in the animator: renaming a field changes the hash and cuts
 * that link. HumanoidHeroAnimatorController writes its state through these hashes, while
 * PlayerDashState takes only a name from here and leaves the hashing to its base class.
 */
namespace Vyr;

/// <summary>The hashes of the animator parameters that the game sets.</summary>
public static class AnimationNames
{
    public static readonly int change_direction = Animator.Hash(nameof(change_direction));
    public static readonly int start_move = Animator.Hash(nameof(start_move));
    public static readonly int start_melee = Animator.Hash(nameof(start_melee));
    public static readonly int is_in_melee = Animator.Hash(nameof(is_in_melee));
    public static readonly int die = Animator.Hash(nameof(die));
    /// <summary>
    /// The hero's controller stores the facing as drawn here, after mirroring, so a reader must
    /// undo the flip to get the true one.
    /// </summary>
    public static readonly int direction = Animator.Hash(nameof(direction));
    public static readonly int is_loop_shooting = Animator.Hash(nameof(is_loop_shooting));
    public static readonly int is_dashing = Animator.Hash(nameof(is_dashing));
    public static readonly int start_dash = Animator.Hash(nameof(start_dash));
    public static readonly int stop_dash = Animator.Hash(nameof(stop_dash));
    public static readonly int is_dead_end = Animator.Hash(nameof(is_dead_end));
    public static readonly int change_state = Animator.Hash(nameof(change_state));
    public static readonly int is_shooting = Animator.Hash(nameof(is_shooting));
    public static readonly int is_moving = Animator.Hash(nameof(is_moving));
    public static readonly int is_evading = Animator.Hash(nameof(is_evading));
    public static readonly int start_evade = Animator.Hash(nameof(start_evade));
    public static readonly int stop_evade = Animator.Hash(nameof(stop_evade));
    public static readonly int start_shoot = Animator.Hash(nameof(start_shoot));
    public static readonly int start_standshoot = Animator.Hash(nameof(start_standshoot));
    public static readonly int stop_shoot = Animator.Hash(nameof(stop_shoot));
    public static readonly int turn = Animator.Hash(nameof(turn));
    public static readonly int shoot = Animator.Hash(nameof(shoot));
    public static readonly int stand_shoot = Animator.Hash(nameof(stand_shoot));
    public static readonly int melee = Animator.Hash(nameof(melee));
}
