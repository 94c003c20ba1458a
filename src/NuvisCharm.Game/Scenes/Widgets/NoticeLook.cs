namespace NuvisCharm.Scenes;

/// <summary>
/// A notice leaves the dialog's second button locked, with the caption of whatever was asked last. For so long
/// that button is pale and bears the plain counterpart of the first, which turns green as the one to press.
/// </summary>
sealed class NoticeLook(Button first, Button second) : Component
{
    const float LockedAlpha = 0.4f;

    readonly Label firstCaption = first.Caption();
    readonly Label secondCaption = second.Caption();
    readonly Label standIn = Ui.Text("", second.Caption().FontSize, 200).At(0, 8).In(second.Node);
    readonly CanvasGroup secondGroup = second.Node.Add(new CanvasGroup());
    readonly Sprite backFace = Assets.Sprite("ui/button-back");
    readonly Sprite goFace = Assets.Sprite("ui/button-go");

    protected override void OnEnabled() => Show();
    protected override void OnLateFrame() => Show();

    void Show()
    {
        var isNotice = !second.Interactable;
        secondCaption.Node.Active = !isNotice;
        standIn.Node.Active = isNotice;
        standIn.Text = firstCaption.Text == "确定" ? "取消" : "确定";
        secondGroup.Alpha = isNotice ? LockedAlpha : 1;
        if (first.Interactable)
            first.Node.Get<Image>()!.Sprite = isNotice ? goFace : backFace;
    }
}
