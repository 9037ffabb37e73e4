/*
 * Starts routines and keeps the unfinished ones, resuming end-of-frame waits in one pass and all
 * others in another.
 */
namespace Parvane.Engine.Scenes;

internal sealed class RoutineScheduler
{
    private readonly LiveList<Routine> routines = new();

    public void Start(Routine routine)
    {
        routine.Resume();
        if (!routine.IsDone)
            routines.Add(routine);
    }

    public void Resume() => ResumeDue(endOfFrame: false);

    public void ResumeAtEndOfFrame() => ResumeDue(endOfFrame: true);

    private void ResumeDue(bool endOfFrame)
    {
        foreach (Routine routine in routines)
        {
            routine.ResumeIfDue(endOfFrame);
            // Also drops a routine stopped from elsewhere, since Stop only sets IsDone.
            if (routine.IsDone)
                routines.Remove(routine);
        }
    }
}
