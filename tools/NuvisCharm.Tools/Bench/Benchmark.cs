/*
 * Drives a scripted game in a real window and reports how long frames take in each scene and how
 * the memory grows over many battles. The constructor opens the window, draws the bare floor, and
 * then starts a HeadlessGame whose frames all go through the meter. Scenes and Memory then play,
 * and collect results with the meter's Take, which also empties it. What one scene measures must
 * therefore be taken before the next begins.
 */
using NuvisCharm.Battle;
using NuvisCharm.Desktop;
using NuvisCharm.Desktop.Windowing;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using NuvisCharm.Stamina;
using NuvisCharm.Tools.Bots;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Bench;

/// <summary>Plays as the headless game does, but draws every frame in the real window.</summary>
sealed partial class Benchmark : IDisposable
{
    const int WindowHeight = 960;
    const int BusyLevel = 95;
    const int LastLevel = 100;
    const int FloorSprites = 150;
    const int FloorFrames = 300;
    const int FramesToADrag = 40;
    const int BattlesToAReading = 25;
    const int FramesToAMemoryDrawing = 20;

    readonly Display display = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the display exists before the window. Waiting
    /// for the refresh would hide what a frame really costs.
    /// </summary>
    readonly GameWindow window = GameWindow.Open(WindowHeight, new RecordedLog(), waitsForRefresh: false);
    readonly AttentiveBot bot = new();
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
        // Read before the game exists, so it covers the process with just the window and the
        // floor's drawing.
        floorMemory = Environment.WorkingSet;

        meter = new FrameMeter(window, floor);
        // The player has ample coins and stock, so that long runs of visits and business periods
        // don't come to a halt for want of them.
        var veteran = DessertShopPlay.Newcomer()
            .With("LevelIdx_0", LastLevel)
            .With("Coin_0", 999_999)
            .With("ExtraCoin_0", 9999)
            .With(StaminaSystem.TotalConsumedStaminaKey, 99_999)
            .With("DessertShop_Materials_0", "草莓糖:99999|柠檬糖:99999|薄荷糖:99999|蓝莓糖:99999")
            .With("DessertShop_Shelf_0", "r01:99|r02:99");
        game = new HeadlessGame(veteran) { RunFrame = meter.RunFrame };
        using Preloader records = Preloader.Records(HeadlessGame.Content), pictures = Preloader.Pictures(HeadlessGame.Content);
        // Both preloads are finished before anything is measured, or their work would fall into
        // the first scenes.
        game.RunUntil(() => records.IsFinished && pictures.IsFinished, withinSeconds: 3600);
    }

    public void Scenes(int frames)
    {
        Console.WriteLine($"Drawing {window.DrawingMethod}, {window.Viewport.Width} x {window.Viewport.Height}. Times are milliseconds.");
        Console.WriteLine(SceneReport.Heading);
        Measure("menu", frames, enter: () => GoTo(SceneNames.Start), play: () => game.Step());
        Measure("idle battle", frames, enter: () => game.EnterLevel(BusyLevel), play: () => game.Step());
        Measure("busy battle", frames, enter: () => game.EnterLevel(BusyLevel), play: () => PlayATurn(BusyLevel));
        Measure("dessert shop", frames, enter: () => GoTo(SceneNames.DessertShop), play: () => game.Step());
        // This enters no scene but clicks a button in the dessert shop that the row above has
        // opened. The furniture drags lean on the furniture shop in the same way, so the order of
        // the rows matters.
        Measure("business", frames, enter: () => game.Click("开始营业"), play: LureACustomer);
        Measure("furniture shop", frames, enter: () => GoTo(SceneNames.FurnitureShop), play: () => game.Step());
        Measure("furniture drags", frames, enter: FillTheRoom, play: DragAndDropAPiece);
    }

    public void Memory(int battles)
    {
        Console.WriteLine($"Resident memory: the floor {Megabytes(floorMemory)} MB, the game {Megabytes(Environment.WorkingSet)} MB.");
        meter.FramesToADrawing = FramesToAMemoryDrawing;
        for (var battle = 1; battle <= battles; battle++)
        {
            // Levels run from 1 to 100 and start over: battle 100 plays level 100, and battle 101
            // plays level 1.
            var level = (battle - 1) % LastLevel + 1;
            game.EnterLevel(level);
            PlayATurn(level);

            // These grow with every battle, and are the driver's, not the game's.
            meter.Take();
            game.Heard.Clear();
            game.Log.Infos.Clear();

            if (battle % BattlesToAReading != 0)
                continue;
            // Read before the next line, which forces a garbage collection and could change the
            // figure.
            var resident = Megabytes(Environment.WorkingSet);
            var live = Megabytes(GC.GetTotalMemory(true));
            Console.WriteLine($"  after {battle} battles: {resident} MB, of which {live} MB are live objects");
        }
    }

    public void Dispose()
    {
        // The game goes first and the window after the floor, so nothing outlives what it draws
        // on.
        game.Dispose();
        floor.Dispose();
        window.Dispose();
        display.Dispose();
    }

    /// <summary>
    /// The shift divides by 1,048,576 and rounds down, below zero too: a drop of a single byte
    /// shows as -1.
    /// </summary>
    static long Megabytes(long bytes) => bytes >> 20;

    void Measure(string name, int frames, Action enter, Action play)
    {
        // Frames from before are thrown away here. The next Take then holds the entry with one
        // second of settling, and the last one only the play itself.
        meter.Take();
        enter();
        game.Run(1);
        var entry = meter.Take();
        // Each call of play must run at least one frame, or this would not end. A call may run
        // many, so the count can go past the number asked for.
        while (meter.Count < frames)
            play();
        Console.WriteLine(SceneReport.Row(name, entry, meter.Take()));
    }

    void GoTo(string scene)
    {
        AssetRuntime.LoadScene(scene);
        game.Step().RunUntilScene(scene);
    }

    void LureACustomer() => game.Click(Stage.FindNode("ButtonSave")!).Run(0.5f);

    static void FillTheRoom()
    {
        foreach (var piece in GameData.Required.FurnitureDatas.Where(data => data.IsFreePlacement))
            FurniturePlay.Placer.PlaceFurniture(piece);
    }

    /// <summary>In a full room nearly every drop is on a taken spot, and has to search for a free one.</summary>
    void DragAndDropAPiece()
    {
        var pieces = FurniturePlay.Placer.PlacedFurniture;
        var from = FurniturePlay.GripOf(pieces[Rng.Range(0, pieces.Count)].Data.ID);
        var to = FurniturePlay.GripOf(pieces[Rng.Range(0, pieces.Count)].Data.ID);
        // The pointer moves in 40 even steps from 0 to 39/40 of the way. The cast keeps the
        // division from being done in whole numbers, which would leave every point at the start.
        game.DragThrough([.. Enumerable.Range(0, FramesToADrag).Select(frame => Vector2.Lerp(from, to, (float)frame / FramesToADrag))]);
    }

    void PlayATurn(int level)
    {
        // When the battle is over or the bot can't go on, the level is entered afresh, so a caller
        // can keep asking for turns without end.
        if (game.Battle.BattleState == BattleState.End || !game.PlayTurn(bot))
            game.EnterLevel(level);
    }
}
