namespace Vyr;

/// <summary>Gives a template without colliders the room that the scatter must find for it.</summary>
public sealed class BoxBounds : Component
{
    /// <summary>Half the box's size. Content writes it with a capital, as the plain word means inheritance.</summary>
    public Vector2 extends;

    public Vector2 offset;
}
