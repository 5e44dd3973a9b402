/*
 * Checks when the pixels of sheet textures are dropped from memory and how they come back. Tests
 * save sheets and scenes to the content folder, load and unload them through Scenes or call Unload
 * on a texture, then look at HasPixels and at the events SheetPaths raises for the host. Later
 * tests ask Ui.EvenPixels for an enlarged sprite, which starts a read on a worker, so they wait
 * for that worker before checking on. SaveSheet returns the picture as it was written, for
 * comparison with what is read back.
 */
using System.IO;
using System.Threading;

namespace Vyr.Engine.Tests;

/// <summary>Calls up a template that its scene names only by reference.</summary>
public sealed class Summoner : Component
{
    /// <summary>
    /// Filled from content by name, so a scene can reach the boss's sheet without showing it.
    /// </summary>
    public SceneObject? minion;
}

public sealed class SheetMemoryTests : EngineTest
{
    [Fact]
    public void AnUnloadedSceneLetsGoOfTheLargeSheetsThatNoLoadedSceneShowsTellsTheHostAndTheNextLoadReadsThemBack()
    {
        // The sizes matter: the sheet of 512 is large enough to be let go, the one of 8 is kept in
        // memory.
        var boss = SaveSheet("Art/Boss", 512);
        var coin = SaveSheet("Art/Coin", 8);
        Write("Boss", "SpriteRenderer: { sprite: Art/Boss }");
        Write("Scenes/Arena", "children: { Gate: { Summoner: { minion: Boss } }, Coin: { SpriteRenderer: { sprite: Art/Coin } } }");
        Write("Scenes/Hud", "children: { Portrait: { SpriteRenderer: { sprite: Art/Boss } } }");
        Scenes.Load("Arena");
        Scenes.Load("Hud", additive: true);
        var (bossTexture, coinTexture) = (TextureOf("Art/Boss"), TextureOf("Art/Coin"));
        List<Texture> letGo = [];
        void Note(IReadOnlyList<Texture> textures) => letGo.AddRange(textures);
        // The event is static and outlives the test, so the handler has to be removed even when an
        // assertion fails.
        SheetPaths.LetGo += Note;
        try
        {
            Scenes.Unload("Arena");
            // Hud still shows the boss, so its pixels stay until that scene goes too.
            Assert.True(bossTexture.HasPixels);
            Assert.Empty(letGo);

            Scenes.Unload("Hud");
        }
        finally
        {
            SheetPaths.LetGo -= Note;
        }

        Assert.Equal([bossTexture], letGo);
        Assert.False(bossTexture.HasPixels);
        Assert.True(coinTexture.HasPixels);
        Assert.Equal(coin.Pixels, coinTexture.Pixels);

        Scenes.Load("Arena");
        // Arena names the boss only through the Summoner's template, and loading it still reads
        // the sheet back.
        Assert.True(bossTexture.HasPixels);
        Assert.Equal(boss.Pixels, bossTexture.Pixels);
    }

    [Fact]
    public void AScreenShownAgainReadsBackTheSheetsThatTheHostLetGoOfButNotThoseThatNoLoadedSceneShows()
    {
        var boss = SaveSheet("Art/Boss", 512);
        SaveSheet("Art/Banner", 512);
        Write("Scenes/Menu", "children: { Portrait: { SpriteRenderer: { sprite: Art/Boss } } }");
        Write("Scenes/Arena", "children: { Flag: { SpriteRenderer: { sprite: Art/Banner } } }");
        Scenes.Load("Menu");
        Scenes.Load("Arena", additive: true);
        var (bossTexture, bannerTexture) = (TextureOf("Art/Boss"), TextureOf("Art/Banner"));
        // Stands in for the host letting go of a sheet that a loaded scene still shows. Unloading
        // Arena then drops the banner, which nothing shows any more.
        bossTexture.Unload();
        Scenes.Unload("Arena");

        List<Texture> expected = [];
        void Note(IReadOnlyList<Texture> textures) => expected.AddRange(textures);
        SheetPaths.Preloaded += Note;
        try
        {
            // Menu is loaded, so its missing sheet is read back and announced. Arena is not, so
            // expecting it reads nothing.
            Scenes.Expect("Menu");
            Scenes.Expect("Arena");
        }
        finally
        {
            SheetPaths.Preloaded -= Note;
        }

        Assert.Equal([bossTexture], expected);
        Assert.True(bossTexture.HasPixels);
        Assert.Equal(boss.Pixels, bossTexture.Pixels);
        Assert.False(bannerTexture.HasPixels);
    }

    [Fact]
    public void OnlyASceneThatLoadsAloneTellsTheHostThatTheSheetsBeforeItAreNoLongerExpected()
    {
        SaveSheet("Art/Coin", 8);
        Write("Scenes/Arena", "children: { Coin: { SpriteRenderer: { sprite: Art/Coin } } }");
        Write("Scenes/Hud", "children: {}");
        List<string> told = [];
        void Replace() => told.Add("replaced");
        void Note(IReadOnlyList<Texture> textures) => told.Add($"{textures.Count} expected");
        SheetPaths.Replaced += Replace;
        SheetPaths.Preloaded += Note;
        try
        {
            Scenes.Load("Arena");
            Scenes.Load("Hud", additive: true);
        }
        finally
        {
            SheetPaths.Replaced -= Replace;
            SheetPaths.Preloaded -= Note;
        }

        // Replaced comes before Preloaded when a scene loads alone. The additive load raises only
        // Preloaded, even with no sheets to name.
        Assert.Equal(["replaced", "1 expected", "0 expected"], told);
    }

    [Fact]
    public void ATextureTellsItsHostWhichRowsWereWrittenSinceItLastAsked()
    {
        var texture = new Texture(8, 8);
        texture.Apply(5, 2);
        texture.Apply(1, 1);
        // The result is a first row and a count. Rows 5 to 6 and row 1 merge into one span from 1
        // to 6, including rows between them that were not written. Taking the span clears it, so
        // the next call gives (0, 0).
        Assert.Equal((1, 6), texture.TakeChangedRows());
        Assert.Equal((0, 0), texture.TakeChangedRows());

        // Nine rows from row 6 would pass the end of an 8-row texture, so the span is cut to 2.
        texture.Apply(6, 9);
        Assert.Equal((6, 2), texture.TakeChangedRows());
        texture.Apply();
        Assert.Equal((0, 8), texture.TakeChangedRows());
    }

    [Fact]
    public void ATextureThatWasWrittenOrMadeInMemoryKeepsItsPixels()
    {
        SaveSheet("Art/Canvas", 512);
        var (written, made) = (TextureOf("Art/Canvas"), new Texture(512, 512));
        written[0, 0] = Pixel.White;
        written.Apply();

        // Unload drops only pixels that the file can give back. One texture differs from its file
        // after the write and the other has no file, so both calls leave the pixels in place.
        written.Unload();
        made.Unload();

        Assert.Equal(Pixel.White, written[0, 0]);
        Assert.True(made.HasPixels);
    }

    [Fact]
    public void ASheetThatChangedSizeOnDiskIsNotReadIntoTheOldShape()
    {
        SaveSheet("Art/Boss", 512);
        var texture = TextureOf("Art/Boss");
        texture.Unload();
        new Texture(4, 4).SavePng(Path.ChangeExtension(SheetPaths.FileOf("Art/Boss"), ".png"));

        // Asking for Pixels after Unload is what reads the file again, and the 4 by 4 picture does
        // not fit the 512 by 512 texture.
        Assert.Throws<InvalidDataException>(() => texture.Pixels);
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("\u0089PNG\r\n\u001a\n")]
    public void ASheetWhosePictureIsDamagedIsAContentFaultNamingTheSheet(string picture)
    {
        SaveSheet("Art/Boss", 8);
        // Latin1 writes the character 0x89 as one byte, as the PNG signature needs; UTF-8 would
        // write two. The second case is thus a correct signature with nothing after it.
        File.WriteAllText(Path.ChangeExtension(SheetPaths.FileOf("Art/Boss"), ".png"), picture, System.Text.Encoding.Latin1);
        Write("Boss", "SpriteRenderer: { sprite: Art/Boss }");

        var fault = Assert.Throws<ContentException>(() => Resources.Load<SceneObject>("Boss"));
        Assert.Contains("The sheet of 'Art/Boss' is damaged", fault.Message);
    }

    [Fact]
    public void AScreenImageOfASheetThatWasLetGoIsDrawnAsItIsUntilAWorkerHasReadThePixelsBackAndThenEnlarged()
    {
        var saved = SaveSheet("Art/Icons", 64);
        var sprite = Resources.Load<Sprite>("Art/Icons");
        sprite.Texture.Unload();

        // The first request starts the read and returns the sprite itself, so drawing need not
        // wait for the disk.
        Assert.Same(sprite, Ui.EvenPixels.For(sprite, 1.5f));
        Assert.True(SpinWait.SpinUntil(() => sprite.Texture.HasPixels, TimeSpan.FromSeconds(20)));
        var enlarged = Ui.EvenPixels.For(sprite, 1.5f);

        // A scale of 1.5 gives a copy of twice the size here, so pixel 127 of the copy comes from
        // 127 / 2 = 63. A repeated request returns the same copy.
        Assert.Equal((128, 128), (enlarged.Texture.Width, enlarged.Texture.Height));
        Assert.Equal(saved[63, 63], enlarged.Texture[127, 127]);
        Assert.Same(enlarged, Ui.EvenPixels.For(sprite, 1.5f));
    }

    [Fact]
    public void AScreenImageWhoseSheetCannotBeReadBackMeetsTheFaultOnceTheWorkerHasFailed()
    {
        SaveSheet("Art/Icons", 64);
        var sprite = Resources.Load<Sprite>("Art/Icons");
        sprite.Texture.Unload();
        new Texture(4, 4).SavePng(Path.ChangeExtension(SheetPaths.FileOf("Art/Icons"), ".png"));

        Assert.Same(sprite, Ui.EvenPixels.For(sprite, 1.5f));
        Assert.True(SpinWait.SpinUntil(() => !sprite.Texture.IsReadingBack, TimeSpan.FromSeconds(20)));

        // The worker's failure is kept and thrown to the next caller, and that call does not start
        // another read.
        Assert.Throws<InvalidDataException>(() => Ui.EvenPixels.For(sprite, 1.5f));
        Assert.False(sprite.Texture.IsReadingBack);
    }

    [Fact]
    public void ASheetLetGoWhileAWorkerWasAskedToReadItBackStaysLetGoUntilItIsAskedForAgain()
    {
        SaveSheet("Art/Icons", 64);
        var sprite = Resources.Load<Sprite>("Art/Icons");
        sprite.Texture.Unload();

        Assert.Same(sprite, Ui.EvenPixels.For(sprite, 1.5f));
        // The second Unload overrides the read already asked for: once the worker is done, the
        // pixels are still absent, and only a new request brings them back.
        sprite.Texture.Unload();
        Assert.True(SpinWait.SpinUntil(() => !sprite.Texture.IsReadingBack, TimeSpan.FromSeconds(20)));
        Assert.False(sprite.Texture.HasPixels);

        Assert.Same(sprite, Ui.EvenPixels.For(sprite, 1.5f));
        Assert.True(SpinWait.SpinUntil(() => sprite.Texture.HasPixels, TimeSpan.FromSeconds(20)));
        Assert.Equal((128, 128), (Ui.EvenPixels.For(sprite, 1.5f).Texture.Width, Ui.EvenPixels.For(sprite, 1.5f).Texture.Height));
    }

    /// <summary>
    /// Loading by recipe gives the same texture that the scenes use, which is why tests can compare
    /// it with those in the events.
    /// </summary>
    private static Texture TextureOf(string recipe) => Resources.Load<Sprite>(recipe).Texture;

    /// <summary>A square sheet of one frame, with every pixel different, so that a wrong row or filter shows.</summary>
    private static Texture SaveSheet(string recipe, int size)
    {
        var texture = new Texture(size, size);
        // Red and green repeat after 65536 pixels, but alpha then differs, so even a 512 by 512
        // sheet has no two equal pixels. Alpha stays between 56 and 255.
        for (var i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = new Pixel((byte)i, (byte)(i >> 8), (byte)(i * 7), (byte)(255 - i % 200));
        texture.SavePng(Path.ChangeExtension(SheetPaths.FileOf(recipe), ".png"));
        new SheetFile { Frames = [new SheetFrame(new SheetRegion(0, 0, size, size, 0, 0))] }.Save(SheetPaths.FileOf(recipe));
        return texture;
    }
}
