using System.Globalization;

namespace NuvisCharm.Toolkit;

/// <summary>
/// The local day that something is counted in. It gives way only to a later date: a clock set back, across
/// midnight too, keeps the stored day and what was counted and claimed in it until the date passes it again. A day
/// stored more than a day after the day the run started on, as only a clock far ahead or a damaged store leaves, is
/// held no further than that start day: the first midnight after it begins a new day.
/// </summary>
public static class CalendarDay
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public static DateTime Today => GameClock.Today;

    /// <summary>Today, unless the stored day is still held. A stored text that is no date gives way to today.</summary>
    public static DateTime NoEarlierThan(string? storedDay, string format)
    {
        var today = Today;
        return Parse(storedDay, format) is { } stored && stored > today && !IsPast(stored, today) ? stored : today;
    }

    /// <summary>True when a new day begins: today is later than the stored day, or the stored text is no date.</summary>
    public static bool IsPast(string? storedDay, string format) => Parse(storedDay, format) is not { } stored || IsPast(stored, Today);

    static bool IsPast(DateTime stored, DateTime today)
    {
        if (today > stored)
            return true;
        // Only a day stored before the run can lie ahead of today: the game's time never goes back within it.
        var startDay = GameClock.StartDay;
        return stored > today && today > startDay && stored - startDay > Day;
    }

    static DateTime? Parse(string? text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
}
