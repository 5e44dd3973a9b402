namespace Vyr.Engine;

/// <summary>Holds the waiting routines and resumes them, each in its phase of the frame and in the order they began to wait.</summary>
public static class Scheduler
{
    private static readonly Queue<(Routine Routine, int Turn)>[] Waiting = [[], [], []];
    private static readonly Queue<Routine> Released = [];

    /// <summary>How many routines are running, for finding leaks.</summary>
    public static int RoutineCount { get; internal set; }

    internal static void Enqueue(Routine routine, RoutinePhase phase) => Waiting[(int)phase].Enqueue((routine, routine.Turn));

    /// <summary>Lets a routine go on in this frame, but not inside the call that ended what it waited for.</summary>
    internal static void Release(Routine routine) => Released.Enqueue(routine);

    internal static void Resume(RoutinePhase phase)
    {
        var queue = Waiting[(int)phase];
        var left = queue.Count;
        if (phase != RoutinePhase.PhysicsStep)
            ResumeReleased();

        for (; left > 0 && queue.TryDequeue(out var entry); left--)
        {
            if (entry.Turn != entry.Routine.Turn)
                continue;

            if (phase != RoutinePhase.Frame)
                entry.Routine.Step();
            else if (!entry.Routine.TryResume())
                queue.Enqueue(entry);

            if (phase != RoutinePhase.PhysicsStep)
                ResumeReleased();
        }
    }

    internal static void Reset()
    {
        foreach (var queue in Waiting)
            queue.Clear();
        Released.Clear();
        RoutineCount = 0;
    }

    private static void ResumeReleased()
    {
        while (Released.TryDequeue(out var routine))
            routine.Step();
    }
}
