using NuvisCharm.Ads;
using NuvisCharm.DessertShop;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using NuvisCharm.Stamina;
using NuvisCharm.Tasks;
using NuvisCharm.Tests.DessertShop;

namespace NuvisCharm.Tests;

/// <summary>
/// Every clock of the game, with the player's clock moved: each pays once for a stretch of time, loses at most
/// the time that the clock was wrong, and never counts below zero.
/// </summary>
public class ClockTests
{
    public enum Move
    {
        /// <summary>A day passes while the game is closed, or the clock is set a day on.</summary>
        DayOn,
        HourBack,

        /// <summary>At half past midnight, back to half past eleven of the day before.</summary>
        BackAcrossMidnight,

        /// <summary>Back across midnight, a little play, and put right again.</summary>
        BackThenRight,
    }

    /// <summary>Puts local midnight half an hour before the machine's start, for the moves across it.</summary>
    static readonly TimeZoneInfo JustPastMidnight = TimeZoneInfo.CreateCustomTimeZone("JustPastMidnight", new(12, 30, 0), null, null);

    const string Resurrection = "resurrection";
    const string DoubleLoot = "double loot";

    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    public static TheoryData<Move, int> Stamina => new()
    {
        // A day fills the meter; set back, the next point still comes within its six minutes.
        { Move.DayOn, 5 }, { Move.HourBack, 1 }, { Move.BackAcrossMidnight, 1 }, { Move.BackThenRight, 1 },
    };

    public static TheoryData<Move, int> OfflineSales => new()
    {
        // Twelve for the first hour; a day sells the rest of the shelf; an hour that the clock reads twice sells once.
        { Move.DayOn, 50 }, { Move.HourBack, 12 }, { Move.BackAcrossMidnight, 12 }, { Move.BackThenRight, 24 },
    };

    public static TheoryData<Move> BusinessPeriod => [Move.DayOn, Move.HourBack, Move.BackAcrossMidnight, Move.BackThenRight];

    public static TheoryData<Move, int, int> DailyTasks => new()
    {
        // Claims of the day's first battle, and that day's battles counted when the play is over.
        { Move.DayOn, 2, 1 }, { Move.HourBack, 1, 2 }, { Move.BackAcrossMidnight, 1, 2 }, { Move.BackThenRight, 1, 3 },
    };

    public static TheoryData<string, Move, int> AdQuotas => new()
    {
        // Two a day, and an hour on at the end brings no new day.
        { Resurrection, Move.DayOn, 4 }, { Resurrection, Move.HourBack, 2 },
        { Resurrection, Move.BackAcrossMidnight, 2 }, { Resurrection, Move.BackThenRight, 2 },

        // Three to begin with, three more after a day and one an hour later; set back, the next one still comes within its hour.
        { DoubleLoot, Move.DayOn, 7 }, { DoubleLoot, Move.HourBack, 4 },
        { DoubleLoot, Move.BackAcrossMidnight, 4 }, { DoubleLoot, Move.BackThenRight, 4 },
    };

    [Theory]
    [MemberData(nameof(Stamina))]
    public void The_stamina_meter(Move move, int points)
    {
        var machine = Prepared(new Machine(), move);
        using var game = new HeadlessGame(machine);
        Assert.True(StaminaSystem.Required.ConsumeStamina(5));
        game.Run(0.6f);

        Apply(move, game);
        machine.Clock.Advance(TimeSpan.FromMinutes(6));
        game.Run(0.6f);

        Assert.Equal(points, StaminaSystem.Required.CurrentStamina);
    }

    [Theory]
    [MemberData(nameof(OfflineSales))]
    public void Offline_sales(Move move, int sold)
    {
        var machine = Prepared(DessertShopPlay.Newcomer().With(Shop.ShelfKey, "r01:50"), move);
        var total = 0;
        Visit();
        machine.Clock.Advance(Hour);
        Assert.Equal(12, Visit());

        if (move == Move.BackThenRight)
        {
            MoveClock(Move.BackAcrossMidnight);
            Visit();
            machine.Clock.PutRight();
        }
        else
        {
            MoveClock(move);
        }
        Visit();
        machine.Clock.Advance(Hour);
        Visit();

        Assert.Equal(sold, total);
        Assert.Equal((200 + 8 * sold, 50 - sold), (machine.Coins(), Shelved()));

        int Visit()
        {
            using var game = new HeadlessGame(machine).EnterDessertShop();
            var settlement = DessertShopStorage.LoadPendingOfflineSettlement();
            if (settlement is not null)
                game.Click("确认领取");
            total += settlement?.SoldCount ?? 0;
            return settlement?.SoldCount ?? 0;
        }

        // Between visits, so with the game closed.
        void MoveClock(Move what)
        {
            if (what == Move.DayOn)
                machine.Clock.Advance(TimeSpan.FromDays(1));
            else
                machine.Clock.SetBack(Hour);
        }

        int Shelved() => DessertShopStorage.LoadShelfCounts().Values.Sum();
    }

    [Theory]
    [MemberData(nameof(BusinessPeriod))]
    public void The_business_period_runs_by_the_game_s_time_and_pays_once(Move move)
    {
        var unmoved = Takings(null);
        Assert.True(unmoved.Paid > 0 && unmoved.Paid == unmoved.Logged);
        Assert.Equal(unmoved, Takings(move));

        static (int Paid, int Logged) Takings(Move? move)
        {
            var machine = DessertShopPlay.Newcomer().With(Shop.ShelfKey, "r01:50");
            if (move is not null)
                Prepared(machine, move.Value);
            int logged;
            using (var game = new HeadlessGame(machine).EnterDessertShop().Click("开始营业").Run(10))
            {
                if (move is not null)
                    Apply(move.Value, game);
                game.RunUntilClosingTime();
                logged = game.LoggedIncome();
                game.Click("确认领取").Run(2);
            }
            using (new HeadlessGame(machine).EnterDessertShop())
                return (machine.Coins() - 200, logged);
        }
    }

    [Theory]
    [MemberData(nameof(DailyTasks))]
    public void Daily_tasks(Move move, int claims, int battlesOfTheDay)
    {
        var machine = Prepared(new Machine(), move);
        using var game = new HeadlessGame(machine);
        var paid = 0;
        BattleAndClaim();

        Apply(move, game, BattleAndClaim);
        BattleAndClaim();

        Assert.Equal(claims, paid);
        var counted = TaskRuntime.Instance.GetConditionValue(TaskTabType.Daily, new() { StatType = TaskStatType.BattleEnteredCount });
        Assert.Equal(battlesOfTheDay, counted);
        Assert.Equal(30 * claims, GameData.Required.PlayerData.Money);

        void BattleAndClaim()
        {
            game.EnterLevel(1);
            foreach (var entry in TaskRuntime.Instance.GetEntries(TaskTabType.Daily))
            {
                if (entry is { IsClaimable: true, Definition.Id: "enter_1" } && TaskRuntime.Instance.TryClaim(entry.RuntimeId, out _))
                    paid++;
            }
        }
    }

    [AdQuotaTheory]
    [Trait(AdQuotaTheoryAttribute.Trait, AdQuotaTheoryAttribute.Value)]
    [MemberData(nameof(AdQuotas))]
    public void The_ad_quotas(string quota, Move move, int used)
    {
        Func<bool> use = quota == Resurrection ? Resurrect : RewardedAdQuota.ConsumeDoubleLoot;
        var machine = Prepared(new Machine(), move);
        using var game = new HeadlessGame(machine);
        var total = UsedUp();

        Apply(move, game, () => total += UsedUp());
        total += UsedUp();
        machine.Clock.Advance(Hour);
        total += UsedUp();

        Assert.Equal(used, total);
        Assert.InRange(RewardedAdQuota.GetDoubleLootCharges(), 0, RewardedAdQuota.DoubleLootMaxCharges);

        int UsedUp()
        {
            var count = 0;
            while (count < 10 && use())
                count++;
            return count;
        }

        static bool Resurrect()
        {
            if (!RewardedAdQuota.CanUseResurrect())
                return false;
            RewardedAdQuota.ConsumeResurrect();
            return true;
        }
    }

    static Machine Prepared(Machine machine, Move move)
    {
        if (move is Move.BackAcrossMidnight or Move.BackThenRight)
            machine.Clock.SetLocalTimeZone(JustPastMidnight);
        return machine;
    }

    /// <summary>Moves the clock while the game runs; a move that is put right again plays in between.</summary>
    static void Apply(Move move, HeadlessGame game, Action? playWhileWrong = null)
    {
        var clock = game.Machine.Clock;
        if (move == Move.DayOn)
            clock.Advance(TimeSpan.FromDays(1));
        else
            clock.SetBack(Hour);
        game.Run(0.6f);
        if (move != Move.BackThenRight)
            return;
        playWhileWrong?.Invoke();
        game.Run(0.6f);
        clock.PutRight();
        game.Run(0.6f);
    }
}

/// <summary>
/// The ad quotas count only in a build whose rewarded ads are real: <c>-p:AdTestMode=false</c>, where
/// <c>--filter Build=RealAds</c> picks these tests out.
/// </summary>
sealed class AdQuotaTheoryAttribute : TheoryAttribute
{
    public const string Trait = "Build";
    public const string Value = "RealAds";

    public AdQuotaTheoryAttribute() => Skip = AdTestMode.CompileTimeEnabled ? "Needs the build with AdTestMode=false." : null;
}
