/*
 * Sets one axis of a rect's anchored position or size and keeps the other. The RectNode methods
 * change a copy of the vector and assign it back; the Graphic overloads pass the call on to the
 * graphic's Rect.
 */
namespace Quillmere.Extensions;

public static class RectTransformExtensions
{
    public static RectNode SetAnchoredPositionX(this RectNode rect, float x)
    {
        rect.AnchoredPosition = rect.AnchoredPosition.SetX(x);
        return rect;
    }

    public static RectNode SetAnchoredPositionY(this RectNode rect, float y)
    {
        rect.AnchoredPosition = rect.AnchoredPosition.SetY(y);
        return rect;
    }

    public static RectNode SetSizeDeltaX(this RectNode rect, float x)
    {
        rect.SizeDelta = rect.SizeDelta.SetX(x);
        return rect;
    }

    public static RectNode SetSizeDeltaY(this RectNode rect, float y)
    {
        rect.SizeDelta = rect.SizeDelta.SetY(y);
        return rect;
    }

    /// <summary>
    /// Returns the RectNode, so a chain goes on with the rect; the size setters below return the
    /// graphic instead.
    /// </summary>
    public static RectNode SetAnchoredPositionX(this Graphic graphic, float x) => graphic.Rect.SetAnchoredPositionX(x);
    public static RectNode SetAnchoredPositionY(this Graphic graphic, float y) => graphic.Rect.SetAnchoredPositionY(y);

    public static Graphic SetSizeDeltaX(this Graphic graphic, float x)
    {
        graphic.Rect.SetSizeDeltaX(x);
        return graphic;
    }

    public static Graphic SetSizeDeltaY(this Graphic graphic, float y)
    {
        graphic.Rect.SetSizeDeltaY(y);
        return graphic;
    }
}
