using SkiaSharp;

namespace NuvisCharm.Engine.Rendering;

/// <summary>
/// A graphics driver compiles a shader for each new way of drawing, and the frame waits. So from the first change of
/// scene on, behind the loading screen, each frame begins with one sample of what a battle draws, and paints it over.
/// </summary>
sealed class ShaderRehearsal
{
    const float StrokeWidth = 30;

    static readonly Rect Area = new(100, 100, 300, 300);
    static readonly SKPoint[] Zigzag = [new(100, 100), new(250, 250), new(400, 250), new(250, 400), new(250, 100)];

    readonly Queue<Action<Painter>> samples = new();
    string? firstScene;

    public ShaderRehearsal()
    {
        foreach (var alpha in (float[])[1, 0.5f])
        {
            var tint = new Color(1, 0.5f, 0, alpha);
            samples.Enqueue(painter => Picture(painter, tint));
            foreach (var points in (int[])[2, Zigzag.Length])
            {
                samples.Enqueue(painter => Line(painter, points, tint, isRounded: true));
                samples.Enqueue(painter => Line(painter, points, tint, isRounded: false));
            }
        }
    }

    /// <summary>Null when there is nothing to rehearse in this frame.</summary>
    public Action<Painter>? NextSample()
    {
        firstScene ??= Stage.SceneName;
        return Stage.SceneName != firstScene && samples.TryDequeue(out var sample) ? sample : null;
    }

    static void Picture(Painter painter, Color tint)
    {
        using var image = SKImage.FromPixelCopy(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul), new byte[4]);
        painter.DrawImage(image, Area, tint);
    }

    static void Line(Painter painter, int points, Color color, bool isRounded)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(Zigzag.AsSpan(..points), close: false);
        using var path = builder.Detach();
        painter.Stroke(path, StrokeWidth, color, isRounded);
    }
}
