namespace NuvisCharm.Desktop;

/// <summary>
/// Holds the game to 60 steps a second, whatever the monitor's rate. Frames are due on a fixed beat, so
/// one that a screen refresh made a little late is made up for by the next.
/// </summary>
public sealed class FramePacer(TimeProvider clock, Action<TimeSpan> sleep)
{
    static readonly TimeSpan Beat = TimeSpan.FromSeconds(1.0 / GameLoop.FramesPerSecond);

    readonly long start = clock.GetTimestamp();
    TimeSpan lastFrame;

    /// <summary>Returns the seconds that the frame stands for.</summary>
    public float WaitForNextFrame()
    {
        var now = clock.GetElapsedTime(start);
        var due = lastFrame + Beat;
        if (now < due)
            sleep(due - now);

        // Being further behind is never made up for: the step is longer instead.
        var frame = now - due > Beat ? now - Beat : due;
        var step = frame - lastFrame;
        lastFrame = frame;
        return (float)step.TotalSeconds;
    }
}
