using NuvisCharm.SceneLoading;
using NuvisCharm.Tools.Bots;
using SkiaSharp;

namespace NuvisCharm.Tests;

public class WholeGameTests
{
    [Fact]
    public void The_same_seed_gives_the_same_run_however_often_one_process_boots()
    {
        var (first, other, again) = (Run(seed: 7), Run(seed: 8), Run(seed: 7));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);

        static string Run(int seed)
        {
            using var game = Play.Level(24, seed: seed);
            var bot = new RandomBot(new Random(1));
            for (var turn = 0; turn < 2; turn++)
                game.PlayTurn(bot);
            using var picture = game.Draw(108, 192);
            return string.Join('\n', Time.FrameCount, string.Join(' ', game.Heard),
                string.Join(' ', game.Store.Values), Convert.ToHexString(picture.Bytes));
        }
    }

    [Theory]
    [InlineData(SceneNames.Start)]
    [InlineData(SceneNames.Battle)]
    [InlineData(SceneNames.DessertShop)]
    [InlineData(SceneNames.FurnitureShop)]
    public void An_idle_frame_allocates_nothing(string scene)
    {
        using var game = Play.Level(95, DessertShopPlay.Newcomer());
        using var pixels = new SKBitmap(54, 96);
        using var canvas = new SKCanvas(pixels);
        Stage.LoadScene(scene);

        // The tasks' pass, twice a second, is allowed to allocate.
        Stage.FindNode("TaskRuntime")?.DestroyNow();
        Idle(frames: 600);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Idle(frames: 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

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
