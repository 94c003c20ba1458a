namespace NuvisCharm.Shell;

/// <summary>The game's one modal dialog. Its buttons never hide it: each caller's callback does that itself.</summary>
public sealed class PopUpPanel : UiComponent
{
    Action? callback1;
    Action? callback2;

    public Label? MessageText { get; set; }
    public Button? Button1 { get; set; }
    public Button? Button2 { get; set; }

    /// <summary>Its parent is the title bar.</summary>
    public Label? TitleText { get; set; }

    public Node? AdIcon1 { get; set; }
    public Node? AdIcon2 { get; set; }

    /// <summary>Runs once, when the dialog is next hidden.</summary>
    public Action? CallbackClose { get; set; }

    /// <summary>A button without a callback is locked, and one without a caption keeps its last. Both ad marks are hidden.</summary>
    public void ShowPopUpPanel(
        string message, Action? callback1, Action? callback2 = null, string title = "", string button1Txt = "", string button2Txt = "")
    {
        MessageText?.Text = message;
        (this.callback1, this.callback2) = (callback1, callback2);
        Prepare(Button1, callback1, button1Txt);
        Prepare(Button2, callback2, button2Txt);
        ShowTitle(title);
        HideAdMarks();
        Node.Active = true;
    }

    public void HidePopUpPanel()
    {
        callback1 = callback2 = null;
        MessageText?.Text = "";
        TitleText?.Text = "";
        Node.Active = false;
        HideAdMarks();

        // Taken before it runs, so that it may hide the dialog again, or show it anew with a close callback of its own.
        var close = CallbackClose;
        CallbackClose = null;
        close?.Invoke();
    }

    public void CallBack1() => callback1?.Invoke();
    public void CallBack2() => (callback2 ?? callback1)?.Invoke();

    /// <summary>How many of the six references are bound.</summary>
    public int GetBindingScore() =>
        new object?[] { MessageText, Button1, Button2, TitleText, AdIcon1, AdIcon2 }.Count(reference => reference is not null);

    /// <summary>An empty title hides the title bar.</summary>
    public void ShowTitle(string title)
    {
        if (TitleText is null)
            return;
        (TitleText.Node.Parent ?? TitleText.Node).Active = title.Length > 0;
        if (title.Length > 0)
            TitleText.Text = title;
    }

    public void HideAdMarks()
    {
        AdIcon1?.Active = false;
        AdIcon2?.Active = false;
    }

    static void Prepare(Button? button, Action? callback, string caption)
    {
        button?.Interactable = callback is not null;
        if (caption.Length > 0)
            button?.Node.GetInChildren<Label>(includeInactive: true)?.Text = caption;
    }
}
