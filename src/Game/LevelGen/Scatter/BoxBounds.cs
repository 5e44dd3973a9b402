namespace Vyr;

/// <summary>Gives a template without colliders the room that the scatter must find for it.</summary>
public sealed class BoxBounds : Component
{
    /// <summary>Half the box's size.</summary>
    public Vector2 extends;

    public Vector2 offset;
}
