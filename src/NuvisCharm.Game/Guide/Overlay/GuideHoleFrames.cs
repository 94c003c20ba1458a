namespace NuvisCharm.Guide;

/// <summary>Rims each hole of the mask with gold, which also covers the coarse edge of the mask's texture.</summary>
public sealed class GuideHoleFrames(GuideMaskView mask, Sprite ring, Sprite frame) : Graphic
{
    /// <summary>How much wider the ring's picture is than the circle that it traces.</summary>
    const float RingOverhang = 1.25f;

    /// <summary>Pixels by which the frame's picture reaches beyond the rectangle that it traces.</summary>
    const float FrameMargin = 24;

    protected override void Draw(Painter painter)
    {
        foreach (var hole in mask.Holes)
        {
            var (center, size) = (Node.ToLocal(hole.Center), hole.ScreenRect.Size);
            if (hole.Shape == GuideHighlightShape.Circle)
                painter.DrawSprite(ring, Engine.Rect.Around(center, size * RingOverhang), Color);
            else
                painter.DrawSliced(frame, frame.Slice ?? default, Engine.Rect.Around(center, size + new Vector2(2 * FrameMargin)), Color);
        }
    }
}
