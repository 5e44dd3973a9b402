/*
 * Turns the agenda's errands into a direction to walk in. Guide is the entry for each step: it
 * plans anew when the time has come or the errand's subject is gone, and then follows the way that
 * the plan left. A plan restarts the route search at the hero, picks the cheapest errand or else
 * an unvisited part of the level, and stores the way with its goal first, so the next steps are at
 * the list's end. WatchHeadway compares successive plans and shelves a subject that brings no
 * gain, which changes what later plans choose.
 */
namespace Vyr.Tools.Playing;

/// <summary>Chooses the errand with the shortest way, leads the hero along it, and puts aside what leads to nothing.</summary>
internal sealed class Navigator(Ground ground, Eyes eyes, Agenda agenda)
{
    private const float ReplanSeconds = 0.8f;

    /// <summary>How much shorter another errand's way must be to take over.</summary>
    private const float Loyalty = 4;

    /// <summary>Puts a duty that has led nowhere behind everything else that the agenda lists.</summary>
    private const float ShelvedReluctance = 500;
    /// <summary>
    /// Below the 12 seconds of patience that a common errand gets, so being held up shows before
    /// the errand is shelved.
    /// </summary>
    private const float HeldUpSeconds = 8;
    private const float ExploreBlock = 5;
    private const int LookAheadCells = 6;

    private readonly Routes routes = new(ground);
    private readonly List<Vector2> way = [];
    private readonly Dictionary<SceneMember, float> shelvedUntil = [];
    private readonly HashSet<(int, int)> visited = [];
    private float nextPlan;
    /// <summary>
    /// The state at the last gain, against which WatchHeadway measures; it is not renewed at every
    /// plan, so that small gains add up.
    /// </summary>
    private (float Length, float Health, Vector2 Place) headway;
    private float lastGain;

    public Errand? Errand { get; private set; }

    /// <summary>The length of the way that was left at the last planning.</summary>
    public float Remaining { get; private set; }

    /// <summary>Whether the way has not become shorter for a while.</summary>
    public bool IsHeldUp => Errand?.Subject is not null && Remaining > 1 && Time.Now - lastGain > HeldUpSeconds;

    /// <summary>Where a crate or drum blocks the next few steps.</summary>
    public Vector2? Obstacle { get; private set; }

    /// <summary>A task has moved on: gates may be open, and what led nowhere may lead somewhere now.</summary>
    public void Reconsider(bool everything)
    {
        // Restarts the patience for the present errand even when nothing else is reconsidered.
        lastGain = Time.Now;
        if (!everything)
            return;

        ground.Forget();
        shelvedUntil.Clear();
        nextPlan = 0;
    }

    /// <summary>The direction in which the errand lies, or zero when the hero is there.</summary>
    public Vector2 Guide(StageHero hero)
    {
        visited.Add(BlockOf(hero.Location));
        // A subject that no longer exists forces a plan at once, as its way would lead to nothing.
        if (Time.Now >= nextPlan || Errand?.Subject is { } subject && !subject.Exists())
            Plan(hero);
        return FollowWay(hero.Location);
    }

    /// <summary>
    /// Divides the level into blocks of 5 units, so (12, 4) lies in block (2, 0). Entering a block
    /// anywhere marks it as visited.
    /// </summary>
    private static (int, int) BlockOf(Vector2 place) => ((int)(place.X / ExploreBlock), (int)(place.Y / ExploreBlock));

    private void Plan(StageHero hero)
    {
        nextPlan = Time.Now + ReplanSeconds;
        // Has to come before any question to the routes, whose costs all count from this start.
        routes.StartFrom(hero.Location);
        var previous = Errand;
        if ((ChooseErrand(hero) ?? Explore()) is not var (errand, cell))
        {
            // Without a way, Guide returns zero until a later plan finds something.
            Errand = null;
            way.Clear();
            return;
        }

        (Errand, Remaining) = (errand, routes.LengthTo(cell));
        routes.Trace(cell, way);
        if (errand.Subject is { } subject)
            WatchHeadway(errand, subject, subject != previous?.Subject);
    }

    private (Errand, int)? ChooseErrand(StageHero hero)
    {
        (Errand, int)? choice = null;
        float best = float.PositiveInfinity;
        // Stays 0.7 inside the weapon's reach, so that a target does not slip out of range at the
        // first step back.
        float range = MathF.Min(Gunner.RangeOf(hero) - 0.7f, 5);
        // Sorted by an estimate of the least cost, from the straight distance, so that the loop
        // can stop at the first errand whose estimate is no better than the best way found.
        foreach (var errand in agenda.List(hero).Select(Weigh).OfType<Errand>().OrderBy(LeastCost))
        {
            if (LeastCost(errand) >= best)
                break;

            // Searches no further than could still win: with a best cost of 12 and a reluctance of
            // 3, only ways up to 9 are looked at.
            float limit = MathF.Min(errand.Limit, best - errand.Reluctance);
            if (routes.Nearest(place => Serves(errand, place, range), limit) is { } cell)
                (choice, best) = ((errand, cell), routes.LengthTo(cell) + errand.Reluctance);
        }

        return choice;

        float LeastCost(Errand errand) =>
            errand.Reluctance + MathF.Max(0, Vector2.Distance(errand.Place, hero.Location) - range);
    }

    private Errand? Weigh(Errand errand)
    {
        // A shelved duty stays on the list, far behind, while other shelved errands drop out as
        // null. The subject is a dictionary key, so each errand of the agenda needs one.
        if (shelvedUntil.GetValueOrDefault(errand.Subject!) > Time.Now)
            return errand.IsDuty ? errand with { Reluctance = errand.Reluctance + ShelvedReluctance } : null;
        return errand.Subject == Errand?.Subject ? errand with { Reluctance = errand.Reluctance - Loyalty } : errand;
    }

    private bool Serves(Errand errand, Vector2 place, float range)
    {
        float distance = Vector2.Distance(place, errand.Place);
        // Attack is tested first, so a collider that is to be shot is not treated as a zone to
        // enter. Cell centres lie 0.5 apart, so a place is at most about 0.35 from the nearest
        // one, and the last case's 0.6 can be met.
        return errand.Purpose switch
        {
            Purpose.Attack => distance < range && eyes.HasClearShot(place, errand.Place, errand.Subject),
            _ when errand.Subject is Collider zone => zone.Contains(place) && zone.Bounds.Grown(-0.2f).Contains(place),
            // What stands in the way of its own place, such as a lorry, is reached from beside it.
            Purpose.Reach when ground.At(errand.Place) == Footing.Wall => distance < 2.5f,
            _ => distance < 0.6f,
        };
    }

    private (Errand, int)? Explore()
    {
        if (routes.Nearest(place => !visited.Contains(BlockOf(place))) is { } cell)
            return (new Errand(Purpose.Explore, null, ground.PlaceOf(cell), 0), cell);

        // Everything within reach has been visited. Forgetting it leaves this plan without an
        // errand, and the next can explore afresh.
        visited.Clear();
        return null;
    }

    private void WatchHeadway(Errand errand, SceneMember subject, bool isNew)
    {
        float health = (subject as StageActor)?.Health.Current ?? 0;
        bool isBeingFollowed = errand.Purpose == Purpose.Reach && Vector2.Distance(errand.Place, headway.Place) > 1;
        // A gain is a way shorter by more than 1 than at the last gain, damage to the subject, or
        // a subject that moved while being followed. From 10 units the hero must get below 9, so
        // pacing to and fro does not count.
        if (isNew || isBeingFollowed || Remaining < headway.Length - 1 || health < headway.Health)
            (headway, lastGain) = ((Remaining, health, errand.Place), Time.Now);

        // The first case is a goal already reached that does not go away, which is soon dropped
        // for long. A detour gets less patience and a longer rest than the other errands.
        var (patience, rest) = errand switch
        {
            { Purpose: Purpose.Reach, IsDuty: false } when Remaining < 1 => (0.5f, 90),
            { IsDetour: true } => (5, 60),
            _ => (12, 15),
        };
        // Resetting lastGain keeps the subject from being shelved again at every following plan.
        if (Time.Now - lastGain > patience)
            (shelvedUntil[subject], lastGain) = (Time.Now + rest, Time.Now);
    }

    private Vector2 FollowWay(Vector2 from)
    {
        Obstacle = null;
        if (way.Count == 0)
            return Vector2.Zero;

        DropPassedPlaces(from);
        // The last entry is the place nearest to the hero, so the one before it is the next step.
        // DropPassedPlaces keeps at least one entry, so the index is valid.
        var aim = way[^Math.Min(2, way.Count)];
        for (int i = 1; i <= Math.Min(LookAheadCells, way.Count); i++)
        {
            var offset = way[^i] - from;
            // The first prop is kept as the obstacle and also ends the search for a further aim.
            // Before it, the furthest place with a clear straight line wins, which cuts the
            // corners of the grid's way.
            if (ground.At(way[^i]) == Footing.Prop)
                Obstacle ??= way[^i];
            else if (i > 2 && Obstacle is null && ground.IsClear(from, offset))
                aim = way[^i];
        }

        // At the end the exact place replaces the cell's centre. An attack is excluded because its
        // place is the target itself, and a collider because anywhere inside it will do.
        if (way.Count <= 2 && Errand is { Purpose: not Purpose.Attack, Subject: not Collider } errand)
            aim = errand.Place;
        if (Vector2.Distance(aim, from) > 0.3f)
            return (aim - from).Normalized();

        // Nothing is left to do at an explored place, so the next call plans at once.
        if (Errand?.Purpose == Purpose.Explore)
            nextPlan = 0;
        return Vector2.Zero;
    }

    private void DropPassedPlaces(Vector2 from)
    {
        int nearest = way.Count - 1;
        // Looks at the last six places only, so that a later bend of the way that passes close by
        // does not make the hero skip what lies between. With ten places and the nearest at index
        // 7, those at 8 and 9 are removed.
        for (int i = nearest - 1; i >= Math.Max(0, way.Count - LookAheadCells); i--)
        {
            if (Vector2.DistanceSquared(way[i], from) < Vector2.DistanceSquared(way[nearest], from))
                nearest = i;
        }

        way.RemoveRange(nearest + 1, way.Count - nearest - 1);
    }
}
