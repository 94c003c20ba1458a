/*
 * Checks how stamina points recover over time, through the game's own start, store and clock. A
 * test lays points and a due time into a machine's store, starts a headless game on it, moves the
 * clock or runs frames, then reads the store, the meter or the labels on the screen. The cases
 * rest on a meter of 5 points and an interval of 360 seconds for one point. Due times are stored
 * as UTC ticks in text, with "0" when no timer runs.
 */
using NuvisCharm.Stamina;

namespace NuvisCharm.Tests.Stamina;

public class StaminaTests
{
    const string Points = "CurrentStamina_d5";
    const string Next = "NextRecoverTime_d5";

    /// <summary>The launch scene loads in the first frame.</summary>
    const double Frame = 1f / 60;

    /// <summary>
    /// Looked up at each use, so it follows the game that is running at that moment.
    /// </summary>
    static StaminaSystem Meter => StaminaSystem.Required;

    /// <summary>
    /// Counts from the machine's clock at the time of the call, so the same seconds give a later
    /// result once frames have run.
    /// </summary>
    static string TicksIn(Machine machine, double seconds) => $"{machine.Clock.GetUtcNow().AddSeconds(seconds).UtcTicks}";

    /// <summary>
    /// With 1 point and a due time 400 seconds past, one point came at the due time and one 360
    /// later: 3 points, and the next in 720 - 400 = 320 seconds. A full meter stores no due time,
    /// and 9 stored points come down to 5.
    /// </summary>
    [Theory]
    [InlineData(2, -780, 5, null)]
    [InlineData(0, -60, 1, 300)]
    [InlineData(0, 0, 1, 360)]
    [InlineData(1, -400, 3, 320)]
    [InlineData(3, 10, 3, 10)]
    [InlineData(9, 10, 5, null)]
    public void Points_come_back_while_the_game_is_closed(int stored, int dueIn, int points, int? nextIn)
    {
        var machine = new Machine().With(Points, stored);
        // The start takes one frame, so due times are laid from the clock as it stands after it;
        // otherwise the ticks compared below would be off by that frame.
        var loadedAt = machine.Clock.GetUtcNow() + TimeSpan.FromSeconds(Frame);
        var due = loadedAt.AddSeconds(dueIn);
        machine.With(Next, $"{due.UtcTicks}");

        using var game = new HeadlessGame(machine);

        Assert.Contains(game.Log.Infos, line => line.Contains($"nextRecoverTime:{due.UtcDateTime}  ", StringComparison.Ordinal));
        Assert.Equal(points, game.Store[Points]);
        Assert.Equal(nextIn is { } seconds ? TicksIn(machine, seconds) : "0", game.Store[Next]);
    }

    /// <summary>
    /// A text that is no number, a negative one, and one beyond the ticks that a DateTime can hold.
    /// The points stay at 2 and the wait is a whole interval.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("-5")]
    [InlineData("9223372036854775807")]
    public void A_stored_time_that_is_none_starts_a_new_timer(string ticks)
    {
        using var game = new HeadlessGame(new Machine().With(Points, 2).With(Next, ticks));
        Assert.Equal([2, TicksIn(game.Machine, 360)], new[] { game.Store[Points], game.Store[Next] });
    }

    [Theory]
    [InlineData(200, "03:20")]
    [InlineData(360, "06:00")]
    [InlineData(86_400, "06:00")]
    [InlineData(172_800, "06:00")]
    [InlineData(null, "06:00")]
    public void A_stored_time_far_ahead_still_brings_the_next_point_within_one_interval(int? dueIn, string countdown)
    {
        var machine = new Machine().With(Points, 2);
        var startedAt = machine.Clock.GetUtcNow();
        var loadedAt = startedAt + TimeSpan.FromSeconds(Frame);
        machine.With(Next, dueIn is { } seconds ? $"{loadedAt.AddSeconds(seconds).UtcTicks}" : $"{DateTime.MaxValue.Ticks}");
        var stored = machine.Store[Next];
        // Null stands for the highest DateTime, so it falls back to one interval like the other
        // times far ahead.
        var waitsFor = Math.Min(dueIn ?? int.MaxValue, 360);

        using var game = new HeadlessGame(machine);
        // A due time tells that the time an interval before it was lived, and the run starts there if that lies within a
        // day of the clock, so the timer stands. One further ahead than a day and an interval was stored on a clock far
        // ahead, or the store is damaged: it counts one interval from the start, and is stored so.
        Assert.Equal(dueIn <= 86_400 + 360 ? stored : $"{startedAt.AddSeconds(360).UtcTicks}", game.Store[Next]);
        Assert.True(game.Run(0.6f).Sees(countdown));

        // For 200 seconds: 0.6 + 198 + 0.5 leaves the point just short of due, and 2.5 seconds
        // more carry it over.
        machine.Clock.Advance(TimeSpan.FromSeconds(waitsFor - 2));
        Assert.True(game.Run(0.5f).Sees("2/5"));
        machine.Clock.Advance(TimeSpan.FromSeconds(2));
        Assert.True(game.Run(0.5f).Sees("3/5"));
    }

    [Fact]
    public void A_clock_set_back_during_play_does_not_hold_the_next_point_back()
    {
        var machine = new Machine();
        using var game = new HeadlessGame(machine);
        Assert.True(Meter.ConsumeStamina(1));
        Assert.False(game.Run(30).Sees("06:00"));

        machine.Clock.SetBack(TimeSpan.FromDays(1));
        Assert.False(game.Run(0.6f).Sees("06:00"));

        // The 30 seconds played before the clock was set back still count: with 330 more and the
        // short runs, the 360 are reached.
        machine.Clock.Advance(TimeSpan.FromMinutes(5.5));
        Assert.True(game.Run(0.5f).Sees("5/5"));
    }

    [Fact]
    public void A_spent_point_is_counted_shown_counting_down_and_back_after_a_restart()
    {
        var machine = new Machine();
        using (var game = new HeadlessGame(machine))
        {
            Assert.True(Meter.ConsumeStamina(2));
            // With 3 points left a request for 4 is refused whole, so the total consumed stays at
            // 2.
            Assert.False(Meter.ConsumeStamina(4));
            Assert.True(game.Run(0.7f).Sees("3/5") && game.Sees("06:00"));
            Assert.Equal(2, game.Store["TotalConsumedStamina_d5"]);

            machine.Clock.Advance(TimeSpan.FromMinutes(7));
            Assert.True(game.Run(0.5f).Sees("4/5"));
            Assert.Equal(4, game.Store[Points]);
        }
        Assert.Equal(TicksIn(machine, 0), machine.Store["ExitTimeStamp_d5"]);

        // Seven minutes brought one point and left about one minute over; these five, with the
        // game closed, complete the second interval.
        machine.Clock.Advance(TimeSpan.FromMinutes(5));
        using var restarted = new HeadlessGame(machine);
        Assert.True(restarted.Sees("5/5"));
        Assert.Equal("0", restarted.Store[Next]);
    }

    [Fact]
    public void A_point_that_is_due_can_be_spent_before_the_countdown_notices_it()
    {
        using var game = new HeadlessGame(new Machine().With(Points, 0));
        // No frame runs after this, so spending has to credit the due point itself: 0 + 1 - 1
        // leaves 0.
        game.Machine.Clock.Advance(TimeSpan.FromMinutes(6));

        Assert.True(Meter.ConsumeStamina(1));
        Assert.Equal(0, Meter.CurrentStamina);
    }

    /// <summary>
    /// Adding the highest int to 2 must not overflow into a negative count, and taking 9 from 2
    /// stops at 0, where the timer runs.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 5, false)]
    [InlineData(-9, 0, true)]
    public void Adding_stays_within_the_meter(int amount, int points, bool hasTimer)
    {
        using var game = new HeadlessGame(new Machine().With(Points, 2));
        Meter.AddStamina(amount);
        Assert.Equal((points, hasTimer), (Meter.CurrentStamina, Meter.HasActiveRecoverTimer()));
    }
}
