namespace NuvisCharm.Engine;

/// <summary>How the logical screen fits into the middle of a surface whose origin is its upper left corner.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>A surface without any size must not scale the screen down to nothing.</summary>
    const float SmallestScale = 0.01f;

    /// <summary>Surface pixels to a logical pixel.</summary>
    public float Scale => MathF.Max(SmallestScale, MathF.Min((float)Width / Screen.Width, (float)Height / Screen.Height));

    public Matrix3x2 ScreenToSurface => new(Scale, 0, 0, -Scale, Left, Bottom);

    float Left => MathF.Round((Width - Screen.Width * Scale) / 2);
    float Bottom => MathF.Round((Height + Screen.Height * Scale) / 2);

    public Vector2 ToScreen(Vector2 surfacePoint) => new Vector2(surfacePoint.X - Left, Bottom - surfacePoint.Y) / Scale;
}
