/*
 * Checks how routines wait, end and clean up while the tests advance the engine step by step. The
 * routines are iterator methods that write what they reach to one shared list, so its order shows
 * which of them went on first. They are started on the host made in the constructor, except for
 * one waiter that must outlive the host's deactivation.
 */
namespace Vyr.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly List<string> notes = [];
    private readonly Recorder host;

    public RoutineTests() => host = new SceneObject("Host").Add<Recorder>();

    [Fact]
    public void ASharedWaitIsTimedForEachRoutineAndFollowsTheTimeScale()
    {
        // One wait object serves two routines, so the time waited must be kept for each routine.
        // At 60 steps to the second, the second routine has waited half a second when the scale
        // drops to 0.5. Its other half then takes 60 steps, hence 59 and one more. The real wait
        // ignores the scale.
        var second = Wait.Seconds(1);
        host.StartRoutine(NoteAfter(second, "first"));
        Step(30);
        host.StartRoutine(NoteAfter(second, "second"));
        host.StartRoutine(NoteAfter(Wait.RealSeconds(1), "real"));
        Step(30);
        Assert.Equal(["first"], notes);

        Time.Scale = 0.5f;
        Step(59);
        Assert.Equal(["first", "real"], notes);
        Step();
        Assert.Equal(["first", "real", "second"], notes);
    }

    [Fact]
    public void DeactivationEndsARoutineCleansUpAndReleasesItsWaitersButDisablingDoesNot()
    {
        var routine = host.StartRoutine(Nesting());
        new SceneObject("Other").Add<Recorder>().StartRoutine(NoteAfter(routine, "released"));
        host.Enabled = false;
        Step();
        Assert.True(routine.IsRunning);

        host.SceneObject.SetActive(false);
        // No step lies between, so the finally blocks have run inside SetActive, the inner
        // routine's first.
        Assert.Equal(["inner clean-up", "outer clean-up"], notes);
        Step();
        Assert.Equal("released", notes[^1]);
        Assert.Equal(0, Scheduler.RoutineCount);
    }

    [Fact]
    public void ARoutineThatStopsItselfFinishesItsStep()
    {
        host.StartRoutine(StopSelf());
        Step(3);
        Assert.Equal(["rest of the step"], notes);

        Steps StopSelf()
        {
            yield return null;
            // Stopping takes effect at the next yield: the code up to it still runs, the code
            // after it does not.
            host.StopAllRoutines();
            notes.Add("rest of the step");
            yield return null;
            notes.Add("too far");
        }
    }

    [Fact]
    public void NoWaitEndsInTheCallThatBeganItAndAnEndOfFrameWaitTakesOneFrameEach()
    {
        // The condition holds from the start, yet the routine goes on only with the next step.
        host.StartRoutine(NoteAfter(Wait.Until(() => true), "until"));
        host.StartRoutine(EachFrameEnd());
        Assert.Empty(notes);

        Step(2);
        Assert.Equal(["until", "end 1", "end 2"], notes);

        Steps EachFrameEnd()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                notes.Add($"end {Time.Frame}");
            }
        }
    }

    [Fact]
    public void AnExceptionEndsOnlyItsRoutine()
    {
        var failing = host.After(0, () => throw new InvalidOperationException("Oops"));
        host.StartRoutine(NoteAfter(failing, "went on"));
        Step();

        Assert.Equal(["went on"], notes);
        Assert.Contains("Oops", Assert.Single(TakeErrors()));
    }

    private Steps NoteAfter(Wait? wait, string note)
    {
        yield return wait;
        notes.Add(note);
    }

    private Steps Nesting(string name = "outer")
    {
        try
        {
            yield return name == "outer" ? Wait.For(Nesting("inner")) : Wait.Seconds(100);
        }
        finally
        {
            notes.Add($"{name} clean-up");
        }
    }
}
