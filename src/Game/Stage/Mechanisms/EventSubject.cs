namespace Vyr;

/// <summary>Tells its observers when something has happened to it.</summary>
public class EventSubject : Component
{
    [Authored] private List<EventObserver> observerList = [];

    public void RegisterObserver(EventObserver observer) => observerList.Add(observer);

    public void RemoveObserver(EventObserver observer) => observerList.Remove(observer);

    public void NotifyObserver()
    {
        foreach (EventObserver observer in observerList.ToArray())
        {
            observer.IfExists()?.EventNotify();
        }
    }
}

/// <summary>Hears from <see cref="EventSubject"/>s.</summary>
public abstract class EventObserver : Component
{
    public abstract void EventNotify();
}

/// <summary>Tells its observers when it is destroyed in play.</summary>
public sealed class DestroySubject : EventSubject
{
    protected override void WhenDestroyed()
    {
        if (!Scenes.IsUnloading)
        {
            NotifyObserver();
        }
    }
}

/// <summary>Makes its bound calls once all of its subjects are destroyed.</summary>
public sealed class DestroyObsever : EventObserver
{
    [Authored] private BoundEvent? onDestroySubject;
    [Authored] private List<EventSubject> subjectList = [];

    private int DestroyNoticeTotal;

    public override void EventNotify()
    {
        if (++DestroyNoticeTotal >= subjectList.Count)
        {
            onDestroySubject?.Invoke();
        }
    }
}
