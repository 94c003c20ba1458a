namespace NuvisCharm.Furniture;

/// <summary>The shop's two uses of the scene's dialog. In a scene without one, nothing is shown or asked.</summary>
static class ShopDialog
{
    const string Title = "提示";

    static PopUpPanel? Panel => Stage.Find<PopUpPanel>(includeInactive: true);

    public static void ShowMessage(string message)
    {
        if (Panel is not { } dialog)
            return;
        dialog.ShowPopUpPanel(message, dialog.HidePopUpPanel, null, Title, "确定");
        dialog.Button2?.Node.Active = false;
    }

    /// <summary>The dialog is hidden before the answer is acted on, so that a message shown in reply stays up.</summary>
    public static void Ask(string question, Action? onConfirmed = null)
    {
        if (Panel is not { } dialog)
            return;
        dialog.ShowPopUpPanel(question, dialog.HidePopUpPanel, Confirm, Title, "取消", "确定");
        dialog.Button2?.Node.Active = true;

        void Confirm()
        {
            dialog.HidePopUpPanel();
            onConfirmed?.Invoke();
        }
    }
}
