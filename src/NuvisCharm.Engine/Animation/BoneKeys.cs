namespace NuvisCharm.Engine.Animation;

/// <summary>One bone's keys. Place (in pixels) and rotation add to the rest pose, scales multiply it, and alpha replaces it.</summary>
public sealed class BoneKeys
{
    public Keyframe[]? X { get; init; }
    public Keyframe[]? Y { get; init; }
    public Keyframe[]? Rotation { get; init; }
    public Keyframe[]? Scale { get; init; }
    public Keyframe[]? ScaleX { get; init; }
    public Keyframe[]? ScaleY { get; init; }
    public Keyframe[]? Alpha { get; init; }

    internal Pose Apply(Pose rest, float time) => new(
        rest.Position + new Vector2(Curve.Evaluate(X, time, 0), Curve.Evaluate(Y, time, 0)) / Sprite.PixelsPerUnit,
        rest.Rotation + Curve.Evaluate(Rotation, time, 0),
        rest.Scale * Curve.Evaluate(Scale, time, 1) * new Vector2(Curve.Evaluate(ScaleX, time, 1), Curve.Evaluate(ScaleY, time, 1)),
        Curve.Evaluate(Alpha, time, rest.Alpha));
}
