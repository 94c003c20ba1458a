/*
 * Pays out income and runs the claim dialog that business and offline settlements share.
 * TryOpenClaimModal gives the dialog a plain claim and one doubled by an ad. DoubleByAd plays the
 * ad and calls back the given settle method with the multiplier, so either kind of income passes
 * through its own Apply method. isAdPlaying keeps the claim buttons locked for the length of an
 * ad, even in a dialog opened meanwhile.
 */
namespace NuvisCharm.DessertShop;

// Claiming income, as it is or doubled by an ad. Business and offline income share the dialog's workings.
public sealed partial class DessertShopPanel
{
    const int DoubledByAd = 2;

    bool isAdPlaying;

    /// <summary>
    /// The records alone are not enough, since they stay on the result tab after the claim.
    /// </summary>
    bool IsBusinessIncomeUnclaimed => lastBusinessRecords.Count > 0 && !businessIncomeClaimed;
    PopUpPanel? BusinessSettlementPopup => modals.Showing(DessertModalType.BusinessSettlement);

    static void DispatchPlayerHudRefresh()
    {
        if (GameData.Instance is { } data)
            EventManager.Instance?.Dispatch(new PlayerHudEvent(data.PlayerData));
    }

    static void PlayCoinFlyFromPopup(PopUpPanel? popup, int amount, Action onComplete)
    {
        var name = popup?.Node.Name ?? "null";
        Log.Info($"[DessertShopCoinFly] Request fly from popup. amount={amount}, popup={name}, sourceRect={name}");
        UIManager.Instance.PlayCoinFlyToHudFrom(popup?.Rect, amount, onComplete);
    }

    static void SetClaimButtonsInteractable(PopUpPanel popup, bool interactable)
    {
        popup.Button1?.Interactable = interactable;
        popup.Button2?.Interactable = interactable;
    }

    void ShowBusinessSettlementPopup()
    {
        var message = $"本次营业完成\n顾客消费 {sales.PurchaseRecords.Count} 笔\n总收入 {sales.BusinessIncome} 金币";
        if (sales.NewlyUnlockedCustomers.Count > 0)
            message += "\n\n解锁新顾客" + string.Concat(sales.NewlyUnlockedCustomers.Select(customer => "\n" + customer.DisplayName));
        // Without a dialog there is no claim click to bring the tabs back, so it is done here. The
        // takings stay held until PayHeldBusinessIncome next runs.
        if (!TryOpenClaimModal(DessertModalType.BusinessSettlement, "营业结束", message, ClaimBusinessIncome, OnClickDoubleBusinessIncome))
            RestoreBusinessControls();
    }

    void ClaimBusinessIncome() => ApplyBusinessIncomeSettlement(1);

    void OnClickDoubleBusinessIncome()
    {
        // An ad that could no longer double anything is not started once the income has been
        // claimed.
        if (BusinessSettlementPopup is { } popup && !businessIncomeClaimed)
            DoubleByAd(popup, "营业收益翻倍", ApplyBusinessIncomeSettlement);
    }

    void ApplyBusinessIncomeSettlement(int incomeMultiplier)
    {
        // This call pays the coins; the amount computed below only feeds the animation.
        DessertShopStorage.PayHeldBusinessIncome(incomeMultiplier);
        businessIncomeClaimed = true;
        stage.ResetBusinessCustomerStage();
        var amount = sales.BusinessIncome * Math.Max(1, incomeMultiplier);
        // Comes before Dismiss, because the coins take their starting point from the popup.
        PlayCoinFlyFromPopup(modals.GetSceneModal(DessertModalType.BusinessSettlement), amount, DispatchPlayerHudRefresh);
        modals.Dismiss();
        RestoreBusinessControls();
        SelectTab(DessertTab.BusinessResult);
    }

    /// <summary>Brings back a settlement that another dialog has pushed aside.</summary>
    void ShowUnclaimedSettlement()
    {
        // Offline income goes first, and only outside a business period. Each dialog is rebuilt
        // from the data still held, so nothing is computed or paid again.
        if (pendingOfflineSettlement is { } offline && !IsBusinessRunning && modals.Has(DessertModalType.OfflineIncome))
            ShowOfflineIncomePopup(offline);
        else if (IsBusinessIncomeUnclaimed && modals.Has(DessertModalType.BusinessSettlement))
            ShowBusinessSettlementPopup();
    }

    bool TryOpenClaimModal(DessertModalType type, string title, string message, Action claim, Action claimDouble)
    {
        if (modals.OpenSceneModal(type, title, message) is not { } popup)
            return false;
        DessertModals.SetPopupButtons(popup, "确认领取", claim, "广告翻倍", claimDouble);
        // A dialog reopened while an ad is still playing starts with its buttons locked, so the
        // income cannot be claimed under the ad.
        SetClaimButtonsInteractable(popup, !isAdPlaying);
        popup.AdIcon2?.Active = true;
        return true;
    }

    void DoubleByAd(PopUpPanel popup, string rewardName, Action<int> settle)
    {
        // The quota is checked before the ad but used up only after the reward is granted. A
        // failed or cancelled ad therefore costs no charge, and the income stays unclaimed with
        // both buttons usable again.
        if (!RewardedAdQuota.CanUseDoubleLoot(out var timeUntilNext))
        {
            modals.ShowMessage(UIManager.NoChargesMessage(timeUntilNext));
            return;
        }

        isAdPlaying = true;
        SetClaimButtonsInteractable(popup, false);
        AdService.Instance.ShowRewarded(AdPlacement.RewardedDoubleLoot, result =>
        {
            // Cleared before settling or showing a message, so that a claim dialog opened from
            // there gets working buttons.
            isAdPlaying = false;
            SetClaimButtonsInteractable(popup, true);
            if (!result.RewardGranted)
                modals.ShowMessage(result.GetRewardFailureMessage(rewardName));
            else if (RewardedAdQuota.ConsumeDoubleLoot())
                settle(DoubledByAd);
            else
                modals.ShowMessage(UIManager.NoChargesMessage(RewardedAdQuota.GetDoubleLootTimeUntilNext()));
        });
    }
}
