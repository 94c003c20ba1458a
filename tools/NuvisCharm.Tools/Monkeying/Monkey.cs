/*
 * Plays until a budget of frames is spent, in stretches of random moves that each end with the way
 * back to the menu and a new place to start. `Run` must come first, as `game` is null until
 * `Boot`. The machine and the watchman last the whole run, while `Restart` and `Kill` replace the
 * game on top of them, so what was saved is read back and still checked. A `PlayException` ends
 * the run and leaves the game open for `SaveEvidence`.
 */
using System.Diagnostics;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Monkeying;

/// <summary>
/// One seeded run of random moves. It aims at what can be pressed more often than chance would, so that it gets everywhere.
/// </summary>
public sealed partial class Monkey
{
    const int MovesRemembered = 8;
    const int FramesBetweenWaysHome = 4000;
    const int GameSeedsToARun = 1000;

    /// <summary>One way home in so many leads into a battle that begins walled in.</summary>
    const int WalledInOdds = 3;

    /// <summary>
    /// The first name stands twice to double its chance, to two in five.
    /// </summary>
    static readonly string[] Modes = ["甜品店", "甜品店", "家具店", "任务", "挑战模式"];

    readonly int seed;
    readonly Random random;
    readonly Machine machine;
    /// <summary>
    /// Belongs to the caller, and adds up over all the runs that share it.
    /// </summary>
    readonly IDictionary<string, int> framesByScene;
    readonly Queue<string> history = new();
    readonly (int Weight, Action Make)[] moves;
    readonly Watchman watchman = new();
    HeadlessGame game = null!;
    /// <summary>
    /// Counts the frames of moves only; those spent on the way home are left out.
    /// </summary>
    int framesPlayed;
    int boots;

    public Monkey(int seed, IDictionary<string, int> framesByScene)
    {
        (this.seed, this.framesByScene) = (seed, framesByScene);
        random = new Random(seed);
        // Draws from the same `random` before any move does, so a change to the starting stores
        // also changes the moves of a seed.
        machine = StartingStores.ForSeed(seed, random);
        moves =
        [
            (220, PressControl), (50, DoubleTap), (40, PressTwoControls), (70, TapAnywhere), (25, RightClick),
            (50, DragAnywhere), (260, DragWhatCanBeDragged), (15, HoldOrLetGo), (20, TurnWheel), (10, PressEscape),
            (120, Idle), (12, LoseFocus), (8, Minimise), (8, JumpClock), (3, Restart), (2, Kill), (6, Draw),
        ];
    }

    public string LastMoves => string.Join(", ", history);

    /// <exception cref="PlayException">The game has come to harm.</exception>
    public void Run(int frames)
    {
        Boot();
        while (framesPlayed < frames)
        {
            var until = Math.Min(frames, framesPlayed + FramesBetweenWaysHome);
            while (framesPlayed < until)
                MakeMove();
            Note(nameof(WayHome));
            // Lets go first, as `HoldOrLetGo` may have left the pointer down.
            WayHome.Take(game.Release(), random);
            watchman.Inspect();
            // Left to itself it would spend nearly all its time in battles.
            if (OneIn(WalledInOdds))
                game.EnterLevel(WalledInBattle.Make(random));
            else
                game.Click(Pick(Modes)!);
        }
        game.Dispose();
    }

    public string SaveEvidence()
    {
        var path = Path.Combine(Path.GetTempPath(), $"monkey-{seed}.png");
        // Errors logged while the picture is taken must not throw, or they would hide the failure
        // being reported.
        game.Log.ExpectsErrors = true;
        game.SaveScreenshot(path);
        return path;
    }

    void MakeMove()
    {
        // Read before the move, which may change the scene: its frames count for the scene where
        // it began.
        var (scene, frameBefore) = (Stage.SceneName, Time.FrameCount);
        var make = PickMove();
        Note(make.Method.Name);
        make();

        // A move without frames counts as one, so that the loop in `Run` always gets nearer its
        // end.
        var spent = Math.Max(1, Time.FrameCount - frameBefore);
        framesPlayed += spent;
        framesByScene[scene] = (framesByScene.TryGetValue(scene, out var earlier) ? earlier : 0) + spent;
        watchman.Inspect();
        if (App.QuitRequested)
            Restart();
    }

    Action PickMove()
    {
        // The weights add up to 919. A roll of 230 passes `PressControl` (220), leaves 10, and
        // falls to `DoubleTap` (50).
        var roll = random.Next(moves.Sum(move => move.Weight));
        foreach (var (weight, make) in moves)
        {
            if (roll < weight)
                return make;
            roll -= weight;
        }
        throw new UnreachableException();
    }

    void Note(string move)
    {
        // Captions of controls are entries too, so the eight kept may cover fewer than eight
        // moves.
        history.Enqueue(move);
        if (history.Count > MovesRemembered)
            history.Dequeue();
    }

    void Boot()
    {
        // Seed 3 gives 3000, then 3001 after a restart, so each boot differs and yet can be
        // repeated.
        game = new HeadlessGame(machine, seed * GameSeedsToARun + boots);
        boots++;
        watchman.Inspect();
    }

    T? Pick<T>(IReadOnlyList<T> choices) where T : class => choices.Count == 0 ? null : choices[random.Next(choices.Count)];

    void Restart()
    {
        game.Dispose();
        Boot();
    }

    /// <summary>No quit hook runs, and nothing more is committed.</summary>
    void Kill()
    {
        // Must come before `Boot`, which inspects at once and may find less in the purse than was
        // last seen.
        watchman.ForgetUnsaved();
        Boot();
    }
}
