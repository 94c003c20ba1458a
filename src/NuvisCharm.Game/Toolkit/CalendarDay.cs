using System.Globalization;

namespace NuvisCharm.Toolkit;

/// <summary>
/// The local day that something is counted in. It gives way only to a later date: a clock set back, across
/// midnight too, keeps the stored day and what was counted and claimed in it until the date passes it again. A day
/// stored more than a day after today, as only a clock far ahead or a damaged store leaves, is not believed: its owner
/// takes it as today, with what was counted and claimed in it, so that it is held until midnight and no longer.
/// </summary>
public static class CalendarDay
{
    static readonly TimeSpan Believed = TimeSpan.FromDays(1);

    public static DateTime Today => GameClock.Today;

    /// <summary>True for a stored day more than a day after today.</summary>
    public static bool IsFarAhead(string? storedDay, string format) => Parse(storedDay, format) is { } stored && stored - Today > Believed;

    /// <summary>Today, unless the stored day is later. A stored text that is no date gives way to today.</summary>
    public static DateTime NoEarlierThan(string? storedDay, string format) =>
        Parse(storedDay, format) is { } stored && stored > Today ? stored : Today;

    /// <summary>True when a new day begins: today is later than the stored day, or the stored text is no date.</summary>
    public static bool IsPast(string? storedDay, string format) => Parse(storedDay, format) is not { } stored || Today > stored;

    static DateTime? Parse(string? text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
}
