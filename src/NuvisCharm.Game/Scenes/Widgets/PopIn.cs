namespace NuvisCharm.Scenes;

/// <summary>Springs its node open whenever it is shown, in real time. Nothing in it can be pressed until it stands still.</summary>
public sealed class PopIn : Component
{
    const float Duration = 0.22f;

    static readonly Curve Scale = new(new Keyframe(0, 0.75f, Ease.Out), new Keyframe(0.6f, 1.04f), new Keyframe(1, 1));
    static readonly Curve Alpha = new(new Keyframe(0, 0.3f, Ease.Out), new Keyframe(0.4f, 1));

    CanvasGroup group = null!;
    float progress;

    protected override void OnCreated() => group = Node.GetOrAdd<CanvasGroup>();

    protected override void OnEnabled() => Show(0);

    protected override void OnAnimate()
    {
        if (progress < 1)
            Show(progress + Time.RealDelta / Duration);
    }

    void Show(float newProgress)
    {
        progress = newProgress;
        Node.LocalScale = new Vector3(Scale.Evaluate(progress));
        group.Alpha = Alpha.Evaluate(progress);
        group.BlocksRaycasts = progress >= 1;
    }
}
