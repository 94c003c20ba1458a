namespace NuvisCharm.Furniture;

// Cells, the places in the world that they stand for, and the rows that each kind of piece may use.
public sealed partial class RoomGeometry
{
    public int GetDoorAnchorY(FurnitureData data, GridInfo grid) => Math.Clamp(RowAt(data, grid, GetDoorWorldY()), 0, grid.Height - 1);

    public Vector2 AnchorToWorld(FurnitureData data, Cell anchor)
    {
        var grid = GetGridInfo(data);
        return new Vector2(grid.Origin.X + CellSize * anchor.X, data.IsDoorFree ? GetDoorWorldY() : HeightOfRow(data, grid, anchor.Y));
    }

    /// <summary>The cell may lie outside the grid.</summary>
    public Cell WorldToAnchorCell(FurnitureData data, Vector2 point)
    {
        var grid = GetGridInfo(data);
        return NormalizeAnchor(data, new Cell(Round((point.X - grid.Origin.X) / SafeCellSize), RowAt(data, grid, point.Y)));
    }

    /// <summary>A door keeps its column and takes the door row.</summary>
    public Cell NormalizeAnchor(FurnitureData data, Cell anchor) =>
        data.IsDoorFree ? anchor with { Y = GetDoorAnchorY(data, GetGridInfo(data)) } : anchor;

    public bool IsAnchorYAllowed(FurnitureData data, Cell anchor, GridInfo grid)
    {
        if (data.IsDoorFree)
            return anchor.Y == GetDoorAnchorY(data, grid);
        if (data.IsWallFree)
            return anchor.Y >= Math.Max(0, data.MinValidGridY) && anchor.Y <= Math.Min(data.MaxValidGridY, grid.Height - 1);

        var (y, ground) = (HeightOfRow(data, grid, anchor.Y), GroundOf(grid));
        return y >= ground.Y && y <= ground.Top;
    }

    public Footprint GetFootprint(FurnitureData data, Cell anchor)
    {
        if (data.Size is { X: > 0, Y: > 0 } size)
        {
            var before = Vector2.Clamp(data.Pivot, Vector2.Zero, Vector2.One) * (size.ToVector() - Vector2.One);
            return new Footprint(anchor.X - (int)before.X, anchor.Y - (int)before.Y, size.X, size.Y);
        }

        var (origin, opaque) = (GetGridInfo(data).Origin, GetOpaqueWorldRect(data, anchor));
        var first = Vector2.Round((opaque.Min - origin) / SafeCellSize, MidpointRounding.ToNegativeInfinity);
        var beyond = Vector2.Round((opaque.Max - origin) / SafeCellSize, MidpointRounding.ToPositiveInfinity);
        var cells = Vector2.Max(beyond - first, Vector2.One);
        return new Footprint((int)first.X, (int)first.Y, (int)cells.X, (int)cells.Y);
    }

    /// <summary>Where a new piece would like to stand: the middle of the ground, the wall or the door line.</summary>
    public Cell GetDefaultAnchor(FurnitureData data)
    {
        var grid = GetGridInfo(data);
        var row = data.IsFloorFree && AreaManager?.GroundArea is not null
            ? RowAt(data, grid, GroundOf(grid).Center.Y)
            : Round(grid.Height / 2f);
        return NormalizeAnchor(data, new Cell(Round(grid.Width / 2f), Math.Clamp(row, 0, grid.Height - 1)));
    }

    static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    int RowAt(FurnitureData data, GridInfo grid, float worldY) => Round((worldY - grid.Origin.Y - data.PlaceOffsetY) / SafeCellSize);

    float HeightOfRow(FurnitureData data, GridInfo grid, int row) => grid.Origin.Y + CellSize * row + data.PlaceOffsetY;

    /// <summary>Without a ground area, the grid's lowest cell serves.</summary>
    Rect GroundOf(GridInfo grid) => GetSafeAreaBounds(AreaManager?.GroundArea, new Rect(grid.Origin, new Vector2(CellSize)));
}
