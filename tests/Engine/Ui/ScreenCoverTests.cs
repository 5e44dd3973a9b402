/*
 * Draws frames through Host.Draw and reads the IsWorldHidden flag and the lengths of the world and
 * UI lists. Two theories vary what covers the window, once with a Shade and once with a picture,
 * and a last test removes the cover again. The constructor gives each test a small window and one
 * sprite in the world, so that there is something to hide.
 */
using Vyr.Engine.Ui;

namespace Vyr.Engine.Tests;

/// <summary>A screen that hides the whole window leaves the UI under it out, and tells the host not to draw the world.</summary>
public sealed class ScreenCoverTests : UiTest
{
    public ScreenCoverTests()
    {
        Screen.Resize(960, 540);
        new SceneObject("Tank").Add(new SpriteRenderer { Sprite = Sprite.White });
    }

    [Theory]
    [InlineData("Shade: { color: '#102030' }", true)]
    [InlineData("Shade: { color: '#102030f0' }", false)]
    [InlineData("Shade: { color: '#102030', to: '#102030f0' }", false)]
    [InlineData("{ UiRect: { anchor: BottomEdge, size: [0, 84] }, Shade: { color: '#102030' } }", false)]
    [InlineData("{ CanvasGroup: { alpha: 0.5 }, Shade: { color: '#102030' } }", false)]
    public void OnlyAnOpaqueShadeOverTheWholeScreenHidesTheWorld(string cover, bool hides)
    {
        // A case without braces is a single component and gets wrapped into a mapping, while one
        // that starts with a brace goes in as it is.
        Show($"Cover: {(cover.StartsWith('{') ? cover : $"{{ {cover} }}")}");

        Assert.Equal(hides, Host.Draw().IsWorldHidden);
    }

    [Theory]
    [InlineData(false, ImageFit.Cover, true)]
    [InlineData(false, ImageFit.Stretch, true)]
    [InlineData(true, ImageFit.Cover, false)]
    [InlineData(false, ImageFit.Contain, false)]
    public void APictureHidesTheWorldOnlyIfEveryPixelOfItsRegionIsOpaque(bool hasHole, ImageFit fit, bool hides)
    {
        var texture = new Texture(8, 4);
        texture.Fill(new Pixel(90, 60, 30));
        // The one transparent pixel is in column 7. The sprite covers columns 4 to 7 when hasHole
        // is true and 0 to 3 otherwise, so the same texture serves as opaque and as pierced
        // picture.
        texture[7, 0] = new Pixel(0, 0, 0, 0);
        var picture = new Sprite(texture, new Rect(hasHole ? 4 : 0, 0, 4, 4), new Vector2(2, 2));
        // Contain fits the square picture into the wide window and leaves the sides bare, so it
        // cannot hide the world even without a hole.
        Show($"Cover: {{ Image: {{ fit: {fit} }} }}");
        Find<Image>("Cover").Sprite = picture;
        Step();

        Assert.Equal(hides, Host.Draw().IsWorldHidden);
    }

    [Fact]
    public void TheFrameThatTheCoverLeavesShowsTheWorldAndWhatWasBeneath()
    {
        Show("Hud: { UiRect: { size: 40 }, Shade: {} }");
        var cover = Show("Cover: { Shade: { color: '#102030' } }\nTip: { UiRect: { size: 20 }, Shade: {} }", order: 1);

        var covered = Host.Draw();
        // The world list still holds the tank; the flag alone says to skip it. The UI list holds
        // Cover and Tip, without Hud beneath them.
        Assert.Equal((true, 1, 2), (covered.IsWorldHidden, covered.World.Count, covered.Ui.Count));

        cover.SetActive(false);
        Step();
        var shown = Host.Draw();
        // Tip belongs to the deactivated canvas and goes with it, so Hud is the one UI entry left.
        Assert.Equal((false, 1, 1), (shown.IsWorldHidden, shown.World.Count, shown.Ui.Count));
    }
}
