/*
 * Checks that chain reactions come to an end and that their loot, scores and damage are counted
 * once. The tests set up crowded or walled boards, play one turn or drop a single firecracker, and
 * then count what is left. Walk waits for the turn to end, so a chain that never settles fails
 * there, before the assertions.
 */
using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.Toolkit;

namespace NuvisCharm.Tests.Battle.Pieces;

/// <summary>Whatever pieces do to each other ends, and counts once.</summary>
public class ChainTests
{
    /// <summary>
    /// Fills rows 0 to 4, so that whatever follows it lands in rows 5 and 6.
    /// </summary>
    const string Walls = "WWWWWWW WWWWWWW WWWWWWW WWWWWWW WWWWWWW";

    [Fact]
    public void A_piece_that_a_firecracker_destroys_drops_its_loot_once()
    {
        using var game = SmallBoard.Of("a...A", "lootRules: [{ itemData: dozer, loots: [{ getItemData: heart, chance: 100 }] }]");
        var firecracker = ObjectPoolManager.Instance.GetObject<OneItem>(game.Battle.ItemPrefab, game.Battle.ItemInitPos)!;
        firecracker.Init((6, 0), Assets.Load<ItemData>("firecracker"));
        // The firecracker is taken from the pool and dropped by hand, so no turn runs and nothing
        // else can touch the dozer. The loot has a chance of 100, which makes one heart the exact
        // result.
        game.Battle.StartRoutine(firecracker.Fall());

        game.Run(2);
        Assert.Equal((0, 1), (game.All("dozer").Count, game.All("heart").Count));
    }

    [Theory]
    [InlineData("ZZZZZZZ jZZZZAZ")]
    [InlineData("WWWWWWW jWWWWAZ")]
    public void A_jumper_that_finds_nothing_to_eat_comes_to_rest(string rows)
    {
        using var game = SmallBoard.Of($"{Walls} {rows}").Walk("R");
        Assert.Single(game.All("rabbit"));
    }

    [Theory]
    [InlineData(".a AOW", 1)]
    [InlineData(".a AOOW", 2)]
    [InlineData("OaO OOO AOO", 7)]
    public void Bombs_that_set_each_other_off_explode_and_score_once_each(string board, int bombs)
    {
        // With 20 hit points the dozer outlives all seven bombs, and an aim of 99 stays out of
        // reach. On the first board the one bomb lies right below the dozer and leaves it 19.
        using var game = SmallBoard.Of(board, """
            overrideItems: [{ itemData: dozer, overrideHp: 20 }]
            levelAims: [{ aimItem: push-bomb, value: 99 }]
            """);
        var dozer = game.The("dozer");
        // Counted before the walk, because the bombs are gone after it.
        var inReach = game.All("push-bomb").Count(bomb => Cell.Distance(bomb.GridPos, dozer.GridPos) < 2);

        game.Walk("R");
        Assert.Equal((bombs, 20 - inReach), (game.Battle.Aims[0].Score, dozer.Data.HP));
    }

    [Fact]
    public void A_bomb_neither_opens_nor_scores_a_chest()
    {
        using var game = SmallBoard.Of("AOC", "levelAims: [{ aimItem: chest, value: 1 }]").Walk("R");
        Assert.Equal((0, "chest"), (game.Battle.Aims[0].Score, game.PieceAt((6, 2))));
    }

    [Fact]
    public void A_summons_that_runs_out_of_cells_still_lands_all_that_it_threw()
    {
        // Everything but the bottom row is wall, which leaves few cells for the coins of an attack
        // of 4.
        using var game = SmallBoard.Of($"{Walls} WWWWWWW A...P.W").Walk("RRRR");
        Assert.Equal("coin", game.PieceAt((6, 5)));
    }
}
