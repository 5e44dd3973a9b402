/*
 * Runs several timers with the time scale at zero and checks which of them expire, and in what
 * order, when one callback stops and starts others.
 */
namespace Vyr.Engine.Tests;

public class TimersTests : EngineTest
{
    [Fact]
    public void TimersRunOnTheRealClockAndMayBeChangedFromCallbacks()
    {
        Time.Scale = 0;
        List<string> expired = [];
        int stopped = 0;
        // The callback reads the variable when it runs, so it finds the id assigned further down.
        // The chained timer ends at 1 + 1 = 2 seconds and the extended one at 1 + 2 = 3, on either
        // side of the first check at 2.5.
        Timers.Start(1, null, () =>
        {
            expired.Add("first");
            Timers.Stop(stopped);
            Timers.Start(1, null, () => expired.Add("chained"));
        });
        stopped = Timers.Start(1, null, () => expired.Add("stopped"));
        Timers.Extend(Timers.Start(1, null, () => expired.Add("extended")), 2);

        StepSeconds(2.5f);
        Assert.Equal(["first", "chained"], expired);
        StepSeconds(5);
        Assert.Equal(["first", "chained", "extended"], expired);
    }
}
