using System.Globalization;
using NuvisCharm.Ads;
using NuvisCharm.DessertShop;
using NuvisCharm.SceneLoading;
using NuvisCharm.Stamina;
using NuvisCharm.Tasks;
using NuvisCharm.Tests.DessertShop;

namespace NuvisCharm.Tests;

/// <summary>
/// A clock moved ahead and back pays once. Within a run the game knows the real time that has passed, and pays that
/// and the clock's farthest point ahead; across starts it has only the clock and what it stored, and believes neither
/// a stored time nor a stored day far ahead for more than a day.
/// </summary>
public class ClockLeapTests
{
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    static StaminaSystem Meter => StaminaSystem.Required;

    /// <summary>
    /// Moves of the clock in one run, each followed by a moment in the game: minutes ahead of the true time ("0" is
    /// right), or "zN" for a sleep of N minutes. For the meter the player stays at the menu, the window keeping its
    /// focus, and spends what the meter holds whenever the clock is not ahead; for the sales a second player looks into
    /// the shop after each move.
    /// </summary>
    public static TheoryData<string, int, int> MovesWithinARun => new()
    {
        // An hour ahead pays five points and twelve sales, however often the clock goes there.
        { "60 0", 5, 12 },
        { "60 0 60 0 60 0 60 0", 5, 12 },
        { "60 60 60", 5, 12 },
        { "-60 0 -60 0", 0, 0 },

        // Farther ahead pays what lies beyond the last farthest point.
        { "30 0 60 0 60 0", 10, 12 },

        // A sleep counts, also after the clock was ahead.
        { "z30", 5, 6 },
        { "60 0 z30 60", 10, 18 },
    };

    [Theory]
    [MemberData(nameof(MovesWithinARun))]
    public void Within_a_run_the_clock_moved_ahead_and_back_pays_its_farthest_point_once(string moves, int points, int sold)
    {
        var (paid, left) = (0, 0);
        Play(new Machine(), (game, move) =>
        {
            paid += Meter.CurrentStamina - left;
            if (!IsAhead(move))
                Meter.ConsumeStamina(Meter.CurrentStamina);
            left = Meter.CurrentStamina;
            game.Run(0.6f);
        });
        var sales = 0;
        Play(ClockPathTests.AfterAShopVisit(), (game, _) =>
        {
            game.EnterDessertShop();
            sales += DessertShopStorage.LoadPendingOfflineSettlement()?.SoldCount ?? 0;
            if (game.Sees("确认领取"))
                game.Click("确认领取");
            game.Click("back").RunUntilScene(SceneNames.Start).Step();
        });

        Assert.Equal((points, sold), (paid, sales));

        static bool IsAhead(string move) => !move.StartsWith('z') && int.Parse(move, CultureInfo.InvariantCulture) > 0;

        void Play(Machine machine, Action<HeadlessGame, string> moment)
        {
            using var game = new HeadlessGame(machine);
            Assert.True(Meter.ConsumeStamina(5));
            game.Run(0.6f);
            foreach (var move in moves.Split(' '))
            {
                if (move.StartsWith('z'))
                {
                    machine.Clock.Advance(TimeSpan.FromMinutes(int.Parse(move[1..], CultureInfo.InvariantCulture)));
                }
                else
                {
                    machine.Clock.PutRight();
                    machine.Clock.SetBack(-TimeSpan.FromMinutes(int.Parse(move, CultureInfo.InvariantCulture)));
                }
                game.Run(0.6f);
                moment(game, move);
            }
        }
    }

    /// <summary>
    /// One start on a clock far ahead, as a year fast or the calendar's last day, and the clock put right: the next
    /// start reads what that one stored (the tasks' day, the offline stamp, the meter's next point) as its own start.
    /// So an hour away sells the hour and fills the meter, and the first midnight brings a new day of tasks, as they do
    /// for a player whose clock was never wrong.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("2027-06-03T12:00:00Z")]
    [InlineData("9999-12-31T00:00:00Z")]
    public void A_start_on_a_clock_far_ahead_holds_nothing_back_for_more_than_a_day(string? farAhead)
    {
        var machine = ClockPathTests.AfterAShopVisit();
        if (farAhead is not null)
            machine.Clock.SetBack(machine.Clock.GetUtcNow() - DateTimeOffset.Parse(farAhead, CultureInfo.InvariantCulture));
        using (var game = new HeadlessGame(machine).Run(0.6f))
        {
            game.EnterLevel(1);
            ClaimTheDailyBattle();
            Meter.ConsumeStamina(Meter.CurrentStamina);
        }
        if (farAhead is not null)
            Assert.Equal(farAhead[..10], Json.Read<TaskSaveData>((string)machine.Store[TaskRuntime.SaveKey]!)!.DailyDateKey);

        machine.Clock.PutRight();
        using (new HeadlessGame(machine).Run(0.6f))
        {
        }
        machine.Clock.Advance(Hour);
        using (var game = new HeadlessGame(machine).Run(0.6f))
        {
            Assert.Equal(5, Meter.CurrentStamina);
            game.EnterDessertShop();
            Assert.Equal(12, DessertShopStorage.LoadPendingOfflineSettlement()?.SoldCount);
        }

        machine.Clock.Advance(TimeSpan.FromHours(12));
        using (var game = new HeadlessGame(machine).Run(0.6f))
        {
            game.EnterLevel(1);
            Assert.True(ClaimTheDailyBattle());
        }
    }

    /// <summary>
    /// The day's two resurrections used on a day stored ahead: tomorrow's is held until it has passed, one further
    /// ahead only until midnight. In the build whose ads are real.
    /// </summary>
    [AdQuotaTheory]
    [Trait(AdQuotaTheoryAttribute.Trait, AdQuotaTheoryAttribute.Value)]
    [InlineData("20260603", false, true)]
    [InlineData("20260604", false, false)]
    [InlineData("20260606", false, true)]
    [InlineData("99991231", false, true)]
    public void The_day_s_resurrections_stored_far_ahead_are_held_until_midnight(string day, bool today, bool tomorrow)
    {
        var machine = new Machine().With(RewardedAdQuota.ResurrectDateKey, day).With(RewardedAdQuota.ResurrectCountKey, 2);
        using (new HeadlessGame(machine))
            Assert.Equal(today, RewardedAdQuota.CanUseResurrect());
        machine.Clock.Advance(TimeSpan.FromHours(13));
        using (new HeadlessGame(machine))
            Assert.Equal(tomorrow, RewardedAdQuota.CanUseResurrect());
    }

    /// <summary>
    /// Starts on the clock so many hours ahead of the true time, one after another a few seconds apart, each spending
    /// what the meter holds, or only those on the right clock; a start ahead ends in a quit or a kill, with the window
    /// keeping its focus to the last (a script sets the clock, starts the game and ends it). A start whose clock lies
    /// within a day of what the game last lived through is paid only the real time, however the run before it ended; one
    /// further from it is paid the time between, as a player's two days away would be, for the store holds the same after
    /// either. So a round of "two days ahead, then right" (or "two days back, then right") pays a full meter, and no more.
    /// </summary>
    [Theory]
    [InlineData("48 0 48 0 48 0", true, false, 15)]
    [InlineData("48 0 48 0 48 0", false, false, 15)]
    [InlineData("24 0 24 0 24 0", true, false, 5)]
    [InlineData("24 0 24 0 24 0", false, false, 5)]
    [InlineData("12 0 12 0 12 0", false, false, 5)]
    [InlineData("12 0 12 0 12 0", true, false, 5)]
    [InlineData("12 0 12 0 12 0", true, true, 5)]
    [InlineData("6 0 6 0 6 0", true, true, 5)]
    [InlineData("23 0 23 0 23 0", true, true, 5)]
    [InlineData("48 48 48", true, false, 5)]
    [InlineData("0 -48 0 -48 0", true, false, 10)]
    [InlineData("0 -12 0 -12 0", true, false, 0)]
    public void Across_starts_the_clock_moved_ahead_and_back_pays_a_full_meter_a_round_at_most(
        string hoursAhead, bool spendsAhead, bool killedAhead, int points)
    {
        var machine = new Machine();
        using (new HeadlessGame(machine))
            Assert.True(Meter.ConsumeStamina(5));
        var (paid, left) = (0, 0);
        foreach (var hours in hoursAhead.Split(' ').Select(hours => int.Parse(hours, CultureInfo.InvariantCulture)))
        {
            machine.Clock.PutRight();
            machine.Clock.SetBack(-TimeSpan.FromHours(hours));
            var game = new HeadlessGame(machine).Run(0.6f);
            paid += Meter.CurrentStamina - left;
            if (spendsAhead || hours == 0)
                Meter.ConsumeStamina(Meter.CurrentStamina);
            left = Meter.CurrentStamina;
            game.Run(0.6f);
            var next = killedAhead && hours > 0 ? machine.AfterKill() : machine;
            game.Dispose();
            machine = next;
        }

        Assert.Equal(points, paid);
    }

    static bool ClaimTheDailyBattle() =>
        TaskRuntime.Instance.GetEntries(TaskTabType.Daily).FirstOrDefault(entry => entry is { IsClaimable: true, Definition.Id: "enter_1" }) is { } entry
        && TaskRuntime.Instance.TryClaim(entry.RuntimeId, out _);
}
