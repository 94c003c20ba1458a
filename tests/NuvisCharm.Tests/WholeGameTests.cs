using NuvisCharm.SceneLoading;
using NuvisCharm.Tools.Bots;
using SkiaSharp;
using static NuvisCharm.Tools.Headless.FurniturePlay;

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
        Stage.LoadScene(scene);
        Assert.Equal(0, AllocatedByFrames(game, settle: 600));
    }

    /// <summary>A piece held still in the shop, far from the characters or over their spot, is drawn the same each frame.</summary>
    [Theory]
    [InlineData("209", 3, 6)] // the stool, far from Nuvi and Yellow
    [InlineData("209", 15, 1)] // the stool, over Yellow
    [InlineData("208", 9, 3)] // the sofa, between them
    [InlineData("105", 11, 11)] // the cream shelf, under the title
    public void A_frame_with_a_piece_held_still_in_the_shop_allocates_nothing(string id, int column, int row)
    {
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 100).With("Coin_0", 20000)).OpenFurnitureShop();
        game.ClickCards(id).Carry(id, (column, row));
        Assert.Equal(0, AllocatedByFrames(game, settle: 120));
    }

    /// <summary>What 60 frames allocate once as many as asked have settled.</summary>
    static long AllocatedByFrames(HeadlessGame game, int settle)
    {
        using var pixels = new SKBitmap(54, 96);
        using var canvas = new SKCanvas(pixels);
        // The tasks' pass, twice a second, is allowed to allocate.
        Stage.FindNode("TaskRuntime")?.DestroyNow();
        Frames(settle);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        return GC.GetAllocatedBytesForCurrentThread() - before;

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                game.Loop.Step(1f / GameLoop.FramesPerSecond);
                game.Loop.Draw(canvas, pixels.Width, pixels.Height);
            }
        }
    }
}
