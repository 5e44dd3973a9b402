/*
 * Runs named timers and logging on two threads at once; the starting thread launches a worker and
 * does not wait for its rounds to end.
 */
using System.Threading;

namespace Vyr;

/// <summary>Exercises the log and the code timers from a worker thread.</summary>
public sealed class PerfTest : Component
{
    private const int Rounds = 500;

    protected override void WhenStarted()
    {
        CodeTimer.Start();
        CodeTimer.Start("Nested Timer2");
        new Thread(Run) { IsBackground = true }.Start();
        Thread.Sleep(1);
        CodeTimer.Stop("Nested Timer2");
        ZLogger.Log("After start call");
        CodeTimer.Stop();
    }

    private static void Run()
    {
        ZLogger.Log("Start thread");
        CodeTimer.Start("Thread Total");
        for (var round = 0; round < Rounds; round++)
        {
            ZLogger.Log("Stuff inside loop");
            // Restarting the same watch each round leaves only the last round's time in it,
            // roughly 5 ms, while "Thread Total" spans all 500.
            CodeTimer.Start("Thread loop");
            Thread.Sleep(5);
            CodeTimer.Stop("Thread loop");
        }
        CodeTimer.Stop("Thread Total");
        ZLogger.Log("End thread");
    }
}
