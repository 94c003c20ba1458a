/*
 * Checks the rewards for long paths. A list of RoundCheckSkill rules on the player maps path
 * length to drops; most tests replace it with their own rules, while one plays the rules the game
 * comes with. DragSnake draws a path of the given number of steps, and Confirm plays it and its
 * reward.
 */
using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Bots;

namespace NuvisCharm.Tests.Battle;

public class PathRewardTests
{
    /// <summary>Rules that drop a rainbow candy, which stays where it lands and so can be counted.</summary>
    static RoundCheckSkill Rainbows(int condition, int initial, int addBy = 0, int most = 9) => new()
    {
        Condition = condition,
        SkillData = Assets.Load<ItemData>("rainbow"),
        InitialActiveCount = initial,
        PerActiveCountAddBy = addBy,
        MaxActiveCount = most,
    };

    /// <summary>
    /// Counts the whole board, so the maps hold no rainbow candy of their own.
    /// </summary>
    static int CountRainbows(HeadlessGame game) => game.Battle.AllItems().Count(piece => piece.ItemData.Name == "rainbow");

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(5, 2, 2)]
    [InlineData(6, 3, 3)]
    [InlineData(9, 3, 3)]
    [InlineData(10, 5, 0)]
    public void Only_the_best_rule_fires_and_the_last_but_one_stores_a_coin_for_each_drop(int pathLength, int drops, int coins)
    {
        using var game = Play.Battle("A");
        // The middle rule gives 2 drops from length 4 and one more for every 2 steps beyond:
        // length 5 gives 2, 6 gives 3, and 9 would give 4 but is capped at 3. Being last but one,
        // it also pays coins; the rule for 10 does not.
        game.Battle.Player.RoundCheckSkills = [Rainbows(2, 1), Rainbows(4, 2, addBy: 2, most: 3), Rainbows(10, 5)];
        game.DragSnake(pathLength).Confirm().Run(2);

        Assert.Equal(drops, CountRainbows(game));
        // A coin key that was never stored reads as zero.
        Assert.Equal(coins, game.Store[GameData.CoinKey] as int? ?? 0);
    }

    [Theory]
    [InlineData("A11", 0)]
    [InlineData("A11 4 441", 1)]
    public void A_rule_that_runs_out_of_targets_drops_what_it_can(string map, int drops)
    {
        using var game = Play.Battle(map);
        // The second rule asks for 3 drops. Beyond the path the first map has no 1 left and the
        // second has one, at (2, 2), so 0 and 1 land.
        game.Battle.Player.RoundCheckSkills = [Rainbows(1, 1), Rainbows(2, 3)];
        game.DragSnake(2).Confirm().Run(2);

        Assert.Equal(drops, CountRainbows(game));
        Assert.Equal(0, GameData.Required.PlayerData.Money);
    }

    [Theory]
    [InlineData(6, null, 6)]
    [InlineData(7, "rainbow", 7)]
    [InlineData(12, "firecracker", 12 + 4)]
    [InlineData(14, "cross-bomb", 14 + 10)]
    [InlineData(20, "board-clear", 48)]
    public void Each_of_the_games_rewards_is_announced_and_collects(int pathLength, string? reward, int collected)
    {
        using var game = Play.Battle("A");
        var picture = UIManager.Instance.GetItemPic!;
        game.DragSnake(pathLength);
        // The reward is announced while the path is only drawn, before it is confirmed.
        Assert.Equal(reward is null ? null : $"pieces/{reward}", picture.Node.Active ? picture.Sprite?.Name : null);

        game.Confirm();
        // Pieces hit by the reward count on top of the path: 12 + 4 for the firecracker. The board
        // clear reaches 48, each piece counted once.
        Assert.Equal(collected, game.Battle.Aims[0].Score);
        Assert.False(game.Battle.Player.Hummer!.Node.Active);
        // All cells but her own are filled again.
        Assert.Equal(48, game.Battle.AllItems().Count());
    }

    [Fact]
    public void A_reward_still_goes_off_when_the_path_ends_on_a_rocket()
    {
        using var game = Play.Battle("A1R");
        game.Battle.Player.RoundCheckSkills =
            [new() { Condition = 2, SkillData = Assets.Load<ItemData>("cross-bomb"), InitialActiveCount = 1, MaxActiveCount = 1 }];
        game.DragSnake(2).Confirm();

        // The rocket and the cross bomb both act in one turn, and the board must still be
        // consistent afterwards.
        Assert.Empty(BoardCheck.FindFaults(game.Battle));
    }
}
