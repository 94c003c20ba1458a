/*
 * Checks how the board is set up, falls and refills. Play.Battle builds a game from a text map,
 * one word per row with A for the heroine; apart from the start-cell test, each test then drags a
 * path from her cell, plays the turn with Confirm and reads the board by (row, column).
 */
using NuvisCharm.Battle;

namespace NuvisCharm.Tests.Battle;

public class BoardTests
{
    [Fact]
    public void Without_her_mark_the_heroine_starts_on_one_of_the_cells_left_to_chance()
    {
        var starts = new HashSet<Cell>();
        for (var seed = 1; seed <= 8; seed++)
        {
            using var game = Play.Battle("1110111 1111111 1101111", seed: seed);
            var start = game.Battle.GetSlot(game.Battle.Player.GridPos)!;
            Assert.True(start is { IsPlayer: true, IsItem: false });
            starts.Add(start.GridPos);
        }

        // The zeros of the map are at (0, 3) and (2, 2), and eight seeds must reach both. A
        // HashSet promises no order, so the cells are sorted by row.
        Assert.Equal([(0, 3), (2, 2)], starts.OrderBy(cell => cell.X));
    }

    [Fact]
    public void The_heroine_and_walls_split_a_column_and_each_part_is_topped_up_from_its_own_top()
    {
        using var game = Play.Battle("42 A1 41 43 W2 41 41");

        // She collects (1, 1) and (2, 1) and stops on the latter. Above her the lemon drops from
        // row 0 to row 1 and a blueberry fills row 0; rows 3 to 6 keep their pieces.
        game.Drag((1, 0), (1, 1), (2, 1)).Confirm();

        string?[] column = [.. Enumerable.Range(0, 7).Select(row => game.PieceAt((row, 1)))];
        Assert.Equal(new[] { "blueberry", "lemon", null, "mint", "lemon", "strawberry", "strawberry" }, column);
        Assert.All(game.Battle.AllSlots(), slot => Assert.Equal(slot.GridPos, slot.Item?.GridPos));
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void A_candy_that_falls_into_poison_spoils()
    {
        using var game = Play.Battle("A142 444*", rules: "mapItemOverrides: [{ key: '*', itemData: venom }]");

        game.Drag((0, 0), (0, 1)).Confirm();

        // This is the lemon from (0, 3), one row further down.
        Assert.Equal("lemon", game.PieceAt((1, 3)));
        Assert.True(game.Battle.GetGridItem((1, 3))!.IsPreparedAttack);
    }

    [Fact]
    public void Ice_shatters_beside_a_collected_candy()
    {
        using var game = Play.Battle("A144I 44I");

        game.Drag((0, 0), (0, 1)).Confirm();

        // The ice at (1, 2) touches the collected cell (0, 1) only by a corner, yet it breaks and
        // the blueberry above drops in. The ice at (0, 4) is too far away.
        Assert.Equal(("blueberry", "ice"), (game.PieceAt((1, 2)), game.PieceAt((0, 4))));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Loot_takes_the_place_of_one_candy(int seed)
    {
        using var game = Play.Battle("A11a", monsterHp: 2, seed: seed,
            rules: "lootRules: [{ itemData: dozer, loots: [{ getItemData: heart, chance: 100 }] }]");

        game.Drag((0, 0), (0, 1), (0, 2), (0, 3)).Confirm();

        Assert.Single(game.Battle.AllItems(), item => item.ItemData.Name == "heart");
        // A second piece under a slot would mean that the loot lay on top of the candy instead of
        // replacing it.
        Assert.All(game.Battle.AllSlots(), slot => Assert.Single(slot.Node.GetAllInChildren<SlotsBase>()));
    }

    [Fact]
    public void The_rule_for_the_candies_collected_tops_up_the_monsters_and_spoils_candies()
    {
        using var game = Play.Battle("A111a", rules: """
            spawnRules:
              - { triggerScore: 0, items: [{ itemData: strawberry }] }
              - { triggerScore: 3, monsterCount: 3, badSugerCount: 2, monsters: [{ itemData: dozer }] }
            """);
        (int Monsters, int Spoiled) Count() =>
            (game.Battle.GetCountByType(2), game.Battle.AllItems().Count(item => item is { IsCandy: true, IsPreparedAttack: true }));

        game.Drag((0, 0), (0, 1), (0, 2)).Confirm();
        // Two candies are collected, one short of the second rule's score of 3.
        Assert.Equal((1, 0), Count());

        game.Drag((0, 2), (0, 3)).Confirm();
        // The third candy reaches the score. The monster count is a total to top up to, so two
        // join the one already there.
        Assert.Equal((3, 2), Count());
    }
}
