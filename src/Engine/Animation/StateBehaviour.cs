namespace Vyr.Engine;

/// <summary>Code that an <see cref="AnimatorState"/> carries. Each animator has its own copy.</summary>
public abstract class StateBehaviour
{
    public virtual void WhenCreated()
    {
    }

    public virtual void WhenEntered(Animator animator)
    {
    }

    public virtual void WhenExited(Animator animator)
    {
    }
}
