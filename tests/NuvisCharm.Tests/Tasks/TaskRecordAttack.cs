using NuvisCharm.Tasks;

namespace NuvisCharm.Tests.Tasks;

/// <summary>Task records damaged in ways that the game never writes, read at the next start.</summary>
public class TaskRecordAttack
{
    const string Key = "TaskSystem_Save_v1";
    const string Claims = """ "ClaimedMainlineTaskIds":[{"Value":"win_level_1"}],"ClaimedDailyTaskIds":[{"Value":"2026-06-03::enter_1"}]""";

    static string Claim(string id) => $"{TaskRuntime.Instance.TryClaim(id, out var message)} {message}";

    /// <summary>
    /// Today's claim can be read in each damaged record but the first, and the claim's own name says which day it was made
    /// on; a damaged date must not pay it again. Whatever is lost is said in the log.
    /// </summary>
    [Theory]
    [InlineData("null", "True 奖励领取成功：金币 x30")]
    [InlineData($$"""{"DailyDateKey":20260603,{{Claims}}}""", "False 奖励已领取。")]
    [InlineData($$"""{"DailyDateKey":null,{{Claims}}}""", "False 奖励已领取。")]
    public void A_damaged_record_pays_no_claim_that_it_still_holds_again_and_says_what_it_lost(string stored, string today)
    {
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 3).With(Key, stored)).Run(1);
        game.EnterLevel(1);

        Assert.Equal(today, Claim("2026-06-03::enter_1"));
        Assert.Contains(game.Log.Warnings, line => line.StartsWith("The task record was damaged"));
    }
}
