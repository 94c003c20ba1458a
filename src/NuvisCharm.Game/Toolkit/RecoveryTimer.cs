namespace NuvisCharm.Toolkit;

/// <summary>
/// When the next point of something comes back, by the wall clock in UTC. It is stored as a
/// decimal tick count, where "0" means that no timer runs, as for the default value.
/// </summary>
public readonly record struct RecoveryTimer(DateTime Due)
{
    /// <summary>More than any meter holds, and small enough to do sums with.</summary>
    const float MostPointsDue = 1_000_000;

    public static DateTime Now => GameClock.UtcNow;

    public bool IsRunning => Due > DateTime.MinValue;

    /// <summary>What is no number reads as 0.</summary>
    public static long GetSavedTicks(string key) => long.TryParse(Preferences.GetString(key, "0"), out var ticks) ? ticks : 0;

    /// <summary>A count that is no valid time means no timer.</summary>
    public static RecoveryTimer FromTicks(long ticks) =>
        ticks > 0 && ticks <= DateTime.MaxValue.Ticks ? new(new DateTime(ticks, DateTimeKind.Utc)) : default;

    /// <summary>Minutes and seconds, rounded up and never negative.</summary>
    public static string FormatTimeLeft(TimeSpan timeLeft)
    {
        var seconds = Math.Max(0, (int)MathF.Ceiling((float)timeLeft.TotalSeconds));
        return $"{seconds / 60:D2}:{seconds % 60:D2}";
    }

    /// <summary>One point for falling due, and one for each whole interval since.</summary>
    public int PointsDue(DateTime now, double intervalSeconds) =>
        !IsRunning || now < Due ? 0 : (int)MathF.Min(MostPointsDue, (float)((now - Due).TotalSeconds / intervalSeconds)) + 1;

    /// <summary>Counts on from the old due time, so that the part of an interval already waited is not lost.</summary>
    public RecoveryTimer Advanced(int points, double intervalSeconds) => new(GameClock.Later(Due, points * intervalSeconds));

    /// <summary>
    /// A due time more than an interval after now was stored before the run, later than any time that the start
    /// believed (a clock far ahead then, or a damaged store): it counts one interval from the start.
    /// </summary>
    public RecoveryTimer Believed(DateTime now, double intervalSeconds) =>
        Due > LatestDue(now, intervalSeconds) ? new(LatestDue(GameClock.StartedAt, intervalSeconds)) : this;

    /// <summary>The latest that a timer started now falls due.</summary>
    public static DateTime LatestDue(DateTime now, double intervalSeconds) => GameClock.Later(now, intervalSeconds);

    public void Store(string key) => Preferences.SetString(key, Due.Ticks.ToString());
}
