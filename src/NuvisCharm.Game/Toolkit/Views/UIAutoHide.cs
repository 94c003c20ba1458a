namespace NuvisCharm.Toolkit;

/// <summary>Each time it is enabled, the image on its node stays a while, fades, and then lets the pointer through.</summary>
public sealed class UIAutoHide : Component
{
    Image? targetImage;
    IEasingCoroutine? fadeTween;
    float initialAlpha;

    public float Delay { get; init; } = 3;
    public float FadeDuration { get; init; } = 0.5f;

    protected override void OnCreated()
    {
        targetImage = Node.Get<Image>();
        initialAlpha = targetImage?.Color.A ?? 0;
    }

    protected override void OnEnabled()
    {
        if (targetImage is not { } image)
            return;
        image.RaycastTarget = true;
        image.SetAlpha(initialAlpha);
        fadeTween = image.DoAlpha(0, FadeDuration, Delay).SetOnFinish(() => image.RaycastTarget = false);
    }

    protected override void OnDisabled()
    {
        fadeTween.StopIfExists();
        fadeTween = null;
    }
}
