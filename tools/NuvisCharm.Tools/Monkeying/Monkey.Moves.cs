/*
 * Turns numbers from the run's one seeded `random` into pointer, key, window and clock input. The
 * table in the constructor picks a move, and each acts on the current `game` or `machine` and
 * returns with nothing checked, since `MakeMove` counts the frames and calls the watchman. Some
 * leave state behind, such as a held pointer or an unconfirmed path, which the next move then
 * meets. All draws share one stream, so adding, dropping or reordering one changes the rest of
 * that seed's run.
 */
using NuvisCharm.Battle;
using NuvisCharm.Furniture;
using NuvisCharm.Tools.Bots;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Monkeying;

// What it does with the pointer, the keys, the window and the clock.
public sealed partial class Monkey
{
    // One time in so many.
    const int LeavingOdds = 12;
    const int LongIdleOdds = 10;
    const int StepBackOdds = 20;
    const int UnconfirmedOdds = 5;

    // Each is drawn at random below its limit.
    const int FramesAfterPress = 20;
    const int FramesBetweenTaps = 3;
    const int FramesAfterConfirming = 240;
    const int FramesOutOfFocus = 30;
    const int IdleFrames = 60;
    const int LongIdleFrames = 600;
    const int PathTries = 60;
    const int MinutesOutOfFocus = 200;
    const int MinutesMinimised = 900;
    const int HoursBack = 50;
    const int HoursAhead = 100;

    const int MostDragPoints = 5;
    const int MostNotchesDown = 9;
    const int MostNotchesUp = 5;
    const int DrawingShrink = 10;
    const float FurnitureReach = 0.25f;

    /// <summary>The share of the screen by which a point may lie beyond each of its edges.</summary>
    const float Overshoot = 0.05f;

    static readonly Vector2 AboveFoot = new(0, 30);

    /// <summary>
    /// Draws a new point at each reading, so two uses give two points. On a screen 1000 wide, x
    /// runs from -50 to 1050.
    /// </summary>
    Vector2 AnyPoint => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size * (1 + 2 * Overshoot) - Screen.Size * Overshoot;

    bool OneIn(int odds) => random.Next(odds) == 0;

    /// <summary>The ways out of a scene are mostly passed over, or no battle would ever be fought to its end.</summary>
    Vector2 PointOfAnyControl()
    {
        // Drawn once for the whole list: 11 times in 12 every control that leaves the scene is
        // taken out before the pick. If none remains, the pick is null and any point will do.
        var leaves = OneIn(LeavingOdds);
        var control = Pick(HeadlessGame.ReachableControls().FindAll(candidate => leaves || !WayHome.LeavesScene(candidate)));
        Note($"[{control?.Node.GetInChildren<Label>()?.Text ?? control?.Node.Name}]");
        return control is null ? AnyPoint : HeadlessGame.PointOf(control.Node);
    }

    void PressControl() => game.Click(PointOfAnyControl()).Step(random.Next(FramesAfterPress));
    void DoubleTap() => game.Click(PointOfAnyControl()).Step(random.Next(FramesBetweenTaps)).Press().Release();

    void PressTwoControls()
    {
        // Both points are found before the first click, so the second may meet a screen that the
        // first has already changed.
        var (first, second) = (PointOfAnyControl(), PointOfAnyControl());
        game.Click(first).Click(second);
    }

    void TapAnywhere() => game.Click(AnyPoint);
    void RightClick() => game.Click(PointOfAnyFurniture() ?? AnyPoint, Key.PointerSecondary);
    /// <summary>
    /// The upper bound of `Next` is exclusive, hence the + 1: a drag has two to five points.
    /// </summary>
    void DragAnywhere() => game.DragThrough([.. Enumerable.Range(0, random.Next(2, MostDragPoints + 1)).Select(_ => AnyPoint)]);

    void HoldOrLetGo()
    {
        // Asks the input itself, since other moves press and release the pointer too. A press made
        // here stays down into the following moves.
        if (InputState.IsHeld(Key.PointerPrimary))
            game.Release();
        else
            game.MoveTo(AnyPoint).Press();
    }

    void TurnWheel() => game.MoveTo(AnyPoint).Wheel(random.Next(-MostNotchesDown, MostNotchesUp + 1));
    void PressEscape() => game.Press(Key.Escape).Release(Key.Escape);
    void Idle() => game.Step(random.Next(OneIn(LongIdleOdds) ? LongIdleFrames : IdleFrames));
    void Draw() => game.Draw(Screen.Width / DrawingShrink, Screen.Height / DrawingShrink).Dispose();

    Vector2? PointOfAnyFurniture() =>
        Pick(Stage.FindAll<FurnitureItem2>()) is { } piece ? HeadlessGame.PointOf(piece.Node) + AboveFoot : null;

    /// <summary>
    /// The order matters: a rescue on offer comes before drawing a path, and furniture is tried
    /// only without a battle that has a player. Furniture goes by way of a random point and ends a
    /// quarter of another random offset from where it was gripped.
    /// </summary>
    void DragWhatCanBeDragged()
    {
        // Boxed in, there is nothing to draw, and the hand shows what would free her.
        if (BattleRoot.Instance is { Rescue: not null, IdleHint.IsVisible: true })
            game.FollowRescue();
        else if (BattleRoot.Instance is { Player: not null } battle)
            DrawPath(battle);
        else if (PointOfAnyFurniture() is { } grip)
            game.DragThrough(grip, AnyPoint, grip + (AnyPoint - Screen.Center) * FurnitureReach);
        else
            PressControl();
    }

    void DrawPath(BattleRoot battle)
    {
        game.MoveTo(game.PointOf(battle.Player.GridPos)).Press();
        // At most 59 tries, perhaps none, and a try that finds no fitting cell moves nothing. The
        // battle is asked again each time, as a move may end it or the drag.
        for (var tries = random.Next(PathTries); tries > 0 && battle is { IsAlive: true, IsDragging: true }; tries--)
        {
            // Steps from the end of the path, or from the player while nothing is selected. Each
            // part is -1, 0 or 1, so (0, 0) is possible and counts as going back.
            var next = battle.SelectedObj.LastOrDefault(battle.Player.GridPos) + (random.Next(-1, 2), random.Next(-1, 2));
            var goesBack = next == battle.Player.GridPos || battle.SelectedObj.Contains(next);
            if (battle.CheckInRange(next) && (!goesBack || OneIn(StepBackOdds)))
                game.MoveTo(game.PointOf(next));
        }

        game.Release();
        // `IsDraging` is another member than the `IsDragging` read in the loop, so the two must
        // not be merged. One path in five is left unconfirmed for the next move to run into.
        if (battle is { IsAlive: true, IsDraging: true } && !OneIn(UnconfirmedOdds))
            game.TapAction().Step(random.Next(FramesAfterConfirming));
    }

    /// <summary>
    /// Frames go on while the focus is away, unlike in `Minimise`, where the game is paused and
    /// only the clock moves.
    /// </summary>
    void LoseFocus()
    {
        game.Loop.SetFocus(false);
        game.Step(random.Next(FramesOutOfFocus));
        machine.Clock.Advance(TimeSpan.FromMinutes(random.Next(MinutesOutOfFocus)));
        game.Loop.SetFocus(true);
        game.Step();
    }

    void Minimise()
    {
        game.Loop.SetFocus(false);
        game.Loop.SetPaused(true);
        machine.Clock.Advance(TimeSpan.FromMinutes(random.Next(MinutesMinimised)));
        game.Loop.SetPaused(false);
        game.Loop.SetFocus(true);
        game.Step();
    }

    /// <summary>
    /// The drawn number is the hours ahead, from -50 to 99, and `SetBack` takes its opposite: 10
    /// sets the clock ten hours forward. Jumps add up over the run.
    /// </summary>
    void JumpClock() => machine.Clock.SetBack(TimeSpan.FromHours(-random.Next(-HoursBack, HoursAhead)));
}
