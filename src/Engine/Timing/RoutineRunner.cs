/*
 * Runs a new routine to its first wait at once, then offers each moment to the listed routines and
 * drops those that have ended.
 */
namespace Lampkeeper.Engine;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsAlive() && owner.Node.ActiveInTree)
        {
            routines.Add(routine);
            routine.Resume();
        }
        else
        {
            routine.Stop();
            Log.Warning($"A routine cannot start on {owner}, which is not active.");
        }

        return routine;
    }

    public void Resume(WaitKind moment)
    {
        // The count is fixed first, so a routine started by a resumed step is not visited again in
        // this pass.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].ResumeIfDue(moment);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
