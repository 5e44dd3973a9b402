namespace Vyr.Tools.Pictures;

/// <summary>
/// Every screen in both languages, and in the narrowest and the widest window; the screens of a new player's first
/// half hour also in the smallest and the largest window, in both languages.
/// </summary>
internal sealed class ScreenSection : GallerySection
{
    private static readonly (string Folder, int Language, int Width, int Height)[] Setups =
        [("en", 0, 1280, 720), ("zh", 1, 1280, 720), ("4x3", 0, 1024, 768), ("21x9", 0, 1680, 720)];

    private static readonly (string Folder, int Language, int Width, int Height)[] Extremes =
        [("small-en", 0, 1024, 576), ("small-zh", 1, 1024, 576), ("large-en", 0, 3840, 2160), ("large-zh", 1, 3840, 2160)];

    private static readonly string[] Opening =
    [
        "MainMenu", "NewUserMenu", "CutScene-opening", "SettingsMenu", "BastionMenu", "MissionMenu", "EquipmentMenu",
        "CommonSelectionDialog-hero", "DroneSelectionDialog", "ScrolledCommonSelectionDialog", "UpgradesMenu",
        "TabUpgrades_Hero", "RewardMenu-finds", "FailRewardMenu", "InGameHud-pod", "WatchAdToRebornDialog", "PauseMenu",
    ];

    public override IEnumerable<GalleryPicture> Pictures() =>
        (from setup in Setups from stop in ScreenTour.Stops.Keys select Picture(setup, stop))
        .Concat(from setup in Extremes from stop in Opening select Picture(setup, stop));

    private static GalleryPicture Picture((string Folder, int Language, int Width, int Height) setup, string stop) =>
        new($"Screens/{setup.Folder}/{stop}", driver =>
        {
            Screen.Resize(setup.Width, setup.Height);
            ScreenTour.Visit(driver, stop, setup.Language);
            foreach (string flaw in ScreenTour.Flaws())
                Log.Error(flaw);
            return driver.Host.Capture();
        });
}
