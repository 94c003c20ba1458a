/*
 * Offers the income of the shelf's sales during the player's absence. Coming back, by resume or by
 * focus, leads to TryShowOfflineIncomePopup, which gets a settlement from DessertShopStorage and
 * opens the claim dialog. pendingOfflineSettlement holds it until ApplyOfflineIncomeSettlement
 * pays it out and clears the field. The plain and the doubled claim both end there and differ only
 * in the multiplier.
 */
namespace NuvisCharm.DessertShop;

// What the shelf sold while the player was away.
public sealed partial class DessertShopPanel
{
    const int MostSaleLines = 4;

    DessertShopOfflineSettlementData? pendingOfflineSettlement;

    PopUpPanel? OfflineIncomePopup => modals.Showing(DessertModalType.OfflineIncome);

    public static string FormatOfflineDuration(long totalSeconds)
    {
        // Whole minutes are split into hours and a rest: 3725 seconds are 62 minutes, hence 1 hour
        // 2 minutes. Anything under a minute, negative input included, reads as 1 minute.
        var (hours, minutes) = Math.DivRem(Math.Max(0, totalSeconds) / TimeSpan.SecondsPerMinute, TimeSpan.MinutesPerHour);
        return hours > 0 ? $"{hours}小时{minutes}分钟" : $"{Math.Max(1, minutes)}分钟";
    }

    public string BuildOfflineIncomeMessage(DessertShopOfflineSettlementData? settlement)
    {
        if (settlement is null)
            return "离线期间没有可领取的收益。";

        List<string> lines = [$"离线期间共售出 {settlement.SoldCount} 份甜品，收益 {settlement.Income} 金币。"];
        var sold = settlement.SaleEntries;
        if (sold.Count > 0)
            lines.AddRange(["", "<size=40>售卖明细</size>", .. sold.Take(MostSaleLines).Select(SaleLine)]);
        // With six kinds sold, four get a line and this one counts the remaining 2.
        if (sold.Count > MostSaleLines)
            lines.Add($"其余 {sold.Count - MostSaleLines} 种甜品已合并省略。");
        if (settlement.UnlockedCustomerIds.Count > 0)
            lines.AddRange(["", "新角色", .. settlement.UnlockedCustomerIds.Select(GetCustomerDisplayName)]);
        return string.Join('\n', lines);

        // A null entry still takes up a line, with a blank name, a count of 0 and +0.
        string SaleLine(DessertShopOfflineSaleEntry? entry) =>
            $"{(entry is null ? "" : GetRecipeDisplayName(entry.RecipeId))} x{entry?.Count ?? 0}  +{entry?.Income ?? 0}";
    }

    protected override void OnPause(bool isPaused)
    {
        if (!isPaused)
            TryShowOfflineIncomePopup();
    }

    protected override void OnFocus(bool hasFocus)
    {
        // When resume and focus both arrive for one return, the check for an open popup lets only
        // the first one show it.
        if (hasFocus)
            TryShowOfflineIncomePopup();
    }

    /// <summary>
    /// An empty id gives the nameless text, while an id that matches no entry is shown as it is.
    /// </summary>
    static string DisplayNameOf(IEnumerable<DessertShopEntry> entries, string? id, string nameless) =>
        string.IsNullOrEmpty(id) ? nameless : entries.FirstOrDefault(entry => entry.ID == id)?.DisplayName ?? id;

    string GetRecipeDisplayName(string? id) => DisplayNameOf(recipes, id, "未知甜品");

    string GetCustomerDisplayName(string? id) => DisplayNameOf(customers, id, "新角色");

    void TryShowOfflineIncomePopup()
    {
        // Before the recipes are loaded, a check would find nothing to sell and use up the time away.
        if (!isOpen || !IsActiveAndEnabled || IsBusinessRunning || OfflineIncomePopup is not null)
            return;
        pendingOfflineSettlement = DessertShopStorage.GetOrCreatePendingOfflineSettlement(recipes, customers);
        if (pendingOfflineSettlement is null)
            return;
        RefreshShelfAndTab();
        ShowOfflineIncomePopup(pendingOfflineSettlement);
    }

    void ShowOfflineIncomePopup(DessertShopOfflineSettlementData settlement) => TryOpenClaimModal(
        DessertModalType.OfflineIncome, "离线收益", BuildOfflineIncomeMessage(settlement), ClaimOfflineIncome, OnClickDoubleOfflineIncome);

    void ClaimOfflineIncome() => ApplyOfflineIncomeSettlement(1);

    void OnClickDoubleOfflineIncome()
    {
        // The ad is offered only while there is something to double and the dialog is the one
        // showing, since its buttons are locked meanwhile.
        if (pendingOfflineSettlement is not null && OfflineIncomePopup is { } popup)
            DoubleByAd(popup, "离线收益翻倍", ApplyOfflineIncomeSettlement);
    }

    void ApplyOfflineIncomeSettlement(int incomeMultiplier)
    {
        // The field is cleared by the first claim, so a second click or a late ad result pays
        // nothing more.
        if (pendingOfflineSettlement is not { } settlement)
            return;
        DessertShopStorage.ApplyOfflineSettlement(settlement, incomeMultiplier);
        pendingOfflineSettlement = null;
        // Has to come before the popup closes, because the coins start from its place. The HUD is
        // refreshed when they have landed. An income of 120 doubled flies as 240, and a multiplier
        // below 1 counts as 1.
        PlayCoinFlyFromPopup(OfflineIncomePopup, settlement.Income * Math.Max(1, incomeMultiplier), DispatchPlayerHudRefresh);
        CloseOfflineIncomePopup();
        RefreshShelfAndTab();
    }

    void CloseOfflineIncomePopup()
    {
        // Dismiss acts on whatever dialog is up, so it is called only while the offline one is
        // showing.
        if (OfflineIncomePopup is not null)
            modals.Dismiss();
    }
}
