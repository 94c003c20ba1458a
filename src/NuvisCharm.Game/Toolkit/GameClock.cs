using NuvisCharm.Ads;
using NuvisCharm.DessertShop;
using NuvisCharm.Stamina;

namespace NuvisCharm.Toolkit;

/// <summary>
/// The wall clock as the game reads it for everything a player gains by it: stamina, the offline sales' stamp,
/// the tasks' day and the ad quotas.
/// <list type="bullet">
/// <item>A run starts at the wall clock, or at the latest time that the store shows was already lived if that is
/// later, so that a game started on a clock set back does not begin before the last time it saw, also after a run that
/// was killed. The times lived are the stamina's exit time, the offline stamp, and for each recovery timer its due time
/// less one interval, for a timer is started or moved on to fall due at most an interval after the time it is stored. A
/// time more than <see cref="TrustedAhead"/> ahead of the clock is not believed: that is a damaged store or a clock
/// that was far ahead, and whatever was stored that far ahead is read as the start.</item>
/// <item>Within the run the game's time goes on by real time, on a clock that counts a machine's sleep too, and it
/// leaps ahead with the wall clock as far as that has ever been ahead of it, but never more than
/// <see cref="TrustedAhead"/> ahead of the wall clock at the start and the real time since, so that a run begun on a
/// believed time ahead stores nothing that the next start on the right clock would not believe. It never goes back: a
/// clock moved ahead and back, however often, pays the real time and its farthest point ahead, once.</item>
/// </list>
/// </summary>
public static class GameClock
{
    /// <summary>
    /// How far ahead of the wall clock a stored time is still believed at the start, and how far ahead of the wall clock
    /// at the start and the real time since the game's time may go within the run.
    /// </summary>
    public static readonly TimeSpan TrustedAhead = TimeSpan.FromDays(1);

    static readonly PerRun<Run?> Current = new();

    static Run ThisRun => Current.Value ??= Run.Begin();

    public static DateTime UtcNow => ThisRun.Read();

    /// <summary>The game's time when the run started.</summary>
    public static DateTime StartedAt => ThisRun.Start;

    /// <summary>The local date of <see cref="UtcNow"/>.</summary>
    public static DateTime Today => LocalDate(UtcNow);

    /// <summary>The local date of <see cref="StartedAt"/>.</summary>
    public static DateTime StartDay => LocalDate(StartedAt);

    /// <summary>
    /// False for a stored time that lay too far ahead of the clock at the start to be believed. Within the run the game
    /// stores no time later than its own, so only one stored before it can be later than <see cref="UtcNow"/>.
    /// </summary>
    public static bool IsBelieved(DateTime stored) => stored <= ThisRun.TrustedUntil;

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

    static DateTime LocalDate(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, App.Clock.LocalTimeZone).Date;

    sealed class Run(DateTime start, long stamp, DateTime trustedUntil)
    {
        /// <summary>The farthest the wall clock has been ahead of the start and the real time since.</summary>
        TimeSpan lead;

        /// <summary>What keeps the game's time within a day of the wall clock at the start and the real time since.</summary>
        TimeSpan MostLead => trustedUntil - start;

        public DateTime Start => start;
        public DateTime TrustedUntil => trustedUntil;

        public DateTime Read()
        {
            var clock = App.Clock;
            var track = Later(start, clock.GetElapsedTime(stamp));
            var ahead = clock.GetUtcNow().UtcDateTime - track;
            if (ahead > lead)
                lead = ahead < MostLead ? ahead : MostLead;
            return Later(track, lead);
        }

        public static Run Begin()
        {
            var clock = App.Clock;
            var stamp = clock.GetTimestamp();
            var wall = clock.GetUtcNow().UtcDateTime;
            var trustedUntil = Later(wall, TrustedAhead);
            var start = wall;
            foreach (var (key, interval) in Lived())
            {
                if (RecoveryTimer.FromTicks(RecoveryTimer.GetSavedTicks(key)) is { IsRunning: true } stored
                    && Earlier(stored.Due, interval) is var lived && lived > start && lived <= trustedUntil)
                    start = lived;
            }
            return new(start, stamp, trustedUntil);
        }

        /// <summary>
        /// The stored times, each with how long before it the game had already lived when it was stored: none for a
        /// stamp, an interval for a recovery timer's due time.
        /// </summary>
        static IEnumerable<(string Key, TimeSpan Before)> Lived() =>
        [
            (StaminaSystem.ExitTimeKey, TimeSpan.Zero),
            (DessertShopStorage.OfflineLastActiveTicksKey, TimeSpan.Zero),
            (StaminaSystem.NextRecoverKey, TimeSpan.FromSeconds(StaminaSystem.IntervalSeconds)),
            (RewardedAdQuota.DoubleLootNextRecoverKey, TimeSpan.FromMinutes(RewardedAdQuota.DoubleLootRecoverMinutes)),
        ];

        /// <summary>Stops at the calendar's start.</summary>
        static DateTime Earlier(DateTime time, TimeSpan by) => time.Ticks > by.Ticks ? time - by : DateTime.MinValue;
    }
}
