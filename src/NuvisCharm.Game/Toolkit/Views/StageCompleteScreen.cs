namespace NuvisCharm.Toolkit;

/// <summary>An overlay that fades in and out in real time. Its button sets the game going again.</summary>
public sealed class StageCompleteScreen : Component
{
    const float FadeSeconds = 0.3f;

    /// <summary>The hash of the screen's name, under which a record of it would be kept.</summary>
    public static readonly int STAGE_COMPLETE_HASH = Quillmere.NameHash.Of("Stage Complete");

    public required CanvasGroup CanvasGroup { get; init; }
    public required Button Button { get; init; }

    public static void OnButtonClicked() => Time.Scale = 1;

    public void Show(Action? onFinish = null)
    {
        CanvasGroup.Alpha = 0;
        CanvasGroup.DoAlpha(1, FadeSeconds).SetUnscaledTime(true).SetOnFinish(onFinish);
        Node.Active = true;
        PointerEvents.Selected = Button.Node;
    }

    public void Hide(Action? onFinish = null) => CanvasGroup.DoAlpha(0, FadeSeconds).SetUnscaledTime(true).SetOnFinish(() =>
    {
        Node.Active = false;
        onFinish?.Invoke();
    });

    protected override void OnCreated() => Button.Clicked += OnButtonClicked;
}
