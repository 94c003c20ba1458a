using NuvisCharm.Battle;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tests.Battle;

public class KeptPathSecondAttack
{
    const string SecondConfirmUnlocked = "Guide_0_-3";

    // The click back lands on the cell before the end and the pointer leaves it for a cell the path cannot take: one of
    // another colour beside it, or one further off that a quick flick reaches in a frame. Nothing is drawn on, yet leaving
    // the cell takes back the last step, and with the confirmation off the release walks the shortened path.
    [Theory]
    [InlineData("A111 1121", "01 02", "01 12")]
    [InlineData("A111 1111 1111", "01 02", "01 22")]
    [InlineData("A11111 111111 111111", "01 02 03 04", "03 25")]
    public void A_click_back_on_the_cell_before_the_end_that_slips_off_does_not_walk_a_shorter_path(string map, string drawn, string drag)
    {
        var machine = new Machine().With(SecondConfirmUnlocked, 1).With(BattleActionConfirmSettings.NeedSecondConfirmKey, 0);
        using var game = Play.Battle(map, machine: machine);
        game.MoveTo(game.PointOf((0, 0))).Press();
        foreach (var cell in Cells(drawn))
            game.MoveTo(game.PointOf(cell));
        game.LoseFocus().Release().Run(1);

        game.Drag(Cells(drag)).Run(1).RunUntilTurnEnds();

        Assert.Equal(Cells(drawn), game.Battle.SelectedObj);
        Assert.Equal(((0, 0), 0), (game.HeroineCell, game.Battle.CurStep));
    }

    // With the confirmation on, a path let go of as usual waits for 出发, and until now a drag beside its end drew on and a
    // drag back onto her dropped it. The window never lost this path.
    [Theory]
    [InlineData("00 01 02", "03 04", "01 02 03 04")]
    [InlineData("00 01 02 03 04", "02 01 00", "")]
    public void A_path_waiting_for_the_action_button_is_drawn_on_as_before(string drawn, string drag, string path)
    {
        var machine = new Machine().With(SecondConfirmUnlocked, 1).With(BattleActionConfirmSettings.NeedSecondConfirmKey, 1);
        using var game = Play.Battle("A111111 1111111", machine: machine);
        game.Drag(Cells(drawn)).Run(1);

        game.Drag(Cells(drag)).Run(1);

        Assert.Equal(Cells(path), game.Battle.SelectedObj);
        Assert.Equal(path != "", game.Battle.IsDragging);
    }

    static List<Cell> Cells(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => new Cell(pair[0] - '0', pair[1] - '0'))];
}
