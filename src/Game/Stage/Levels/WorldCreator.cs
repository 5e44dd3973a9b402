namespace Vyr;

/// <summary>What every level generator provides. The level it builds reaches from the origin to its size.</summary>
public abstract class WorldCreator : Component
{
    public event Action? BuildDone;

    /// <summary>Raised, with the reason, in place of <see cref="BuildDone"/>.</summary>
    public event Action<string>? BuildFailed;

    /// <summary>May take many frames, and must end with <see cref="OnBuildDone"/> or <see cref="OnBuildFailed"/>.</summary>
    public abstract void CreateWorld();

    public abstract void Release();

    public abstract Transform GetPlayerLocator();

    public abstract Transform? GetBossLocator();

    public abstract bool Contains(Vector2 position);

    public abstract SceneObject GetWorldContainer();

    /// <summary>The level's width and height in world units.</summary>
    public abstract Vector2 GetLudraSize();

    protected virtual void OnBuildDone() => BuildDone?.Invoke();

    protected void OnBuildFailed(string reason) => BuildFailed?.Invoke(reason);
}
