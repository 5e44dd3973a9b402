namespace Vyr.Engine;

/// <summary>Two solid colliders that touch, seen from one side. The normal points from the other towards the own one.</summary>
public readonly record struct Contact(Collider Own, Collider Other, Vector2 Point, Vector2 Normal);

/// <summary>Where a ray met a collider. A miss has no collider and distance 0.</summary>
public readonly record struct RayHit(Collider? Collider, Vector2 Point, Vector2 Normal, float Distance);

/// <summary>Hears that a collider began to overlap another, where at least one of them is a trigger.</summary>
public interface ITriggerEnter
{
    void WhenTriggerEntered(Collider other);
}

/// <summary>Hears of a trigger overlap on every physics step after its first.</summary>
public interface ITriggerStay
{
    void WhenTriggerStays(Collider other);
}

/// <summary>Hears that a trigger overlap ended, or that the other collider is gone.</summary>
public interface ITriggerExit
{
    void WhenTriggerExited(Collider other);
}

/// <summary>Hears that two solid colliders began to touch.</summary>
public interface ICollisionEnter
{
    void WhenCollisionBegan(Contact contact);
}

/// <summary>Hears that two solid colliders parted, or that the other one is gone.</summary>
public interface ICollisionExit
{
    void WhenCollisionEnded(Contact contact);
}
