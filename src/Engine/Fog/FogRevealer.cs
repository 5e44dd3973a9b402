namespace Vyr.Engine;

/// <summary>Clears the fog of war around its object.</summary>
public sealed class FogRevealer : Component
{
    /// <summary>The fog is looked at again after a move of this many world units.</summary>
    private const float Stride = 0.08f;

    public float radius = 5;

    private FogOfWar? lastFog;
    private Vector2 lastPosition;

    protected override void AfterFrame()
    {
        FogOfWar? fog = FogOfWar.Current;
        if (fog.Exists() && (fog != lastFog || Vector2.DistanceSquared(lastPosition, Transform.Position) > Stride * Stride))
        {
            lastFog = fog;
            lastPosition = Transform.Position;
            fog.Reveal(lastPosition, radius);
        }
    }
}
