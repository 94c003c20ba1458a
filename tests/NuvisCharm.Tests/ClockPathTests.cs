using NuvisCharm.Ads;
using NuvisCharm.DessertShop;
using NuvisCharm.Stamina;
using NuvisCharm.Tests.DessertShop;

namespace NuvisCharm.Tests;

/// <summary>
/// The game's clocks reached by other paths than the table's: what is spent or played while the clock is set back,
/// a clock set back again and again, and a clock at the edges of the calendar.
/// </summary>
public class ClockPathTests
{
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>Spent on a clock set back, with a restart in between or not: putting the clock right brings nothing back.</summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Stamina_spent_on_a_clock_set_back_is_not_refilled_by_putting_it_right(int hoursBack, bool restart)
    {
        var machine = new Machine();
        using var runs = new Runs(machine);
        runs.Game.Run(0.6f);
        machine.Clock.SetBack(TimeSpan.FromHours(hoursBack));
        runs.Game.Run(0.6f);
        Assert.True(StaminaSystem.Required.ConsumeStamina(5));
        runs.Game.Run(0.6f);
        if (restart)
            runs.Restart();
        machine.Clock.PutRight();
        runs.Game.Run(0.6f);

        // Two seconds after the spend: no point has come back yet.
        Assert.Equal(0, StaminaSystem.Required.CurrentStamina);
    }

    /// <summary>
    /// The clock set back by a little more than half an interval, the time waited, a return to the game (or a
    /// restart on the wrong clock) and the clock put right, again and again: the meter fills no faster than one
    /// point an interval of true time.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(1, true)]
    [InlineData(5, true)]
    public void Setting_the_clock_back_again_and_again_fills_the_meter_no_faster(int times, bool restart)
    {
        var machine = new Machine();
        using var runs = new Runs(machine);
        Assert.True(StaminaSystem.Required.ConsumeStamina(5));
        var spentAt = machine.Clock.GetUtcNow();
        var back = TimeSpan.FromSeconds(200);
        for (var i = 0; i < times; i++)
        {
            machine.Clock.SetBack(back);
            if (restart)
                runs.Restart();
            runs.Game.Run(0.6f);
            machine.Clock.Advance(back);
            runs.Game.LoseFocus(minimise: true);
            machine.Clock.PutRight();
            runs.Game.Run(0.6f);
        }

        var due = (int)((machine.Clock.GetUtcNow() - spentAt) / TimeSpan.FromMinutes(6));
        Assert.InRange(StaminaSystem.Required.CurrentStamina, 0, due);
    }

    /// <summary>The double-loot charges used on a clock set back, in the build whose ads are real.</summary>
    [AdQuotaTheory]
    [Trait(AdQuotaTheoryAttribute.Trait, AdQuotaTheoryAttribute.Value)]
    [InlineData(1)]
    [InlineData(3)]
    public void Double_loot_used_on_a_clock_set_back_does_not_come_back_when_it_is_put_right(int hoursBack)
    {
        var machine = new Machine();
        using var game = new HeadlessGame(machine);
        machine.Clock.SetBack(TimeSpan.FromHours(hoursBack));
        game.Run(0.6f);
        UseUpDoubleLoot();
        machine.Clock.PutRight();
        game.Run(0.6f);

        Assert.Equal(0, RewardedAdQuota.GetDoubleLootCharges());
    }

    /// <summary>The same rounds of a clock set back, on the double-loot charges, whose interval is an hour.</summary>
    [AdQuotaTheory]
    [Trait(AdQuotaTheoryAttribute.Trait, AdQuotaTheoryAttribute.Value)]
    [InlineData(1)]
    [InlineData(3)]
    public void Setting_the_clock_back_again_and_again_brings_double_loot_no_faster(int times)
    {
        var machine = new Machine();
        using var game = new HeadlessGame(machine);
        UseUpDoubleLoot();
        var usedAt = machine.Clock.GetUtcNow();
        var back = TimeSpan.FromMinutes(35);
        for (var i = 0; i < times; i++)
        {
            machine.Clock.SetBack(back);
            RewardedAdQuota.GetDoubleLootCharges();
            machine.Clock.Advance(back);
            RewardedAdQuota.GetDoubleLootCharges();
            machine.Clock.PutRight();
        }

        var due = (int)((machine.Clock.GetUtcNow() - usedAt) / TimeSpan.FromHours(1));
        Assert.InRange(RewardedAdQuota.GetDoubleLootCharges(), 0, due);
    }

    /// <summary>
    /// Half an hour in the game, on a right clock, on a clock set back in the run, or on one set back while the game
    /// was closed (the game then starts at the stamp it stored), is not sold as time away: an hour away sells 12.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Time_played_on_a_clock_set_back_is_not_sold_as_time_away(bool setBack, bool beforeTheStart)
    {
        var machine = AfterAShopVisit();
        if (setBack && beforeTheStart)
            machine.Clock.SetBack(Hour);
        using (var game = new HeadlessGame(machine))
        {
            if (setBack && !beforeTheStart)
                machine.Clock.SetBack(Hour);
            machine.Clock.Advance(TimeSpan.FromMinutes(30));
            game.Run(0.6f);
        }
        machine.Clock.PutRight();
        machine.Clock.Advance(Hour);

        Assert.Equal(12, SoldAtTheNextVisit(machine));
    }

    /// <summary>A clock at the calendar's last minutes, or at its first years, must not crash a spend or a refill.</summary>
    [Theory]
    [InlineData("9999-12-31T23:58:00Z")]
    [InlineData("1970-01-01T00:00:00Z")]
    [InlineData("0001-01-01T00:00:30Z")]
    public void The_stamina_meter_at_the_edges_of_the_calendar(string clock)
    {
        var machine = new Machine();
        using var game = new HeadlessGame(machine);
        machine.Clock.SetBack(machine.Clock.GetUtcNow() - DateTimeOffset.Parse(clock, System.Globalization.CultureInfo.InvariantCulture));
        game.Run(0.6f);

        Assert.True(StaminaSystem.Required.ConsumeStamina(5));
        game.Run(0.6f);
        Assert.InRange(StaminaSystem.Required.CurrentStamina, 0, 1);
    }

    static void UseUpDoubleLoot()
    {
        while (RewardedAdQuota.ConsumeDoubleLoot())
        {
        }
    }

    /// <summary>The game on one machine, which a test may restart on the clock as it reads.</summary>
    /// <summary>A shelf of 50 and the shop visited, so that the offline stamp is stored.</summary>
    internal static Machine AfterAShopVisit()
    {
        var machine = DessertShopPlay.Newcomer().With(Shop.ShelfKey, "r01:50");
        using (new HeadlessGame(machine).EnterDessertShop())
        {
        }
        return machine;
    }

    internal static int SoldAtTheNextVisit(Machine machine)
    {
        using (new HeadlessGame(machine).EnterDessertShop())
            return DessertShopStorage.LoadPendingOfflineSettlement()?.SoldCount ?? 0;
    }

    sealed class Runs(Machine machine) : IDisposable
    {
        public HeadlessGame Game { get; private set; } = new(machine);

        public void Restart()
        {
            Game.Dispose();
            Game = new(machine);
        }

        public void Dispose() => Game.Dispose();
    }
}
