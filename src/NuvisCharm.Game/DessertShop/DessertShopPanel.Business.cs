/*
 * Runs a business period as one routine. A click spends a chance and starts BusinessRoutine, which
 * serves a customer at once and another whenever the clock reports an arrival, until the clock is
 * over. ServeCustomer takes each visit from the sales and passes it to the stage and the log.
 * IsBusinessRunning is the shared switch: it turns the start button into a lure and picks the
 * labels. At the end the log is copied for the result tab and the settlement is offered.
 */
namespace NuvisCharm.DessertShop;

// The business period, and the button that starts it and then lures customers.
public sealed partial class DessertShopPanel
{
    readonly BusinessClock clock = new();
    readonly BusinessSales sales;
    readonly CustomerStage stage;
    bool businessIncomeClaimed;

    public bool IsBusinessRunning { get; private set; }

    /// <summary>Rung at each sale.</summary>
    public AudioSource? Till { get; init; }

    public void QueueBusinessCustomerLure()
    {
        if (IsBusinessRunning)
            clock.Lure();
    }

    public void OnClickStartBusiness()
    {
        if (IsBusinessRunning)
        {
            QueueBusinessCustomerLure();
        }
        else if (BusinessChances.GetAvailableBusinessChances() <= 0)
        {
            var needed = BusinessChances.GetNeededStaminaForNextBusinessChance();
            modals.ShowConfirm("经营次数不足", $"每消耗5点体力可获得1次经营机会。\n还需消耗 {needed} 点体力。\n是否跳转到主界面？", LeaveForMenu, "去主界面");
        }
        else if (DessertShopStorage.GetShelfRecipeTypeCount() == 0)
        {
            modals.ShowMessage("请先上架至少一个甜点。");
        }
        else
        {
            // Spent only after the chances and the shelf have both been checked, so a refused
            // click costs nothing.
            BusinessChances.ConsumeBusinessChance();
            StartRoutine(BusinessRoutine());
        }
    }

    IEnumerator<Wait> BusinessRoutine()
    {
        IsBusinessRunning = true;
        // Empties the log and the sales, so it has to come before the opening row and the first
        // customer.
        ResetBusinessResult();
        modals.CloseModal();
        PrepareBusinessLogView();
        RefreshStartButtonVisualState();
        AppendSystemBusinessRow("开始营业");
        ServeCustomer();

        while (!clock.IsOver)
        {
            if (clock.AdvanceBusinessArrivalProgress(Time.Delta))
            {
                ServeCustomer();
                // When the clock is over by now, this customer has still been served, but no
                // further wait is begun.
                if (!clock.IsOver)
                    clock.BeginBusinessArrivalReset();
            }
            RefreshBusinessChanceLabel();
            SetBusinessArrivalSliderValue(clock.BarValue);
            yield return Wait.Frame;
        }

        // Cleared before the refreshes below, because the button, the slider and the label all
        // choose their look by it.
        IsBusinessRunning = false;
        clock.ResetBusinessArrivalState();
        RefreshStartButtonVisualState();
        RefreshBusinessChanceLabel();
        // Must precede the popup: IsBusinessIncomeUnclaimed looks at the copied records, and the
        // result tab draws them.
        SaveLastBusinessResult();
        ShowBusinessSettlementPopup();
    }

    void ServeCustomer()
    {
        var visit = sales.GenerateBusinessPurchase();
        stage.ShowBusinessCustomer(visit.Customer);
        AppendBusinessRecord(visit);
        // A visit without a purchase is still shown and logged, but the shelf has not changed and
        // no sale is rung.
        if (visit.Quantity == 0)
            return;
        shelf.RefreshShelf();
        AudioManager.Instance.PlaySound(Till);
    }

    /// <summary>Forgets the last period. Takings that were never claimed are paid first, undoubled.</summary>
    void ResetBusinessResult()
    {
        DessertShopStorage.PayHeldBusinessIncome();
        DispatchPlayerHudRefresh();
        sales.Clear();
        businessLogRecords.Clear();
        // With no last records, IsBusinessIncomeUnclaimed is false for the whole of the new
        // period.
        lastBusinessRecords.Clear();
        businessIncomeClaimed = false;
        stage.ResetBusinessCustomerStage();
        clock.ResetBusinessArrivalState();
        SetBusinessArrivalSliderValue(0);
    }

    /// <summary>
    /// Undoes the hiding of the tabs by PrepareBusinessLogView. Runs after the claim, or at once if
    /// the settlement dialog cannot open.
    /// </summary>
    void RestoreBusinessControls()
    {
        SceneRefs?.TabGroup?.Active = true;
        RefreshStartButtonVisualState();
        RefreshBusinessChanceLabel();
    }

    void ConfigureBusinessProgressSlider()
    {
        if (SceneRefs?.StartButtonProgressSlider is not { } slider)
            return;
        (slider.MinValue, slider.MaxValue) = (0, 1);
        slider.Value = 0;
        slider.Node.Active = false;
    }

    void SetBusinessArrivalSliderValue(float value) => SceneRefs?.StartButtonProgressSlider?.Value = Maths.Clamp01(value);

    void RefreshStartButtonVisualState()
    {
        SceneRefs?.StartButton?.Node.Active = true;
        SceneRefs?.StartButtonTitleText?.Text = IsBusinessRunning ? "招揽客人" : "开始营业";
        SceneRefs?.StartButtonChanceText?.Node.Active = true;
        SceneRefs?.StartButtonProgressSlider?.Node.Active = IsBusinessRunning;
        if (!IsBusinessRunning)
            SetBusinessArrivalSliderValue(0);
    }

    /// <summary>
    /// Seconds are rounded up, so 12.3 left reads 13 and 0 appears only when no time remains.
    /// </summary>
    void RefreshBusinessChanceLabel() => SceneRefs?.StartButtonChanceText?.Text = IsBusinessRunning
        ? $"剩余时间：{MathF.Ceiling(clock.SecondsLeft)}秒"
        : $"可经营 {BusinessChances.GetAvailableBusinessChances()} 次";
}
