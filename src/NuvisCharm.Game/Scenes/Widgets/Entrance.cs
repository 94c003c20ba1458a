namespace NuvisCharm.Scenes;

/// <summary>A short motion that plays whenever its node is shown, in real time.</summary>
public abstract class Entrance(float duration) : Component
{
    float played;

    protected CanvasGroup Group { get; private set; } = null!;

    /// <param name="progress">From 0 to 1.</param>
    protected abstract void Show(float progress);

    protected override void OnCreated() => Group = Node.GetOrAdd<CanvasGroup>();

    protected override void OnEnabled()
    {
        played = 0;
        Show(played);
    }

    protected override void OnAnimate()
    {
        if (played >= 1)
            return;
        played = MathF.Min(1, played + Time.RealDelta / duration);
        Show(played);
    }
}
