using System.Globalization;

namespace NuvisCharm.DessertShop;

// Coins that are earned but not yet claimed.
public static partial class DessertShopStorage
{
    public static string UnclaimedBusinessIncomeKey => "DessertShop_UnclaimedBusinessIncome_" + Version;

    /// <summary>Stored in the same frame as the sale, so that the takings outlast even a game that is killed.</summary>
    public static void HoldBusinessIncome(int income)
    {
        Preferences.SetInt(UnclaimedBusinessIncomeKey, Preferences.GetInt(UnclaimedBusinessIncomeKey) + income);
        Preferences.Save();
    }

    /// <summary>Pays the takings that are held, if there are any, and forgets them.</summary>
    public static void PayHeldBusinessIncome(int incomeMultiplier = 1)
    {
        var income = Preferences.GetInt(UnclaimedBusinessIncomeKey);
        if (income > 0)
            PayCoins(income * Math.Max(1, incomeMultiplier));
        Delete(UnclaimedBusinessIncomeKey);
    }

    public static void MarkOfflineTimestampNow() => MarkOfflineTimestamp(GameClock.UtcNow);

    /// <summary>
    /// The stamp never moves back, so that no stretch of time is sold twice; but from one that the start did not
    /// believe, which is read as the start.
    /// </summary>
    public static void MarkOfflineTimestamp(DateTime utc)
    {
        var stored = GetOfflineTimestampTicks();
        if (utc.Ticks > stored || !GameClock.IsBelieved(new DateTime(stored, DateTimeKind.Utc)))
            SaveText(OfflineLastActiveTicksKey, utc.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A count beyond the last valid time, which only a damaged store holds, reads as no stamp.</summary>
    static long GetOfflineTimestampTicks() => GetSavedTicks(OfflineLastActiveTicksKey) is var ticks && ticks <= DateTime.MaxValue.Ticks ? ticks : 0;

    /// <summary>One that is damaged, or in which nothing was sold, is thrown away.</summary>
    public static DessertShopOfflineSettlementData? LoadPendingOfflineSettlement()
    {
        var text = Preferences.GetString(PendingOfflineSettlementKey);
        if (Json.ReadOrNull<DessertShopOfflineSettlementData>(text) is { SoldCount: > 0 } settlement)
            return settlement;
        if (text.Length > 0)
            ClearPendingOfflineSettlement();
        return null;
    }

    public static void SavePendingOfflineSettlement(DessertShopOfflineSettlementData? settlement)
    {
        if (settlement is { SoldCount: > 0 })
            SaveText(PendingOfflineSettlementKey, Json.Write(settlement));
        else
            ClearPendingOfflineSettlement();
    }

    public static void ClearPendingOfflineSettlement() => Delete(PendingOfflineSettlementKey);

    /// <summary>Pays the coins and lets the new customers in.</summary>
    public static void ApplyOfflineSettlement(DessertShopOfflineSettlementData? settlement, int incomeMultiplier)
    {
        if (settlement is null)
            return;
        PayCoins(settlement.Income * Math.Max(1, incomeMultiplier));

        var unlocked = LoadIdSet(UnlockedCustomerKey);
        var countBefore = unlocked.Count;
        unlocked.UnionWith(settlement.UnlockedCustomerIds.OfType<string>().Where(id => id.Length > 0));
        if (unlocked.Count > countBefore)
            SaveIdSet(UnlockedCustomerKey, unlocked);
        ClearPendingOfflineSettlement();
    }
}
