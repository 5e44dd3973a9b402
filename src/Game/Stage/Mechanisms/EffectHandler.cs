namespace Vyr;

/// <summary>Hears what enters and leaves an <see cref="EffectHandler"/>'s area.</summary>
public interface IEffectListener
{
    void OnEnterEffect(Collider collider);

    void OnExitEffect(Collider collider);
}

/// <summary>Passes its trigger's contacts on to a listener.</summary>
public sealed class EffectHandler : Component, ITriggerEnter, ITriggerExit
{
    private IEffectListener? listener;

    public void Init(IEffectListener aEffectListener) => listener = aEffectListener;

    public void WhenTriggerEntered(Collider other) => listener?.OnEnterEffect(other);

    public void WhenTriggerExited(Collider other) => listener?.OnExitEffect(other);
}

/// <summary>Marks an area as a point effector. It has no behaviour of its own.</summary>
public sealed class CustomPointEffector2D : Component;
