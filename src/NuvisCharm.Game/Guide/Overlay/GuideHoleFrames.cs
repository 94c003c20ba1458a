namespace NuvisCharm.Guide;

/// <summary>Rims each hole of the mask with gold, which also covers the coarse edge of the mask's texture.</summary>
public sealed class GuideHoleFrames(GuideMaskView mask, Sprite ring, Sprite frame) : Graphic
{
    /// <summary>How much wider the ring's picture is than the circle that it traces.</summary>
    const float RingOverhang = 1.25f;

    /// <summary>Pixels by which the frame's picture reaches beyond the rectangle that it traces.</summary>
    const float FrameMargin = 24;

    /// <summary>Where the rim of a hole is drawn, glow included, in screen pixels.</summary>
    public static Engine.Rect Extent(GuideScreenHole hole) =>
        hole.Shape == GuideHighlightShape.Circle
            ? Engine.Rect.Around(hole.Center, hole.ScreenRect.Size * RingOverhang)
            : Engine.Rect.Around(hole.Center, hole.ScreenRect.Size + new Vector2(2 * FrameMargin));

    /// <summary>
    /// The hole cut down until its rim lies inside the area: a rectangle loses what reaches out, and a circle shrinks
    /// about its middle, so that it stays round on what it is centred on.
    /// </summary>
    public static GuideScreenHole Fit(GuideScreenHole hole, Engine.Rect area)
    {
        var (center, half) = (hole.Center, hole.ScreenRect.Size / 2);
        if (hole.Shape == GuideHighlightShape.Circle)
        {
            var room = Vector2.Max(Vector2.Min(center - area.Min, area.Max - center), Vector2.Zero) / RingOverhang;
            var scale = MathF.Min(1, MathF.Min(room.X / MathF.Max(half.X, float.Epsilon), room.Y / MathF.Max(half.Y, float.Epsilon)));
            return hole with { ScreenRect = Engine.Rect.Around(center, hole.ScreenRect.Size * scale) };
        }

        var inner = new Vector2(FrameMargin);
        var min = Vector2.Max(hole.ScreenRect.Min, area.Min + inner);
        var max = Vector2.Max(Vector2.Min(hole.ScreenRect.Max, area.Max - inner), min);
        return hole with { ScreenRect = new Engine.Rect(min, max - min) };
    }

    protected override void Draw(Painter painter)
    {
        foreach (var hole in mask.Holes)
        {
            var extent = Extent(hole);
            var place = Engine.Rect.Around(Node.ToLocal(hole.Center), extent.Size);
            if (hole.Shape == GuideHighlightShape.Circle)
                painter.DrawSprite(ring, place, Color);
            else
                painter.DrawSliced(frame, frame.Slice ?? default, place, Color);
        }
    }
}
