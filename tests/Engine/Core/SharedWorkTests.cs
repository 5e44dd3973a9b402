/*
 * Checks that SharedWork runs each item exactly once, both when the thread pool is full and when
 * an item throws. Every item adds to its own slot of an array, so 0 would show a skipped item and
 * 2 a repeated one.
 */
using System.IO;
using System.Threading;

namespace Vyr.Engine.Tests;

public sealed class SharedWorkTests
{
    [Fact]
    public void ACallerWhoseThreadPoolIsBusyDoesTheWorkItselfAndWaitsForNoWorker()
    {
        var open = false;
        // A hundred more blockers than threads, so that threads the pool adds meanwhile are caught
        // too.
        for (var i = 0; i < ThreadPool.ThreadCount + 100; i++)
        {
            ThreadPool.UnsafeQueueUserWorkItem(
                _ =>
                {
                    while (!Volatile.Read(ref open))
                        Thread.Sleep(1);
                },
                null);
        }

        var done = new int[20];
        using var returned = new ManualResetEventSlim();
        var caller = new Thread(() =>
        {
            SharedWork.Run(Enumerable.Range(0, done.Length).ToList(), item => done[item]++);
            returned.Set();
        });
        try
        {
            caller.Start();
            Assert.True(returned.Wait(TimeSpan.FromSeconds(20)), "The work waited for the busy pool.");
        }
        finally
        {
            // Frees the pool before the join, even after a failed assert; a caller stuck behind
            // the blockers would otherwise never end.
            Volatile.Write(ref open, true);
            caller.Join();
        }

        Assert.All(done, times => Assert.Equal(1, times));
    }

    [Fact]
    public void AFaultOfOneItemReachesTheCallerAsItselfOnceEveryOtherItemIsDone()
    {
        var done = new int[200];
        // Throws asks for this exact type, so a fault wrapped in an AggregateException would fail.
        var fault = Assert.Throws<InvalidDataException>(() => SharedWork.Run(
            Enumerable.Range(0, done.Length).ToList(),
            item =>
            {
                Interlocked.Increment(ref done[item]);
                if (item == 7)
                    throw new InvalidDataException("Item 7 is damaged.");
            }));

        Assert.Equal("Item 7 is damaged.", fault.Message);
        Assert.All(done, times => Assert.Equal(1, times));
    }
}
