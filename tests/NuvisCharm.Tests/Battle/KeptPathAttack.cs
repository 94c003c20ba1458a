using NuvisCharm.Battle;
using NuvisCharm.Guide;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tests.Battle;

/// <summary>Presses after the window lost a drag, that the player does not mean for the path that it kept.</summary>
public class KeptPathAttack
{
    const string SecondConfirmUnlocked = "Guide_0_-3";

    // With the confirmation off, the window loses a drag. The click that brings it back is a little drag that slips from one
    // cell to the next, and reaches neither the path's end nor a cell that the path could take: the path must keep waiting.
    [Theory]
    [InlineData("01 02", false, "drag 44 45")]
    [InlineData("01 02", true, "drag 44 45")]
    [InlineData("01 02", false, "drag 44 34")]
    [InlineData("01 02", false, "drag 22 23")]
    [InlineData("01 02", false, "drag 44 45 46")]
    [InlineData("01 02", false, "hold 44, lose focus, move 45, let go")]
    [InlineData("01 02 03 04", false, "drag 01 11")]
    [InlineData("01 02 03 04", false, "drag 01 02")]
    public void A_slip_that_does_not_reach_the_kept_path_does_not_walk_it(string drawn, bool minimise, string presses)
    {
        var machine = new Machine().With(SecondConfirmUnlocked, 1).With(BattleActionConfirmSettings.NeedSecondConfirmKey, 0);
        using var game = Play.Battle("A1111111 1111111 1111111 1111111 1111111 1111111 1111111", machine: machine);
        game.MoveTo(game.PointOf((0, 0))).Press();
        foreach (var cell in Cells(drawn))
            game.MoveTo(game.PointOf(cell));
        game.LoseFocus(minimise).Release().Run(1);

        foreach (var press in presses.Split(", "))
        {
            var cells = Cells(press[(press.IndexOf(' ') + 1)..]);
            _ = press.Split(' ')[0] switch
            {
                "drag" => game.Drag(cells),
                "hold" => game.MoveTo(game.PointOf(cells[0])).Press(),
                "move" => game.MoveTo(game.PointOf(cells[0])),
                "let" => game.Release(),
                _ => game.LoseFocus(),
            };
        }
        game.Run(1).RunUntilTurnEnds();

        Assert.Equal(Cells(drawn), game.Battle.SelectedObj);
        Assert.Equal(((0, 0), 0), (game.HeroineCell, game.Battle.CurStep));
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

    static List<Cell> Cells(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => new Cell(pair[0] - '0', pair[1] - '0'))];
}
