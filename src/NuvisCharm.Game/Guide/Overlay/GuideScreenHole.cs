namespace NuvisCharm.Guide;

/// <summary>A part of the screen that the mask leaves clear. A circle is the ellipse inside its rectangle.</summary>
public readonly record struct GuideScreenHole(Rect ScreenRect, GuideHighlightShape Shape, bool AllowPassthrough)
{
    public static readonly Vector2 DefaultSize = new(160);

    const float SmallestRadius = 0.01f;

    public Vector2 Center => ScreenRect.Center;

    public bool Contains(Vector2 point)
    {
        if (Shape != GuideHighlightShape.Circle)
            return ScreenRect.Contains(point);
        var radii = ScreenRect.Size / 2;
        return radii is { X: > SmallestRadius, Y: > SmallestRadius } && ((point - Center) / radii).LengthSquared() <= 1;
    }
}
