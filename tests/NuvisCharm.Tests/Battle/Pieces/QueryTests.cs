/*
 * Asks the battle directly which cell a monster would step to and which cells an attack would
 * cover, without playing a turn. The boards are written so that distances, walls and colour counts
 * leave one right answer, or a known pair of them where chance decides.
 */
using NuvisCharm.Data;

namespace NuvisCharm.Tests.Battle.Pieces;

public class QueryTests
{
    /// <summary>
    /// She stands at (4, 3) on the first map, three rows but two columns from (1, 1), so the step
    /// goes down. Level distances go by row. On the last map the one free neighbour, (2, 2), lies
    /// towards her, so the monster stays.
    /// </summary>
    [Theory]
    [InlineData(BattleMoveType.Check4Dir, ". . . . ...A", 2, 1)]
    [InlineData(BattleMoveType.Check4Dir, ". . .....A", 1, 2)]
    [InlineData(BattleMoveType.Check4Dir, ". . . ...A", 2, 1)]
    [InlineData(BattleMoveType.Check8Dir, ". . . . ...A", 2, 2)]
    [InlineData(BattleMoveType.Away4Dir, ". . . ...A", 0, 1)]
    [InlineData(BattleMoveType.Away8Dir, ". . . ...A", 0, 0)]
    [InlineData(BattleMoveType.Away8Dir, "aaa a.a aa. ...A", 1, 1)]
    public void A_monster_in_the_second_row_and_column_steps_to_or_from_her(BattleMoveType type, string map, int row, int column)
    {
        using var game = Play.Battle(map.Replace('.', '4'));
        Assert.Equal(new Cell(row, column), game.Battle.GetNextMoveGrid((1, 1), type, out _, out _));
    }

    [Fact]
    public void A_ray_runs_to_the_larger_part_of_the_board_and_stops_before_a_wall()
    {
        using var game = SmallBoard.Of(".W...A");
        int[] ColumnsFrom(int column) =>
            [.. game.Battle.GetSlotsByOneDir((6, column), isHorizon: true, isVertical: false).Select(cell => cell.Y)];

        // Cells are counted up to the wall at column 1: column 3 has one on its left and three on
        // its right, so the ray goes right.
        Assert.Equal([4, 5, 6], ColumnsFrom(3));
        Assert.Equal([4, 3, 2], ColumnsFrom(5));
        // Column 4 has two cells on either side and the choice varies, so it is asked thirty times
        // and both starts must turn up.
        Assert.Equal([3, 5], Enumerable.Range(0, 30).Select(_ => ColumnsFrom(4)[0]).Distinct().Order());
    }

    [Theory]
    [InlineData("skillUseType: MaxColor", "mint")]
    [InlineData("skillUseType: Color, colorType: -1", "mint")]
    [InlineData("skillUseType: Color, colorType: 3", "")]
    [InlineData("skillUseType: AllEnemy", "dozer")]
    [InlineData("skillUseType: AllSuger", "lemon mint")]
    [InlineData("skillUseType: AllItem", "lemon mint dozer")]
    public void An_attack_on_the_whole_board_picks_by_its_filter(string filter, string picked)
    {
        // The map holds 21 lemons and 21 mints, and both MaxColor and colorType -1 settle on mint.
        // AllItem still leaves out B, W and Z.
        using var game = Play.Battle("2222222 2222222 2222222 3333333 3333333 3333333 aBWZZZA");
        var cells = game.Battle.GetSlotsAllMap(default, HeadlessGame.Content.Parse<ItemData>($"{{ id: x, {filter} }}"));
        Assert.Equal(picked, string.Join(' ', cells.Select(cell => game.PieceAt(cell)).Distinct()));
    }
}
