using NuvisCharm.Stamina;
using NuvisCharm.Tasks;

namespace NuvisCharm.Tests;

/// <summary>
/// What a run lived through on a clock moved ahead is not lived again. A run may follow the clock a day ahead of its
/// start, and a start believes what was stored a day ahead of the clock; a run that starts there and follows the clock
/// another day stores times two days ahead, which the next start on the right clock does not believe.
/// </summary>
public class ClockForgetTests
{
    static StaminaSystem Meter => StaminaSystem.Required;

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

    static bool ClaimTheDailyBattle() =>
        TaskRuntime.Instance.GetEntries(TaskTabType.Daily)
            .FirstOrDefault(entry => entry is { IsClaimable: true, Definition.Id: "enter_1" or "weekend_enter_1" }) is { } entry
        && TaskRuntime.Instance.TryClaim(entry.RuntimeId, out _);
}
