namespace NuvisCharm.Furniture;

/// <summary>A rectangle of the world in which furniture may stand.</summary>
public sealed record PlacementArea(string AreaName, Rect AreaBounds)
{
    public Color DebugColor { get; init; } = new(0, 1, 0);

    /// <summary>An area without a width or a height does not count.</summary>
    public bool IsPresent => AreaBounds is { Width: > 0, Height: > 0 };

    public bool Contains(Vector2 point) => AreaBounds.Contains(point);

    /// <summary>A rectangle that touches the right or the top edge is outside.</summary>
    public bool ContainsEntireRect(Rect rect) => Contains(rect.Min) && Contains(rect.Max);

    /// <summary>Outlines the area, for whoever is laying out a room.</summary>
    public void DrawGizmos(Node parent)
    {
        var (left, bottom, right, top) = (AreaBounds.X, AreaBounds.Y, AreaBounds.Right, AreaBounds.Top);
        parent.AddChild(AreaName).Add(new LineRenderer { Color = DebugColor })
            .SetPoints([new(left, bottom, 0), new(right, bottom, 0), new(right, top, 0), new(left, top, 0), new(left, bottom, 0)]);
    }
}
