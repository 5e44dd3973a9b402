namespace Vyr.Engine.Ai;

/// <summary>What a graph knows about the one that it decides for.</summary>
public interface IAiContext;

/// <summary>A component that gives the <see cref="UtilityAi"/> beside it its context.</summary>
public interface IContextProvider
{
    /// <summary>Null while there is nothing to decide on yet.</summary>
    IAiContext? GetContext();
}

/// <summary>Takes a decision every so often by running a graph of selectors, qualifiers, scorers and actions.</summary>
public sealed class UtilityAi : Component
{
    public Selector graph = new ScoreSelector();

    /// <summary>Seconds between decisions. Each gap varies by a quarter, so that a crowd does not act in step.</summary>
    public float interval = 0.25f;

    private IContextProvider provider = null!;
    private float untilDecision;

    /// <summary>A second switch beside <see cref="Component.Enabled"/>; both must allow a decision.</summary>
    public bool IsPaused { get; private set; }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected override void WhenCreated() => provider = this.Require<IContextProvider>();

    protected override void WhenStarted() => untilDecision = Rng.Range(0, interval);

    protected override void EachFrame()
    {
        if (IsPaused || (untilDecision -= Time.Delta) > 0)
            return;

        untilDecision = interval * Rng.Range(0.75f, 1.25f);
        if (provider.GetContext() is { } context)
            graph.Execute(context);
    }
}
