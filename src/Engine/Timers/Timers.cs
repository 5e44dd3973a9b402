namespace Vyr.Engine;

/// <summary>Countdowns on the real clock: they run through pauses, slow motion and scene loads.</summary>
public static class Timers
{
    private static readonly List<Countdown> Running = [];
    private static int lastId;

    /// <summary>Returns the timer's id, which is never negative.</summary>
    public static int Start(float seconds, Action? update, Action expired)
    {
        Running.Add(new Countdown(++lastId, update, expired) { EndsAt = Time.RealClock + seconds });
        return lastId;
    }

    public static void Stop(int id) => Find(id)?.Stopped = true;

    public static void Extend(int id, float seconds) => Find(id)?.EndsAt += seconds;

    internal static void Step()
    {
        // Callbacks only append and mark, so indices hold during the walk.
        for (int i = 0, count = Running.Count; i < count; i++)
            Advance(Running[i]);
        Running.RemoveAll(static timer => timer.Stopped);
    }

    internal static void Reset()
    {
        Running.Clear();
        lastId = 0;
    }

    private static Countdown? Find(int id) => Running.Find(timer => timer.Id == id);

    private static void Advance(Countdown timer)
    {
        try
        {
            if (!timer.Stopped)
                timer.Update?.Invoke();
            if (timer.Stopped || Time.RealClock < timer.EndsAt)
                return;
            timer.Stopped = true;
            timer.Expired();
        }
        catch (Exception error)
        {
            timer.Stopped = true;
            Log.Exception(error);
        }
    }

    private sealed record Countdown(int Id, Action? Update, Action Expired)
    {
        public double EndsAt { get; set; }

        public bool Stopped { get; set; }
    }
}
