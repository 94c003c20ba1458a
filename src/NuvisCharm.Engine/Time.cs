namespace NuvisCharm.Engine;

/// <summary>Game time, which <see cref="Scale"/> slows or stops, and real time. Both move once a frame.</summary>
public static class Time
{
    /// <summary>A longer stall counts as this much, so that nothing jumps across the screen.</summary>
    public const float LongestFrame = 0.1f;

    const float DefaultFixedDelta = 0.02f;
    const float ShortestFixedDelta = 0.0001f;

    static double fixedBacklog;

    public static float Scale { get; set; } = 1;
    public static float FixedDelta { get; set; } = DefaultFixedDelta;

    /// <summary>Game seconds of this frame.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>Game seconds since the boot.</summary>
    public static double Now { get; private set; }

    public static double RealNow { get; private set; }
    public static int FrameCount { get; private set; }

    internal static void Reset()
    {
        Scale = 1;
        FixedDelta = DefaultFixedDelta;
        Delta = RealDelta = 0;
        Now = RealNow = fixedBacklog = 0;
        FrameCount = 0;
    }

    internal static void Advance(float realSeconds)
    {
        RealDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        Delta = RealDelta * Scale;
        RealNow += RealDelta;
        Now += Delta;
        fixedBacklog += Delta;
        FrameCount++;
    }

    internal static bool TakeFixedStep()
    {
        var step = Math.Max(FixedDelta, ShortestFixedDelta);
        if (fixedBacklog < step)
            return false;
        fixedBacklog -= step;
        return true;
    }
}
