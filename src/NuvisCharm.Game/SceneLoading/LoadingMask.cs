namespace NuvisCharm.SceneLoading;

/// <summary>Covers the screen and blocks input while a scene is fetched. Its node carries a canvas group.</summary>
public sealed class LoadingMask : Singleton<LoadingMask>
{
    public static LoadingMask? Instance => Registered;

    public override int StartPriority => -50;

    /// <summary>Seconds of game time after which it hides itself.</summary>
    public float MaxDuration { get; init; } = 4;

    protected override bool IsKept => true;

    public void Show()
    {
        SetShown(true);
        EasingManager.DoAfter(MaxDuration, Hide);
    }

    public void Hide() => SetShown(false);

    void SetShown(bool isShown)
    {
        var group = Node.GetOrAdd<CanvasGroup>();
        group.Alpha = isShown ? 1 : 0;
        group.BlocksRaycasts = isShown;
    }
}
