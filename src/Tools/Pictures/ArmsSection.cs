/*
 * Describes contact sheets of fighting gear as named pictures, drawn only when their function is
 * run with a driver. Each Show method sets up a FiringRange with targets, sets something off, and
 * yields captures while the game is stepped. These sequences are lazy: spreading them into an
 * array in Picture is what drives the simulation, so the order of steps between yields matters.
 * Picture sets the screen size before that, and Tile joins the panels three to a row.
 */
namespace Vyr.Tools.Pictures;

/// <summary>Each weapon at each level, and moments of each skill, drone and air support, against a few targets.</summary>
internal sealed class ArmsSection : GallerySection
{
    private const int Columns = 3;
    private const int PanelWidth = 640;
    private const int PanelHeight = 360;

    /// <summary>
    /// The order counts: weapons aim at the first offset, and the spare panels swing the aim to the
    /// last.
    /// </summary>
    private static readonly Vector2[] Crowd = [new(6, 0), new(7.2f, 1.2f), new(7.6f, -1.4f), new(4, 2.8f)];
    private static readonly Vector2[] Scrum = [new(1.5f, 0.3f), new(-0.8f, 1.3f), new(3.4f, -0.2f), new(5, 2)];

    public override IEnumerable<GalleryPicture> Pictures() =>
    [
        .. FiringRange.AllWeapons.Select(type => Picture($"Weapons/{type}", driver => ShowWeapon(driver, type))),
        .. Real<ActorSkillType>().Select(type => Picture($"Skills/{type}", driver => ShowSkill(driver, type))),
        .. Real<DroneCategory>().Select(category => Picture($"Drones/{category}", driver => ShowDrone(driver, category))),
        .. Real<AirSupportCategory>().Select(kind => Picture($"AirSupports/{kind}", driver => ShowAirSupport(driver, kind))),
    ];

    /// <summary>
    /// GetValues sorts by unsigned value, so this drops the member with the lowest one, wherever it
    /// is declared.
    /// </summary>
    private static IEnumerable<T> Real<T>()
        where T : struct, Enum => Enum.GetValues<T>().Skip(1);

    private static GalleryPicture Picture(string name, Func<GameDriver, IEnumerable<Texture>> panels) =>
        new($"Arms/{name}", driver =>
    {
        Screen.Resize(960, 540);
        return Tile([.. panels(driver)]);
    });

    private static IEnumerable<Texture> ShowWeapon(GameDriver driver, WeaponType type)
    {
        var range = new FiringRange(driver);
        var levels = App.Game.WeaponRegistry.EnsureWeapons(type).Count;
        for (var level = 0; level < levels; level++)
        {
            Array.ForEach(Crowd, offset => range.AddTarget(offset));
            var weapon = range.Arm(type, level);
            TakeAim(range, weapon, level);
            range.Pull(weapon, Crowd[0]);
            range.Hold(Crowd[0], MomentOf(weapon));
            yield return AroundHero(driver, range);

            // The spare panels follow the last level further, with the aim swung round.
            for (var panel = levels; level == levels - 1 && panel < 2 * Columns; panel++)
            {
                // With four levels, panels 4 and 5 are taken here and fill the sheet to six; with
                // six levels or more there are none.
                range.Hold(Crowd[0], 0.35f);
                range.Hold(Crowd[^1], 0.2f);
                yield return AroundHero(driver, range);
            }

            range.LetGo();
            // Shots still in flight could otherwise show up in the next level's picture; the wait
            // has a limit of 15.
            driver.Host.StepUntil(() => !QelBulletManager.instance.ActiveBullets.Any(), 15);
            range.Clear();
        }
    }

    // A secondary aimed from its button is held longer at each level, which shows the stages of one that charges.
    private static void TakeAim(FiringRange range, PlayerWeapon weapon, int level)
    {
        if (weapon != range.Hero.WeaponSystem.Secondary.GetWeapon(0) || weapon.opMode == WeaponOpMode.InstantFire)
            return;
        weapon.TakeAim(true);
        range.Hold(Crowd[0], level * 0.45f);
    }

    // A little later at each level, so that one picture also shows the course of a shot. A primary has just fired again.
    private static float MomentOf(PlayerWeapon weapon)
    {
        // A primary is caught just after the first whole multiple of its cooldown from 0.4 s on:
        // 150 ms gives 3 × 0.15 + 0.08, so 0.53 s at level 0 and 0.57 s at level 2. A brief shot
        // is caught after 0.2 s at each level, any other at 0.3, 0.45 and 0.6 s for levels 0 to 2.
        var (level, cooldown) = ((int)weapon.WeaponLevel, weapon.stats.cooldown.Current / 1000);
        var isBrief = weapon.opMode != WeaponOpMode.AimToPos && weapon.CurrentShot.m_autoReleaseTime < 600;
        return App.Game.WeaponDataRegistry.GetInventoryType(weapon.weaponType) == WeaponInventoryType.Primary
            ? (MathF.Ceiling(0.4f / cooldown) * cooldown) + 0.08f + (level * 0.02f)
            : isBrief ? 0.2f : 0.3f + (level * 0.15f);
    }

    private static IEnumerable<Texture> ShowSkill(GameDriver driver, ActorSkillType type)
    {
        var onWheels = type is ActorSkillType.GearStorm or ActorSkillType.SuperGearStorm or ActorSkillType.MetalDash;
        var range = new FiringRange(driver, onWheels ? HeroId.Jeep : HeroId.Mantis);
        Array.ForEach(Scrum, offset => range.AddTarget(offset));
        range.Learn(type);
        range.Hero.MoveToDir(Vector2.UnitX);
        // Cast between the order to move and the stop, so it goes off with the hero heading right,
        // where three of the four targets are.
        range.Hero.SkillCast();
        range.Hero.StopMove();
        return Moments(driver, type == ActorSkillType.Block ? 0.12f : 0.06f, () => AroundHero(driver, range));
    }

    private static IEnumerable<Texture> ShowDrone(GameDriver driver, DroneCategory category)
    {
        var range = new FiringRange(driver);
        Array.ForEach(Crowd, offset => range.AddTarget(offset * 0.7f));
        range.Hero.DroneSystem.PutDrone(category, false);
        return Moments(driver, 0.2f, () => AroundHero(driver, range));
    }

    private static IEnumerable<Texture> ShowAirSupport(GameDriver driver, AirSupportCategory category)
    {
        var range = new FiringRange(driver);
        Array.ForEach(Crowd, offset => range.AddTarget(offset));
        range.Hero.ReplaceAirSupport(category);
        range.Hero.AirSupport();
        return Moments(driver, 0.5f, driver.Host.Capture);
    }

    private static IEnumerable<Texture> Moments(GameDriver driver, float interval, Func<Texture> capture)
    {
        for (var moment = 0; moment < 2 * Columns; moment++)
        {
            driver.Host.StepSeconds(interval);
            yield return capture();
        }
    }

    private static Texture AroundHero(GameDriver driver, FiringRange range)
    {
        var (frame, panel) = (driver.Host.Capture(), new Texture(PanelWidth, PanelHeight));
        // The crop centres three units to the right of the origin, toward the targets. Clamp keeps
        // it inside the frame and throws if the frame is smaller than a panel.
        var center = Camera.Main!.WorldToScreen(range.Origin + (Vector2.UnitX * 3));
        var left = Math.Clamp((int)center.X - (PanelWidth / 2), 0, frame.Width - PanelWidth);
        // Screen y counts up from the bottom and pixel rows down from the top: in a frame 540
        // high, y = 270 gives 540 - 270 - 180, so the crop starts at row 90.
        var top = Math.Clamp(frame.Height - (int)center.Y - (PanelHeight / 2), 0, frame.Height - PanelHeight);
        for (var row = 0; row < PanelHeight; row++)
            Array.Copy(frame.Pixels, ((top + row) * frame.Width) + left, panel.Pixels, row * PanelWidth, PanelWidth);
        return panel;
    }

    private static Texture Tile(Texture[] panels)
    {
        var (width, height) = (panels[0].Width, panels[0].Height);
        var sheet = new Texture(width * Columns, height * ((panels.Length + Columns - 1) / Columns));
        foreach (var (index, panel) in panels.Index())
        {
            // Index of the panel's first pixel: panel 4 at 640 × 360 lies in row 1, column 1 of a
            // sheet 1920 wide, so 1 × 360 × 1920 + 640 = 691840.
            var corner = (index / Columns * height * sheet.Width) + (index % Columns * width);
            for (var row = 0; row < height; row++)
                Array.Copy(panel.Pixels, row * width, sheet.Pixels, corner + (row * sheet.Width), width);
        }

        return sheet;
    }
}
