/*
 * Runs each scheduled callback in a routine of its own on one kept singleton. Both Schedule
 * overloads end in ScheduleInternal, which records the task in activeTimers and starts Run; that
 * waits, calls back and repeats until the runs are used up or Stop clears the task's flag.
 * Presence in activeTimers is what IsRunning reports, and Run's finally block removes the entry
 * even if the callback throws.
 */
namespace NuvisCharm.Toolkit;

/// <summary>Runs callbacks after a delay and at an interval, in game time.</summary>
public sealed class Timer : Singleton<Timer>
{
    public const int Forever = -1;

    const int NoTimer = -1;

    readonly Dictionary<int, TimerTask> activeTimers = [];
    int nextId = 1;

    public static Timer Instance => FindOrCreate(() => new Timer(), "TimerService");

    protected override bool IsKept => true;

    /// <summary>Returns the task's id, or -1 without a callback. With no delay, the first run is inside this call.</summary>
    public int Schedule(Action? callback, float delay = 0, float interval = 1, int repeatCount = 1) =>
        ScheduleInternal(callback, delay, interval, repeatCount);

    public int Schedule<T>(Action<T>? callback, T param, float delay = 0, float interval = 1, int repeatCount = 1) =>
        ScheduleInternal(callback is null ? null : () => callback(param), delay, interval, repeatCount);

    public bool IsRunning(int timerId) => activeTimers.ContainsKey(timerId);

    public void Stop(int timerId)
    {
        // The routine itself is not cancelled: it wakes from its current wait, sees the flag and
        // leaves without calling back.
        if (activeTimers.Remove(timerId, out var task))
            task.IsLooping = false;
    }

    public void StopAll()
    {
        // Stop removes entries, so the loop walks a copy of the ids.
        foreach (var id in activeTimers.Keys.ToList())
            Stop(id);
    }

    protected override void OnUnregistered() => StopAll();

    int ScheduleInternal(Action? callback, float delay, float interval, int repeatCount)
    {
        if (callback is null)
        {
            Log.Error("Timer callback cannot be null!");
            return NoTimer;
        }

        var task = new TimerTask(nextId++, Math.Max(0, delay), Math.Max(0, interval), repeatCount, callback);
        // Must come before StartRoutine, as Run may finish inside that call and its clean-up would
        // then miss an entry added later.
        activeTimers[task.Id] = task;
        StartRoutine(Run(task));
        return task.Id;
    }

    IEnumerator<Wait> Run(TimerTask task)
    {
        try
        {
            if (task.Delay > 0)
                yield return Wait.Seconds(task.Delay);
            var runs = 0;
            while (task.IsLooping && task.HasRunsLeft(runs))
            {
                task.Callback();
                runs++;
                // A zero interval ends after one run whatever the count, so Forever cannot spin
                // within a frame. The second test skips a useless wait after the last run.
                if (task.Interval <= 0 || !task.HasRunsLeft(runs))
                    break;
                yield return Wait.Seconds(task.Interval);
            }
        }
        finally
        {
            activeTimers.Remove(task.Id);
        }
    }

    sealed record TimerTask(int Id, float Delay, float Interval, int RepeatCount, Action Callback)
    {
        public bool IsLooping { get; set; } = true;

        /// <summary>
        /// Any negative count never runs out; 0 gives no run at all.
        /// </summary>
        public bool HasRunsLeft(int runs) => RepeatCount < 0 || runs < RepeatCount;
    }
}
