namespace Vyr.Tools.Playing;

/// <summary>Why the hero goes somewhere.</summary>
internal enum Purpose
{
    Attack,
    Collect,
    Reach,
    Explore,
}

/// <summary>Something to go and do.</summary>
/// <param name="Reluctance">Counts as so many units of extra way when errands are compared.</param>
/// <param name="Limit">The longest way that it is worth.</param>
internal readonly record struct Errand(
    Purpose Purpose, SceneMember? Subject, Vector2 Place, float Reluctance, float Limit = float.PositiveInfinity)
{
    /// <summary>Whether a task or the arrow asks for it, and it has not been shelved.</summary>
    public bool IsDuty => Subject is not null && !IsDetour && Reluctance < 100;

    public bool IsDetour => float.IsFinite(Limit);

    public override string ToString() => $"{Purpose} {Subject?.SceneObject.Name} at ({Place.X:0.0}, {Place.Y:0.0})";
}
