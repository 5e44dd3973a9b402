/*
 * Turns the colliders around the hero into Threats and Targets, which stay valid until the next
 * Look. Look swaps two tables of sightings, and Track derives each velocity from the shift since
 * the earlier look. See then sorts by layer: living bodies become targets, enemy bodies also mild
 * threats, and harmful colliders full threats once noticed. Warning marks are added last, so that
 * a grown count tells whether one was seen. Footwork reads the threats, so Look has to run before
 * it in each thought.
 */
namespace Vyr.Tools.Playing;

/// <summary>Something on the screen that the hero's shots can hit.</summary>
internal readonly record struct Target(StageActor Actor, Collider Collider, Vector2 Velocity)
{
    /// <summary>
    /// Read from the collider at each access, so it follows the actor between looks, while Velocity
    /// stays as it was judged at the last one.
    /// </summary>
    public Vector2 Place => Collider.Bounds.Center;
}

/// <summary>
/// What is on the screen, as a person sees it: speeds are judged from one look to the next and not quite rightly, a new
/// bullet takes a moment to notice, and now and then one is overlooked for longer.
/// </summary>
internal sealed class Eyes(RandomSource random)
{
    private const float Reach = 11;
    private const float ReactionSeconds = 0.2f;
    private const float LapseSeconds = 0.75f;
    private const float LapseChance = 0.12f;
    private const float SpeedError = 0.1f;

    /// <summary>Nobody overlooks a beam, least of all one that takes the place of its warning.</summary>
    private const float UnmissableSize = 3;

    /// <summary>Whatever seems faster than this is a pooled object that was used again.</summary>
    private const float FastestSpeed = 30;

    /// <summary>An enemy this fast is ramming.</summary>
    private const float RammingSpeed = 4;
    private const float ElbowRoom = 0.9f;

    private readonly LayerMask harmful = Layers.Mask("EB_G", "EB_A", "EB_ASuicide", "Hazard");
    /// <summary>
    /// EB_ASuicide is in this mask and in the harmful one, because such a body can be shot and also
    /// hurts like a bullet.
    /// </summary>
    private readonly LayerMask bodies = Layers.Mask("E_G", "E_A", "Prop", "EB_ASuicide");
    private readonly LayerMask cover = Layers.Mask("Blockage", "Prop");
    private readonly Collider?[] found = new Collider?[1024];
    private Dictionary<Collider, Sighting> sightings = [];
    private Dictionary<Collider, Sighting> earlier = [];
    private float lastLook;

    public List<Threat> Threats { get; } = [];

    public List<Target> Targets { get; } = [];

    public bool SeesWarning { get; private set; }

    public void Look(Vector2 from)
    {
        (earlier, sightings) = (sightings, earlier);
        // After the swap this is the table from two looks ago. A collider missing from one look is
        // therefore forgotten, and has to be noticed afresh when it returns.
        sightings.Clear();
        Threats.Clear();
        Targets.Clear();

        var view = Camera.Main!.View;
        foreach (var collider in found.AsSpan(0, Physics.OverlapCircle(from, Reach, harmful | bodies, found)))
        {
            if (collider!.Bounds is var bounds && bounds.Overlaps(view))
                See(collider, bounds);
        }

        int unannounced = Threats.Count;
        foreach (var warning in Scenes.FindAllWithTag("Warning"))
            SeeWarning(warning);
        SeesWarning = Threats.Count > unannounced;
        lastLook = Time.Now;
    }

    /// <summary>Whether a shot would get past walls. Crates and drums give way, so they do not count.</summary>
    public bool HasClearShot(Vector2 from, Vector2 to, SceneMember? at = null)
    {
        Span<RayHit> hits = [default, default, default];
        foreach (var hit in hits[..Physics.Raycast(from, to - from, cover, hits, Vector2.Distance(from, to))])
        {
            // The subject may itself be on a cover layer, so meeting a part of it means that the
            // shot arrives.
            if (at is not null && hit.Collider!.Transform.IsWithin(at.Transform))
                return true;
            if (hit.Collider!.Get<Breakable>() is null)
                return false;
        }

        return true;
    }

    private void See(Collider collider, Rect bounds)
    {
        var sighting = sightings[collider] = Track(collider, bounds.Center);
        int layer = collider.SceneObject.Layer;
        if (bodies.Contains(layer) && collider.GetInParents<StageActor>() is { IsDead: false } actor)
        {
            // Targets skip the reaction delay, which holds back only harmful colliders.
            Targets.Add(new Target(actor, collider, sighting.Velocity));
            // A body on a harmful layer is left to the check below, or it would be counted as two
            // threats.
            if (actor is EnemyStageActor && !harmful.Contains(layer))
                SeeBody(actor, collider, bounds, sighting);
        }

        bool isNoticed = Time.Now >= sighting.NoticedAt || bounds.Size.Length() > UnmissableSize;
        if (harmful.Contains(layer) && isNoticed && collider.Get<ChangeDirectionMechanism>() is null
            && collider.GetInParents<QelBullet>() is not (TrajectoryBullet or RockFallBullet))
        {
            // The error is drawn once per sighting, so a bullet at speed 10 is seen steadily at
            // one value between 9 and 11 instead of jittering.
            Threats.Add(ThreatOf(collider, bounds, sighting.Velocity * sighting.Misjudgement, 0, 1));
        }
    }

    private void SeeBody(StageActor actor, Collider collider, Rect bounds, Sighting sighting)
    {
        bool isRamming = actor.IsDashing || sighting.Velocity.Length() > RammingSpeed;
        bool isWindingUp = actor is EnemyStageActor { IsPlayingSkill: true };
        // A ramming body weighs nearly as much as a bullet. Otherwise the low weight only nudges
        // the hero away, from twice as far while the enemy plays a skill.
        Threats.Add(isRamming
            ? ThreatOf(collider, bounds, sighting.Velocity, 0.3f, 0.8f)
            : ThreatOf(collider, bounds, sighting.Velocity, isWindingUp ? 2 * ElbowRoom : ElbowRoom, 0.15f));
    }

    private void SeeWarning(SceneObject warning)
    {
        if (warning.GetInChildren<SpriteRenderer>() is not { IsVisible: true } mark)
            return;

        var box = mark.LocalBounds;
        var along = mark.Transform.TransformVector(new Vector2(box.Width, 0));
        var across = mark.Transform.TransformVector(new Vector2(0, box.Height));
        // Makes along the longer side, whichever way the sprite is turned or scaled, so the shape
        // test below needs one comparison.
        if (along.Length() < across.Length())
            (along, across) = (across, along);

        var middle = mark.Transform.TransformPoint(box.Center);
        // A mark of 6 by 1 becomes a strip that starts 3 units before its middle, with a
        // half-width of 0.5. One of 3 by 2 is under the ratio and becomes a disc of radius 1.5.
        Threats.Add(along.Length() > 2 * across.Length()
            ? new Threat(middle - along / 2, along, across.Length() / 2, default, 0.4f)
            : new Threat(middle, default, MathF.Max(along.Length() / 2, 0.7f), default, 0.7f));
    }

    /// <summary>
    /// A small box is near enough to a disc: 0.8 by 0.6 has a diagonal of 1 and gets radius 0.4
    /// plus the margin. Larger shapes pass on their collider instead, and the margin does not apply
    /// to them.
    /// </summary>
    private static Threat ThreatOf(Collider collider, Rect bounds, Vector2 velocity, float margin, float weight) =>
        collider is CircleCollider || bounds.Size.Length() < 1.2f
            ? new Threat(bounds.Center, default, MathF.Max(bounds.Width, bounds.Height) / 2 + margin, velocity, weight)
            : new Threat(bounds.Center, default, 0, velocity, weight, collider);

    private Sighting Track(Collider collider, Vector2 place)
    {
        // The clock must have moved, or the division would be by zero. A jump of 5 units in 0.1
        // seconds means speed 50, so the collider counts as new, with no velocity and a fresh
        // delay.
        if (earlier.TryGetValue(collider, out var last) && Time.Now > lastLook
            && (place - last.Place) / (Time.Now - lastLook) is var velocity && velocity.Length() < FastestSpeed)
        {
            // Keeps NoticedAt and Misjudgement, so the delay runs from the first sighting and does
            // not restart with each look.
            return last with { Place = place, Velocity = velocity };
        }

        float delay = random.Value < LapseChance ? LapseSeconds : ReactionSeconds;
        return new Sighting(place, default, Time.Now + delay, 1 + random.Range(-SpeedError, SpeedError));
    }

    /// <summary>
    /// NoticedAt is a point in game time, not a duration; Misjudgement is a factor around 1.
    /// </summary>
    private readonly record struct Sighting(Vector2 Place, Vector2 Velocity, float NoticedAt, float Misjudgement);
}
