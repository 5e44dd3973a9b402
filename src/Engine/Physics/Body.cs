namespace Vyr.Engine;

public enum BodyType
{
    /// <summary>Moved by its velocity, by forces and by what it bumps into.</summary>
    Dynamic,

    /// <summary>Moved by its velocity only.</summary>
    Kinematic,
    Static,
}

public enum ForceMode
{
    /// <summary>Acts for the length of the next step.</summary>
    Force,

    /// <summary>Changes the velocity at once.</summary>
    Impulse,
}

/// <summary>
/// Gives an object mass and velocity, and takes the colliders on and below it along. Physics never turns it. Writing its
/// transform moves it too: a short move slides along walls, a long one is a jump.
/// </summary>
public sealed class Body : Component
{
    private const float LongestSlide = 1.5f;

    private Vector2 velocity;
    private Vector2 force;
    private Vector2 settledAt;
    private Vector2 settledLocally;
    private Vector2 stepStart;
    private Vector2 stepMove;

    internal Solver.Mover? Mover;

    /// <summary>The collider that is kept out of walls: the first solid one.</summary>
    internal Collider? Hull;

    public BodyType Type
    {
        get;
        set
        {
            field = value;
            if (value == BodyType.Static)
                Halt();
        }
    }

    public float Mass { get; set; } = 1;

    /// <summary>The share of its velocity that the body loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Keeps a fast body from passing through other moving ones. Walls always stop it.</summary>
    public bool Continuous { get; set; }

    /// <summary>Holds the body where it is, whatever acts on it.</summary>
    public bool Frozen { get; set; }

    /// <summary>The layers whose walls stop the body even while its collider is a trigger.</summary>
    public LayerMask HeldBy { get; set; }

    /// <summary>Off, the body and its colliders are not in the world.</summary>
    public bool Simulated
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsActiveAndEnabled)
                Rejoin();
        }
    } = true;

    public bool IsKinematic
    {
        get => Type == BodyType.Kinematic;
        set => Type = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    public Vector2 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector2 Velocity
    {
        get => velocity;
        set
        {
            if (Type == BodyType.Static)
                return;

            velocity = value;
            IsSleeping &= value == Vector2.Zero;
        }
    }

    /// <summary>A sleeping body stands still and cannot be pushed, until it is woken or given a force or a velocity.</summary>
    public bool IsSleeping { get; private set; }

    /// <summary>Whether another body is above this one in the hierarchy.</summary>
    internal bool IsCarried { get; private set; }

    internal bool IsInWorld { get; private set; }

    internal BodyType SolvedAs => IsSleeping || Frozen ? BodyType.Static : Type;

    /// <summary>From the body's position back to where it would be between the last two steps.</summary>
    internal Vector2 DrawOffset => stepMove * (Time.PhysicsAlpha - 1);

    public void AddForce(Vector2 amount, ForceMode mode = ForceMode.Force)
    {
        if (Type != BodyType.Dynamic || amount == Vector2.Zero)
            return;

        IsSleeping = false;
        if (mode == ForceMode.Impulse)
            velocity += amount / Mass;
        else
            force += amount;
    }

    public void Sleep()
    {
        IsSleeping = true;
        Halt();
    }

    public void Wake() => IsSleeping = false;

    protected override void WhenEnabled() => Rejoin();

    protected override void WhenDisabled()
    {
        Halt();
        IsSleeping = false;
        Rejoin();
    }

    protected override void WhenParentChanged() => IsCarried = Transform.Parent?.GetInParents<Body>() is not null;

    internal void BeginStep() => stepStart = Position;

    /// <summary>Takes over what was written to the transform since the last step.</summary>
    internal void BeforeSolving()
    {
        // A place or a speed that is not a number would stay with the body for good, and with whatever follows it.
        if (!IsFinite(Position) || !IsFinite(velocity) || !IsFinite(force))
        {
            (Position, velocity, force) = (IsFinite(Position) ? Position : settledAt, Vector2.Zero, Vector2.Zero);
        }

        var move = Position - settledAt;
        if (Mover!.IsPlaced && SolvedAs == BodyType.Dynamic && IsShort(move))
        {
            // A carried body trails behind: it does not share the ordinary moves of the one above it.
            bool onlyCarried = IsCarried && Transform.LocalPosition == settledLocally;
            Position = settledAt + (onlyCarried ? Vector2.Zero : Slide(move));
        }

        settledAt = Position;
        velocity = Frozen ? Vector2.Zero : velocity + force * (Time.PhysicsDelta / Mass);
        force = Vector2.Zero;
        Mover.Load(this);
    }

    internal void AfterSolving()
    {
        if (SolvedAs != BodyType.Static)
        {
            velocity = Mover!.Velocity;
            var move = Mover.Position - settledAt;
            if (!IsFinite(velocity) || !IsFinite(move))
            {
                (velocity, move) = (Vector2.Zero, Vector2.Zero);
            }

            bool staysWithCarrier = IsCarried && Type == BodyType.Kinematic;
            if (move != Vector2.Zero || (IsCarried && !staysWithCarrier))
                Position = (staysWithCarrier ? Position : settledAt) + (Type == BodyType.Dynamic ? Slide(move) : move);
        }

        (settledAt, settledLocally) = (Position, Transform.LocalPosition);
        stepMove = IsShort(settledAt - stepStart) ? settledAt - stepStart : Vector2.Zero;
    }

    private static bool IsFinite(Vector2 vector) => float.IsFinite(vector.X) && float.IsFinite(vector.Y);

    private static bool IsShort(Vector2 move) => move != Vector2.Zero && move.LengthSquared() <= LongestSlide * LongestSlide;

    private Vector2 Slide(Vector2 move)
    {
        if (Hull is not { IsInWorld: true } hull || (hull.IsTrigger && HeldBy.Bits == 0))
            return move;

        int layers = Layers.MetBy(hull.FiledLayer).Bits & (hull.IsTrigger ? HeldBy.Bits : -1);
        return WallSlide.Move(hull, hull.Transform.TransformPoint(hull.Offset) - Position + settledAt, move, layers);
    }

    private void Halt() => velocity = force = Vector2.Zero;

    private void Rejoin()
    {
        bool belongs = IsActiveAndEnabled && Simulated;
        if (belongs == IsInWorld)
            return;

        IsInWorld = belongs;
        Transform.Body = belongs ? this : null;
        if (belongs)
        {
            WhenParentChanged();
            (stepStart, stepMove) = (Position, Vector2.Zero);
            Physics.World.Add(this);
            Physics.World.Solver.Add(this);
        }
        else
        {
            Physics.World.Remove(this);
            Physics.World.Solver.Remove(this);
        }

        if (SceneObject.IsActive)
            RejoinColliders(Transform);
    }

    private static void RejoinColliders(Transform from)
    {
        var components = from.SceneObject.Components;
        for (int i = 0; i < components.Length; i++)
            (components[i] as Collider)?.Rejoin();
        for (int i = 0; i < from.Children.Count; i++)
            RejoinColliders(from.Children[i]);
    }
}
