/*
 * Keeps a physics library world in step with the engine, which owns the real state. Stale
 * colliders pass through Update, which keeps, moves or rebuilds their fixtures, and Step then
 * reconciles the joints before the library advances. A body's state enters through its Mover's
 * Load and is read back from the Mover's Position and Velocity. A body must be added before its
 * colliders are updated, because their fixtures hang on its Mover.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Vyr.Engine;

/// <summary>Mirrors bodies, solid colliders and joints into the physics library, which moves and separates them.</summary>
internal sealed class Solver
{
    private readonly World world = new(SolverVector.Zero);
    private readonly List<Joint> joints = [];

    public int BodyCount => world.BodyList.Count;

    public void Step(float seconds)
    {
        // Joints are reconciled on each step, since the bodies at their ends may have come, gone
        // or been exchanged since the last one.
        foreach (var joint in joints)
            Update(joint);
        world.Step(seconds);
    }

    public void Add(Body body)
    {
        // The Mover outlives removal, so a body that returns gets the same library body and only
        // has to be placed afresh.
        body.Mover ??= new Mover();
        body.Mover.IsPlaced = false;
        world.Add(body.Mover.Inner);
    }

    public void Remove(Body body)
    {
        var inner = body.Mover!.Inner;
        // Each pass takes away all fixtures of one collider, so the list shrinks until it is
        // empty. This relies on each fixture's Tag naming its collider for as long as the fixture
        // is attached.
        while (inner.FixtureList.Count > 0)
            Remove((Collider)inner.FixtureList[0].Tag);
        world.Remove(inner);
    }

    public void Add(Joint joint) => joints.Add(joint);

    public void Remove(Joint joint)
    {
        joints.RemoveBySwap(joint);
        Cut(joint);
    }

    /// <summary>Gives a solid collider fixtures of its present shape, and takes them from one that is no longer solid.</summary>
    public void Update(Collider collider)
    {
        var body = collider.AttachedBody;
        if (collider.IsTrigger || body is { IsInWorld: false })
        {
            Remove(collider);
            return;
        }

        // Shapes are held relative to this origin, so a collider that merely moves along with it
        // still fits and keeps its fixtures.
        var origin = body?.Position ?? collider.Center;
        if (collider.Solid?.Fits(collider, origin) != true)
        {
            Remove(collider);
            // A collider without a body gets a static library body of its own. The old fixtures
            // must be gone first, or both shapes would collide.
            collider.Solid = new Solid(collider, origin, body?.Mover!.Inner ?? CreateWall(origin));
        }
        else if (body is null)
            MoveTo(collider.Solid.Carrier, origin);

        if (body is { Hull: null or { IsInWorld: false } })
            body.Hull = collider;
    }

    public void Remove(Collider collider)
    {
        if (collider.Solid is not { } solid)
            return;

        collider.Solid = null;
        // The Solid's own record of its owner decides, as the collider may be attached elsewhere
        // by now. Without an owner the carrier was made for this collider alone and goes with it;
        // otherwise it belongs to a body that stays.
        if (solid.Owner is null)
            world.Remove(solid.Carrier);
        else
            solid.RemoveFixtures();
        solid.LetGo();
    }

    private static SolverVector ToSolver(Vector2 vector) => new(vector.X, vector.Y);

    private static Vector2 FromSolver(SolverVector vector) => new(vector.X, vector.Y);

    private static void MoveTo(SolverBody body, Vector2 position)
    {
        var target = ToSolver(position);
        if (body.Position != target)
            body.SetTransformIgnoreContacts(ref target, 0);
    }

    // The library's own test against tunnelling allocates, and WallSlide already keeps bodies from crossing walls.
    private SolverBody CreateWall(Vector2 position)
    {
        var wall = world.CreateBody(ToSolver(position));
        wall.IgnoreCCD = true;
        return wall;
    }

    private void Update(Joint joint)
    {
        var other = joint.ConnectedBody;
        // A link is outdated when the joint now names another body, or none, or when the library
        // has dropped it.
        if (joint.Link is { } link && (link.Other != other || !link.IsIntact))
            Cut(joint);
        if (joint.Link is not null || other is not { IsInWorld: true } || joint.Transform.Body is not { } own || own == other)
            return;

        // Without a positive length, the distance at the moment of linking counts: bodies at (0,
        // 0) and (3, 4) are held at 5. Length and Slack are read only when a link is made.
        float length = joint.Length > 0 ? joint.Length : Vector2.Distance(own.Position, other.Position);
        // A rope only limits how far apart the bodies get, while a distance joint also keeps them
        // from coming closer. Both are anchored at the bodies' positions, where the length is
        // measured.
        SolverJoint inner = joint.Slack
            ? new RopeJoint(own.Mover!.Inner, other.Mover!.Inner, default, default) { MaxLength = length }
            : new DistanceJoint(own.Mover!.Inner, other.Mover!.Inner, default, default) { Length = length };
        world.Add(inner);
        joint.Link = new Link(inner, other);
    }

    private void Cut(Joint joint)
    {
        // A joint that the library has already dropped must not be removed from it again.
        if (joint.Link is { IsIntact: true } link)
            world.Remove(link.Inner);
        joint.Link = null;
    }

    /// <summary>A joint in the solver, which drops it by itself when either body leaves.</summary>
    internal sealed record Link(SolverJoint Inner, Body Other)
    {
        public bool IsIntact => Inner.World is not null;
    }

    /// <summary>A body in the solver.</summary>
    internal sealed class Mover
    {
        public SolverBody Inner { get; } = new() { FixedRotation = true, SleepingAllowed = false };

        /// <summary>False until the body's first step: a new or reissued one is put in place, not slid there.</summary>
        public bool IsPlaced { get; set; }

        public Vector2 Position => FromSolver(Inner.Position);

        public Vector2 Velocity => FromSolver(Inner.LinearVelocity);

        public void Load(Body body)
        {
            IsPlaced = true;
            MoveTo(Inner, body.Position);
            // The type is set before mass and velocity, because changing it recomputes the mass,
            // and the library ignores a mass for bodies that are not dynamic and a velocity for
            // static ones.
            Inner.BodyType = body.SolvedAs switch
            {
                BodyType.Dynamic => SolverBodyType.Dynamic,
                BodyType.Kinematic => SolverBodyType.Kinematic,
                _ => SolverBodyType.Static,
            };
            Inner.Mass = body.Mass;
            Inner.LinearDamping = body.Drag;
            Inner.IsBullet = body.Continuous;
            Inner.IgnoreCCD = !body.Continuous;
            Inner.LinearVelocity = ToSolver(body.Velocity);
        }
    }

    /// <summary>The fixtures of one solid collider, and the shape that they were made from.</summary>
    internal sealed class Solid
    {
        /// <summary>
        /// Limits how far a radius or point may stray before new fixtures are made: a shift of
        /// 0.003 still fits, 0.005 does not. It also serves as the least area of a filled polygon.
        /// </summary>
        private const float Tolerance = 0.004f;

        private readonly List<Fixture> fixtures = [];
        private readonly Vector2[] points;
        private readonly float radius;
        private readonly int layer;

        public Solid(Collider collider, Vector2 origin, SolverBody carrier)
        {
            var outline = collider.Outline;
            (Carrier, Owner, radius, layer) = (carrier, collider.AttachedBody, outline.Radius, collider.FiledLayer);
            // A corner at (5, 2) on a body at (4, 2) is kept as (1, 0). Library bodies never
            // rotate, so a turned outline shows up as changed points and gets new fixtures.
            points = [.. outline.Points.ToArray().Select(point => point - origin)];
            foreach (var shape in Shapes(outline.Filled))
            {
                var fixture = carrier.CreateFixture(shape);
                fixture.Tag = collider;
                fixture.Friction = 0;
                // Layer 3 becomes category bit 8, matching the layer bits in the mask below.
                fixture.CollisionCategories = (Category)(1 << layer);
                fixture.CollidesWith = (Category)Layers.MetBy(layer).Bits;
                fixtures.Add(fixture);
            }
        }

        public SolverBody Carrier { get; }

        public Body? Owner { get; }

        public bool Fits(Collider collider, Vector2 origin)
        {
            var outline = collider.Outline;
            // The point counts must agree before the loop below may index both lists.
            if (Owner != collider.AttachedBody || layer != collider.FiledLayer
                || outline.Points.Length != points.Length || Math.Abs(outline.Radius - radius) > Tolerance)
                return false;

            // Points are compared with those the fixtures were made from, so small changes add up
            // until they exceed the tolerance.
            for (int i = 0; i < points.Length; i++)
            {
                if (Vector2.DistanceSquared(outline.Points[i] - origin, points[i]) > Tolerance * Tolerance)
                    return false;
            }

            return true;
        }

        public void RemoveFixtures() => fixtures.ForEach(Carrier.Remove);

        /// <summary>
        /// The library's search tree keeps the fixtures that it no longer holds until it reuses their places, so they must
        /// not lead back to the collider, which would keep its whole finished level alive.
        /// </summary>
        public void LetGo() => fixtures.ForEach(static fixture => fixture.Tag = null);

        private IEnumerable<Shape> Shapes(bool filled)
        {
            // Repeated neighbours are dropped, as they would make edges of no length.
            var corners = new Vertices(points.Where((point, i) => i == 0 || point != points[i - 1]).Select(ToSolver));
            if (points.Length == 1)
                return radius > 0 ? [new CircleShape(radius, 0) { Position = corners[0] }] : [];
            // Open, crossing or nearly flat outlines become a chain of edges, one fewer than the
            // corners, with none from last to first.
            if (!filled || corners.Count < 3 || !corners.IsSimple() || corners.GetArea() < Tolerance)
                return corners.Zip(corners.Skip(1), (from, to) => new EdgeShape(from, to));

            // The partition expects counter-clockwise corners, and splits concave outlines because
            // the library's polygons must be convex.
            corners.ForceCounterClockWise();
            return Triangulate.ConvexPartition(corners, TriangulationAlgorithm.Bayazit).Select(part => new PolygonShape(part, 0));
        }
    }
}
