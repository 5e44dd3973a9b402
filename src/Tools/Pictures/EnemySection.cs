/*
 * Places a first-tier enemy near the hero in a fixed level, waits for an object tagged
 * EnemyBullet, and captures the screen about half a second later.
 */
namespace Vyr.Tools.Pictures;

/// <summary>Each ordinary enemy in the middle of an attack on the hero.</summary>
internal sealed class EnemySection : GallerySection
{
    private const string FirstTier = "/1";
    private const float MaxSecondsToAttack = 8;

    public override IEnumerable<GalleryPicture> Pictures() =>
        Resources.List("Enemies").Where(path => path.EndsWith(FirstTier, StringComparison.Ordinal))
            .Select(path => new GalleryPicture(path[..^FirstTier.Length], driver => Draw(driver, path)));

    private static Texture Draw(GameDriver driver, string path)
    {
        var stage = driver.FightLevel("Levels/GreenField");
        driver.Host.StepSeconds(4);
        Resources.Load<EnemyStageActor>(path).Instantiate(stage.Hero!.Location + new Vector2(5, 2));

        var deadline = Time.Now + MaxSecondsToAttack;
        // The deadline is part of the condition, so an enemy that fires nothing within eight
        // seconds is still pictured.
        driver.RunUntil(() => Scenes.FindWithTag("EnemyBullet") is not null || Time.Now > deadline, "an attack");
        driver.Host.StepSeconds(0.55f);
        return driver.Host.Capture();
    }
}
