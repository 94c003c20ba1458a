using NuvisCharm.Ads;
using NuvisCharm.DessertShop;
using NuvisCharm.Stamina;
using NuvisCharm.Tasks;
using NuvisCharm.Tests.DessertShop;

namespace NuvisCharm.Tests;

/// <summary>
/// The game's clocks along other paths to the same state: what is spent or played while the clock is wrong,
/// a clock that ran fast for a moment, and a clock at the edges of the calendar.
/// </summary>
public class ClockAttack
{
    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    /// <summary>
    /// Spent on a clock set back, the meter's timer starts from the wrong clock, so putting the clock right pays
    /// every interval of the set-back at once, and a restart in between changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Stamina_spent_on_a_clock_set_back_is_not_refilled_by_putting_it_right(int hoursBack, bool restart)
    {
        var machine = new Machine();
        var game = new HeadlessGame(machine);
        try
        {
            game.Run(0.6f);
            machine.Clock.SetBack(TimeSpan.FromHours(hoursBack));
            game.Run(0.6f);
            Assert.True(StaminaSystem.Required.ConsumeStamina(5));
            game.Run(0.6f);
            if (restart)
            {
                game.Dispose();
                game = new HeadlessGame(machine);
            }
            machine.Clock.PutRight();
            game.Run(0.6f);

            // Two seconds after the spend: no point has come back yet.
            Assert.Equal(0, StaminaSystem.Required.CurrentStamina);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// The clock set back by a little more than half an interval, the time waited, a return to the game and the
    /// clock put right, again and again: each round pays a point in about three minutes and a half. The meter must
    /// still fill no faster than one point an interval of true time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Setting_the_clock_back_again_and_again_fills_the_meter_no_faster(int times)
    {
        var machine = new Machine();
        using var game = new HeadlessGame(machine);
        Assert.True(StaminaSystem.Required.ConsumeStamina(5));
        var spentAt = machine.Clock.GetUtcNow();
        var back = TimeSpan.FromSeconds(200);
        for (var i = 0; i < times; i++)
        {
            machine.Clock.SetBack(back);
            game.Run(0.6f);
            machine.Clock.Advance(back);
            game.LoseFocus(minimise: true);
            machine.Clock.PutRight();
            game.Run(0.6f);
        }

        var due = (int)((machine.Clock.GetUtcNow() - spentAt) / TimeSpan.FromMinutes(6));
        Assert.InRange(StaminaSystem.Required.CurrentStamina, 0, due);
    }

    /// <summary>The double-loot charges have the same fault as the stamina meter, in the build whose ads are real.</summary>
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
        while (RewardedAdQuota.ConsumeDoubleLoot())
        {
        }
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
        while (RewardedAdQuota.ConsumeDoubleLoot())
        {
        }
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

    /// <summary>The day's resurrections, after the same moment of a clock a year fast: the next day gives two again.</summary>
    [AdQuotaTheory]
    [Trait(AdQuotaTheoryAttribute.Trait, AdQuotaTheoryAttribute.Value)]
    [InlineData(1)]
    [InlineData(365)]
    public void Resurrections_come_back_the_next_day_after_a_clock_fast_for_a_moment(int daysFast)
    {
        var machine = new Machine();
        using var game = new HeadlessGame(machine);
        machine.Clock.SetBack(-TimeSpan.FromDays(daysFast));
        game.Run(0.6f);
        Assert.True(RewardedAdQuota.CanUseResurrect());
        machine.Clock.PutRight();
        machine.Clock.Advance(TimeSpan.FromDays(daysFast == 1 ? 2 : 1));
        game.Run(0.6f);

        var used = 0;
        while (used < 10 && RewardedAdQuota.CanUseResurrect())
        {
            RewardedAdQuota.ConsumeResurrect();
            used++;
        }
        machine.Clock.Advance(TimeSpan.FromDays(1));
        while (used < 10 && RewardedAdQuota.CanUseResurrect())
        {
            RewardedAdQuota.ConsumeResurrect();
            used++;
        }
        Assert.Equal(2 * RewardedAdQuota.ResurrectDailyLimit, used);
    }

    /// <summary>
    /// Half an hour in the game on a clock set back is sold again as time away: the stamp is not moved on at the
    /// quit, so the next visit counts from the stamp of the visit before. The same half hour on a right clock
    /// sells nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 12)]
    public void Time_played_on_a_clock_set_back_is_not_sold_as_time_away(bool setBack, int sold)
    {
        var machine = DessertShopPlay.Newcomer().With(Shop.ShelfKey, "r01:50");
        using (new HeadlessGame(machine).EnterDessertShop())
        {
        }

        using (var game = new HeadlessGame(machine))
        {
            if (setBack)
                machine.Clock.SetBack(Hour);
            machine.Clock.Advance(TimeSpan.FromMinutes(30));
            game.Run(0.6f);
        }
        machine.Clock.PutRight();
        machine.Clock.Advance(Hour);

        using (new HeadlessGame(machine).EnterDessertShop())
            Assert.Equal(sold, DessertShopStorage.LoadPendingOfflineSettlement()?.SoldCount ?? 0);
    }

    /// <summary>
    /// A clock a year fast for a moment, with nothing done but opening the game, then put right: the two days
    /// that follow should each bring the day's first battle to claim, as they do after a clock a day fast. The
    /// stored day is a year ahead, so every day's claims land in that one day until the year has passed.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(365, 2)]
    public void A_clock_fast_for_a_moment_holds_the_daily_tasks_no_longer_than_it_was_wrong(int daysFast, int claims)
    {
        var machine = new Machine();
        using var game = new HeadlessGame(machine);
        machine.Clock.SetBack(-TimeSpan.FromDays(daysFast));
        game.Run(0.6f);
        machine.Clock.PutRight();
        game.Run(0.6f);

        var paid = 0;
        for (var day = 0; day < 2; day++)
        {
            machine.Clock.Advance(TimeSpan.FromDays(1));
            game.EnterLevel(1);
            foreach (var entry in TaskRuntime.Instance.GetEntries(TaskTabType.Daily))
            {
                if (entry is { IsClaimable: true, Definition.Id: "enter_1" } && TaskRuntime.Instance.TryClaim(entry.RuntimeId, out _))
                    paid++;
            }
        }
        Assert.Equal(claims, paid);
    }

    /// <summary>
    /// The same moment of a clock a year fast, with only the menu opened, stops the offline sales for a year: the
    /// quit stamps the fast time, and a later stamp is never moved back.
    /// </summary>
    [Fact]
    public void A_clock_fast_for_a_moment_does_not_stop_the_offline_sales_for_a_year()
    {
        var machine = DessertShopPlay.Newcomer().With(Shop.ShelfKey, "r01:50");
        using (new HeadlessGame(machine).EnterDessertShop())
        {
        }

        using (var game = new HeadlessGame(machine))
        {
            machine.Clock.SetBack(-TimeSpan.FromDays(365));
            game.Run(0.6f);
        }
        machine.Clock.PutRight();
        machine.Clock.Advance(Hour);

        using (new HeadlessGame(machine).EnterDessertShop())
            Assert.Equal(12, DessertShopStorage.LoadPendingOfflineSettlement()?.SoldCount ?? 0);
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
}
