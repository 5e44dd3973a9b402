namespace Vyr.Engine;

/// <summary>What runs the engine: it feeds the input, steps the frames and shows what they draw.</summary>
public abstract class Host : IDisposable
{
    private readonly DrawList drawList = new();

    /// <summary>Steps frames until the game quits.</summary>
    public abstract void Run();

    /// <summary>What the frame that was stepped last shows. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        drawList.Fill();
        return drawList;
    }

    public virtual void Dispose() => Runtime.Reset();
}
