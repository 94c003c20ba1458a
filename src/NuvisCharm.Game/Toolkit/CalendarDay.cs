using System.Globalization;

namespace NuvisCharm.Toolkit;

/// <summary>
/// The local day that something is counted in. It gives way only to a later date: a clock set back, across
/// midnight too, keeps the stored day and what was counted and claimed in it until the date passes it again.
/// </summary>
public static class CalendarDay
{
    public static DateTime Today => GameClock.Today;

    /// <summary>Today, unless the stored day is later. A stored text that is no date gives way to today.</summary>
    public static DateTime NoEarlierThan(string? storedDay, string format) =>
        Parse(storedDay, format) is { } stored && stored > Today ? stored : Today;

    /// <summary>True when a new day begins: today is later than the stored day, or the stored text is no date.</summary>
    public static bool IsPast(string? storedDay, string format) => Parse(storedDay, format) is not { } stored || Today > stored;

    static DateTime? Parse(string? text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
}
