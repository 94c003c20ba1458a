/*
 * Strokes a line through world points, using a path that is built at the first draw after the
 * points change and then reused. SetPoints replaces the points and drops the old path together, so
 * the two can't disagree.
 */
using SkiaSharp;

namespace NuvisCharm.Engine.Rendering;

/// <summary>One stroke through points of the world, with an optional rim.</summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector3> points = [];
    SKPath? path;

    public IReadOnlyList<Vector3> Points => points;
    public float Width { get; set; } = 0.1f;

    /// <summary>Its ends and corners are round.</summary>
    public bool IsRounded { get; set; }

    /// <summary>How far the rim stands out on each side.</summary>
    public float RimWidth { get; set; }

    public Color RimColor { get; set; } = Color.White;

    public void SetPoints(ReadOnlySpan<Vector3> worldPoints)
    {
        points.Clear();
        points.AddRange(worldPoints);
        path?.Dispose();
        path = null;
    }

    protected internal override void Draw(Painter painter)
    {
        if (points.Count < 2)
            return;
        path ??= BuildPath();
        // The points are already in world space, so the node's own placement is left out.
        painter.Transform = painter.View;
        // The rim goes underneath as a wider stroke: width 0.1 with a rim of 0.02 is stroked at
        // 0.14.
        if (RimWidth > 0)
            painter.Stroke(path, Width + 2 * RimWidth, RimColor, IsRounded);
        painter.Stroke(path, Width, Tint, IsRounded);
    }

    /// <summary>
    /// Setting no points also frees the native path.
    /// </summary>
    protected override void OnDestroyed() => SetPoints([]);

    SKPath BuildPath()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        foreach (var point in points.Skip(1))
            builder.LineTo(point.X, point.Y);
        return builder.Detach();
    }
}
