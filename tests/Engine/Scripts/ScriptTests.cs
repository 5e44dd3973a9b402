/*
 * Checks a script that ties events to handlers and to a routine that can wait for a further event.
 * Lesson's handlers and its story write to one list, Told, so the order of its entries shows what
 * the events set off.
 */
namespace Vyr.Engine.Tests;

public sealed class ScriptTests : EngineTest
{
    private readonly SceneObject level = new("Level");
    private readonly Lesson lesson;

    public ScriptTests() => lesson = level.Add<Lesson>();

    [Fact]
    public void AStoryWaitsForTheEventWithItsKey()
    {
        // This move comes before READY has started the story, so it does not count towards the
        // story's wait, and "shoot" has the wrong key. Only the move raised further down releases
        // it.
        Script.Raise(level, "TASK", "move");
        Script.Raise(level, "READY");
        Script.Raise(level, "TASK", "shoot");
        Step(2);
        Assert.Equal(["task move", "begun", "task shoot"], lesson.Told);

        Script.Raise(level, "TASK", "move");
        Step();
        Assert.Equal("moved", lesson.Told[^1]);
    }

    [Fact]
    public void AWrongArgumentIsReportedAndAnEndedScriptHearsNothing()
    {
        Script.Raise(level, "TASK", 7);
        Assert.Contains("Argument 1 of the event TASK", Assert.Single(TakeErrors()));

        Script.Raise(level, "END");
        Step();
        // Called on the component itself, as its scene object is already destroyed.
        lesson.Trigger("TASK", "late");
        Assert.Empty(lesson.Told);
    }

    private sealed class Lesson : Script
    {
        public List<string> Told { get; } = [];

        protected override void Declare()
        {
            OnRun("READY", Story);
            On<string>("TASK", key => Told.Add($"task {key}"));
            On("END", () => SceneObject.Destroy());
        }

        private Steps Story()
        {
            Told.Add("begun");
            yield return Until("TASK", "move");
            Told.Add("moved");
        }
    }
}
