/*
 * Opens the scene's popups one at a time and decides what follows when one is dismissed. Bind has
 * to come first, as every lookup goes through the references it stores. OpenSceneModal closes the
 * showing dialog, shows the next and remembers it in activeModal; the buttons are set afterwards
 * through SetPopupButtons. Dismissing closes the dialog, runs the button's action and calls
 * onAllClosed if that action opened nothing new.
 */
namespace NuvisCharm.DessertShop;

/// <summary>The shop's seven dialogs, of which one shows at a time.</summary>
/// <param name="onAllClosed">Runs when the player has dismissed a dialog and no other has taken its place.</param>
sealed class DessertModals(Action onAllClosed)
{
    const string NoticeTitle = "提示";
    const string Okay = "确定";

    /// <summary>
    /// Limits the log to one warning for each type; the message to the player is shown every time.
    /// </summary>
    readonly HashSet<DessertModalType> missingModalWarnings = [];
    DessertShopSceneRefs? refs;
    PopUpPanel? activeModal;

    /// <summary>A button without a label is hidden, and one without an action is locked.</summary>
    public static void SetPopupButtons(PopUpPanel? popup, string leftLabel, Action? left, string rightLabel = "", Action? right = null)
    {
        // A null popup is let through and does nothing, so the result of OpenSceneModal can be
        // passed straight in.
        SetButton(popup?.Button1, leftLabel, left);
        SetButton(popup?.Button2, rightLabel, right);
    }

    public void Bind(DessertShopSceneRefs sceneRefs) => refs = sceneRefs;

    /// <summary>
    /// Read afresh at each call, so dialogs that are found after Bind count too.
    /// </summary>
    public PopUpPanel? GetSceneModal(DessertModalType type) => (type switch
    {
        DessertModalType.Message => refs?.MessageModal,
        DessertModalType.Confirm => refs?.ConfirmModal,
        DessertModalType.BusinessSettlement => refs?.BusinessSettlementModal,
        DessertModalType.CustomerDetail => refs?.CustomerDetailModal,
        DessertModalType.RecipeDetail => refs?.RecipeDetailModal,
        DessertModalType.Quantity => refs?.QuantityModal,
        _ => refs?.OfflineIncomeModal,
    }).OrNull();

    public bool Has(DessertModalType type) => GetSceneModal(type) is not null;

    /// <summary>The dialog of this type, if it is the one that shows.</summary>
    public PopUpPanel? Showing(DessertModalType type) => activeModal == GetSceneModal(type) ? activeModal : null;

    /// <summary>
    /// Gives null when the scene lacks the dialog. In that case the dialog showing before is not
    /// closed here, though the notice about the missing one may replace it.
    /// </summary>
    public PopUpPanel? OpenSceneModal(DessertModalType type, string title, string message = "")
    {
        if (GetSceneModal(type) is not { } popup)
        {
            NotifyMissingModal(type, title);
            return null;
        }

        // Closes without onAllClosed, because being replaced is not a dismissal.
        CloseModal();
        popup.Node.BringToFront();
        popup.ShowPopUpPanel(message, null, null, title);
        activeModal = popup;
        return popup;
    }

    public void ShowMessage(string message) => ShowMessage(NoticeTitle, message, Okay, null);

    public void ShowMessage(string title, string message, string confirmLabel, Action? confirm) =>
        SetPopupButtons(OpenSceneModal(DessertModalType.Message, title, message), confirmLabel, () => DismissThen(confirm));

    public void ShowConfirm(string title, string message, Action confirm, string confirmLabel = Okay) =>
        SetPopupButtons(OpenSceneModal(DessertModalType.Confirm, title, message), "取消", Dismiss, confirmLabel, () => DismissThen(confirm));

    /// <summary>Closes the dialog because the player is done with it.</summary>
    public void Dismiss() => DismissThen(null);

    /// <summary>
    /// For closing from code: unlike Dismiss, it does not run onAllClosed.
    /// </summary>
    public void CloseModal() => HideModal(activeModal);

    public void HideModal(PopUpPanel? popup)
    {
        popup?.HidePopUpPanel();
        // Hiding some other popup must not make the showing one forgotten.
        if (popup == activeModal)
            activeModal = null;
    }

    public void CloseAllConfiguredModals()
    {
        foreach (var type in Enum.GetValues<DessertModalType>())
            HideModal(GetSceneModal(type));
    }

    static void SetButton(Button? button, string label, Action? action)
    {
        if (button is null)
            return;
        button.Node.Active = label.Length > 0;
        button.Interactable = action is not null;
        // Inactive children are searched too, so the caption is found on a button that has just
        // been hidden.
        button.Node.GetInChildren<Label>(includeInactive: true)?.Text = label;
        button.SetListener(action);
    }

    /// <summary>
    /// The order matters. Closing first lets the action open a dialog that stays open, and
    /// activeModal then tells whether it did: a confirmation that leads to a message leaves
    /// onAllClosed for that message's dismissal.
    /// </summary>
    void DismissThen(Action? next)
    {
        CloseModal();
        next?.Invoke();
        if (activeModal is null)
            onAllClosed();
    }

    void NotifyMissingModal(DessertModalType type, string title)
    {
        if (missingModalWarnings.Add(type))
        {
            Log.Warning($"DessertShop scene modal is missing for {title}. " +
                "Please check `DessertShopScene` and `DessertShopSceneRefs` scene bindings.");
        }
        // Without this check a missing message dialog would report itself through ShowMessage,
        // which would come back here without end.
        if (Has(DessertModalType.Message))
            ShowMessage($"当前弹窗资源缺失：{title}\n请检查 `DessertShopScene` 中的弹窗实例和 `DessertShopSceneRefs` 引用。");
    }
}
