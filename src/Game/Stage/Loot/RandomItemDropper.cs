namespace Vyr;

/// <summary>Drops an object on free ground near the hero, each time it is enabled.</summary>
public sealed class RandomItemDropper : Component
{
    private const int MaxTries = 100;

    [Authored] private SceneObject prefab = null!;
    [Authored] private SceneObject spawnGfx = null!;
    [Authored] private float spawnDistance = 3;

    /// <summary>
    /// Looks for free ground on screen at a distance from the hero; failing that, gives any spot at that distance.
    /// </summary>
    public static bool TryFindSpot(float distance, out Vector2 spot)
    {
        FightStage stage = App.Game.Stage;
        Vector2 centre = stage.Hero?.Location ?? stage.Camera.Location;
        int tries = 0;
        do
        {
            spot = centre + (Rng.InUnitCircle.Normalized() * distance);
        }
        while (++tries <= MaxTries && !stage.IsWalkable(spot, true));

        return tries <= MaxTries;
    }

    public Vector2 GetRandomePos()
    {
        if (!TryFindSpot(spawnDistance, out Vector2 spot))
        {
            Log.Error("Unable to find walkable location");
        }

        return spot;
    }

    protected override void WhenEnabled()
    {
        Vector2 spot = GetRandomePos();
        Pool.Take(spawnGfx, spot);
        prefab.Instantiate(spot);
    }
}
