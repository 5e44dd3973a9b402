namespace Vyr;

/// <summary>Where a task stands.</summary>
public enum TaskStatus
{
    InActive,
    Active,
    Completed,
    Failed,
}

/// <summary>What kind of deed a task counts.</summary>
public enum TaskType
{
    Unknown,
    KillEnemy,
    EnterArea,
    KeepAlive,
    Collect,
}

/// <summary>What a task means for its quest.</summary>
public enum TaskRequirement
{
    /// <summary>The quest is won only once this is done.</summary>
    RequiredForComplete,

    /// <summary>The quest is lost when this fails.</summary>
    RequiredForActive,

    Optional,
}

/// <summary>What a progress update does to the tasks it matches.</summary>
public enum ProgressType
{
    Unknown,
    AddProgress,
    SetProgress,
    SetStatus,
}

/// <summary>Pairs progress updates with the tasks that accept them.</summary>
public struct TaskParams
{
    public TaskType type;
    public string? targetName;

    public readonly bool Match(TaskParams other) =>
        type != TaskType.Unknown && type == other.type && targetName == other.targetName;
}

/// <summary>The change that a progress update asks for.</summary>
public struct TaskProgressUpdateParams
{
    public ProgressType progressType;
    public float progress;

    /// <summary>Skips tasks that have reached their cap.</summary>
    public bool useTaskProgressCap;

    public TaskStatus status;
    public int questPercent;
}

/// <summary>Bonus rewards for progress in a band beyond the cap.</summary>
public class TaskOverAchievement
{
    public float from = 1;
    public float to = 1;
    public List<IRewardGiver> rewardGivers = [];
}
