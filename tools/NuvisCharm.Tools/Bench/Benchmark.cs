using NuvisCharm.Desktop.Windowing;
using NuvisCharm.SceneLoading;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Bench;

/// <summary>Plays as the headless game does, but draws every frame in the real window.</summary>
sealed class Benchmark : IDisposable
{
    const int WindowHeight = 960;
    const int BusyLevel = 95;
    const int LastLevel = 100;
    const int FloorSprites = 150;
    const int FloorFrames = 300;
    const int BattlesToAReading = 25;

    readonly GameWindow window = GameWindow.Open(HeadlessGame.Content, new RecordedLog(), WindowHeight, waitsForRefresh: false);
    readonly Floor floor;
    readonly FrameMeter meter;
    readonly HeadlessGame game;
    readonly long floorMemory;

    public Benchmark()
    {
        window.Show();
        floor = new Floor(window);
        for (var i = 0; i < FloorFrames; i++)
            floor.Draw(FloorSprites);
        floorMemory = Environment.WorkingSet;

        meter = new FrameMeter(window, floor);
        game = new HeadlessGame(new Machine().With("LevelIdx_0", LastLevel).With("Coin_0", 9999)) { RunFrame = meter.RunFrame };
    }

    public void Scenes(int frames)
    {
        Console.WriteLine($"Drawing {window.DrawingMethod}, {window.Viewport.Width} x {window.Viewport.Height}. Times are milliseconds.");
        Console.WriteLine(SceneReport.Heading);
        Measure("menu", frames, enter: () => GoTo(SceneNames.Start), play: () => game.Step());
        Measure("idle battle", frames, enter: () => game.EnterLevel(BusyLevel), play: () => game.Step());
        Measure("busy battle", frames, enter: () => game.EnterLevel(BusyLevel), play: () => PlayATurn(BusyLevel));
        Measure("furniture shop", frames, enter: () => GoTo(SceneNames.FurnitureShop), play: () => game.Step());
    }

    public void Memory(int battles)
    {
        Console.WriteLine($"Resident memory: the floor {floorMemory >> 20} MB, the game {Environment.WorkingSet >> 20} MB.");
        meter.FramesToADrawing = 20;
        for (var battle = 1; battle <= battles; battle++)
        {
            var level = (battle - 1) % LastLevel + 1;
            game.EnterLevel(level);
            PlayATurn(level);
            meter.Take();
            if (battle % BattlesToAReading == 0)
                Console.WriteLine($"  after {battle} battles: {Environment.WorkingSet >> 20} MB, of which {GC.GetTotalMemory(true) >> 20} MB are live objects");
        }
    }

    public void Dispose()
    {
        game.Dispose();
        floor.Dispose();
        window.Dispose();
    }

    void Measure(string name, int frames, Action enter, Action play)
    {
        meter.Take();
        enter();
        game.Run(1);
        var entry = meter.Take();
        while (meter.Count < frames)
            play();
        Console.WriteLine(SceneReport.Row(name, entry, meter.Take()));
    }

    void GoTo(string scene)
    {
        AssetRuntime.LoadScene(scene);
        game.Step().RunUntilScene(scene);
    }

    void PlayATurn(int level)
    {
        var path = new List<Cell> { game.HeroineCell };
        string? kind = null;
        while (path.Count < 8 && Enumerable.Range(0, 9).Select(i => path[^1] + (i / 3 - 1, i % 3 - 1)).Where(c => c is { X: >= 0 and < 7, Y: >= 0 and < 7 } && !path.Contains(c) && (kind is null ? game.PieceAt(c) is "strawberry" or "lemon" or "mint" or "blueberry" : game.PieceAt(c) == kind)).Cast<Cell?>().FirstOrDefault() is { } next)
        {
            path.Add(next);
            kind = game.PieceAt(next);
        }
        if (path.Count > 1 && game.Battle.PlayerRound && game.Battle.BattleState != Battle.BattleState.End)
            game.Drag(path).Confirm();
        else
            game.EnterLevel(level);
    }
}
