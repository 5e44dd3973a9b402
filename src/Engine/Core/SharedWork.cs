using System.Runtime.ExceptionServices;
using System.Threading;

namespace Vyr.Engine;

/// <summary>
/// Work over a list that the calling thread does with whichever worker threads come free meanwhile. The caller waits only for
/// items that a worker has begun, never for a worker to come free, so that a thread pool kept busy by music, decoding or compiling
/// cannot hold up the frame that asked: a parallel loop waits until the pool has run every helper that it queued.
/// </summary>
public static class SharedWork
{
    /// <summary>Does <paramref name="act"/> on every item, and throws the first fault on the calling thread once all are done.</summary>
    public static void Run<T>(IReadOnlyList<T> items, Action<T> act)
    {
        if (items.Count == 0)
            return;
        var share = new Share<T>(items, act);
        for (var helper = 1; helper < Math.Min(Environment.ProcessorCount, items.Count); helper++)
            ThreadPool.UnsafeQueueUserWorkItem(static share => share.Take(), share, preferLocal: false);
        share.Take();
        share.Done.Wait();
        share.Fault?.Throw();
    }

    private sealed class Share<T>(IReadOnlyList<T> items, Action<T> act)
    {
        private int claimed = -1;
        private int finished;
        private ExceptionDispatchInfo? fault;

        public ManualResetEventSlim Done { get; } = new();

        public ExceptionDispatchInfo? Fault => Volatile.Read(ref fault);

        /// <summary>Does the items that no other thread has claimed. A helper that comes after the last finds nothing to do.</summary>
        public void Take()
        {
            for (int item; (item = Interlocked.Increment(ref claimed)) < items.Count;)
            {
                try
                {
                    act(items[item]);
                }
                catch (Exception problem)
                {
                    // A worker thread's exception would end the program: the caller meets it instead.
                    Interlocked.CompareExchange(ref fault, ExceptionDispatchInfo.Capture(problem), null);
                }

                if (Interlocked.Increment(ref finished) == items.Count)
                    Done.Set();
            }
        }
    }
}
