using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>All live colliders and bodies. The solver only pushes solids apart; what touches what is found here.</summary>
internal sealed class PhysicsWorld
{
    /// <summary>The solver leaves resting solids a hair apart. Closer than this, they count as touching.</summary>
    private const float Skin = 0.025f;

    // Solids and triggers of a layer are filed apart, since most searches want only solids.
    private readonly ColliderGrid?[] solidGrids = new ColliderGrid?[32];
    private readonly ColliderGrid?[] triggerGrids = new ColliderGrid?[32];
    private readonly List<Collider> colliders = [];
    private readonly List<Collider> stale = [];
    // Roomy from the start: a search that finds more than ever before would otherwise make garbage in the middle of a fight.
    private readonly List<Collider> gathered = new(1024);
    private readonly List<Collider> met = new(256);
    private readonly List<Body> bodies = [];
    private readonly PairBook pairs = new();
    private int layersWithSolids;
    private int layersWithTriggers;

    public Solver Solver { get; } = new();

    public (int Colliders, int Bodies, int SolverBodies) Census => (colliders.Count, bodies.Count, Solver.BodyCount);

    public void Add(Collider collider)
    {
        collider.WorldSlot = colliders.Count;
        colliders.Add(collider);
        File(collider);
    }

    public void Remove(Collider collider)
    {
        colliders[^1].WorldSlot = collider.WorldSlot;
        colliders.RemoveBySwap(collider.WorldSlot);
        collider.WorldSlot = -1;
        Unfile(collider);
        Solver.Remove(collider);
        pairs.Forget(collider, silently: Scenes.IsUnloading);
    }

    public void Add(Body body) => bodies.Add(body);

    public void Remove(Body body) => bodies.RemoveBySwap(body);

    public void MarkStale(Collider collider) => stale.Add(collider);

    /// <summary>The colliders on some layers that may overlap an area. The next search overwrites the result.</summary>
    public ReadOnlySpan<Collider> Search(in Aabb area, int layers, bool triggers = true) =>
        Search(area, new Overlapping(area), layers, triggers);

    /// <summary>The colliders on some layers, filed in the cells of an area, whose reach passes a test.</summary>
    public ReadOnlySpan<Collider> Search<TTest>(in Aabb area, TTest test, int layers, bool triggers = true)
        where TTest : struct, IReachTest
    {
        RefreshStale();
        gathered.Clear();
        for (int left = layers & (layersWithSolids | (triggers ? layersWithTriggers : 0)); left != 0; left &= left - 1)
        {
            int layer = BitOperations.TrailingZeroCount(left);
            solidGrids[layer]?.Gather(area, test, gathered);
            if (triggers)
                triggerGrids[layer]?.Gather(area, test, gathered);
        }

        return CollectionsMarshal.AsSpan(gathered);
    }

    public void BeginStep()
    {
        foreach (var body in bodies)
            body.BeginStep();
    }

    public void Step(float seconds)
    {
        RefreshStale();
        ForBodiesParentsFirst(static body => body.BeforeSolving());
        RefreshStale();
        Solver.Step(seconds);
        ForBodiesParentsFirst(static body => body.AfterSolving());
        FindTouches();
        pairs.Deliver();
    }

    private void ForBodiesParentsFirst(Action<Body> action)
    {
        foreach (var body in bodies)
        {
            if (!body.IsCarried)
                action(body);
        }

        foreach (var body in bodies)
        {
            if (body.IsCarried)
                action(body);
        }
    }

    private void RefreshStale()
    {
        if (stale.Count == 0)
            return;

        var all = CollectionsMarshal.AsSpan(stale);
        for (int i = 0; i < all.Length; i++)
        {
            var collider = all[i];
            FetchAhead(all, i, transforms: true);
            if (!collider.IsInWorld)
                continue;

            collider.UpdateShape();
            if (!collider.LayerMoved && collider.FiledAsTrigger == collider.IsTrigger)
                GridOf(collider).Refile(collider);
            else
            {
                Unfile(collider);
                File(collider);
            }

            Solver.Update(collider);
        }

        stale.Clear();
    }

    private void File(Collider collider)
    {
        int layer = collider.FiledLayer = collider.SceneObject.Layer;
        collider.LayerMoved = false;
        bool isTrigger = collider.FiledAsTrigger = collider.IsTrigger;
        ref var grid = ref (isTrigger ? ref triggerGrids[layer] : ref solidGrids[layer]);
        (grid ??= new ColliderGrid()).Add(collider);
        (isTrigger ? ref layersWithTriggers : ref layersWithSolids) |= 1 << layer;
    }

    private void Unfile(Collider collider)
    {
        var grid = GridOf(collider);
        grid.Remove(collider);
        if (grid.Count == 0)
            (collider.FiledAsTrigger ? ref layersWithTriggers : ref layersWithSolids) &= ~(1 << collider.FiledLayer);
    }

    private ColliderGrid GridOf(Collider collider) =>
        (collider.FiledAsTrigger ? triggerGrids : solidGrids)[collider.FiledLayer]!;

    private void FindTouches()
    {
        RefreshStale();
        var all = CollectionsMarshal.AsSpan(colliders);
        for (int i = 0; i < all.Length; i++)
        {
            FetchAhead(all, i);
            if (all[i].IsTrigger)
                FindOverlaps(all[i]);
            else if (IsPushable(all[i]))
                FindCollisions(all[i]);
        }

        for (int i = 0; i < all.Length; i++)
        {
            FetchAhead(all, i);
            all[i].EndSweep();
        }
    }

    /// <summary>Hints at the collider that a walk will reach in a few steps, and at the transform of one nearer if asked.</summary>
    private static void FetchAhead(ReadOnlySpan<Collider> colliders, int at, bool transforms = false)
    {
        if (at + CacheHint.Distance < colliders.Length)
            CacheHint.Fetch(colliders[at + CacheHint.Distance]);
        if (transforms && at + CacheHint.Distance / 2 < colliders.Length)
            CacheHint.Fetch(colliders[at + CacheHint.Distance / 2].Transform);
    }

    private void FindOverlaps(Collider trigger)
    {
        met.Clear();
        foreach (var other in Search(trigger.Reach, Layers.MetBy(trigger.FiledLayer).Bits))
        {
            bool otherLooks = other.IsTrigger && LooksFirst(other, trigger);
            if (!otherLooks && AreApart(trigger, other) && (Senses(trigger, other) || SweptThrough(other, trigger)))
                met.Add(other);
        }

        if (trigger.IsSwept)
            SortAlongSweep(trigger.SweepStart);
        foreach (var other in met)
            pairs.Note(trigger, other, isTrigger: true);
    }

    private void FindCollisions(Collider solid)
    {
        // A trigger looks for the solids that it touches, so a solid looks only for solids.
        foreach (var other in Search(solid.Reach.Grown(Skin), Layers.MetBy(solid.FiledLayer).Bits, triggers: false))
        {
            bool otherLooks = IsPushable(other) && other.WorldSlot < solid.WorldSlot;
            if (!otherLooks && AreApart(solid, other) && solid.Outline.Touches(other.Outline, Skin)
                && pairs.Note(solid, other, isTrigger: false) is { } begun)
                Locate(begun);
        }
    }

    /// <summary>Of two triggers, a swept one looks for the other, so that it meets things in the order of its flight.</summary>
    private static bool LooksFirst(Collider a, Collider b) => a.IsSwept != b.IsSwept ? a.IsSwept : a.WorldSlot < b.WorldSlot;

    private static bool IsPushable(Collider collider) => collider.AttachedBody is { Type: BodyType.Dynamic };

    private static bool AreApart(Collider a, Collider b) =>
        a.SceneObject != b.SceneObject && (a.AttachedBody is null || a.AttachedBody != b.AttachedBody);

    private static bool Senses(Collider trigger, Collider other) =>
        SweptThrough(trigger, other) || (!trigger.IsSweptDisc && trigger.Outline.Touches(other.Outline));

    private static bool SweptThrough(Collider sensor, Collider other) =>
        sensor.IsSwept && new Outline([sensor.SweepStart, sensor.Center], sensor.CoreRadius).Touches(other.Outline);

    /// <summary>Nearest first, so that a bullet meets a wall before whoever stands behind it.</summary>
    private void SortAlongSweep(Vector2 start)
    {
        for (int i = 1; i < met.Count; i++)
        {
            for (int j = i; j > 0 && DistanceTo(met[j]) < DistanceTo(met[j - 1]); j--)
                (met[j], met[j - 1]) = (met[j - 1], met[j]);
        }

        float DistanceTo(Collider other) => Vector2.DistanceSquared(start, other.ClosestPoint(start));
    }

    private static void Locate(ContactPair pair)
    {
        var other = pair.B.Outline;
        bool runsAreApart = pair.A.Outline.Approach(other, out var onA, out var onB) > 1e-8f && !other.Encloses(onA);
        pair.Normal = (runsAreApart ? onA - onB : pair.A.Center - pair.B.Center).Normalized();
        pair.Point = onB + pair.Normal * other.Radius;
    }
}
