namespace Vyr;

/// <summary>Carries a run's hero from one level to the next.</summary>
internal static class RunHero
{
    private static readonly Vector2 OffTheMap = new(0, -10000);

    public static void Park(StageHero hero)
    {
        hero.Location = OffTheMap;
        hero.SceneObject.KeepAcrossLoads();
    }
}
