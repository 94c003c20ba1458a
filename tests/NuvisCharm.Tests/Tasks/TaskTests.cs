/*
 * Checks the task system from the stored record to the panel: what is counted, when a reward can
 * be claimed, and what survives a restart, a new game or damage to the record. Most tests put
 * values into a machine's store, start a headless game on it, let it run so that the task system
 * looks at the player's state, and then claim by id. A second game on the same machine shows what
 * was really stored. Lifetime and daily counts are kept side by side, and daily ids carry their
 * date, as in 2026-06-03::enter_1. The clock starts on that day.
 */
using NuvisCharm.Data;
using NuvisCharm.Guide;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using NuvisCharm.Tasks;

namespace NuvisCharm.Tests.Tasks;

public class TaskTests
{
    const string Key = "TaskSystem_Save_v1";

    static TaskRuntime Runtime => TaskRuntime.Instance;
    static PlayerData Player => GameData.Required.PlayerData;

    /// <summary>
    /// Asks through a condition made for the purpose, as a task's own condition would be. The tab
    /// chooses between the counts of the day and those of a lifetime.
    /// </summary>
    static int Stat(TaskStatType type, TaskTabType tab = TaskTabType.Mainline, string customKey = "") =>
        Runtime.GetConditionValue(tab, new TaskConditionDefinition { StatType = type, CustomKey = customKey });

    /// <summary>
    /// Joins result and message, so one comparison tells a paid claim from a refusal and gives its
    /// reason.
    /// </summary>
    static string Claim(string id) => $"{Runtime.TryClaim(id, out var message)} {message}";

    [Fact]
    public void What_a_new_player_starts_with_is_not_counted_and_the_record_has_its_stored_form()
    {
        // The 40 coins were there before the first look, so they belong in the snapshot as the
        // base for later changes and not among the coins earned.
        using var game = new HeadlessGame(new Machine().With("Coin_0", 40)).Run(1);

        (int Type, int Value)[] counted = [(11, 0), (12, 2), (13, 3), (1, 1), (8, 12)];
        // The pair (8, 12) becomes {"StatType":8,"CustomKey":"","Value":12}. Lifetime and daily
        // counts start with the same list.
        var stats = string.Join(',', counted.Select(stat => $$"""{"StatType":{{stat.Type}},"CustomKey":"","Value":{{stat.Value}}}"""));
        // The whole text is compared, so a renamed or reordered property fails here, as it would
        // change the form of records already stored. The line breaks are there for reading and are
        // taken out.
        Assert.Equal(
            $$$"""
            {"DailyDateKey":"2026-06-03","LifetimeStats":[{{{stats}}}],"DailyStats":[{{{stats}}}],
            "ClaimedMainlineTaskIds":[],"ClaimedDailyTaskIds":[],
            "Snapshot":{"Initialized":true,"SavedLevel":1,"Money":40,"ExtraMoney":0,"FurnitureOwnedCount":12,"TotalConsumedStamina":0}}
            """.ReplaceLineEndings(""),
            game.Store[Key]);
    }

    [Fact]
    public void A_new_game_leaves_earned_rewards_claimable_and_claimed_ones_claimed()
    {
        // Saved level 11 means that ten levels are won, enough for win_level_10 but not for
        // win_level_15.
        var machine = new Machine().With("LevelIdx_0", 11);
        foreach (var id in Enumerable.Range(GuideManager.FirstGuidId, 22))
            machine.With($"Guide_0_{id}", 1);
        using (var game = new HeadlessGame(machine).Run(1))
        {
            Assert.Equal("True 奖励领取成功：金币 x60  体力 x2", Claim("win_level_3"));
            game.Click("新游戏").Click("确定").RunUntilScene(SceneNames.Battle).Run(1);
            // Taken inside the block, before the game is disposed, so the second start uses the
            // machine as AfterKill returns it.
            machine = machine.AfterKill();
        }

        using var again = new HeadlessGame(machine).Run(1);
        // The saved level is back at 1, yet the rewards for levels 1, 5 and 10 are still paid
        // below: they go by the highest level reached, not by the present one.
        Assert.Equal(1, GameManager.Required.GetSavedLevelProgress());
        Assert.Equal("False 奖励已领取。", Claim("win_level_3"));
        string[] earned = ["win_level_1", "win_level_5", "win_level_10", "guides_22"];
        Assert.All(earned, id => Assert.StartsWith("True", Claim(id)));
        Assert.Equal("False 任务尚未完成。", Claim("win_level_15"));
    }

    [Fact]
    public void Changes_are_counted_net_between_two_looks_and_idling_writes_nothing()
    {
        using var game = new HeadlessGame(new Machine().With("Coin_0", 40));
        // One change of +7 between two looks, so 7 coins count as earned and none as spent. Going
        // from level 1 to 4 counts 3 levels completed.
        Player.Money += 10 - 3;
        GameManager.Required.SaveLevelProgress(4);
        GameData.Required.AddOwnedFurnitureIds(["205"]);
        // Long enough for a look at the player's state. Without it the loss of 20 below would
        // merge with the gain of 7 into a single loss of 13.
        game.Run(0.6f);
        Player.Money -= 20;
        game.Run(0.6f);

        TaskStatType[] counted =
            [TaskStatType.CoinEarned, TaskStatType.CoinSpent, TaskStatType.LevelCompletedCount, TaskStatType.FurnitureUnlockedCount];
        Assert.Equal([7, 20, 3, 1], counted.Select(type => Stat(type)));
        // The first count is read before the five seconds run, since arguments are evaluated from
        // left to right.
        Assert.Equal(game.Store.CommitCount, game.Run(5).Store.CommitCount);
    }

    [Fact]
    public void A_reward_is_paid_once_and_stored_whole_in_the_frame_of_the_claim()
    {
        var machine = new Machine().With("LevelIdx_0", 4).With("CurrentStamina_d5", 1);
        using (var game = new HeadlessGame(machine).Run(1))
        {
            // Read just before the claim, so that the one frame below can be held to exactly one
            // commit. Coins, stamina and the claim itself have to be in it together, or a stop
            // between two commits could pay twice or not at all.
            var commits = game.Store.CommitCount;
            Assert.Equal("True 奖励领取成功：金币 x60  体力 x2", Claim("win_level_3"));

            game.Step();
            // 60 coins on top of none, and 1 stamina point plus 2.
            Assert.Equal([commits + 1, 60, 3], new[] { game.Store.CommitCount, game.Store["Coin_0"], game.Store["CurrentStamina_d5"] });
            Assert.Contains("""
                "ClaimedMainlineTaskIds":[{"Value":"win_level_3"}]
                """, (string)game.Store[Key]!);
        }

        using var restarted = new HeadlessGame(machine);
        // One id for each refusal, in order: claimed before, not completed, not unlocked yet, and
        // an id that names no task.
        Assert.Equal(
            ["False 奖励已领取。", "False 任务尚未完成。", "False 任务尚未解锁。", "False 任务不存在。"],
            new[] { "win_level_3", "win_level_5", "win_level_10", " " }.Select(Claim));
        Assert.Equal(60, Player.Money);
    }

    [Fact]
    public void Furniture_materials_and_purple_coins_reach_their_owners()
    {
        // Saved level 16 completes level 15, so the three tasks can be claimed one after the
        // other, each unlocked by then.
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 16));

        Assert.Equal(
            ["True 奖励领取成功：材料 草莓糖 x10  体力 x3", "True 奖励领取成功：紫币 x5  体力 x3", "True 奖励领取成功：家具 姜饼人玩偶"],
            new[] { "win_level_5", "win_level_10", "win_level_15" }.Select(Claim));

        // The step in the first element runs before the other two values are read, so they too are
        // seen after the frame that stores them. Stamina stays at its limit of 5 in spite of the
        // two rewards of 3.
        Assert.Equal(
            ["草莓糖:10", 5, 5],
            new[] { game.Step().Store["DessertShop_Materials_0"], game.Store["ExtraCoin_0"], game.Store["CurrentStamina_d5"] });
        // A new piece of furniture is added at the end of the stored list.
        Assert.EndsWith("|501", (string)game.Store["OwnedFurnitureIds_0"]!);
    }

    [Fact]
    public void Daily_tasks_start_over_at_local_midnight()
    {
        var machine = new Machine();
        // Eight hours ahead of UTC, local midnight falls at 16:00 UTC, so a day counted in UTC
        // would not turn where this test expects it.
        machine.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null));
        using var game = Play.Level(1, machine);
        Assert.StartsWith("True", Claim("2026-06-03::enter_1"));

        // One minute short of the 240 that lead to local midnight, the day and its claim still
        // stand.
        machine.Clock.Advance(TimeSpan.FromMinutes(239));
        Assert.Equal("False 奖励已领取。", Claim("2026-06-03::enter_1"));

        machine.Clock.Advance(TimeSpan.FromMinutes(1));
        // After midnight the new day's task starts uncompleted, and yesterday's id no longer names
        // a task.
        Assert.Equal(["False 任务尚未完成。", "False 任务不存在。"], new[] { "2026-06-04::enter_1", "2026-06-03::enter_1" }.Select(Claim));

        game.EnterLevel(1);
        Assert.StartsWith("True", Claim("2026-06-04::enter_1"));
        // The battle of the first day has left the daily count but stays in the lifetime one.
        Assert.Equal((1, 2), (Stat(TaskStatType.BattleEnteredCount, TaskTabType.Daily), Stat(TaskStatType.BattleEnteredCount)));
    }

    [Fact]
    public void No_daily_task_asks_for_something_that_runs_out_with_the_levels_or_the_shops()
    {
        TaskStatType[] endless =
        [
            TaskStatType.BattleEnteredCount, TaskStatType.StaminaConsumed, TaskStatType.CoinEarned,
            TaskStatType.ExtraCoinEarned, TaskStatType.TaskClaimedCount,
        ];
        // Saved level 101 is the highest that a record may hold, so no level is left to win.
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 101));

        // Seven days in a row meet every weekday, and with it each list that is chosen by weekday.
        for (var day = 0; day < 7; day++, game.Machine.Clock.Advance(TimeSpan.FromDays(1)))
            Assert.All(Runtime.GetEntries(TaskTabType.Daily), entry => Assert.Contains(entry.Definition.Condition!.StatType, endless));
    }

    /// <summary>
    /// 6 and 13 May 2026 are Wednesdays and the 7th is a Thursday. The 6th matches both a date and
    /// a weekday, and the date wins; the 7th matches neither and takes the standard list.
    /// </summary>
    [Theory]
    [InlineData(6, "date", "holiday")]
    [InlineData(13, "weekday", "first")]
    [InlineData(7, "default", "usual")]
    public void A_list_for_the_date_wins_over_one_for_the_weekday(int dayOfMay, string source, string id)
    {
        // Also holds the untidy input: an empty entry and one with a blank id are dropped, the
        // date key is trimmed, and of two lists for Wednesday the first is taken.
        var config = HeadlessGame.Content.Parse<TaskSystemConfig>("""
            dailyStandardTemplate: [~, { id: " " }, { id: usual }]
            dailyWeekdayOverrides: [{ weekday: Wednesday, tasks: [{ id: first }] }, { weekday: Wednesday, tasks: [{ id: second }] }]
            dailyDateOverrides: [{ dateKey: " 2026-05-06 ", tasks: [{ id: holiday }] }]
            """);

        var tasks = config.ResolveDailyTasks(new DateTime(2026, 5, dayOfMay), out var label);

        Assert.Equal((source, id), (label, Assert.Single(tasks).Id));
    }

    /// <summary>
    /// Nulls, a key with spaces and a negative value are put right without a warning. Text that
    /// breaks off loses the whole record, while a value of the wrong type costs that one entry and
    /// the counter of 4 stays.
    /// </summary>
    [Theory]
    [InlineData("""
        {"LifetimeStats":[null,{"StatType":15,"CustomKey":" abc ","Value":4},{"StatType":3,"Value":-2}],"DailyStats":null,"Snapshot":null}
        """, 4, null)]
    [InlineData("""{"LifetimeStats":[{"StatType":15,"CustomKey":"abc","Value":4}],"Snapshot":""", 0, "is begun afresh")]
    [InlineData("""{"LifetimeStats":[{"StatType":15,"CustomKey":"abc","Value":4},{"StatType":3,"Value":"2"}]}""", 4, "keeps what")]
    public void A_record_with_holes_gives_what_it_has_and_a_broken_one_nothing(string stored, int counter, string? warning)
    {
        using var game = new HeadlessGame(new Machine().With(Key, stored));
        Assert.Equal((counter, 0), (Stat(TaskStatType.CustomCounter, customKey: "abc"), Stat(TaskStatType.BattleEnteredCount)));
        var damage = game.Log.Warnings.FindAll(line => line.StartsWith("The task record was damaged"));
        // Without an expected warning there must be no damage line at all; otherwise exactly one,
        // with the expected words.
        Assert.True(warning is null ? damage.Count == 0 : Assert.Single(damage).Contains(warning));
    }

    [Fact]
    public void A_damaged_record_keeps_the_claims_that_can_be_read_and_counts_nothing_twice()
    {
        var machine = new Machine().With("LevelIdx_0", 6);
        using (var game = new HeadlessGame(machine).Run(1))
        {
            Claim("win_level_1");
            Claim("win_level_3");
            // Lets the coins from both claims be counted and stored, since the record is read from
            // the store next.
            game.Run(1);
        }
        var stored = (string)machine.Store[Key]!;
        var earned = Json.Read<TaskSaveData>(stored)!.LifetimeStats!.Single(stat => stat!.StatType == TaskStatType.CoinEarned);
        // Makes one claim and the snapshot's flag unreadable, and leaves the text valid JSON. The
        // claim of win_level_1 and the counts can still be read.
        machine.With(Key, stored
            .Replace("\"Value\":\"win_level_3\"", "\"Value\":3")
            .Replace("\"Initialized\":true", "\"Initialized\":\"yes\""));

        using var again = new HeadlessGame(machine).Run(1);
        Assert.Contains(again.Log.Warnings, line => line.StartsWith("The task record was damaged, and keeps what could be read of it"));
        // Without a usable snapshot the coins in hand must become the new base, or they would
        // count as earned a second time. This comes before the claims below, which pay again and
        // raise the count.
        Assert.Equal(earned!.Value, Stat(TaskStatType.CoinEarned));
        // The claim that cannot be read is the one that is paid again.
        Assert.Equal(["False 奖励已领取。", "True 奖励领取成功：金币 x60  体力 x2"], new[] { Claim("win_level_1"), Claim("win_level_3") });
    }

    /// <summary>
    /// A constant, because the records below are put together inside attribute arguments.
    /// </summary>
    const string Claims = """ "ClaimedMainlineTaskIds":[{"Value":"win_level_1"}],"ClaimedDailyTaskIds":[{"Value":"2026-06-03::enter_1"}]""";

    /// <summary>
    /// A daily claim's own id says which day it was made on, so a record whose date is damaged, or earlier than its claims,
    /// pays none of the claims that it still holds again; an older claim's day is over, and a record that holds nothing to tell the day by begins it
    /// afresh. Whatever is lost is said in the log.
    /// </summary>
    [Theory]
    [InlineData("null", "True 奖励领取成功：金币 x30")]
    [InlineData($$"""{"DailyDateKey":20260603,{{Claims}}}""", "False 奖励已领取。")]
    [InlineData($$"""{"DailyDateKey":null,{{Claims}}}""", "False 奖励已领取。")]
    [InlineData($$"""{"DailyDateKey":"6/3",{{Claims}}}""", "False 奖励已领取。")]
    [InlineData($$"""{"DailyDateKey":"2026-06-01",{{Claims}}}""", "False 奖励已领取。")]
    [InlineData("""{"DailyDateKey":null,"ClaimedDailyTaskIds":[{"Value":"2026-06-02::enter_1"},{"Value":"::enter_3"}]}""", "True 奖励领取成功：金币 x30")]
    [InlineData("""{"DailyDateKey":[],"DailyStats":[{"StatType":1,"CustomKey":"","Value":3}]}""", "True 奖励领取成功：金币 x30")]
    public void A_damaged_record_pays_no_claim_that_it_still_holds_again_and_says_what_it_lost(string stored, string today)
    {
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 3).With(Key, stored)).Run(1);
        // Completes enter_1 for today, so that a refusal can come from the stored claim alone and
        // not from an unfinished task.
        game.EnterLevel(1);

        Assert.Equal(today, Claim("2026-06-03::enter_1"));
        Assert.Contains(game.Log.Warnings, line => line.StartsWith("The task record was damaged"));
    }

    /// <summary>
    /// A claim damaged to a later day than today tells the day by nothing: today's claim, as the panel shows it, is not paid
    /// again, and tomorrow is a new day with tasks of its own.
    /// </summary>
    [Theory]
    [InlineData("2026-06-04::enter_3")]
    [InlineData("2099-01-01::enter_3")]
    [InlineData("9999-12-31::enter_3")]
    public void A_claim_damaged_to_a_later_day_holds_back_no_day(string damagedClaim)
    {
        var record = $$"""
            {"DailyDateKey":"2026-06-03","ClaimedDailyTaskIds":[{"Value":"2026-06-03::enter_1"},{"Value":"{{damagedClaim}}"}]}
            """;
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 3).With(Key, record)).Run(1);
        game.EnterLevel(1);
        // Takes the id from the list as the panel does. Were the day drawn from the later claim,
        // this id would carry that date and could be paid again.
        var shown = TaskRuntime.Instance.GetEntries(TaskTabType.Daily).Single(entry => entry.Definition.Id == "enter_1").RuntimeId;
        Assert.Equal("False 奖励已领取。", Claim(shown));

        game.Machine.Clock.Advance(TimeSpan.FromDays(1));
        game.EnterLevel(1);
        // Holds even where the damaged claim names this very day, since it is for another task.
        Assert.StartsWith("True", Claim("2026-06-04::enter_1"));
    }

    /// <summary>
    /// A value kept at its highest comes down to the most that the game can show, however large the record says it was; one
    /// within that stays, as it must for a new game.
    /// </summary>
    [Theory]
    [InlineData(TaskStatType.SavedLevelReached, 81, 81)]
    [InlineData(TaskStatType.SavedLevelReached, 99999, 101)]
    [InlineData(TaskStatType.GuideCompletedCount, 99999, 220)]
    [InlineData(TaskStatType.FurnitureOwnedCount, 99999, 66)]
    [InlineData(TaskStatType.RecipeUnlockedCount, 99999, 21)]
    [InlineData(TaskStatType.CustomerUnlockedCount, 99999, 12)]
    public void A_value_kept_at_its_highest_is_never_above_what_the_game_can_reach(TaskStatType type, int stored, int kept)
    {
        // The cast writes the type as its number, the form that the record uses. The game's own
        // saved level is 3, so a result of 81 can come from the record alone.
        var record = $$"""{"DailyDateKey":"2026-06-03","LifetimeStats":[{"StatType":{{(int)type}},"CustomKey":"","Value":{{stored}}}]}""";
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 3).With(Key, record)).Run(1);

        Assert.Equal(kept, Stat(type));
    }

    [Fact]
    public void The_panel_pays_a_claim_says_so_and_puts_out_the_red_dot()
    {
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 2));
        // Saved level 2 leaves one reward waiting, and the dot shows that number.
        var dot = Stage.Find<TaskEntryButtonView>()!.RedDotText!;
        Assert.Equal(("1", true), (dot.Text, dot.IsActiveAndEnabled));

        Assert.True(game.Click("任务").Sees("每日任务"));
        game.Click("主线").Click("领取").Run(1.1f);

        // The panel has to show three things at once: the reward just paid, the task as claimed,
        // and what a locked one waits for.
        Assert.True(game.Sees("奖励领取成功：金币 x50") && game.Sees("已领取") && game.Sees("解锁条件：保存进度达到第 6 关"));
        Assert.Equal((50, false), (Player.Money, dot.IsActiveAndEnabled));
        Assert.DoesNotContain(HeadlessGame.ShownLabels(), label => label.Overflows);
    }

    [Fact]
    public void The_list_opens_at_the_first_reward_that_is_waiting()
    {
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 51));
        // Claims every reward before win_level_50, so that it is the first one waiting. The
        // pattern also ends the loop when nothing can be claimed.
        while (Runtime.GetEntries(TaskTabType.Mainline).Find(entry => entry.IsClaimable) is { RuntimeId: not "win_level_50" } earlier)
            Claim(earlier.RuntimeId);

        // The click can reach the reward for level 50 if the list has opened there; nothing
        // scrolls to it here.
        game.Click("任务").Click("主线").Click("领取");

        Assert.True(game.Sees($"奖励领取成功：家具 {Assets.Load<FurnitureData>("504").DisplayName}"));
    }
}
