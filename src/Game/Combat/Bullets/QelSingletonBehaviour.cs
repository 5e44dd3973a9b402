namespace Vyr;

/// <summary>A component of which the scenes hold one: the first that is created, else one made on demand.</summary>
public abstract class QelSingletonBehaviour<T> : QelBehaviour
    where T : QelSingletonBehaviour<T>, new()
{
    private static T? m_instance;

    public static T instance => m_instance ??= Scenes.Find<T>() ?? Create();

    internal static void Forget() => m_instance = null;

    protected sealed override void WhenCreated()
    {
        m_instance ??= (T)this;
        if (m_instance == this)
            OnAwake();
        else
            SceneObject.Destroy();
    }

    protected sealed override void WhenDestroyed()
    {
        if (m_instance == this)
            m_instance = null;
    }

    protected virtual void OnAwake()
    {
    }

    private static T Create()
    {
        Log.Info($"Created {typeof(T).Name}");
        return new SceneObject(typeof(T).Name).Add<T>();
    }
}
