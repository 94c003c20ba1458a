namespace NuvisCharm.Toolkit;

/// <summary>
/// The wall clock as the game reads it for everything a player gains by it: stamina, the offline sales' stamp,
/// the tasks' day and the ad quotas. Within a run it never runs backwards: while the wall clock reads earlier
/// than what the game has already seen, plus the real time since, the game's time goes on at the pace of real
/// time. So a clock set back starts no timer and no stamp that putting it right pays again, and time played on
/// it is not taken for time away. A clock set ahead is followed at once.
/// </summary>
public static class GameClock
{
    static readonly PerRun<Reading> Last = new();

    public static DateTime UtcNow
    {
        get
        {
            var clock = App.Clock;
            var stamp = clock.GetTimestamp();
            var now = clock.GetUtcNow().UtcDateTime;
            if (Last.Value is { IsTaken: true } last
                && Later(last.Now, clock.GetElapsedTime(last.Stamp, stamp)) is var atLeast && atLeast > now)
                now = atLeast;
            Last.Value = new(now, stamp, IsTaken: true);
            return now;
        }
    }

    /// <summary>The local date of <see cref="UtcNow"/>.</summary>
    public static DateTime Today => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, App.Clock.LocalTimeZone).Date;

    /// <summary>
    /// Every sum of a time on the clocks' paths goes through here: it stops at the calendar's ends instead of
    /// failing, and never goes back for a span below zero, which real time does not have.
    /// </summary>
    public static DateTime Later(DateTime time, TimeSpan by) =>
        by <= TimeSpan.Zero ? time
        : DateTime.MaxValue - time > by ? time + by
        : DateTime.SpecifyKind(DateTime.MaxValue, time.Kind);

    public static DateTime Later(DateTime time, double seconds) =>
        Later(time, double.IsFinite(seconds) && seconds < TimeSpan.MaxValue.TotalSeconds ? TimeSpan.FromSeconds(seconds) : TimeSpan.MaxValue);

    readonly record struct Reading(DateTime Now, long Stamp, bool IsTaken);
}
