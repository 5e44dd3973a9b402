namespace Vyr;

/// <summary>A fixed-size array as a record that content can fill.</summary>
public class TypedArray<T>(int size)
{
    public T[] values = new T[size];

    public int Length => values.Length;

    public T this[int index]
    {
        get => values[index];
        set => values[index] = value;
    }
}

public sealed class SceneObjectArray(int size) : TypedArray<SceneObject>(size)
{
    public SceneObjectArray()
        : this(0)
    {
    }
}
