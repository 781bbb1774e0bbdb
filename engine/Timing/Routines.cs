/*
 * Holds the run's routines in one list, with one pass for timed waits and another for end-of-frame
 * waits. Start runs the first stretch at once, then lists the routine. Ended ones are skipped
 * until the end-of-frame pass removes them.
 */
namespace Tillhaven.Engine;

/// <summary>Resumes the routines that are due, in the order they were started.</summary>
internal static class Routines
{
    private static List<Routine> Running => PerRun<RoutineList>.Value;

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!routine.IsRunning)
        {
            Log.Warning($"A routine cannot start on \"{owner.Node.Name}\", which is not active.");
            return routine;
        }

        routine.Resume();
        Running.Add(routine);
        return routine;
    }

    public static void ResumeAfterUpdate() => Resume(static routine => !routine.WaitsForEndOfFrame && routine.IsDue);

    public static void ResumeAtEndOfFrame()
    {
        // IsDue is not asked, so a wait yielded earlier this frame can end in it.
        Resume(static routine => routine.WaitsForEndOfFrame);
        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    private static void Resume(Func<Routine, bool> isDue)
    {
        var running = Running;
        // With the count taken beforehand, routines added during the pass wait for a later one.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].IsRunning && isDue(running[i]))
                running[i].Resume();
        }
    }

    private sealed class RoutineList : List<Routine>;
}
