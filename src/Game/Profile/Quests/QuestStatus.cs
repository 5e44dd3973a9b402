namespace Vyr;

/// <summary>Where a quest stands. Saved in profiles.</summary>
public enum QuestStatus
{
    NotStarted = 0,
    Started = 1,
    Success = 2,
    Failed = 3,
}

/// <summary>The rank of a finished quest. Saved in profiles.</summary>
public enum QuestFinalRank
{
    None = 0,
    S = 1,
    A = 2,
    B = 3,
    C = 4,
}

/// <summary>Picks a quest's badge in the mission list.</summary>
public enum QuestQuality
{
    One,
    Two,
    Three,
    Four,
    Five,
}
