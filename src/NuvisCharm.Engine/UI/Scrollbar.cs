namespace NuvisCharm.Engine.UI;

/// <summary>Shows where a scroll view stands. Dragging along it moves the view.</summary>
public sealed class Scrollbar : UiComponent, IDragHandler
{
    /// <summary>Stretched across its parent, along which it slides.</summary>
    public RectNode? Handle { get; set; }

    /// <summary>The handle's share of the track.</summary>
    public float Size { get; set; } = 0.2f;

    internal void Show(float size, float position)
    {
        Size = size;
        Handle?.AnchorMin = new Vector2(0, position * (1 - size));
        Handle?.AnchorMax = new Vector2(1, position * (1 - size) + size);
    }

    void IDragHandler.OnBeginDrag(Vector2 screenPoint) { }
    void IDragHandler.OnEndDrag() { }

    void IDragHandler.OnDrag(Vector2 screenPoint)
    {
        var along = (Node.ToLocal(screenPoint).Y - Rect.Bounds.Y) / Rect.Size.Y;
        if (Size < 1)
            Node.GetInParents<ScrollView>()?.NormalizedPosition = Maths.Clamp01((along - Size / 2) / (1 - Size));
    }

    protected override void OnCreated() => Control.CatchPointer(Node);
}
