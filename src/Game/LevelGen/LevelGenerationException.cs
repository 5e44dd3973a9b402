namespace Vyr;

/// <summary>A level's settings gave no playable map within the allowed tries.</summary>
public sealed class LevelGenerationException(string reason) : Exception(reason);
