/*
 * Tests what a story page is made of: the easing curves, an element that slides and turns out of
 * view, the typewriter caption and the timing of taps, then page turns and keys. Two tests
 * instantiate the opening story inactive and switch its CutSceneManager off before activating it,
 * so that they drive the pages themselves.
 */
using Vyr.Engine.Ui;

namespace Vyr.Tests;

public sealed class PageTests : GameTest
{
    /// <summary>
    /// The values follow from the curves: EaseIn is t squared, EaseOut its mirror, 1 - 0.5 * 0.5 =
    /// 0.75, and EaseInOut joins two halves, the first giving 2 * 0.25 * 0.25 = 0.125. The elastic
    /// rows swing out by 2^-2.5 = 0.176777 below 0 or above 1, and by half of that, 0.088388, in
    /// the in-out form. The type cast from 40 gives 0.
    /// </summary>
    [Theory]
    [InlineData(MotionType.EaseIn, 0.5f, 0.25f)]
    [InlineData(MotionType.EaseOut, 0.5f, 0.75f)]
    [InlineData(MotionType.EaseInOut, 0.25f, 0.125f)]
    [InlineData(MotionType.EaseInOut, 0.75f, 0.875f)]
    [InlineData(MotionType.EaseOutBounce, 0.5f, 0.765625f)]
    [InlineData(MotionType.EaseInElastic, 0.75f, -0.176777f)]
    [InlineData(MotionType.EaseOutElastic, 0.25f, 1.176777f)]
    [InlineData(MotionType.EaseInOutElastic, 0.625f, 1.088388f)]
    [InlineData(MotionType.EaseInOutElastic, 1, 1)]
    [InlineData((MotionType)40, 0.5f, 0)]
    public void Easings(MotionType type, float t, float eased) =>
        Assert.Equal(eased, MivoEquations.GetEaseFloat(t, type, new()), 0.0001f);

    [Fact]
    public void AnElementHidesBeyondTheEdgeTurningItsWayAndComesBack()
    {
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var rect = new SceneObject("Picture", canvas.Transform).Add(
            new UiRect { Anchor = Anchor.Centre, SizeDelta = new(200, 100), Pivot = new(0.8f, 0) });
        var element = rect.SceneObject.Add(new MivoElement
        {
            Visible = true,
            HidingPosition = ScreenSides.Right,
            RotationSection = new() { UseSection = true, WantedFloatValue = 270 },
        });

        element.ChangeVisibility(false);
        Step(10);
        // 270 degrees is -90 the short way, so partway the angle lies between -90 and 0; the long
        // way round would start off positive.
        Assert.InRange(Maths.DeltaAngle(0, rect.Transform.Angle), -89, -1);
        StepSeconds(1);
        Assert.Equal(640 + 50, rect.Transform.Position.X + rect.Bounds.X, 0.01f);

        element.ChangeVisibility(true);
        StepSeconds(1);
        Assert.True(rect.AnchoredPosition.Length() < 0.01f);
    }

    [Fact]
    public void APageIgnoresAnEarlyTapAndALaterOneLeavesItASecond()
    {
        Driver.Boot();
        var story = Resources.Load<SceneObject>("CutScenes/cutscene_opening").InstantiateInactive();
        story.Require<CutSceneManager>().Enabled = false;
        story.Transform.Find("Advance")!.Require<Button>().Interactable = false;
        story.SetActive(true);
        StepSeconds(1);
        var page = story.Require<MivoManager>().CurActiveMenu!;
        var caption = page.GetInChildren<TextTypewriterEffect>()!;

        Host.Click(Screen.Size / 2);
        Assert.False(caption.IsShowAllText);
        StepSeconds(0.7f);
        Host.Click(Screen.Size / 2);
        // The check falls 0.8 s after the tap that completed the text and the next one at 1.1 s,
        // so the page must become ready to turn between the two.
        StepSeconds(0.8f);
        Assert.Equal((true, false), (caption.IsShowAllText, page.CanNextCut));
        StepSeconds(0.3f);
        Assert.True(page.CanNextCut);
    }

    [Fact]
    public void TheTypewriterShowsAColouredRunInOneStepAndStartsAgainWhenEnabled()
    {
        var label = new SceneObject("Line").Add(new Label { Text = "a <color=red>bc</color>!" });
        var typewriter = label.SceneObject.Add(new TextTypewriterEffect { Cursor = false, isPlayAudio = false });
        List<string> seen = [];

        for (int round = 0; round < 2; round++)
        {
            typewriter.Enabled = true;
            StepUntil(() =>
            {
                // Records a text just when it differs from the last, as several frames may show
                // the same one; in round two the empty text has to follow the full one, which
                // proves the restart.
                if (typewriter.IsActiveAndEnabled && seen.LastOrDefault() != label.Text && Time.Frame > 1)
                    seen.Add(label.Text);
                return typewriter.IsShowAllText;
            });
            typewriter.Enabled = false;
        }

        string[] steps = ["", "a", "a ", "a <color=red>bc</color>", "a <color=red>bc</color>!"];
        Assert.Equal([.. steps, .. steps], seen);
    }
}

public sealed class CutSceneInputTests : MenuTest
{
    [Fact]
    public void APageTurnWaitsForTheOldPageAndBackOrSwitchingTheStoryOffCallsItOff()
    {
        Driver.Boot();
        var story = Resources.Load<SceneObject>("CutScenes/cutscene_opening").InstantiateInactive();
        story.Require<CutSceneManager>().Enabled = false;
        story.SetActive(true);
        StepSeconds(1);
        var pages = story.Require<MivoManager>();
        var stars = pages.CurActiveMenu!;
        var king = stars.NextMenu!;
        king.PreviousMenu = stars;

        pages.NextMenu();
        // The old page is still leaving, so this second call must be dropped rather than turn to
        // the page after king.
        pages.NextMenu();
        Assert.Same(king, pages.CurActiveMenu);
        pages.Back();
        Assert.Same(stars, pages.CurActiveMenu);

        story.SetActive(false);
        story.SetActive(true);
        // Must work at once after the story was switched off and on, so no turn may be left
        // pending from before.
        pages.NextMenu();
        Assert.Same(king, pages.CurActiveMenu);
        StepSeconds(1);
        Assert.True(king.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void AKeyHurriesAPage(Key key)
    {
        OpenTitle();
        CutSceneManager.ShowCutScene("cutscene_opening", null);
        StepUntil(() => MivoManager.Instance?.CurActiveMenu is { } page && page.Visible);
        StepSeconds(2);
        var page = MivoManager.Instance!.CurActiveMenu!;
        var caption = page.GetInChildren<TextTypewriterEffect>()!;
        Assert.False(caption.IsShowAllText);

        // The caption is still being typed, so the key completes it and the page stays.
        Host.Press(key);
        Step(2);

        Assert.True(caption.IsShowAllText);
        Assert.Same(page, MivoManager.Instance!.CurActiveMenu);
    }
}
