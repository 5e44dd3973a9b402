namespace Vyr;

/// <summary>Holds an animator's bool parameter true for as long as it is in the states that carry this behaviour.</summary>
public class AutoBoolParamterBehaviour : StateBehaviour
{
    [Authored] protected string parameterName = "";

    private int parameterHash;

    public override void WhenCreated() => parameterHash = Animator.Hash(parameterName);

    public override void WhenEntered(Animator animator) => animator.SetBool(parameterHash, true);

    public override void WhenExited(Animator animator) => animator.SetBool(parameterHash, false);
}

/// <summary>Keeps a hero animator's dash flag.</summary>
public sealed class PlayerDashState : AutoBoolParamterBehaviour
{
    public PlayerDashState() => parameterName = nameof(AnimationNames.is_dashing);
}
