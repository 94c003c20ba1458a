using System.Globalization;
using NuvisCharm.Ads;
using NuvisCharm.DessertShop;
using NuvisCharm.Stamina;
using NuvisCharm.Tasks;

namespace NuvisCharm.Tests;

/// <summary>
/// What a run lived through is not paid again: the double-loot charges come back once, also when the run on a clock
/// ahead ends in a kill (the stamina's rounds are with the other starts on a clock moved ahead); and within a run the game's time follows a clock far ahead no further than a day ahead of the
/// clock it started on, so that the next start believes all that it stored.
/// </summary>
public class ClockLivedTests
{
    static StaminaSystem Meter => StaminaSystem.Required;

    /// <summary>
    /// An hour's play on the right clock, or on one twelve hours ahead, spending the meter at its end, killed; then
    /// hours away on the right clock. The next start is paid the time since the kill, as it was before a killed run's
    /// timer counted as time lived: the whole meter after three hours, two points after a quarter of an hour, and the
    /// whole meter once the true time has gone two hours past the killed run's.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5)]
    [InlineData(0, 0.25, 2)]
    [InlineData(12, 14, 5)]
    public void A_run_killed_after_an_hour_s_play_then_time_away_pays_the_time_since(int hoursAhead, double hoursAway, int points)
    {
        var machine = new Machine();
        machine.Clock.SetBack(-TimeSpan.FromHours(hoursAhead));
        var game = new HeadlessGame(machine).Run(0.6f);
        machine.Clock.Advance(TimeSpan.FromHours(1));
        game.Run(0.6f);
        Assert.True(Meter.ConsumeStamina(5));
        game.Run(0.6f);
        var next = machine.AfterKill();
        game.Dispose();
        next.Clock.PutRight();
        next.Clock.Advance(TimeSpan.FromHours(hoursAway));

        using (new HeadlessGame(next).Run(0.6f))
            Assert.Equal(points, Meter.CurrentStamina);
    }

    /// <summary>
    /// The same rounds on the double-loot charges, all used at each start, in the build whose ads are real: the three
    /// that a fresh store holds, and none more, whether the runs ahead are quit or killed.
    /// </summary>
    [AdQuotaTheory]
    [Trait(AdQuotaTheoryAttribute.Trait, AdQuotaTheoryAttribute.Value)]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_ahead_within_a_day_then_right_brings_double_loot_once_when_the_run_ahead_is_killed(bool killed)
    {
        var machine = new Machine();
        var used = 0;
        foreach (var ahead in (bool[])[true, false, true, false, true, false])
        {
            machine.Clock.PutRight();
            if (ahead)
                machine.Clock.SetBack(-TimeSpan.FromHours(12));
            var game = new HeadlessGame(machine).Run(0.6f);
            while (RewardedAdQuota.ConsumeDoubleLoot())
                used++;
            game.Run(0.6f);
            var next = killed && ahead ? machine.AfterKill() : machine;
            game.Dispose();
            machine = next;
        }

        Assert.Equal(3, used);
    }

    /// <summary>
    /// Within one run the clock moved a day ahead at a time, three times, or in one leap of three days: the game's time
    /// follows it a day ahead and no further, so the daily battle task is paid for the one new day that brings, and not
    /// for three days in a few seconds; the tasks' day stored is the day after the start.
    /// </summary>
    [Theory]
    [InlineData("1 2 3")]
    [InlineData("1 0 2 0 3 0")]
    [InlineData("3")]
    public void Within_a_run_the_clock_stepped_ahead_by_days_pays_one_new_day_of_tasks(string daysAhead)
    {
        var machine = new Machine();
        using var game = new HeadlessGame(machine).Run(0.6f);
        game.EnterLevel(1);
        Assert.True(ClaimTheDailyBattle());
        var days = 0;
        foreach (var ahead in daysAhead.Split(' ').Select(move => int.Parse(move, CultureInfo.InvariantCulture)))
        {
            machine.Clock.PutRight();
            machine.Clock.SetBack(-TimeSpan.FromDays(ahead));
            game.Run(0.6f);
            game.EnterLevel(1);
            if (ClaimTheDailyBattle())
                days++;
        }

        Assert.Equal(1, days);
        Assert.Equal("2026-06-04", Json.Read<TaskSaveData>((string)machine.Store[TaskRuntime.SaveKey]!)!.DailyDateKey);
    }

    /// <summary>
    /// Six runs a few seconds apart, each started and quit on the right clock; in each the clock is moved so many hours
    /// ahead of the true time for a moment and put right, and the daily battle task is claimed whenever it can be. The
    /// whole play takes seconds, and the clock's farthest point ahead is the same in every run: each day up to it is
    /// paid once, so no more than three days' claims (the first start's and two days ahead of it) and a meter for each
    /// day ahead, however many runs repeat the move. The meter is spent before each move.
    /// </summary>
    [Theory]
    [InlineData(23, 2)]
    [InlineData(46, 3)]
    [InlineData(49, 3)]
    public void Runs_on_the_right_clock_each_moved_ahead_for_a_moment_pay_each_day_once(int hoursAhead, int mostDays)
    {
        var machine = new Machine();
        var (days, points, stored) = (0, 0, new List<string>());
        for (var run = 0; run < 6; run++)
        {
            machine.Clock.PutRight();
            using var game = new HeadlessGame(machine).Run(0.6f);
            game.EnterLevel(1);
            if (ClaimTheDailyBattle())
                days++;
            Meter.ConsumeStamina(Meter.CurrentStamina);
            machine.Clock.SetBack(-TimeSpan.FromHours(hoursAhead));
            game.Run(0.6f);
            machine.Clock.PutRight();
            game.Run(0.6f);
            points += Meter.CurrentStamina;
            game.EnterLevel(1);
            if (ClaimTheDailyBattle())
                days++;
            game.Run(0.6f);
            stored.Add(Json.Read<TaskSaveData>((string)machine.Store[TaskRuntime.SaveKey]!)!.DailyDateKey ?? "");
        }

        Assert.True(days <= mostDays && points <= 5 * (mostDays - 1),
            $"{days} days of tasks claimed and {points} stamina points come back in six runs, the days stored {string.Join(", ", stored)}");
    }

    /// <summary>The day's first battle, on a weekday or at the weekend.</summary>
    static bool ClaimTheDailyBattle() =>
        TaskRuntime.Instance.GetEntries(TaskTabType.Daily)
            .FirstOrDefault(entry => entry is { IsClaimable: true, Definition.Id: "enter_1" or "weekend_enter_1" }) is { } entry
        && TaskRuntime.Instance.TryClaim(entry.RuntimeId, out _);
}
