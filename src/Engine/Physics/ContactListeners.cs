namespace Vyr.Engine;

/// <summary>The contact interfaces that a component, or any component of an object, listens through.</summary>
[Flags]
internal enum ContactListeners : byte
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    CollisionEnter = 8,
    CollisionExit = 16,
}
