/*
 * Builds a model's parts from their recipes, hangs them in a tree by the names of their parents,
 * and poses that tree. Pose walks down from the roots, asks the Motion for each part's stand, and
 * gathers solids and nodes into a new Figure, leaving the parts unchanged.
 */
namespace Vyr.Tools.Baking;

/// <summary>A model's parts, hung from one another.</summary>
internal sealed class Rig
{
    private readonly Dictionary<string, Part> parts;

    public Rig(Dictionary<string, List<Line>> recipes, int seed)
    {
        parts = recipes.ToDictionary(recipe => recipe.Key, recipe => new Part(recipe.Key, recipe.Value, seed));
        foreach (var part in parts.Values)
            (part.ParentName is null ? Roots : Find(part.ParentName, part.Joint!).Children).Add(part);
        // Parts in a ring hang from each other and never from a root: with a on b and b on a,
        // neither is reached. An orphan has a parent, which only a joint can name, so its Joint is
        // not null.
        if (parts.Values.Except(Roots.SelectMany(Family)).FirstOrDefault() is { } orphan)
            throw orphan.Joint!.Error("The joints form a ring.");
    }

    public List<Part> Roots { get; } = [];

    /// <summary>A part and all that hangs from it.</summary>
    public static IEnumerable<Part> Family(Part part) => part.Children.SelectMany(Family).Prepend(part);

    public Part Find(string name, Line line) => parts.GetValueOrDefault(name) ?? throw line.Error($"There is no part '{name}'.");

    /// <summary>The solids and nodes of the chosen parts as they stand at a time.</summary>
    public Figure Pose(Motion motion, float time, HashSet<Part> chosen)
    {
        var figure = new Figure([], []);
        foreach (var root in Roots)
            AddWithTwin(root, Matrix4x4.Identity, false, true, 0);
        return figure;

        void AddWithTwin(Part part, Matrix4x4 parent, bool left, bool shown, int light)
        {
            Add(part, parent, left, shown, light);
            // The mirror acts after the part's own pose, in the parent's space, so the twin takes
            // its children along. A twin within a twin is on the right again.
            if (part.HasTwin)
                Add(part, Space.Mirror * parent, !left, shown, light);
        }

        void Add(Part part, Matrix4x4 parent, bool left, bool shown, int light)
        {
            var pose = motion.PoseOf(part, left, time);
            var place = pose.Matrix * parent;
            (shown, light) = (shown && pose.IsShown, light + pose.Light);
            // A part that is not chosen adds nothing itself but still carries its children,
            // whereas one hidden by its pose hides them too.
            if (shown && chosen.Contains(part))
                figure.Solids.AddRange(part.Solids.Select(solid => solid.Moved(place) with { Lift = solid.Lift + light }));
            foreach (var node in part.Nodes)
            {
                // Nodes are kept even when the pose hides their part. On the left, one without a
                // twin number is skipped, and a repeated number replaces the earlier place.
                if (chosen.Contains(part) && (left ? node.TwinNumber : node.Number) is { } number)
                    figure.Nodes[number] = node.Place * place;
            }

            foreach (var child in part.Children)
                AddWithTwin(child, place, left, shown, light);
        }
    }
}

/// <summary>A model in one pose.</summary>
internal sealed record Figure(List<Solid> Solids, Dictionary<int, Matrix4x4> Nodes)
{
    public Figure Moved(Matrix4x4 by) =>
        new([.. Solids.Select(solid => solid.Moved(by))], Nodes.ToDictionary(node => node.Key, node => node.Value * by));
}
