namespace Vyr.Engine;

/// <summary>Where an object is, and its place in the hierarchy. Y grows upwards, and a negative x scale mirrors.</summary>
public sealed class Transform : SceneMember
{
    private List<Transform>? children;
    private Vector2 localPosition;
    private Vector2 localScale = Vector2.One;
    private Vector2 localRight = Vector2.UnitX;
    private float localAngle;
    private Matrix3x2 matrix;
    private bool isStale = true;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
        Transform = this;
    }

    // The colliders of the object, told whenever Version changes: called directly, since a bullet moves every frame.
    private Collider? firstCollider;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)children ?? [];

    /// <summary>Changes whenever the world pose may have.</summary>
    public int Version { get; private set; }

    /// <summary>A depth that is only carried along; drawing order comes from sorting layers.</summary>
    public float Z { get; set; }

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;

            localPosition = value;
            Moved();
        }
    }

    /// <summary>Degrees, read back from 0 up to 360.</summary>
    public float LocalAngle
    {
        get => localAngle;
        set
        {
            value = Wrap(value);
            if (localAngle == value)
                return;

            localAngle = value;
            localRight = Maths.Direction(value);
            Moved();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;

            localScale = value;
            Moved();
        }
    }

    public Vector2 Position
    {
        get => Parent is null ? localPosition : Matrix.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The turn in the world that follows the mirroring: a mirrored object at 0 degrees points left.</summary>
    public float Angle
    {
        get => Parent is null ? localAngle : Wrap(Parent.Angle + Parent.Handedness * localAngle);
        set => LocalAngle = Parent is null ? value : (value - Parent.Angle) * Parent.Handedness;
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 Scale => Parent is null ? localScale : Parent.Scale * localScale;

    /// <summary>The direction of <see cref="Angle"/>.</summary>
    public Vector2 Right
    {
        get => Parent is null ? localRight : Maths.Direction(Angle);
        set => Angle = Maths.AngleOf(value);
    }

    /// <summary>From local to world space.</summary>
    public ref readonly Matrix3x2 Matrix
    {
        get
        {
            if (isStale)
                ComputeMatrix();
            return ref matrix;
        }
    }

    /// <summary>From the position to where the object is shown: bodies are drawn between their last two physics steps.</summary>
    public Vector2 DrawOffset => Body?.DrawOffset ?? Parent?.DrawOffset ?? default;

    /// <summary>The object's body, while that is simulated.</summary>
    internal Body? Body { get; set; }

    private float Handedness => Scale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, Matrix);

    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, Matrix);

    /// <summary>From world to local space; the origin for a transform scaled to nothing.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        ref readonly var m = ref Matrix;
        var offset = world - m.Translation;
        var determinant = m.M11 * m.M22 - m.M12 * m.M21;
        return determinant == 0
            ? Vector2.Zero
            : new Vector2(offset.X * m.M22 - offset.Y * m.M21, offset.Y * m.M11 - offset.X * m.M12) / determinant;
    }

    /// <summary>Moves the object under another, or with null to the top of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsWithin(this) || parent.IsDestroyed || parent.SceneObject.IsTemplate != SceneObject.IsTemplate))
            throw new InvalidOperationException($"{SceneObject} cannot be put under {parent.SceneObject}.");

        var (position, angle, scale, scene) = (Position, Angle, Scale, Root.SceneObject.Scene);
        Unlink();
        if (parent is not null)
            LinkTo(parent);
        else if (!SceneObject.IsTemplate)
            Scenes.AddRoot(SceneObject, scene);

        if (keepWorldPose)
            SetWorldPose(position, angle, scale);
        SceneObject.RefreshDoom();
        SceneObject.RefreshActivity();
        NotifyParentChanged();
    }

    /// <summary>True for the other transform itself and for its descendants.</summary>
    public bool IsWithin(Transform other) => this == other || (Parent is not null && Parent.IsWithin(other));

    /// <summary>The descendant at a path of names such as "Gun/Muzzle", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (name.SequenceEqual(child.SceneObject.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    public override string ToString() => SceneObject.ToString();

    internal void LinkTo(Transform parent)
    {
        Parent = parent;
        (parent.children ??= []).Add(this);
        Moved();
    }

    internal void Unlink()
    {
        if (Parent is null)
            Scenes.RemoveRoot(SceneObject);
        else
            Parent.children!.RemoveAt(Parent.children.LastIndexOf(this));

        // A destroyed object keeps its last place in the world, since bullets and loot still ask for it.
        if (IsDestroyed)
            (localPosition, LocalAngle, localScale) = (Position, Angle, Scale);
        Parent = null;
        Moved();
    }

    /// <summary>Tells a collider of every later change of pose, after those that came before it.</summary>
    internal void Follow(Collider collider)
    {
        ref var end = ref firstCollider;
        while (end is not null)
            end = ref end.NextOnTransform;
        (end, collider.NextOnTransform) = (collider, null);
    }

    internal void Unfollow(Collider collider)
    {
        ref var at = ref firstCollider;
        while (at is not null && at != collider)
            at = ref at.NextOnTransform;
        if (at is not null)
            (at, collider.NextOnTransform) = (collider.NextOnTransform, null);
    }

    private static float Wrap(float degrees) => degrees is >= 0 and < 360 ? degrees : Maths.Repeat(degrees, 360) % 360;

    private void SetWorldPose(Vector2 position, float angle, Vector2 scale)
    {
        var parentScale = Parent?.Scale ?? Vector2.One;
        if (parentScale.X != 0 && parentScale.Y != 0)
            LocalScale = scale / parentScale;
        Position = position;
        Angle = angle;
    }

    private void NotifyParentChanged()
    {
        foreach (var component in SceneObject.Components)
            component.NotifyParentChanged();
        for (var i = 0; i < Children.Count; i++)
            Children[i].NotifyParentChanged();
    }

    private void ComputeMatrix()
    {
        var (x, y) = (localRight * localScale.X, new Vector2(-localRight.Y, localRight.X) * localScale.Y);
        matrix = new Matrix3x2(x.X, x.Y, y.X, y.Y, localPosition.X, localPosition.Y);
        if (Parent is not null)
            matrix *= Parent.Matrix;
        isStale = false;
    }

    private void Moved()
    {
        isStale = true;
        Version++;
        for (var collider = firstCollider; collider is not null; collider = collider.NextOnTransform)
            collider.Invalidate();
        if (children is null)
            return;

        foreach (var child in children)
            child.Moved();
    }
}
