using NuvisCharm.Ads;
using NuvisCharm.Stamina;

namespace NuvisCharm.Tests;

/// <summary>
/// The game's time across a restart: a game started on a clock set back begins at the last time it stored, a
/// stored time far ahead of the clock is not believed, and a clock fast for a moment costs only what was stored on it.
/// </summary>
public class ClockRestartTests
{
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>
    /// The game quit on a right clock, the clock set back, the game started on it and the meter spent, then the
    /// clock put right and the game started again: no point has come back a few seconds after the spend.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void Stamina_spent_on_a_clock_set_back_before_the_start_is_not_refilled_by_putting_it_right(int hoursBack, bool setBack)
    {
        var machine = new Machine();
        using (new HeadlessGame(machine).Run(0.6f))
        {
        }

        if (setBack)
            machine.Clock.SetBack(TimeSpan.FromHours(hoursBack));
        using (var game = new HeadlessGame(machine))
        {
            game.Run(0.6f);
            Assert.True(StaminaSystem.Required.ConsumeStamina(5));
            game.Run(0.6f);
        }
        machine.Clock.PutRight();

        using (new HeadlessGame(machine).Run(0.6f))
            Assert.Equal(0, StaminaSystem.Required.CurrentStamina);
    }

    /// <summary>
    /// The game open at the menu, the clock a day (or a minute) fast for half a second and put right, a minute more
    /// at the menu and a quit; an hour away. The game's time does not go back with the clock: the run took the day
    /// (or the minute) once, and the next start believes what it stored up to a day ahead, so the hour is part of the
    /// day already counted, whether or not the game stamped on the fast reading.
    /// </summary>
    [Theory]
    [InlineData(1, false, 11)]
    [InlineData(1440, false, 0)]
    [InlineData(1, true, 11)]
    [InlineData(1440, true, 0)]
    public void A_clock_fast_for_a_moment_carries_the_game_s_time_with_it(int minutesAhead, bool stamped, int leastSold)
    {
        var machine = ClockPathTests.AfterAShopVisit();

        using (var game = new HeadlessGame(machine))
        {
            game.Run(0.6f);
            machine.Clock.SetBack(-TimeSpan.FromMinutes(minutesAhead));
            if (stamped)
                game.LoseFocus();
            game.Run(0.6f);
            machine.Clock.PutRight();
            machine.Clock.Advance(TimeSpan.FromMinutes(1));
            game.Run(0.6f);
        }
        machine.Clock.Advance(Hour);

        Assert.InRange(ClockPathTests.SoldAtTheNextVisit(machine), leastSold, Math.Max(leastSold, 12));
    }

    /// <summary>
    /// A game started on a clock an hour slow (later than anything it stored), the clock put right, a stamp (the focus
    /// lost), the clock set back again and half an hour played; put right and an hour away: only the hour is sold.
    /// What the game stored on the right reading holds its time, though the put-right looked like a clock run fast.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_put_right_and_set_back_again_after_a_stamp_does_not_sell_time_played_as_time_away(bool setBackAgain)
    {
        var machine = ClockPathTests.AfterAShopVisit();
        machine.Clock.Advance(2 * Hour);

        machine.Clock.SetBack(Hour);
        using (var game = new HeadlessGame(machine))
        {
            game.Run(0.6f);
            machine.Clock.PutRight();
            game.LoseFocus().Run(0.6f);
            if (setBackAgain)
                machine.Clock.SetBack(Hour);
            machine.Clock.Advance(TimeSpan.FromMinutes(30));
            game.Run(0.6f);
        }
        machine.Clock.PutRight();
        machine.Clock.Advance(Hour);

        Assert.Equal(12, ClockPathTests.SoldAtTheNextVisit(machine));
    }

    /// <summary>
    /// A stamina exit time stored ahead of the clock, by a little or by a month as only a damaged store or a clock far
    /// wrong leaves: the month is not believed, so the quit stamps the right time and an hour away sells the hour.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(24 * 30, 11)]
    public void A_stored_time_far_ahead_of_the_clock_does_not_carry_the_game_with_it(int hoursAhead, int leastSold)
    {
        var machine = ClockPathTests.AfterAShopVisit();
        var ahead = machine.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromHours(hoursAhead);
        machine.With(StaminaSystem.ExitTimeKey, ahead.Ticks.ToString());

        using (new HeadlessGame(machine).Run(0.6f))
        {
        }
        machine.Clock.Advance(Hour);

        Assert.InRange(ClockPathTests.SoldAtTheNextVisit(machine), leastSold, 12);
    }

    /// <summary>The same for the double-loot charges, in the build whose ads are real: none is back after the restart.</summary>
    [AdQuotaTheory]
    [Trait(AdQuotaTheoryAttribute.Trait, AdQuotaTheoryAttribute.Value)]
    [InlineData(false)]
    [InlineData(true)]
    public void Double_loot_used_on_a_clock_set_back_before_the_start_does_not_come_back_when_it_is_put_right(bool setBack)
    {
        var machine = new Machine();
        using (new HeadlessGame(machine).Run(0.6f))
        {
        }

        if (setBack)
            machine.Clock.SetBack(TimeSpan.FromHours(3));
        using (var game = new HeadlessGame(machine))
        {
            game.Run(0.6f);
            while (RewardedAdQuota.ConsumeDoubleLoot())
            {
            }
            game.Run(0.6f);
        }
        machine.Clock.PutRight();

        using (new HeadlessGame(machine).Run(0.6f))
            Assert.Equal(0, RewardedAdQuota.GetDoubleLootCharges());
    }
}
