using NuvisCharm.Battle;
using NuvisCharm.Furniture;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Monkeying;

/// <summary>One seeded run of random moves. It aims at what can be pressed more often than chance would, so that it gets everywhere.</summary>
public sealed class Monkey
{
    const int MovesRemembered = 8;
    const int FramesBetweenWaysHome = 4000;

    static readonly string[] Modes = ["甜品店", "甜品店", "家具店", "任务", "挑战模式"];

    readonly int seed;
    readonly Random random;
    readonly Machine machine;
    readonly IDictionary<string, int> framesByScene;
    readonly Queue<string> history = new();
    readonly (int Weight, Action Make)[] moves;
    readonly Watchman watchman = new();
    HeadlessGame game = null!;
    int framesPlayed;
    int boots;

    public Monkey(int seed, IDictionary<string, int> framesByScene)
    {
        (this.seed, this.framesByScene) = (seed, framesByScene);
        random = new Random(seed);
        machine = (seed % 3) switch { 0 => StartingStores.Fresh(), 1 => StartingStores.MidGame(random), _ => StartingStores.Damaged(random) };
        moves =
        [
            (220, PressControl), (50, DoubleTap), (40, PressTwoControls), (70, TapAnywhere), (25, RightClick),
            (50, DragAnywhere), (260, DragWhatCanBeDragged), (15, HoldOrLetGo), (20, TurnWheel), (10, PressEscape),
            (120, Idle), (12, LoseFocus), (8, Minimise), (8, JumpClock), (3, Restart), (2, Kill), (6, Draw),
        ];
    }

    public string LastMoves => string.Join(", ", history);

    Vector2 AnyPoint => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size * 1.1f - Screen.Size * 0.05f;

    /// <exception cref="PlayException">The game has come to harm.</exception>
    public void Run(int frames)
    {
        Boot();
        while (framesPlayed < frames)
        {
            for (var until = Math.Min(frames, framesPlayed + FramesBetweenWaysHome); framesPlayed < until;)
                MakeMove();
            Note(nameof(WayHome));
            WayHome.Take(game.Release(), random);
            watchman.Inspect();
            // Left to itself it would spend nearly all its time in battles.
            game.Click(Pick(Modes)!);
        }
        game.Dispose();
    }

    public string SaveEvidence()
    {
        var path = Path.Combine(Path.GetTempPath(), $"monkey-{seed}.png");
        game.Log.ExpectsErrors = true;
        game.SaveScreenshot(path);
        return path;
    }

    void MakeMove()
    {
        var (scene, frameBefore) = (Stage.SceneName, Time.FrameCount);
        var roll = random.Next(moves.Sum(move => move.Weight));
        var make = moves.First(move => (roll -= move.Weight) < 0).Make;
        Note(make.Method.Name);
        make();

        var spent = Math.Max(1, Time.FrameCount - frameBefore);
        framesPlayed += spent;
        framesByScene[scene] = (framesByScene.TryGetValue(scene, out var earlier) ? earlier : 0) + spent;
        watchman.Inspect();
        if (App.QuitRequested)
            Restart();
    }

    void Note(string move)
    {
        history.Enqueue(move);
        if (history.Count > MovesRemembered)
            history.Dequeue();
    }

    void Boot()
    {
        game = new HeadlessGame(machine, seed * 1000 + boots++);
        watchman.Inspect();
    }

    T? Pick<T>(IReadOnlyList<T> choices) where T : class => choices.Count == 0 ? null : choices[random.Next(choices.Count)];

    /// <summary>The ways out of a scene are mostly passed over, or no battle would ever be fought to its end.</summary>
    Vector2 PointOfAnyControl()
    {
        var leaves = random.Next(12) == 0;
        var control = Pick(HeadlessGame.ReachableControls().FindAll(candidate => leaves || !WayHome.LeavesScene(candidate)));
        Note($"[{control?.Node.GetInChildren<Label>()?.Text ?? control?.Node.Name}]");
        return control is null ? AnyPoint : HeadlessGame.PointOf(control.Node);
    }

    void PressControl() => game.Click(PointOfAnyControl()).Step(random.Next(20));
    void DoubleTap() => game.Click(PointOfAnyControl()).Step(random.Next(3)).Press().Release();

    void PressTwoControls()
    {
        var (first, second) = (PointOfAnyControl(), PointOfAnyControl());
        game.Click(first).Click(second);
    }

    void TapAnywhere() => game.Click(AnyPoint);
    void RightClick() => game.Click(PointOfAnyFurniture() ?? AnyPoint, Key.PointerSecondary);
    void DragAnywhere() => game.DragThrough([.. Enumerable.Range(0, random.Next(2, 6)).Select(_ => AnyPoint)]);
    void HoldOrLetGo() => _ = InputState.IsHeld(Key.PointerPrimary) ? game.Release() : game.MoveTo(AnyPoint).Press();
    void TurnWheel() => game.MoveTo(AnyPoint).Wheel(random.Next(-9, 6));
    void PressEscape() => game.Press(Key.Escape).Release(Key.Escape);
    void Idle() => game.Step(random.Next(10) == 0 ? random.Next(600) : random.Next(60));
    void Draw() => game.Draw(108, 192).Dispose();

    Vector2? PointOfAnyFurniture() => Pick(Stage.FindAll<FurnitureItem2>()) is { } piece ? HeadlessGame.PointOf(piece.Node) + new Vector2(0, 30) : null;

    void DragWhatCanBeDragged()
    {
        if (BattleRoot.Instance is { Player: not null } battle)
            DrawPath(battle);
        else if (PointOfAnyFurniture() is { } grip)
            game.DragThrough(grip, AnyPoint, grip + (AnyPoint - Screen.Center) / 4);
        else
            PressControl();
    }

    void DrawPath(BattleRoot battle)
    {
        Vector2 PointOf(Cell cell) => game.PointOf(cell);

        game.MoveTo(PointOf(battle.Player.GridPos)).Press();
        for (var tries = random.Next(60); tries > 0 && battle is { IsAlive: true, IsDragging: true }; tries--)
        {
            var next = battle.SelectedObj.LastOrDefault(battle.Player.GridPos) + (random.Next(-1, 2), random.Next(-1, 2));
            var goesBack = next == battle.Player.GridPos || battle.SelectedObj.Contains(next);
            if (battle.CheckInRange(next) && (!goesBack || random.Next(20) == 0))
                game.MoveTo(PointOf(next));
        }

        game.Release();
        if (battle is { IsAlive: true, IsDraging: true } && random.Next(5) > 0)
            game.TapAction().Step(random.Next(240));
    }

    void LoseFocus()
    {
        game.Loop.SetFocus(false);
        game.Step(random.Next(30));
        machine.Clock.Advance(TimeSpan.FromMinutes(random.Next(200)));
        game.Loop.SetFocus(true);
        game.Step();
    }

    void Minimise()
    {
        game.Loop.SetFocus(false);
        game.Loop.SetPaused(true);
        machine.Clock.Advance(TimeSpan.FromMinutes(random.Next(900)));
        game.Loop.SetPaused(false);
        game.Loop.SetFocus(true);
        game.Step();
    }

    void JumpClock() => machine.Clock.AdjustTime(machine.Clock.GetUtcNow().AddHours(random.Next(-50, 100)));

    void Restart()
    {
        game.Dispose();
        Boot();
    }

    /// <summary>No quit hook runs, and nothing more is committed.</summary>
    void Kill()
    {
        watchman.ForgetUnsaved();
        Boot();
    }
}
