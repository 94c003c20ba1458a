/*
 * Springs a node's position, rotation or scale from its present value to TargetValue, then puts it
 * back. PlayAnimation stops a pop still running, records the start in originalValue and starts
 * Pop, which applies an eased value each frame. CurrentValue and ApplyValue must pick the same
 * property for each Type, or the reset would write one property's value into another.
 */
namespace NuvisCharm.Toolkit;

/// <summary>An elastic pop: the node springs toward a value, settles on it, and jumps back.</summary>
public sealed class UIAnim : Component
{
    Vector3 originalValue;
    Routine? pop;

    public event Action? OnAnimationComplete;

    public enum AnimationType { Position, Rotation, Scale }

    public AnimationType Type { get; init; }
    public float Duration { get; init; } = 0.5f;

    /// <summary>The period of the wobble, as a share of the duration.</summary>
    public float Elasticity { get; init; } = 0.1f;

    public Vector3 TargetValue { get; init; }

    /// <summary>Where it jumps to in the end. Zero means where it started.</summary>
    public Vector3 ResetValue { get; init; }

    Vector3 CurrentValue => (Type, Node) switch
    {
        (AnimationType.Scale, _) => Node.LocalScale,
        (AnimationType.Rotation, _) => new Vector3(0, 0, Node.LocalRotation),
        (_, RectNode rect) => new Vector3(rect.AnchoredPosition, 0),
        _ => Node.LocalPosition,
    };

    /// <summary>
    /// The clamp cuts off the overshoot, so the node touches the target and falls back but never
    /// passes it. With elasticity 0.1, t = 0 gives 0, t = 0.05 gives 1 (from 1.71) and t = 0.1
    /// gives 0.5.
    /// </summary>
    public static float CalculateElastic(float t, float elasticity) =>
        Maths.Clamp01(MathF.Pow(2, -10 * t) * MathF.Sin((t - elasticity / 4) * MathF.Tau / elasticity) + 1);

    public void PlayAnimation()
    {
        pop?.Stop();
        originalValue = CurrentValue;
        pop = StartRoutine(Pop());
    }

    public void ApplyValue(Vector3 value)
    {
        if (Type == AnimationType.Scale)
            Node.LocalScale = value;
        else if (Type == AnimationType.Rotation)
            Node.LocalRotation = value.Z;
        else if (Node is RectNode rect)
            rect.AnchoredPosition = value.XY();
        else
            Node.LocalPosition = value;
    }

    public void ResetToOriginal() => ApplyValue(ResetValue == Vector3.Zero ? originalValue : ResetValue);

    IEnumerator<Wait> Pop()
    {
        // A Duration of 0 skips the loop, so target, event and reset follow at once.
        for (var elapsed = 0f; elapsed < Duration;)
        {
            elapsed += Time.Delta;
            ApplyValue(Vector3.Lerp(originalValue, TargetValue, CalculateElastic(Maths.Clamp01(elapsed / Duration), Elasticity)));
            yield return Wait.Frame;
        }
        ApplyValue(TargetValue);
        // Listeners run while the node is still at the target; the reset then overwrites what they
        // set on the same property.
        OnAnimationComplete?.Invoke();
        ResetToOriginal();
    }
}
