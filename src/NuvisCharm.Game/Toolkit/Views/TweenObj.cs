/*
 * Grows a node from nothing to its full scale through three chained tweens, each started when the
 * one before finishes.
 */
namespace NuvisCharm.Toolkit;

/// <summary>Pops a widget in when it is first shown.</summary>
public sealed class TweenObj : Component
{
    static readonly (float Scale, float Seconds)[] Stages = [(1.1f, 0.2f), (0.9f, 0.1f), (1, 0.05f)];

    public bool AutoTween { get; init; } = true;

    public void Show()
    {
        // Read before zeroing, as it is the scale the pop ends at; a full scale of 2 goes to 2.2,
        // 1.8, then 2.
        var fullScale = Node.LocalScale;
        Node.LocalScale = Vector3.Zero;
        Play(0, fullScale);
    }

    protected override void OnFirstFrame()
    {
        if (AutoTween)
            Show();
    }

    void Play(int stage, Vector3 fullScale)
    {
        if (stage == Stages.Length)
            return;
        var (scale, seconds) = Stages[stage];
        Node.DoLocalScale(fullScale * scale, seconds).SetEasing(EasingType.QuadOut).SetOnFinish(() => Play(stage + 1, fullScale));
    }
}
