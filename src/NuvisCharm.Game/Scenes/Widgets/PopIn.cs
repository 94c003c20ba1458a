namespace NuvisCharm.Scenes;

/// <summary>Springs its node open. Nothing in it can be pressed until it stands still.</summary>
public sealed class PopIn() : Entrance(Duration)
{
    const float Duration = 0.22f;

    static readonly Curve Scale = new(new Keyframe(0, 0.75f, Ease.Out), new Keyframe(0.6f, 1.04f), new Keyframe(1, 1));
    static readonly Curve Alpha = new(new Keyframe(0, 0.3f, Ease.Out), new Keyframe(0.4f, 1));

    protected override void Show(float progress)
    {
        Node.LocalScale = new Vector3(Scale.Evaluate(progress));
        Group.Alpha = Alpha.Evaluate(progress);
        Group.BlocksRaycasts = progress >= 1;
    }
}
