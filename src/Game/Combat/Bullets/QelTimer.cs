namespace Vyr;

/// <summary>The bullets' clock. It stands still while the fight is paused, and moves every bullet once a frame.</summary>
public sealed class QelTimer : QelSingletonBehaviour<QelTimer>
{
    public const float FIXED_DELTA_TIME_BASE = 1f / 60;

    // Both by QelUtil.TIME.
    private readonly float[] deltas = new float[3];
    private readonly float[] totalFrameCounts = new float[3];

    public QelUtil.TIME deltaTimeType { get; set; }

    public bool pausing { get; private set; }

    /// <summary>Scaled seconds that have passed unpaused.</summary>
    public float totalTime { get; private set; }

    public float deltaTime => pausing ? 0 : deltas[(int)deltaTimeType];

    /// <summary>This frame's length in sixtieths of a second.</summary>
    public float deltaFrameCount => deltaTime / FIXED_DELTA_TIME_BASE;

    public float totalFrameCount => totalFrameCounts[(int)deltaTimeType];

    public void Pause() => pausing = true;

    public void Resume() => pausing = false;

    protected override void OnAwake() => UpdateTimes();

    protected override void EachFrame()
    {
        UpdateTimes();
        QelBulletManager.instance.UpdateBullets();
    }

    private void UpdateTimes()
    {
        var frameRate = Screen.VerticalSync ? Screen.RefreshRate : Screen.TargetFrameRate;
        deltas[(int)QelUtil.TIME.DELTA_TIME] = Time.Delta;
        deltas[(int)QelUtil.TIME.UNSCALED_DELTA_TIME] = Time.UnscaledDelta;
        deltas[(int)QelUtil.TIME.FIXED_DELTA_TIME] = frameRate > 0 ? 1f / frameRate : 0;
        if (pausing)
            return;
        totalTime += Time.Delta;
        for (var kind = 0; kind < deltas.Length; kind++)
            totalFrameCounts[kind] += deltas[kind] / FIXED_DELTA_TIME_BASE;
    }
}
