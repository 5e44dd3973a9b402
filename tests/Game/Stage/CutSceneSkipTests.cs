/*
 * Opens a cutscene and submits twice over: a skip sent as soon as the manager exists must end
 * nothing, and two sent together a second later must run the end callback once and remove the
 * manager.
 */
namespace Vyr.Tests;

public sealed class CutSceneSkipTests : GameTest
{
    [Fact]
    public void ASkipBehindTheLoadingScreenIsIgnoredAndALaterOneEndsTheSceneOnce()
    {
        Driver.Boot();
        var ends = 0;
        CutSceneManager.ShowCutScene("cutscene_opening", () => ends++);
        StepUntil(() => Scenes.Find<CutSceneManager>() is not null);
        App.Input.AddSimpleEvent(InputEventType.Sumbit);
        StepSeconds(1);
        Assert.Equal(0, ends);

        App.Input.AddSimpleEvent(InputEventType.Sumbit);
        App.Input.AddSimpleEvent(InputEventType.Sumbit);
        Step(2);
        Assert.Equal((1, null), (ends, Scenes.Find<CutSceneManager>()));
    }
}
