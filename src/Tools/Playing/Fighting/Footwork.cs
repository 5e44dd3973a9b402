namespace Vyr.Tools.Playing;

/// <summary>Chooses among the eight directions and standing still, by playing each a little way into the future.</summary>
internal sealed class Footwork(Ground ground, Eyes eyes)
{
    private const float Horizon = 0.75f;
    private const float HeroRadius = 0.44f;

    /// <summary>A gap narrower than this already feels unsafe.</summary>
    private const float Comfort = 0.3f;
    private const float HitCost = 14;
    private const int Samples = 5;

    private static readonly float[] SidestepSeconds = [0.1f, 0.3f];
    private static readonly Vector2[] Directions = [.. Enumerable.Range(0, 8).Select(i => Maths.Direction(i * 45))];

    private readonly List<Threat> near = [];
    private Vector2 start;
    private float speed;

    public Vector2 Heading { get; private set; }

    /// <summary>The risk that is left in the best choice; from about 1 on, a hit is likely.</summary>
    public float Peril { get; private set; }

    public float PerilOfStanding { get; private set; }

    /// <param name="wish">Where the hero would go if nothing threatened it, of length 1 at most.</param>
    /// <param name="isBold">Wades through harm that stands still, for when there is no way round it.</param>
    public Vector2 Choose(StageHero hero, Vector2 wish, bool isBold)
    {
        (start, speed) = (hero.Location, MathF.Max(hero.Stats.speed.Current, 1));
        GatherNearThreats();
        if (isBold)
            near.RemoveAll(static threat => threat.Velocity == Vector2.Zero);

        Peril = PerilOfStanding = Risk(Vector2.Zero, Horizon);
        var (best, bestScore) = (Vector2.Zero, 0.3f - Peril * HitCost);
        foreach (var direction in Directions)
        {
            float run = ground.FreeRun(start, direction, speed * Horizon);
            float risk = Risk(direction, MathF.Min(run / speed, Horizon));
            foreach (float seconds in SidestepSeconds)
            {
                if (risk > 0 && run > speed * seconds)
                    risk = MathF.Min(risk, Risk(direction, seconds) + 0.02f);
            }

            float score = Appeal(direction, wish, run) - risk * HitCost;
            if (score > bestScore)
                (best, bestScore, Peril) = (direction, score, risk);
        }

        return Heading = best;
    }

    private float Appeal(Vector2 direction, Vector2 wish, float run)
    {
        // A wall that the grid sees may still be slid along, so pushing against it keeps part of its worth.
        float appeal = Vector2.Dot(direction, wish) * (run > 0 ? 1 : 0.55f) + Vector2.Dot(direction, Heading) * 0.08f;
        bool straysOntoPad = ground.At(start + direction * 0.7f) == Footing.Pad && Vector2.Dot(direction, wish) < 0.9f;
        return straysOntoPad ? appeal - 0.6f : appeal;
    }

    private void GatherNearThreats()
    {
        near.Clear();
        foreach (var threat in eyes.Threats)
        {
            float time = threat.IsDisc ? threat.NearestTime(start, default, 0, Horizon) : 0;
            float slack = threat.IsDisc ? 0 : threat.Velocity.Length() * Horizon;
            if (threat.GapTo(start, time) - slack < speed * Horizon + HeroRadius)
                near.Add(threat);
        }
    }

    /// <summary>Of going in a direction for some seconds and then standing.</summary>
    private float Risk(Vector2 direction, float seconds)
    {
        var velocity = direction * speed;
        var stop = start + velocity * seconds;
        float risk = 0;
        foreach (var threat in near)
        {
            if (threat.IsDisc && threat.Velocity != Vector2.Zero)
            {
                float underWay = threat.NearestTime(start, velocity, MathF.Min(0.05f, seconds), seconds);
                float standing = threat.NearestTime(stop, default, seconds, Horizon);
                risk += MathF.Max(Harm(threat, start + velocity * underWay, underWay), Harm(threat, stop, standing));
                continue;
            }

            float sum = 0;
            for (int i = 1; i <= Samples; i++)
                sum += Harm(threat, start + velocity * MathF.Min(Horizon * i / Samples, seconds), Horizon * i / Samples);
            risk += sum / 2;
        }

        return risk;
    }

    /// <summary>Deeper and sooner is worse, so that even a hopeless moment has a best way out.</summary>
    private static float Harm(in Threat threat, Vector2 place, float time)
    {
        float gap = threat.GapTo(place, time) - HeroRadius;
        float closeness = gap >= Comfort ? 0 : gap > 0 ? 0.25f * (1 - gap / Comfort) : 1 - gap * 0.5f;
        return closeness * threat.Weight * (1.2f - time);
    }
}
