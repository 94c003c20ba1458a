/*
 * Steps a routine once on start and lists it if it still runs; Resume steps the due ones and then
 * drops the ended, which the fixed-step pass leaves in place.
 */
namespace NuvisCharm.Engine.Routines;

/// <summary>Resumes the waiting routines in the order in which they first waited.</summary>
sealed class RoutineRunner
{
    static readonly PerRun<RoutineRunner> Run = new(() => new RoutineRunner());

    readonly List<Routine> routines = [];

    public static RoutineRunner Current => Run.Value;

    public void Start(Routine routine)
    {
        routine.Step();
        if (routine.IsRunning)
            routines.Add(routine);
    }

    public void Resume()
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsDue)
                routines[i].Step();
        }
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    public void ResumeAfterFixedStep()
    {
        // Unlike in Resume, the count is taken beforehand, so routines added by these steps are
        // left for a later pass.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsWaitingForFixedStep)
                routines[i].Step();
        }
    }
}
