/*
 * Follows the rewards of won and lost battles from the result panel into the saved values. Most
 * tests play a tiny map to its end, press the panel's buttons and compare the store with what was
 * shown. The rule throughout is that a result is paid once: further clicks, a killed process or a
 * restart must neither lose nor repeat it. Materials from a lost battle are granted on leaving and
 * forfeited on trying again.
 */
using NuvisCharm.Data;
using NuvisCharm.DessertShop;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using NuvisCharm.Tasks;

namespace NuvisCharm.Tests.Shell;

public class LootTests
{
    /// <summary>
    /// A chance of 100 makes the drops certain. The 500 coins must never be paid, since coins come
    /// from the score, and the hammer has no count and so counts as 1.
    /// </summary>
    const string PassLoots = """
        passLoots:
          - { getItemData: coin, count: 500, chance: 100 }
          - { getItemData: purple-coin, count: 3, chance: 100 }
          - { getItemData: loot-hammer, chance: 100 }
        """;

    static int Strawberries => DessertShopStorage.GetMaterialCount(Assets.Load<ItemData>("strawberry"));

    /// <summary>
    /// The figures fit one coin per full 400 points in a level and per full 100 in the challenge,
    /// with the remainder dropped: 1999 gives 4 or 19.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Level, 1999, 4)]
    [InlineData(GameMode.Level, 399, 0)]
    [InlineData(GameMode.Rank, 1999, 19)]
    public void The_score_sets_the_coins_and_the_levels_own_coins_are_left_out(GameMode mode, int score, int coins)
    {
        using var game = Play.Battle("A", rules: PassLoots);
        GameManager.Required.GameMode = mode;

        UIManager.Instance.ShowSuccess(score);

        Assert.Equal(
            [("coin", coins), ("purple-coin", 3), ("loot-hammer", 1)],
            UIManager.Instance.Loots.Select(loot => (loot.GetItemData!.Name, loot.Count)));
    }

    /// <summary>
    /// A 50% bonus rounds halves up: 3 becomes 4.5 and then 5, and 1 becomes 1.5 and then 2. The
    /// last number serves both the hammer and the strawberry.
    /// </summary>
    [Theory]
    [InlineData(50, "领取并继续", 3, 1)]
    [InlineData(50, "奖励翻倍(3/3)", 6, 2)]
    [InlineData(51, "奖励+50%(3/3)", 5, 2)]
    public void Loot_is_granted_once_and_leaves_the_level_as_it_was(int number, string button, int purpleCoins, int ones)
    {
        using var game =
            Play.Battle("A11", rules: $"levelIdx: {number}\naimScore: 2\n{PassLoots}", machine: new Machine().With("SkillEliminate", 1));
        // Held from before the win, to show below that a bonus does not change the level's own
        // counts.
        var level = GameManager.Required.GetCurLevelData()!;
        game.Drag((0, 0), (0, 1), (0, 2)).Confirm();

        game.Click(button).Click("Double").Click("领取并继续");
        // Read after all the clicks, so any bonus is included. Only the first button may count,
        // and the two after it must add nothing.
        var coins = UIManager.Instance.Loots[0].Count;
        game.RunUntilScene(SceneNames.Loading).RunUntilBattleStarts();

        Assert.True(coins > 0);
        Assert.Equal((coins, purpleCoins, 1 + ones, ones),
            (Preferences.GetInt("Coin_0"), Preferences.GetInt("ExtraCoin_0"), Preferences.GetInt("SkillEliminate"), Strawberries));
        Assert.Equal([500, 3, 1], level.PassLoots.Select(loot => loot.Count));
        Assert.Contains($"第{number + 1}课", game.Texts);
    }

    /// <summary>
    /// Without a click the win alone pays once; Double pays twice. The outcome must be the same
    /// after a kill as after an orderly end.
    /// </summary>
    [Theory]
    [InlineData(12, null, true, 1)]
    [InlineData(12, "领取并继续", true, 1)]
    [InlineData(12, "Double", true, 2)]
    [InlineData(12, null, false, 1)]
    [InlineData(12, "领取并继续", false, 1)]
    [InlineData(GameManager.ChallengeLevel, null, true, 1)]
    public void A_wins_loot_stands_or_falls_with_the_win_and_is_paid_once_however_the_game_ends(
        int number, string? button, bool isKilled, int times)
    {
        var game = Play.Battle("A11", rules: $"levelIdx: {number}\naimScore: 2\n{PassLoots}");
        game.Drag((0, 0), (0, 1), (0, 2)).Confirm().Run(1);
        var coins = UIManager.Instance.Loots[0].Count;

        // Stops while the reward images are still flying, so payment cannot depend on the
        // animation finishing.
        if (button is not null)
            game.Click(button).RunUntil(() => Stage.Find<SpriteFlyEffect>()?.CurrentFlyImage is not null);
        // The killed machine has to be taken before Dispose, which would end the game in the
        // orderly way.
        var machine = isKilled ? game.Machine.AfterKill() : game.Machine;
        game.Dispose();

        string[] keys = ["LevelIdx_0", "Coin_0", "ExtraCoin_0", "SkillEliminate", "DessertShop_Materials_0"];
        // The challenge pays its loot but writes no level progress, hence the null.
        object?[] paid = [number == GameManager.ChallengeLevel ? null : number + 1, coins * times, 3 * times, times, $"草莓糖:{times}"];
        Assert.Equal(paid, keys.Select(key => machine.Store[key]));
        // Starting again on the same machine must not pay the win a second time.
        using var again = new HeadlessGame(machine).Run(1);
        Assert.Equal(paid, keys.Select(key => machine.Store[key]));
        Assert.Equal(coins * times, CoinsEarned(machine));
    }

    /// <summary>As the tasks have counted them.</summary>
    static int CoinsEarned(Machine machine) =>
        Json.Read<TaskSaveData>((string)machine.Store[TaskRuntime.SaveKey]!)!.LifetimeStats!
            .Single(stat => stat!.StatType == TaskStatType.CoinEarned)!.Value;

    [Fact]
    public void Leaving_a_lost_battle_twice_grants_its_materials_once()
    {
        using var game = Play.Battle("A11", rules: "stepAim: 1");
        game.Drag((0, 0), (0, 1), (0, 2)).Confirm();

        game.Click("领取并离开");
        // Called directly after the button has already claimed, to stand for a second press.
        UIManager.Instance.ClaimFailLootsAndLeave();

        game.RunUntilScene(SceneNames.Start);
        Assert.Equal(1, Strawberries);
    }

    [Fact]
    public void A_second_loss_lists_its_materials_afresh_and_trying_again_grants_none()
    {
        using var game = Play.Battle("A11", rules: "stepAim: 2");
        game.Drag((0, 0), (0, 1)).Confirm().Drag((0, 1), (0, 2)).Confirm().Click("原地复活").RunUntil(() => game.Battle.PlayerRound);

        game.Drag((0, 2), (0, 3)).Confirm().Drag((0, 3), (0, 4)).Confirm();
        // Both losses collected materials; entries kept from the first one would make more than
        // two.
        Assert.Equal(2, Stage.FindAll<OneLootItem>().Count);

        game.Click("再试一次").RunUntilScene(SceneNames.Loading);
        Assert.Equal(0, Strawberries);
    }
}
