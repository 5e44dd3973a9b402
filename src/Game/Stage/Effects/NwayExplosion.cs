namespace Vyr;

/// <summary>Emits pooled objects in a star, each time it is enabled.</summary>
public sealed class NwayExplosion : Component
{
    [Authored] private int wayNum = 2;
    [Authored] private SceneObject explosioPrefab = null!;

    public void PlayExplosion()
    {
        for (int i = 0; i < wayNum; i++)
        {
            Pool.Take(explosioPrefab, Transform.Position, i * (360 / wayNum));
        }
    }

    protected override void WhenEnabled() => PlayExplosion();
}
