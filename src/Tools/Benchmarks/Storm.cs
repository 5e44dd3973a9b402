/*
 * Sets up a level with a ring of enemies around the hero and measures its frames while a single
 * source keeps the number of bullets up. Each measured frame first tops up the bullets, then steps
 * and draws. The bullets and the waking enemies are counted before each frame, off the clock, and
 * the lowest counts are reported on standard error, apart from the figures.
 */
namespace Vyr.Tools.Benchmarks;

/// <summary>A real stage with sixty enemies at war and the air kept full of their bullets.</summary>
internal static class Storm
{
    private const int EnemyCount = 60;
    private const float BulletSpeed = 3;
    private const float BulletLifeInMs = 3000;

    private static readonly string[] Kinds = ["Rifleman", "Shotgunner", "Grenadier", "Scorpion", "Buggy", "Crab"];

    public static FrameCost Measure(int bullets)
    {
        using var driver = new GameDriver();
        var hero = driver.FightLevel("Levels/GreenField").Hero!;
        hero.Location = App.Game.Stage.World.Area.Center;
        hero.EnsureInvincible();
        var enemies = new List<EnemyStageActor>();
        for (var i = 0; i < EnemyCount; i++)
        {
            // Sixty steps of 6 degrees make a full circle, at random distances from the hero.
            var place = hero.Location + Maths.Direction(i * 6) * Rng.Range(3f, 6f);
            // The kinds take turns, so sixty enemies make ten of each of the six.
            enemies.Add(Resources.Load<SceneObject>($"Enemies/{Kinds[i % Kinds.Length]}/1").Instantiate(place).Require<EnemyStageActor>());
        }

        var source = new SceneObject("Storm").Add(new QelLinearShot
        {
            bulletPrefab = Resources.Load<QelBullet>("Bullets/Enemy/Hot/orb"),
            m_useAutoRelease = true,
            m_autoReleaseTime = BulletLifeInMs,
        });
        source.Init(source.Transform);

        // One entry for each frame, warm-up included, which is why only the last entries, as many
        // as there are measured frames, are searched for the lowest count.
        var (bulletCounts, enemyCounts) = (new List<int>(), new List<int>());
        var cost = FrameCost.Of(
            () =>
            {
                // Inside the timed frame, so the cost of firing replacements belongs to the
                // figure.
                TopUp(source, hero.Location, bullets);
                driver.Host.Step();
                driver.Host.Draw();
            },
            prepare: () =>
            {
                bulletCounts.Add(QelBulletManager.instance.ActiveBulletCount);
                enemyCounts.Add(enemies.Count(enemy => enemy.Exists() && !enemy.IsDead && !enemy.IsHibernated));
            });

        // The figure only means something while the storm is as big as it says.
        int Fewest(List<int> counts) => counts.TakeLast(FrameCost.MeasuredFrames).Min();
        Console.Error.WriteLine(
            $"  storm of {bullets}: at least {Fewest(bulletCounts)} bullets in flight and {Fewest(enemyCounts)} enemies awake");
        return cost;
    }

    /// <summary>
    /// Fires at most a fortieth of the target in one call: 125 of 5000, so an empty stage needs at
    /// least 40 frames to fill. At or above the target the count is not positive and nothing is
    /// fired.
    /// </summary>
    private static void TopUp(QelBaseShot source, Vector2 center, int bullets)
    {
        // A few at a time, so that they do not all expire in the same frame.
        for (var missing = Math.Min(bullets / 40, bullets - QelBulletManager.instance.ActiveBulletCount); missing > 0; missing--)
        {
            // Stretches the unit circle to an ellipse that reaches 10 units to the sides and 6 up
            // and down from the centre.
            var bullet = source.GetBulletWithWorldPos(center + Rng.InUnitCircle * new Vector2(10, 6))!;
            source.ShotBullet(bullet, BulletSpeed, Rng.Range(0f, 360f));
            source.AutoReleaseBullet(bullet);
        }
    }
}
