namespace NuvisCharm.Engine.UI;

public enum Axis { Horizontal, Vertical }

/// <summary>Sets its active children, each at its own size, in a row from the left or a column from the top.</summary>
public sealed class StackLayout(Axis axis) : UiComponent, ILayout
{
    public float Spacing { get; set; }
    public Insets Padding { get; set; }

    /// <summary>A point of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public Vector2 PreferredSize
    {
        get
        {
            var total = Vector2.Zero;
            foreach (var child in Node.ChildList)
            {
                if (!GridLayout.IsLaidOut(child))
                    continue;
                var size = ((RectNode)child).Size;
                var length = (total + size + new Vector2(Spacing)) * Along;
                var breadth = Vector2.Max(total, size) * Across;
                total = length + breadth;
            }
            return Vector2.Max(total - Spacing * Along, Vector2.Zero) + Padding.Total;
        }
    }

    Vector2 Along => axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY;
    Vector2 Across => Vector2.One - Along;

    public void Arrange()
    {
        // Measured from the upper left corner, with y downward.
        var share = Alignment with { Y = 1 - Alignment.Y };
        var corner = new Vector2(Padding.Left, Padding.Top) + (Rect.Size - PreferredSize) * share * Along;
        foreach (var child in Node.ChildList)
        {
            if (!GridLayout.IsLaidOut(child))
                continue;
            var size = ((RectNode)child).Size;
            var center = corner + (Rect.Size - Padding.Total - size) * share * Across + size / 2;
            ((RectNode)child).Place(Anchor.TopLeft, center.X, -center.Y, size.X, size.Y);
            corner += (size + new Vector2(Spacing)) * Along;
        }
    }
}
