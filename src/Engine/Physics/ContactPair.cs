namespace Vyr.Engine;

/// <summary>Two colliders that touch, and how much each has been told of it. Reused from step to step.</summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public bool IsTrigger;
    public bool IsOver;
    public bool IsNew;
    public bool AKnows;
    public bool BKnows;
    public int SeenInStep;
    public Vector2 Point;

    /// <summary>From <see cref="B"/> towards <see cref="A"/>.</summary>
    public Vector2 Normal;

    // Each side keeps its pairs in a chain through them, so that no list of its own grows when it touches more.
    private ContactPair? nextOfA;
    private ContactPair? nextOfB;
    private ContactPair? previousOfA;
    private ContactPair? previousOfB;

    public Collider OtherThan(Collider own) => own == A ? B : A;

    public void TellEnter(Collider own)
    {
        Knows(own) = true;
        if (IsTrigger)
        {
            Tell<ITriggerEnter>(
                own, ContactListeners.TriggerEnter, static (listener, contact) => listener.WhenTriggerEntered(contact.Other));
        }
        else
        {
            Tell<ICollisionEnter>(
                own, ContactListeners.CollisionEnter, static (listener, contact) => listener.WhenCollisionBegan(contact));
        }
    }

    public void TellStay(Collider own) =>
        Tell<ITriggerStay>(own, ContactListeners.TriggerStay, static (listener, contact) => listener.WhenTriggerStays(contact.Other));

    /// <summary>Tells a side of the end, if it was told of the beginning and is still there.</summary>
    public void TellExit(Collider own)
    {
        if (!Knows(own))
            return;

        Knows(own) = false;
        if (IsTrigger)
            Tell<ITriggerExit>(own, ContactListeners.TriggerExit, static (listener, contact) => listener.WhenTriggerExited(contact.Other));
        else
            Tell<ICollisionExit>(own, ContactListeners.CollisionExit, static (listener, contact) => listener.WhenCollisionEnded(contact));
    }

    public ref bool Knows(Collider own) => ref own == A ? ref AKnows : ref BKnows;

    /// <summary>The next older pair of that side.</summary>
    public ref ContactPair? Next(Collider own) => ref own == A ? ref nextOfA : ref nextOfB;

    public ref ContactPair? Previous(Collider own) => ref own == A ? ref previousOfA : ref previousOfB;

    /// <summary>Calls the listeners on the nearest object, from the collider up to its body, that has any.</summary>
    private void Tell<T>(Collider own, ContactListeners kind, Action<T, Contact> call) where T : class
    {
        if (!own.IsInWorld || !own.SceneObject.IsActive)
            return;

        var contact = new Contact(own, OtherThan(own), Point, own == A ? Normal : -Normal);
        var last = own.AttachedBody?.Transform;
        for (var at = own.Transform; at is not null; at = at.Parent)
        {
            if (((at.SceneObject.Listens & kind) != 0 && TellComponents(at.SceneObject, contact, call)) || at == last)
                return;
        }
    }

    private static bool TellComponents<T>(SceneObject target, in Contact contact, Action<T, Contact> call) where T : class
    {
        bool listens = false;
        int life = contact.Own.Life;
        var components = target.Components;
        for (int i = 0; i < components.Length; i++)
        {
            if (components[i] is not T listener)
                continue;

            listens = true;
            if (!components[i].IsActiveAndEnabled || (contact.Own.Life != life && contact.Own.IsInWorld))
                continue;

            try
            {
                call(listener, contact);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, components[i]);
            }
        }

        return listens;
    }
}
