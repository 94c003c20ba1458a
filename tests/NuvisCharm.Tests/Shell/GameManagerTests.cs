/*
 * Covers level progress, level choice, map characters and the way into a battle, all through the
 * single GameManager. Each test starts its own game, often on a machine with prepared saved
 * values, then acts through the manager or by clicking buttons. Results are read from the manager,
 * the store, the log and the list of loaded scenes. Entering a battle costs one stamina, so the
 * stamina left shows how often the player entered.
 */
using NuvisCharm.Ads;
using NuvisCharm.Data;
using NuvisCharm.Privacy;
using NuvisCharm.Shell;
using NuvisCharm.Stamina;

namespace NuvisCharm.Tests.Shell;

public class GameManagerTests
{
    static GameManager Manager => GameManager.Required;

    /// <summary>
    /// A negative or special stored value counts as level 1, so 888 followed by a save of 2 gives
    /// 2. From 9, saving 5 or 999 changes nothing, while 10 moves on.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 1)]
    [InlineData(999, 0, 1)]
    [InlineData(888, 2, 2)]
    [InlineData(9, 5, 9)]
    [InlineData(9, 999, 9)]
    [InlineData(9, 10, 10)]
    public void Progress_is_at_least_1_never_falls_and_is_never_a_special_level(int stored, int saved, int progress)
    {
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", stored));

        Manager.SaveLevelProgress(saved);

        Assert.Equal(progress, game.Step().Store["LevelIdx_0"]);
        Assert.Equal(progress, GameData.Required.PlayerData.CurLevel);
    }

    /// <summary>
    /// 135 falls back to 100, the nearest level below it. Nothing lies below int.MinValue, so it
    /// gets the lowest level, 1.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(135, 100)]
    [InlineData(int.MinValue, 1)]
    public void A_level_that_does_not_exist_gives_way_to_the_nearest_below_or_the_lowest(int asked, int level)
    {
        using var game = new HeadlessGame();

        Manager.CurLevel = asked;

        Assert.Equal(level, Manager.CurLevel);
        Assert.NotEmpty(Manager.CurLevelAims);
        Assert.Equal(asked == level ? [] : [$"关卡id重写为：{level}"], game.Log.Warnings);
    }

    [Fact]
    public void After_the_last_level_comes_the_challenge_which_leaves_the_progress_alone()
    {
        using var game = new HeadlessGame();
        Manager.CurLevel = 100;

        Manager.GoToNextLevel();
        Manager.GoToNextLevel();

        // After both calls the challenge is current, while progress stands at 101, one past the
        // last level, and not at 999.
        Assert.Equal((999, GameMode.Rank, 101), (Manager.CurLevel, Manager.GameMode, Manager.GetSavedLevelProgress()));
    }

    [Fact]
    public void Map_characters_name_pieces_and_only_an_override_escapes_the_ban()
    {
        using var game = new HeadlessGame();
        var mint = Assets.Load<ItemData>("mint");
        // Inserted in front, so that the lookup for level 1 finds this entry before the existing
        // one.
        Manager.LevelDatas.Insert(0, new LevelData
        {
            LevelIdx = 1,
            BanItems = [mint],
            MapItemOverrides = [new() { Key = "B" }, new() { Key = "bc", ItemData = mint }],
        });
        Manager.CurLevel = 1;

        // B has an override without an item, so it keeps its usual crate. The key "bc" counts by
        // its first character only: b gives mint although mint is banned, and c is still a crab.
        Assert.Equal(
            [null, null, null, "crate", "strawberry", "dozer", "mint", "crab"],
            "A0?B1abc".Select(c => Manager.GetMapItemByChar(c, true)?.Name));
        Assert.Same(mint, Manager.GetMapItemByChar('3', checkBan: false));
        Assert.NotSame(mint, Manager.GetMapItemByChar('3', checkBan: true));

        // Even with the whole SugerDatasLv1 list banned, a piece must still come out.
        Manager.LevelDatas[0].BanItems.AddRange(Manager.SugerDatasLv1);
        Assert.NotNull(Manager.GetSugerLv1());
    }

    [Fact]
    public void A_double_tap_enters_once_by_way_of_the_loading_screen()
    {
        using var game = new HeadlessGame();
        List<string> scenes = [];
        Stage.SceneLoaded += scenes.Add;
        Manager.CurLevel = 1;

        Manager.TryEnterBattleScene();
        game.Step(5);
        // The second tap falls while the first entry is under way; another entry would add scenes
        // to the list and take a second stamina.
        Manager.TryEnterBattleScene();
        game.RunUntilScene("BattleScene");

        Assert.Equal(["LoadingScreen", "BattleScene"], scenes);
        Assert.Equal(4, game.Store["CurrentStamina_d5"]);
    }

    [Fact]
    public void Without_stamina_the_player_may_refuse_and_then_still_recover()
    {
        using var game = new HeadlessGame(new Machine().With("CurrentStamina_d5", 0));

        game.Click("开始闯关");
        Assert.True(game.Sees("体力不足，是否观看广告恢复体力？"));
        game.Click("拒绝").Run(1);
        Assert.Equal("StartScene", Stage.SceneName);

        game.Click("开始闯关").Click("恢复").RunUntilScene("BattleScene");
        // Recovery fills stamina to 5 and entering takes one, which leaves 4.
        Assert.Equal(4, StaminaSystem.Required.CurrentStamina);
    }

    [Fact]
    public void An_ad_that_fails_gives_nothing_and_leads_out_of_the_battle()
    {
        using var game = Play.Level(1, new Machine().With("CurrentStamina_d5", 0));
        // Without the stored consent the ad service may not use its provider, so the recovery ad
        // fails.
        Preferences.DeleteKey(PrivacyConsent.AcceptedKey);

        Manager.TryEnterBattleScene();
        game.Click("恢复");

        Assert.True(game.Sees("广告暂时无法播放，未获得体力。请稍后再试。"));
        Assert.False(AdService.Instance.CanUseProvider);
        Assert.Equal(0, game.Click("确定").RunUntilScene("StartScene").Store["CurrentStamina_d5"]);
    }
}
