namespace NuvisCharm.Scenes;

/// <summary>Takes its node from one opacity to another whenever it is shown, in real time.</summary>
public sealed class Fade(float from, float to, float duration) : Component
{
    CanvasGroup group = null!;
    float progress;

    protected override void OnCreated() => group = Node.GetOrAdd<CanvasGroup>();

    protected override void OnEnabled() => Show(0);

    protected override void OnAnimate()
    {
        if (progress < 1)
            Show(MathF.Min(1, progress + Time.RealDelta / duration));
    }

    void Show(float newProgress)
    {
        progress = newProgress;
        group.Alpha = float.Lerp(from, to, progress);
    }
}
