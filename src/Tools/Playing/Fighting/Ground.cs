namespace Vyr.Tools.Playing;

/// <summary>What stands on a cell of the <see cref="Ground"/>.</summary>
internal enum Footing : byte
{
    Free,
    Pad,
    Prop,
    Harmful,
    Wall,
}

/// <summary>
/// The level as a grid of places for the hero's centre. A cell is looked at when needed, and again once stale.
/// </summary>
internal sealed class Ground
{
    public const float CellSize = 0.5f;

    private const float Clearance = 0.4f;

    /// <summary>Wide enough that <see cref="Footwork"/> does not shy from a way that leads past a pool or a vent.</summary>
    private const float HarmClearance = 0.75f;
    private const float NearbyDistance = 9;
    private const float NearbyFreshSeconds = 0.7f;
    private const float FarFreshSeconds = 12;

    private readonly LayerMask walls = Layers.Mask("Blockage", "EntityBlockage", "Border");
    private readonly LayerMask anything = Layers.Mask("Blockage", "EntityBlockage", "Border", "Prop", "Hazard", "E_G");
    private readonly LayerMask hazards = Layers.Mask("Hazard");
    private readonly Collider?[] found = new Collider?[8];
    private readonly Footing[] footings;
    private readonly float[] seenAt;
    private readonly Rect area;
    private Rect allowed;
    private Vector2 hero;
    private float now;

    public Ground(Rect area)
    {
        this.area = area;
        (Width, Height) = ((int)(area.Width / CellSize) + 2, (int)(area.Height / CellSize) + 2);
        footings = new Footing[Width * Height];
        seenAt = new float[footings.Length];
        Forget();
    }

    public int Width { get; }

    public int Height { get; }

    public int CellCount => footings.Length;

    public void Follow(FightStage stage, StageHero walker)
    {
        (hero, now) = (walker.Location, Time.Now);
        allowed = walker.Confines?.Intersection(area) ?? area;
        if (stage.RestrictToCameraBoudary)
        {
            // A knock-back can leave the hero below the view's bottom, which its next step undoes, so the way up stays open.
            float bottom = MathF.Min(stage.Camera.GetHeroFloor(), walker.Location.Y - CellSize);
            allowed = allowed.Intersection(Rect.FromCorners(new Vector2(area.X, bottom), area.Max));
        }
    }

    /// <summary>For when gates may have opened anywhere.</summary>
    public void Forget() => Array.Fill(seenAt, float.NegativeInfinity);

    /// <summary>Never a cell of the outermost ring, which lies beyond the level, so that each has eight neighbours.</summary>
    public int CellAt(Vector2 place) =>
        Math.Clamp((int)(place.Y / CellSize) + 1, 1, Height - 2) * Width
        + Math.Clamp((int)(place.X / CellSize) + 1, 1, Width - 2);

    public Vector2 PlaceOf(int cell) => new Vector2(cell % Width - 0.5f, cell / Width - 0.5f) * CellSize;

    public Footing At(Vector2 place) => allowed.Contains(place) ? At(CellAt(place)) : Footing.Wall;

    public Footing At(int cell)
    {
        var place = PlaceOf(cell);
        if (!allowed.Contains(place))
            return Footing.Wall;

        float age = now - seenAt[cell];
        if (age > NearbyFreshSeconds
            && (age > FarFreshSeconds || Vector2.DistanceSquared(place, hero) < NearbyDistance * NearbyDistance))
            (footings[cell], seenAt[cell]) = (Probe(place), now);
        return footings[cell];
    }

    /// <summary>How far the hero can go in a direction before something stops or throws it.</summary>
    public float FreeRun(Vector2 from, Vector2 direction, float limit)
    {
        const float Stride = CellSize / 2;
        for (float run = 0; run < limit; run += Stride)
        {
            if (At(from + direction * (run + Stride)) is Footing.Wall or Footing.Prop)
                return run;
        }

        return limit;
    }

    public bool IsClear(Vector2 from, Vector2 offset)
    {
        int strides = (int)(offset.Length() / (CellSize / 2)) + 1;
        for (int i = 1; i <= strides; i++)
        {
            if (At(from + offset * i / strides) != Footing.Free)
                return false;
        }

        return true;
    }

    /// <summary>The way that the pad on a cell throws, or zero if it throws both ways.</summary>
    public Vector2 ThrowAt(int cell) =>
        Physics.OverlapCircle(PlaceOf(cell), Clearance, hazards)?.Get<ChangeDirectionMechanism>()?.Direction ?? default;

    private Footing Probe(Vector2 place)
    {
        bool isNearHarm = Physics.OverlapCircle(place, HarmClearance, hazards)?.Get<QelBullet>() is { Speed: 0 };
        var worst = isNearHarm ? Footing.Harmful : Footing.Free;
        foreach (var collider in found.AsSpan(0, Physics.OverlapCircle(place, Clearance, anything, found)))
            worst = (Footing)Math.Max((byte)worst, (byte)FootingOf(collider!));
        return worst;
    }

    private Footing FootingOf(Collider collider)
    {
        if (collider.IsTrigger)
            return collider.Get<ChangeDirectionMechanism>() != null ? Footing.Pad : Footing.Free;

        if (walls.Contains(collider.SceneObject.Layer))
            return Footing.Wall;

        return collider.GetInParents<StageActor>() switch
        {
            Breakable { Invincible: false } => Footing.Prop,
            EnemyStageActor { Agent: not null, IsDead: false } => Footing.Free,
            _ => Footing.Wall,
        };
    }
}
