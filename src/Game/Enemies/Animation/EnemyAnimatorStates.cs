namespace Vyr;

/// <summary>Tells an enemy's animator that it is dashing for as long as it is in these states.</summary>
public sealed class EnemyDashState : StateBehaviour
{
    public override void WhenEntered(Animator animator) => animator.SetBool(AnimationNames.is_dashing, true);

    public override void WhenExited(Animator animator) => animator.SetBool(AnimationNames.is_dashing, false);
}

/// <summary>Tells an enemy's animator that its death has been shown.</summary>
public sealed class EnemyDieState : StateBehaviour
{
    public override void WhenExited(Animator animator) => animator.SetTrigger(AnimationNames.is_dead_end);
}
