namespace NuvisCharm.Engine;

/// <summary>The logical screen, whatever the window's size. Its origin is the lower left corner.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
}
