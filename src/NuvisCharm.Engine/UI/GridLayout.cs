namespace NuvisCharm.Engine.UI;

/// <summary>Gives its active children one size and sets them in rows from the top.</summary>
public sealed class GridLayout : UiComponent, ILayout
{
    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public Insets Padding { get; set; }
    public int Columns { get; set; } = 1;

    /// <summary>Where the block of cells sits in the rectangle: a point of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    /// <summary>The room that the cells and the padding take.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var count = 0;
            foreach (var child in Node.ChildList)
                count += IsLaidOut(child) ? 1 : 0;
            var cells = new Vector2(Math.Min(count, Columns), (count + Columns - 1) / Columns);
            return Vector2.Max(cells * (CellSize + Spacing) - Spacing, Vector2.Zero) + Padding.Total;
        }
    }

    public void Arrange()
    {
        var spare = Vector2.Max(Rect.Size - PreferredSize, Vector2.Zero);
        var first = new Vector2(Padding.Left + spare.X * Alignment.X, Padding.Top + spare.Y * (1 - Alignment.Y)) + CellSize / 2;
        var index = 0;
        foreach (var child in Node.ChildList)
        {
            if (!IsLaidOut(child))
                continue;
            var (row, column) = Math.DivRem(index++, Columns);
            var center = first + new Vector2(column, row) * (CellSize + Spacing);
            ((RectNode)child).Place(Anchor.TopLeft, center.X, -center.Y, CellSize.X, CellSize.Y);
        }
    }

    internal static bool IsLaidOut(Node child) => child is RectNode { Active: true, IsDoomed: false };
}
