namespace NuvisCharm.Engine.Routines;

/// <summary>What a routine yields. No timed wait ends in the frame in which it began.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float duration = 0, object? target = null) => (Kind, Duration, Target) = (kind, duration, target);

    public static Wait Frame => default;
    public static Wait FixedStep => new(WaitKind.FixedStep);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Target { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Runs the steps as part of this routine. It costs no frame if they never wait, or are null.</summary>
    public static Wait For(IEnumerator<Wait>? steps) => new(WaitKind.Nested, target: steps);

    /// <summary>Waits until a routine that runs elsewhere has ended or been stopped.</summary>
    public static Wait For(Routine? routine) => new(WaitKind.Routine, target: routine);
}

enum WaitKind { Frame, Seconds, RealSeconds, FixedStep, Nested, Routine }
