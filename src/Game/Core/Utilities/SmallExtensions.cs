/*
 * Adds small stateless helpers to vectors, scene objects, lists, floats, sprites and matrices,
 * each usable without any setup.
 */
namespace Vyr;

public static class Vector3Extension
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);
}

public static class SceneObjectExtension
{
    /// <summary>
    /// The search result can hold components on the object itself, so those are filtered out; null
    /// when no descendant has one.
    /// </summary>
    public static T? GetComponentInChildrenWithoutParent<T>(this SceneObject sceneObject) where T : Component =>
        sceneObject.GetAllInChildren<T>().FirstOrDefault(component => component.SceneObject != sceneObject);
}

public static class ObjectExtension
{
    public static SceneObject InstantiateWithSameName(this SceneObject template)
    {
        var copy = template.Instantiate();
        copy.Name = template.Name;
        return copy;
    }
}

public static class ListExtension
{
    public static void Swap<T>(this IList<T> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);
}

public static class FloatExtension
{
    /// <summary>
    /// The bound is about 1.1e-44, so this is nearly an exact test: 1e-30 does not count as zero.
    /// </summary>
    public static bool IsZero(this float value) => MathF.Abs(value) < 8 * float.Epsilon;
}

public static class SpriteRendererExtension
{
    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color with { A = alpha };
}

/// <summary>Takes a transformation matrix apart. Its first three columns are the axes and its fourth is the position.</summary>
public static class Matrix4x4Extension
{
    public static Vector3 ExtractPosition(this Matrix4x4 m) => m.Column(3).AsVector3();

    public static Vector3 ExtractScale(this Matrix4x4 m) => new(m.Column(0).Length(), m.Column(1).Length(), m.Column(2).Length());

    /// <summary>
    /// CreateWorld takes a forward that points along -Z, hence the negated third column. It
    /// normalises the axes, so scale drops out, and it derives X from the other two, so mirroring
    /// is lost.
    /// </summary>
    public static Quaternion ExtractRotation(this Matrix4x4 m) =>
        Quaternion.CreateFromRotationMatrix(
            Matrix4x4.CreateWorld(Vector3.Zero, -m.Column(2).AsVector3(), m.Column(1).AsVector3()));

    private static Vector4 Column(this Matrix4x4 m, int column) => new(m[0, column], m[1, column], m[2, column], m[3, column]);
}
