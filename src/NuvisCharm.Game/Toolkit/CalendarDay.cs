using System.Globalization;

namespace NuvisCharm.Toolkit;

/// <summary>
/// The local day that something is counted in. It gives way only to a later date: a clock set back, across
/// midnight too, keeps the stored day and what was counted and claimed in it until the date passes it again.
/// </summary>
public static class CalendarDay
{
    public static DateTime Today => App.Clock.GetLocalNow().Date;

    /// <summary>Today, unless the stored day is later. A stored text that is no date gives way to today.</summary>
    public static DateTime NoEarlierThan(string? storedDay, string format) =>
        Parse(storedDay, format) is { } stored && stored > Today ? stored : Today;

    /// <summary>True when today is past the stored day, or the stored text is no date, so that a new day begins.</summary>
    public static bool HasBegun(string? storedDay, string format) => NoEarlierThan(storedDay, format).ToString(format) != storedDay;

    static DateTime? Parse(string? text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
}
