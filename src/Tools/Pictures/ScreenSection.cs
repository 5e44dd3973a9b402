namespace Vyr.Tools.Pictures;

/// <summary>Every screen in both languages, and in the narrowest and the widest window.</summary>
internal sealed class ScreenSection : GallerySection
{
    private static readonly (string Folder, int Language, int Width, int Height)[] Setups =
        [("en", 0, 1280, 720), ("zh", 1, 1280, 720), ("4x3", 0, 1024, 768), ("21x9", 0, 1680, 720)];

    public override IEnumerable<GalleryPicture> Pictures() =>
        from setup in Setups
        from stop in ScreenTour.Stops.Keys
        select new GalleryPicture($"Screens/{setup.Folder}/{stop}", driver =>
        {
            Screen.Resize(setup.Width, setup.Height);
            ScreenTour.Visit(driver, stop, setup.Language);
            foreach (string flaw in ScreenTour.Flaws())
                Log.Error(flaw);
            return driver.Host.Capture();
        });
}
