using System.Diagnostics;
using System.Runtime.InteropServices;

namespace NuvisCharm.Desktop;

/// <summary>
/// The machine's clocks: the wall clock, which the player may set, and for the time that passes a clock that nobody
/// sets and that goes on while the machine sleeps. On Linux that is the time since boot, as the stopwatch there stops
/// while the machine sleeps; on Windows the stopwatch itself counts the sleep.
/// </summary>
sealed partial class SystemClock : TimeProvider
{
    const int SinceBoot = 7;
    const long NanosecondsPerSecond = 1_000_000_000;

    SystemClock()
    {
    }

    public static SystemClock Instance { get; } = new();

    static bool CountsSinceBoot { get; } = OperatingSystem.IsLinux() && ReadSinceBoot(out _);

    public override long TimestampFrequency => CountsSinceBoot ? NanosecondsPerSecond : Stopwatch.Frequency;

    public override long GetTimestamp() => CountsSinceBoot && ReadSinceBoot(out var nanoseconds) ? nanoseconds : Stopwatch.GetTimestamp();

    static bool ReadSinceBoot(out long nanoseconds)
    {
        var read = clock_gettime(SinceBoot, out var time) == 0;
        nanoseconds = time.Seconds * NanosecondsPerSecond + time.Nanoseconds;
        return read;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
