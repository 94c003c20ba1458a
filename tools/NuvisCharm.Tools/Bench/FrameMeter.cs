using System.Diagnostics;
using NuvisCharm.Desktop.Windowing;

namespace NuvisCharm.Tools.Bench;

/// <summary>Milliseconds of one frame, and the bytes that it allocated.</summary>
readonly record struct FrameCost(double Logic, double Whole, long Bytes, int Sprites, bool ChangedScene);

sealed record Measured(List<FrameCost> Frames, List<double> FloorFrames);

/// <summary>
/// Steps, draws and times frames. Stretches of the floor come in between, so that both meet the same load on the machine.
/// </summary>
sealed class FrameMeter(GameWindow window, Floor floor)
{
    const int Stretch = 60;

    Measured measured = new([], []);

    public int Count => measured.Frames.Count;

    /// <summary>More than 1 saves time while only the memory matters.</summary>
    public int FramesToADrawing { get; set; } = 1;

    public void RunFrame(GameLoop loop, float seconds)
    {
        var scene = Stage.SceneName;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        loop.Step(seconds);
        var logic = MillisecondsSince(start);
        if (Time.FrameCount % FramesToADrawing == 0)
            window.Draw(loop);
        var whole = MillisecondsSince(start);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        measured.Frames.Add(new FrameCost(logic, whole, bytes, loop.SpritesDrawn, scene != Stage.SceneName));
        if (FramesToADrawing == 1 && Count % Stretch == 0)
            measured.Frames[^Stretch..].ForEach(TimeFloor);
    }

    /// <summary>All that has been measured since it was last asked.</summary>
    public Measured Take()
    {
        var taken = measured;
        measured = new Measured([], []);
        return taken;
    }

    static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    void TimeFloor(FrameCost like)
    {
        var start = Stopwatch.GetTimestamp();
        floor.Draw(like.Sprites);
        measured.FloorFrames.Add(MillisecondsSince(start));
    }
}
