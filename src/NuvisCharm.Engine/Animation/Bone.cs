namespace NuvisCharm.Engine.Animation;

/// <summary>A bone at rest: pixels from its parent with y upward, and degrees anticlockwise. Its picture's pivot sits on it.</summary>
public sealed class Bone
{
    public string Name { get; init; } = "";
    public string? Parent { get; init; }
    public Sprite? Sprite { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1;
    public float ScaleY { get; init; } = 1;
    public float Alpha { get; init; } = 1;

    internal Pose Rest => new(new Vector2(X, Y) / Rendering.Sprite.PixelsPerUnit, Rotation, new Vector2(ScaleX, ScaleY), Alpha);
}
