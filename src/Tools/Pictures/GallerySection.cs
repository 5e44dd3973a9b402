using System.IO;

namespace Vyr.Tools.Pictures;

/// <summary>One file of the gallery, named by its path without the extension and made in a freshly opened game.</summary>
internal abstract record GalleryItem(string Name)
{
    public abstract void Write(GameDriver driver, string path);
}

internal sealed record GalleryPicture(string Name, Func<GameDriver, Texture> Draw) : GalleryItem(Name)
{
    public override void Write(GameDriver driver, string path) => Draw(driver).SavePng(path + ".png");
}

internal sealed record GallerySound(Sound Sound) : GalleryItem($"Sounds/{Sound.Id}")
{
    public override void Write(GameDriver driver, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path + ".wav");
        Sound.Record().WriteWav(file);
    }
}

/// <summary>A kind of picture in the gallery. Every subclass is found by itself.</summary>
internal abstract class GallerySection
{
    /// <summary>Called with the content open and no game running.</summary>
    public abstract IEnumerable<GalleryPicture> Pictures();
}

/// <summary>A contact sheet of everything that is baked.</summary>
internal sealed class SheetSection : GallerySection
{
    public override IEnumerable<GalleryPicture> Pictures() =>
        Baking.Bakery.Recipes().Select(recipe => new GalleryPicture(recipe, _ => new Baking.ContactSheet().Draw([recipe])));
}

/// <summary>Each level as the player first sees it, and from edge to edge.</summary>
internal sealed class LevelSection : GallerySection
{
    private const float MapPixelsPerUnit = 20;

    public override IEnumerable<GalleryPicture> Pictures() => Resources.List(Subject.LevelFolder).SelectMany(level => new[]
    {
        Picture(level, "", driver => driver.Host.Capture()),
        Picture(level, "-map", _ => Subject.DrawWholeLevel(MapPixelsPerUnit)),
    });

    private static GalleryPicture Picture(string level, string suffix, Func<GameDriver, Texture> draw) =>
        new($"Levels{level[Subject.LevelFolder.Length..]}{suffix}", driver =>
        {
            Subject.Enter(driver, level);
            driver.Host.StepSeconds(1.5f);
            return draw(driver);
        });
}
