namespace NuvisCharm.Engine.UI;

/// <summary>A drawable that fills a <see cref="RectNode"/>.</summary>
public abstract class Graphic : Drawable
{
    public RectNode Rect => (RectNode)Node;

    /// <summary>Whether it stops the pointer. A control asks this of the graphic on its own node by itself.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The size at which it shows best.</summary>
    public virtual Vector2 PreferredSize => Rect.Size;

    /// <summary>May let the pointer through at a point inside the rectangle.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;
}
