namespace Vyr.Engine;

/// <summary>A scene on its way; a routine may wait for it.</summary>
public sealed class SceneLoad(string name, bool additive) : Wait
{
    public bool IsDone { get; private set; }

    /// <summary>True when the scene's file was missing or faulty. The error has been logged.</summary>
    public bool HasFailed { get; private set; }

    public override bool KeepWaiting => !IsDone;

    internal void Finish()
    {
        try
        {
            Scenes.Load(name, additive);
        }
        catch (ContentException exception)
        {
            Log.Exception(exception);
            HasFailed = true;
        }

        IsDone = true;
    }
}
