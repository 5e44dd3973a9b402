/*
 * Shows each boss as one sheet of captures. Moments starts the arena, puts the boss in, and for
 * each form alternates WearDown, which brings its health to a share, with After, which steps the
 * game while the hero fires and then captures. The boss is looked up anew at each step, since it
 * can die or give way to another form.
 */
namespace Vyr.Tools.Pictures;

/// <summary>Each boss in its arena: its entrance, moments of its fight at falling shares of its health, and its death.</summary>
internal sealed class BossSection : GallerySection
{
    private const string ChallengeFolder = "ChallengeMode";
    private const int Columns = 3;
    private const int MaxForms = 2;
    private const int MomentsPerShare = 3;
    private const float SecondsBetweenMoments = 3.7f;
    private const float MaxSecondsToExpose = 40;

    private static readonly float[] Shares = [1, 0.6f, 0.25f];

    public override IEnumerable<GalleryPicture> Pictures() =>
        Resources.List(ChallengeFolder).Select(path => path[(ChallengeFolder.Length + 1)..]).Where(name => !name.Contains('/'))
            .Select(name => new GalleryPicture($"Bosses/{name}", driver => Tile([.. Moments(driver, name)])));

    private static IEnumerable<Texture> Moments(GameDriver driver, string name)
    {
        var stage = driver.FightLevel($"Levels/Arena{name}");
        // The hero has to outlast the whole fight, or the later pictures would lack him.
        stage.Hero!.EnsureInvincible();
        driver.Host.StepSeconds(4);
        Resources.Load<SceneObject>($"Bosses/{name}").Instantiate(stage.World.BossLocator!.Position);
        yield return After(driver, 3.9f);
        // A sheet holds the entrance and eleven pictures for each form, three at each of three
        // shares and two of the death: 12 with one form, 23 with two.
        for (var form = 0; form < MaxForms && Scenes.Find<BossScript>() is { Heart.IsDead: false }; form++)
        {
            foreach (var share in Shares)
            {
                WearDown(driver, share);
                for (var moment = 0; moment < MomentsPerShare; moment++)
                    yield return After(driver, SecondsBetweenMoments);
            }
            WearDown(driver, 0);
            yield return After(driver, 0.8f);
            yield return After(driver, 2.2f);
        }
    }

    /// <summary>Lets the hero fire at the boss meanwhile, which angers those that answer anger, as in play.</summary>
    private static Texture After(GameDriver driver, float seconds)
    {
        // At least one frame, so that even a very short time moves the game on.
        for (var frames = Math.Max(1, Maths.RoundToInt(seconds / driver.Host.FrameSeconds)); frames > 0; frames--)
        {
            var target = Scenes.Find<BossScript>()?.Heart is { IsDead: false } heart ? heart : null;
            if (target is not null && Camera.Main is { } camera)
                Input.MoveMouse(camera.WorldToScreen(target.IndicatorTarget.Position));
            Input.Set(MouseButton.Left, target is not null);
            driver.Host.Step();
        }
        // Released so that the button is not still held while WearDown waits.
        Input.Set(MouseButton.Left, false);
        return driver.Host.Capture();
    }

    /// <summary>Waits a while for the boss to lay itself open, and hurts it regardless if it does not.</summary>
    private static void WearDown(GameDriver driver, float share)
    {
        if (Scenes.Find<BossScript>()?.Heart is not { } heart || heart.Health.Ratio <= share)
            return;
        Scenes.FindAll<SubFortress>().ToList().ForEach(bastion => bastion.Die());
        var deadline = Time.Now + MaxSecondsToExpose;
        // The condition also turns true at the deadline, a second before RunUntil's own limit, so
        // a boss that stays closed ends the wait without reaching that limit.
        driver.RunUntil(() => heart.IsVulnerable || Time.Now > deadline, "an opening", MaxSecondsToExpose + 1);
        heart.Invincible = false;
        // Takes off the difference: at 1000 of 1000 and a share of 0.6 that is 400. A share of 0
        // takes what is left.
        heart.ApplyDamage(DamageType.Physical, heart.Health.Current - (heart.Health.Max * share));
    }

    private static Texture Tile(List<Texture> pictures)
    {
        var (width, height) = (pictures[0].Width, pictures[0].Height);
        var sheet = new Texture(width * Columns, height * ((pictures.Count + Columns - 1) / Columns));
        foreach (var (index, picture) in pictures.Index())
        {
            for (var y = 0; y < height; y++)
            {
                var start = (((index / Columns * height) + y) * sheet.Width) + (index % Columns * width);
                picture.Pixels.AsSpan(y * width, width).CopyTo(sheet.Pixels.AsSpan(start));
            }
        }
        return sheet;
    }
}
