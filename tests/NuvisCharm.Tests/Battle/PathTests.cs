using NuvisCharm.Battle;
using NuvisCharm.Guide;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tests.Battle;

public class PathTests
{
    const string SecondConfirmUnlocked = "Guide_0_-3";

    // Cells are written as row and column digits. 1 to 4 are the candies, 5 fits any colour, a is a
    // monster with 3 hit points, W a wall, S syrup, D doubles, M may be crossed again, K is pushed, Q splits.
    [Theory]
    [InlineData("A112", "01 02 03", "01 02", 2, 1)]
    [InlineData("A444 41", "11", "11", 1, 1)]
    [InlineData("A444 441", "12", "", 0, -1)]
    [InlineData("A512", "01 02 03", "01 02", 2, 1)]
    [InlineData("A512", "01 02 01", "01", 1, -1)]
    [InlineData("A111", "01 02 03 00", "", 0, -1)]
    [InlineData("A11 41", "01 02 11 01", "01 02 11", 3, 1)]
    [InlineData("A11a", "01 02 03", "01 02", 2, 1)]
    [InlineData("A111a1", "01 02 03 04 05", "01 02 03 04 05", 1, 1)]
    [InlineData("A1W", "01 02", "01", 1, 1)]
    [InlineData("A111Sa", "01 02 03 04 05", "01 02 03 04", 4, 1)]
    [InlineData("A11Da", "01 02 03 04", "01 02 03 04", -1, 1)]
    [InlineData("AM1 41", "01 02 11 01", "01 02 11 01", 4, 1)]
    [InlineData("A1K1", "01 02 03", "01 02", 2, 1)]
    [InlineData("A1Q1", "01 02 03", "01 02", 2, 1)]
    public void A_drag_keeps_the_cells_that_the_rules_allow(string map, string dragged, string path, int attack, int color)
    {
        using var game = Play.Battle(map, monsterHp: 3);

        game.Drag(Cells($"00 {dragged}"));

        Assert.Equal(Cells(path), game.Battle.SelectedObj);
        Assert.Equal((attack, color), (game.Battle.CurAtk, game.Battle.CurSelectedType));
    }

    [Fact]
    public void A_drag_must_begin_on_the_heroine()
    {
        using var game = Play.Battle("A111");
        Assert.Empty(game.Drag((0, 1), (0, 2)).Battle.SelectedObj);
    }

    [Fact]
    public void A_slow_diagonal_drag_slips_between_the_cells_beside_it()
    {
        using var game = Play.Battle("A1 11");
        var (from, to) = (game.PointOf((0, 0)), game.PointOf((1, 1)));
        var wobble = new Vector2(20, 20);

        game.DragThrough([.. Enumerable.Range(0, 31).Select(i => Vector2.Lerp(from, to, i / 30f) + wobble)]);

        Assert.Equal(Cells("11"), game.Battle.SelectedObj);
    }

    [Fact]
    public void The_line_rounds_a_corner_and_the_steps_climb_the_scale()
    {
        using var game = Play.Battle("A11 441");

        game.Drag(Cells("00 01 02 12"));

        var points = game.Battle.SelectionLine.Renderer.Points;
        Assert.Equal(10, points.Count);
        Assert.Equal(0.24f, Vector3.Distance(points[2], game.Battle.GetSlot((0, 2))!.Node.Position), 0.001f);
        Assert.Equal(["sfx/select-1", "sfx/select-2", "sfx/select-3"], game.Heard.Where(sound => sound.StartsWith("sfx/select")));
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    [InlineData(true, 0, true)]
    public void A_path_runs_on_release_only_once_the_confirmation_is_unlocked_and_off(bool isUnlocked, int setting, bool runs)
    {
        var machine = new Machine().With(SecondConfirmUnlocked, isUnlocked ? 1 : null)
            .With(BattleActionConfirmSettings.NeedSecondConfirmKey, setting);
        using var game = Play.Battle("A11", machine: machine);

        Assert.Equal(runs, game.Drag(Cells("00 01 02")).Battle.IsTurnRunning);
    }

    // Whatever the setting, the drawn path waits for 出发 or for more drawing. The click that brings the window back lands
    // anywhere: with the confirmation off, only a press on the path's end takes it up and walks it, and one on any other of
    // its cells leaves it be; with it on, nothing but 出发 walks it. A press on the HUD leaves it be, and one on her starts
    // afresh, as ever.
    [Theory]
    [InlineData(0, false, "go", "", "02")]
    [InlineData(1, false, "go", "", "02")]
    [InlineData(0, true, "go", "", "02")]
    [InlineData(0, false, "heal", "01 02", "00")]
    [InlineData(0, false, "tap 55", "01 02", "00")]
    [InlineData(0, true, "tap 55", "01 02", "00")]
    [InlineData(0, false, "tap 13", "01 02", "00")]
    [InlineData(0, false, "tap 01", "01 02", "00")]
    [InlineData(0, false, "hold 55, lose focus, let go", "01 02", "00")]
    [InlineData(0, false, "lose focus, tap 55", "01 02", "00")]
    [InlineData(0, false, "tap 00", "", "00")]
    [InlineData(0, false, "tap 02", "", "02")]
    [InlineData(0, false, "drag 02 01", "", "01")]
    [InlineData(0, false, "drag 02 13", "", "13")]
    [InlineData(0, false, "drag 01 12", "01 02", "00")]
    [InlineData(0, false, "drag 01 02", "01 02", "00")]
    [InlineData(0, false, "hold 02, lose focus, let go, tap 55", "01 02", "00")]
    [InlineData(1, false, "tap 02", "01 02", "00")]
    [InlineData(1, false, "drag 02 13", "01 02 13", "00")]
    [InlineData(1, false, "drag 01 12", "01 12", "00")]
    public void A_drag_that_the_window_loses_stays_drawn_and_walks_only_for_a_press_that_takes_it_up(
        int setting, bool minimise, string presses, string kept, string walkedTo)
    {
        var machine = new Machine().With(SecondConfirmUnlocked, 1).With(BattleActionConfirmSettings.NeedSecondConfirmKey, setting);
        using var game = Play.Battle("A111 1111", machine: machine.WithBoosters(1));

        game.MoveTo(game.PointOf((0, 0))).Press().MoveTo(game.PointOf((0, 1))).MoveTo(game.PointOf((0, 2)));
        game.LoseFocus(minimise).Release().Run(1);
        Assert.Equal(Cells("01 02"), game.Battle.SelectedObj);
        Assert.Equal((false, true), (game.Battle.IsTurnRunning, IsActionButtonIn()));

        Follow(game, presses).Run(1).RunUntilTurnEnds();

        Assert.Equal(Cells(kept), game.Battle.SelectedObj);
        Assert.Equal((Cells(walkedTo)[0], walkedTo == "00" ? 0 : 1), (game.HeroineCell, game.Battle.CurStep));
    }

    // The click back is often a little drag that slips from one cell to the next. With the confirmation off, a press that
    // came down anywhere but on her or on the path's end is not the path's, whatever it crosses or reaches: the path waits.
    // That holds on the cell before the end too, where a slip off would take back the last step and walk the shorter path.
    [Theory]
    [InlineData("01 02", false, "drag 44 45")]
    [InlineData("01 02", true, "drag 44 45")]
    [InlineData("01 02", false, "drag 44 34")]
    [InlineData("01 02", false, "drag 22 23")]
    [InlineData("01 02", false, "drag 44 45 46")]
    [InlineData("01 02", false, "drag 11 12 13")]
    [InlineData("01 02", false, "drag 55 02")]
    [InlineData("01 02", false, "drag 13 02 03")]
    [InlineData("01 02", false, "hold 44, lose focus, move 45, let go")]
    [InlineData("01 02 03 04", false, "drag 01 11")]
    [InlineData("01 02 03 04", false, "drag 01 02")]
    [InlineData("01 02 03 04", false, "drag 02 03")]
    [InlineData("01 02 03 04", false, "drag 02 03 04 05")]
    [InlineData("01 02", false, "drag 01 22")]
    [InlineData("01 02", false, "drag 01 11 12")]
    [InlineData("01 02 03 04", false, "drag 03 25")]
    [InlineData("01 02 03 04", false, "drag 03 02 01 00")]
    public void A_press_neither_on_her_nor_on_the_end_leaves_a_kept_path_waiting_however_it_slips(string drawn, bool minimise, string presses)
    {
        var machine = new Machine().With(SecondConfirmUnlocked, 1).With(BattleActionConfirmSettings.NeedSecondConfirmKey, 0);
        using var game = Play.Battle("A1111111 1111111 1111111 1111111 1111111 1111111 1111111", machine: machine);
        game.MoveTo(game.PointOf((0, 0))).Press();
        foreach (var cell in Cells(drawn))
            game.MoveTo(game.PointOf(cell));
        game.LoseFocus(minimise).Release().Run(1);

        Follow(game, presses).Run(1).RunUntilTurnEnds();

        Assert.Equal(Cells(drawn), game.Battle.SelectedObj);
        Assert.Equal(((0, 0), 0, true), (game.HeroineCell, game.Battle.CurStep, IsActionButtonIn()));
    }

    // Where a release only brings up 出发, because the confirmation is on or not yet unlocked, nothing walks before that
    // tap, so any press on the board draws on the waiting path: beside its end, from afar across it, or back onto her.
    [Theory]
    [InlineData(true, 1, "01 02", "drag 03 04", "01 02 03 04")]
    [InlineData(false, 0, "01 02", "drag 03 04", "01 02 03 04")]
    [InlineData(true, 1, "01 02", "drag 12 13", "01 02 12 13")]
    [InlineData(true, 1, "01 02", "drag 55 02 03", "01 02 03")]
    [InlineData(true, 1, "01 02 03 04", "drag 03 13", "01 02 03 13")]
    [InlineData(true, 1, "01 02 03 04", "drag 02 01 00", "")]
    [InlineData(false, 0, "01 02 03 04", "drag 02 01 00", "")]
    public void A_path_waiting_for_the_action_button_is_drawn_on_by_any_press_on_the_board(
        bool isUnlocked, int setting, string drawn, string presses, string path)
    {
        var machine = new Machine().With(SecondConfirmUnlocked, isUnlocked ? 1 : null)
            .With(BattleActionConfirmSettings.NeedSecondConfirmKey, setting);
        using var game = Play.Battle("A1111111 1111111 1111111 1111111 1111111 1111111 1111111", machine: machine);
        game.Drag(Cells("00 " + drawn)).Run(1);

        Follow(game, presses).Run(1);

        Assert.Equal(Cells(path), game.Battle.SelectedObj);
        Assert.Equal((path != "", false, (0, 0)), (game.Battle.IsDragging, game.Battle.IsTurnRunning, game.HeroineCell));
    }

    // A board that shuts under a drag, as a step of the guide does, cuts it off as a lost focus would: a drawn path waits
    // for 出发, an empty one is dropped, and the rest of the hold, on the board once more, draws nothing.
    [Theory]
    [InlineData(0, "01", "01")]
    [InlineData(1, "01", "01")]
    [InlineData(0, "", "")]
    public void A_board_that_shuts_under_a_drag_leaves_its_path_waiting_for_the_action_button(int setting, string drawn, string kept)
    {
        var machine = new Machine().With(SecondConfirmUnlocked, 1).With(BattleActionConfirmSettings.NeedSecondConfirmKey, setting);
        using var game = Play.Battle("A111 1111", machine: machine);
        game.MoveTo(game.PointOf((0, 0))).Press();
        foreach (var cell in Cells(drawn))
            game.MoveTo(game.PointOf(cell));

        game.Battle.SetCanMove(false);
        game.Run(0.2f).Battle.SetCanMove(true);
        game.MoveTo(game.PointOf((0, 2))).Release().Run(1);

        Assert.Equal(Cells(kept), game.Battle.SelectedObj);
        Assert.Equal((false, drawn != "", drawn != ""), (game.Battle.IsTurnRunning, game.Battle.IsDragging, IsActionButtonIn()));
        if (drawn != "")
            Assert.Equal(((0, 1), 1), (game.TapAction().RunUntilTurnEnds().HeroineCell, game.Battle.CurStep));
    }

    // Level 7's side guide comes up a moment after the board opens and shuts it. A player who began her drag at once lets go
    // under the step and closes it: her path is still drawn, so with the confirmation off 出发 must be there to walk it.
    [Fact]
    public void A_path_that_a_side_guide_cut_off_can_still_be_sent_off()
    {
        var machine = new Machine().AtGuideStep(2).With(BattleActionConfirmSettings.NeedSecondConfirmKey, 0);
        using var game = new HeadlessGame(machine);
        GameManager.Required.CurLevel = 7;
        GameManager.Required.TryEnterBattleScene();
        game.RunUntilScene("BattleScene").RunUntil(() => game.Battle.CanMove);

        game.MoveTo(game.PointOf((6, 3))).Press().MoveTo(game.PointOf((5, 3))).RunUntil(() => game.GuideStep is not null);
        game.Release().Run(0.5f);
        while (game.GuideStep is not null)
            game.FollowGuide().Run(0.5f);
        Assert.Equal(Cells("53"), game.Battle.SelectedObj);

        game.TapAction().RunUntilTurnEnds();
        Assert.Equal(((5, 3), 1), (game.HeroineCell, game.Battle.CurStep));
    }

    /// <summary>Plays presses such as "tap 55, hold 02, lose focus, move 03, let go, drag 02 13, go, heal".</summary>
    static HeadlessGame Follow(HeadlessGame game, string presses)
    {
        foreach (var press in presses.Split(", "))
        {
            var (action, named) = press.IndexOf(' ') is > 0 and var gap ? (press[..gap], press[(gap + 1)..]) : (press, "");
            _ = (action, named) switch
            {
                ("go", "") => game.TapAction(),
                ("heal", "") => game.Click(press),
                ("tap", _) => game.Click(game.PointOf(Cells(named)[0])),
                ("hold", _) => game.MoveTo(game.PointOf(Cells(named)[0])).Press(),
                ("move", _) => game.MoveTo(game.PointOf(Cells(named)[0])),
                ("let", "go") => game.Release(),
                ("lose", "focus") => game.LoseFocus(),
                ("drag", _) => game.Drag(Cells(named)),
                _ => throw new ArgumentException($"No such press as \"{press}\"", nameof(presses)),
            };
        }
        return game;
    }

    static bool IsActionButtonIn() =>
        ((RectNode)UIManager.Instance.ButtonAction!.Node.Find("Face")!).ScreenBounds.X < Screen.Width;

    [Fact]
    public void Tapping_the_action_button_again_starts_no_second_turn()
    {
        using var game = Play.Battle("A111111");
        game.Drag(Cells("00 01 02 03 04 05 06")).TapAction();

        game.Click(UIManager.Instance.ButtonAction!.Node).RunUntilTurnEnds();

        Assert.Equal((1, 6), (game.Battle.CurStep, game.Battle.AllSuger));
    }

    [Fact]
    public void An_idle_player_is_shown_the_longest_path_until_the_next_press()
    {
        using var game = Play.Battle("A111a1W WWWWWWW", monsterHp: 3);
        var hint = game.Battle.IdleHint;

        Assert.False(game.Run(5).Battle.IdleHint.IsVisible);
        game.Run(1);
        Assert.True(hint.IsVisible);
        Assert.Equal(Cells("00 01 02 03 04 05"), hint.Path);
        Assert.NotNull(Stage.FindNode("MoveHand"));

        game.Click(game.PointOf((4, 4)));
        Assert.False(hint.IsVisible);
        Assert.Null(Stage.FindNode("MoveHand"));
    }

    [Fact]
    public void A_single_step_is_not_worth_a_hint()
    {
        using var game = Play.Battle("A1W WWW");
        Assert.False(game.Run(13).Battle.IdleHint.IsVisible);
    }

    static List<Cell> Cells(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => new Cell(pair[0] - '0', pair[1] - '0'))];
}
