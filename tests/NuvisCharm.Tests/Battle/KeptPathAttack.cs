using NuvisCharm.Battle;
using NuvisCharm.Shell;

namespace NuvisCharm.Tests.Battle;

/// <summary>Presses after the window lost a drag, that the player does not mean for the path that it kept.</summary>
public class KeptPathAttack
{
    const string SecondConfirmUnlocked = "Guide_0_-3";

    // With the confirmation off, the window loses the drag 00 01 02. The click that brings it back is a little drag that
    // slips from one cell to the next, far from the path, and never touches it: the path must keep waiting.
    [Theory]
    [InlineData(false, "drag 44 45")]
    [InlineData(true, "drag 44 45")]
    [InlineData(false, "drag 44 34")]
    [InlineData(false, "drag 22 23")]
    [InlineData(false, "drag 44 45 46")]
    [InlineData(false, "hold 44, lose focus, move 45, let go")]
    public void A_slip_far_from_the_kept_path_does_not_walk_it(bool minimise, string presses)
    {
        var machine = new Machine().With(SecondConfirmUnlocked, 1).With(BattleActionConfirmSettings.NeedSecondConfirmKey, 0);
        using var game = Play.Battle("A1111111 1111111 1111111 1111111 1111111 1111111 1111111", machine: machine);
        game.MoveTo(game.PointOf((0, 0))).Press().MoveTo(game.PointOf((0, 1))).MoveTo(game.PointOf((0, 2)));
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

        Assert.Equal(Cells("01 02"), game.Battle.SelectedObj);
        Assert.Equal(((0, 0), 0), (game.HeroineCell, game.Battle.CurStep));
    }

    static List<Cell> Cells(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => new Cell(pair[0] - '0', pair[1] - '0'))];
}
