namespace NuvisCharm.Engine.Animation;

public enum Ease { Smooth, Linear, In, Out, Step }

/// <param name="Ease">Shapes the stretch from this key to the next.</param>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Smooth);
