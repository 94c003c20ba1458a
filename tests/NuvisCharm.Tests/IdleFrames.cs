using SkiaSharp;

namespace NuvisCharm.Tests;

/// <summary>Frames in which the player does nothing, stepped and drawn as the window does.</summary>
static class IdleFrames
{
    const int DefaultSettlingFrames = 600;
    const int MeasuredFrames = 60;

    /// <summary>What a second of idle frames allocates, once ten seconds (or as many frames as asked) have let everything settle.</summary>
    public static long AllocatedBy(HeadlessGame game, int settlingFrames = DefaultSettlingFrames)
    {
        using var pixels = new SKBitmap(54, 96);
        using var canvas = new SKCanvas(pixels);
        // The tasks' pass, twice a second, is allowed to allocate.
        Stage.FindNode("TaskRuntime")?.DestroyNow();
        Idle(settlingFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Idle(MeasuredFrames);
        return GC.GetAllocatedBytesForCurrentThread() - before;

        void Idle(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.Loop.Step(1f / GameLoop.FramesPerSecond);
                game.Loop.Draw(canvas, pixels.Width, pixels.Height);
            }
        }
    }
}
