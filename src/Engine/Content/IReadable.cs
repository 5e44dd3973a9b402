namespace Vyr.Engine;

/// <summary>A type with a written form of its own, such as a sprite's path or a number that stands for a whole record.</summary>
public interface IReadable<out TSelf>
{
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}
