namespace Vyr;

/// <summary>A stage of a tile world's making is done.</summary>
public delegate void TessorMessages();

/// <summary>How far a tile world's making has come, in percent.</summary>
public delegate void TessorProgress(float progress);

/// <summary>How far the building and furnishing of a tile world have come.</summary>
public static class TessorEvents
{
    public static event TessorMessages? OnBuildComplete;
    public static event TessorMessages? OnScatterProceduralComplete;
    public static event TessorMessages? OnScatterPositionBasedComplete;

    /// <summary>From 0 to 100.</summary>
    public static event TessorProgress? BuildProgress;

    public static void CallOnBuildComplete() => OnBuildComplete?.Invoke();

    public static void CallOnScatterProceduralComplete() => OnScatterProceduralComplete?.Invoke();

    public static void CallOnScatterPositionBasedComplete() => OnScatterPositionBasedComplete?.Invoke();

    public static void CallBuildProgress(float progress) => BuildProgress?.Invoke(progress);

    internal static void ResetStatics()
    {
        OnBuildComplete = OnScatterProceduralComplete = OnScatterPositionBasedComplete = null;
        BuildProgress = null;
    }
}
