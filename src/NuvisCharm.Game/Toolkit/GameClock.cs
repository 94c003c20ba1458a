using NuvisCharm.DessertShop;
using NuvisCharm.Stamina;

namespace NuvisCharm.Toolkit;

/// <summary>
/// The wall clock as the game reads it for everything a player gains by it: stamina, the offline sales' stamp,
/// the tasks' day and the ad quotas. The game's time is the wall clock, but never earlier than either of two
/// floors, both carried on at the pace of real time:
/// <list type="bullet">
/// <item>the latest wall-clock time the game has stored (the stamina's exit time and the offline stamp), read from
/// the store when the run starts, so a game started on a clock set back does not begin before the last time it saw.
/// A stored time more than <see cref="TrustedAhead"/> ahead of the wall clock is not taken: that is a damaged store
/// or a clock that was far wrong, and the stored guards (stamps that never move back, the one-interval countdown)
/// hold it;</item>
/// <item>the game's own track: the time it has shown, except that a jump of the wall clock ahead is followed at once
/// without moving the track, so that a clock fast for a while and put right is followed back to the track.</item>
/// </list>
/// So a clock set back starts no timer or stamp that putting it right pays again, time played on it is not taken
/// for time away, and a clock that ran fast costs only what was stored on it.
/// </summary>
public static class GameClock
{
    /// <summary>How far ahead of the wall clock a stored time is still believed at the start.</summary>
    public static readonly TimeSpan TrustedAhead = TimeSpan.FromDays(1);

    /// <summary>A step ahead no larger than this is the clock's own drift, and the track keeps up with it.</summary>
    static readonly TimeSpan Drift = TimeSpan.FromSeconds(2);

    static readonly PerRun<Reading> Last = new();

    public static DateTime UtcNow
    {
        get
        {
            var clock = App.Clock;
            var stamp = clock.GetTimestamp();
            var wall = clock.GetUtcNow().UtcDateTime;
            var reading = Last.Value is { IsTaken: true } last ? last.At(stamp, wall, clock.GetElapsedTime(last.Stamp, stamp)) : Start(stamp, wall);
            Last.Value = reading;
            return reading.Now;
        }
    }

    /// <summary>The local date of <see cref="UtcNow"/>.</summary>
    public static DateTime Today => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, App.Clock.LocalTimeZone).Date;

    /// <summary>
    /// The game's time, for a time that is to be stored as seen: from here on, within the run, the game's time does not
    /// go back behind it.
    /// </summary>
    public static DateTime StoredNow()
    {
        var now = UtcNow;
        Last.Value = Last.Value with { Kept = now };
        return now;
    }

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

    static Reading Start(long stamp, DateTime wall)
    {
        var kept = DateTime.MinValue;
        foreach (var key in (ReadOnlySpan<string>)[StaminaSystem.ExitTimeKey, DessertShopStorage.OfflineLastActiveTicksKey])
        {
            if (RecoveryTimer.FromTicks(RecoveryTimer.GetSavedTicks(key)) is { IsRunning: true } stored
                && stored.Due > kept && stored.Due <= Later(wall, TrustedAhead))
                kept = stored.Due;
        }
        var now = Max(wall, kept);
        return new(now, stamp, now, kept, IsTaken: true);
    }

    static DateTime Max(DateTime a, DateTime b) => a > b ? a : b;

    readonly record struct Reading(DateTime Now, long Stamp, DateTime Track, DateTime Kept, bool IsTaken)
    {
        public Reading At(long stamp, DateTime wall, TimeSpan elapsed)
        {
            var (seen, track, kept) = (Later(Now, elapsed), Later(Track, elapsed), Later(Kept, elapsed));
            if (wall >= seen)
            {
                var ahead = wall - seen;
                return new(wall, stamp, ahead <= Drift ? Later(track, ahead) : track, kept, IsTaken: true);
            }
            return new(Max(wall, Max(track, kept)), stamp, track, kept, IsTaken: true);
        }
    }
}
