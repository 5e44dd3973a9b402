namespace Vyr;

/// <summary>How far the building and furnishing of a tile world have come.</summary>
public static class TessorEvents
{
    public static event Action? OnBuildComplete;
    public static event Action? OnScatterProceduralComplete;
    public static event Action? OnScatterPositionBasedComplete;

    /// <summary>From 0 to 100.</summary>
    public static event Action<float>? BuildProgress;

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
