/*
 * Each picture is a closure that runs only when the gallery writes it. It starts a fight of its
 * own, lets it settle for a second, performs one act and captures the host at once. The acts
 * therefore decide by their last step which instant is shown.
 */
namespace Vyr.Tools.Pictures;

/// <summary>Each hero on the move and firing, using its skill, and dying.</summary>
internal sealed class HeroSection : GallerySection
{
    private const string Arena = "Levels/GreenField";

    public override IEnumerable<GalleryPicture> Pictures()
    {
        foreach (var hero in Enum.GetValues<HeroId>().Where(id => id != HeroId.Unknown))
        {
            yield return Picture(hero, "", RunAndFire);
            // An escape pod gets the first picture only.
            if (hero.IsEscapePod())
                continue;

            yield return Picture(hero, "-skill", UseSkill);
            yield return Picture(hero, "-death", Die);
        }
    }

    private static GalleryPicture Picture(HeroId id, string suffix, Action<HeadlessHost, StageHero> act) =>
        new($"Heroes/{id}{suffix}", driver =>
        {
            var hero = driver.FightLevel(Arena, id).Hero!;
            driver.Host.StepSeconds(1);
            // Lifted before the act, because Die relies on damage reaching the hero.
            hero.Invincible = false;
            act(driver.Host, hero);
            return driver.Host.Capture();
        });

    private static void RunAndFire(HeadlessHost host, StageHero hero)
    {
        // The aim becomes a screen point once, before the hero moves. Button and key are still
        // down at the capture.
        Input.MoveMouse(Camera.Main!.WorldToScreen(hero.Location + new Vector2(6, 3)));
        Input.Set(MouseButton.Left, true);
        Input.Set(Key.A, true);
        host.StepSeconds(0.6f);
    }

    private static void UseSkill(HeadlessHost host, StageHero hero)
    {
        host.Press(Key.D, frames: 30);
        host.Press(Key.Space, frames: 7);
    }

    private static void Die(HeadlessHost host, StageHero hero)
    {
        hero.ApplyDamage(DamageType.None, hero.Health.Max);
        host.StepSeconds(0.25f);
    }
}
