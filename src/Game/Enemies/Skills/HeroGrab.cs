namespace Vyr;

/// <summary>Taking hold of the hero and letting go again, for the skills that grab it.</summary>
internal static class HeroGrab
{
    public static void Seize(StageHero hero)
    {
        hero.EnableCollision(false);
        hero.PauseEx(true, false);
    }

    public static void LetGo(StageHero? hero)
    {
        if (!hero.Exists())
            return;

        if (hero.IsPaused)
            hero.ResumeWithStage();
        hero.EnableCollision(true);
    }
}
