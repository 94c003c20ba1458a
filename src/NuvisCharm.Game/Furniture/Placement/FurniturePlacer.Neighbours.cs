namespace NuvisCharm.Furniture;

// A piece among the others: where there is room for it, what it is drawn over, and what it rests on.
public sealed partial class FurniturePlacer
{
    const int DragSortingOrder = 500;
    const int WallSortingBase = 1000;
    const int FloorSortingBase = 3000;
    const int DragLiftAboveFloor = 1000;
    const float SortingUnitsPerWorldUnit = 100;

    /// <summary>As much as a piece may tuck behind the menu's characters and still be plainly seen.</summary>
    const float MostHiddenShare = 0.1f;

    public static int GetDragSortingOrder() => Math.Max(DragSortingOrder, FloorSortingBase + DragLiftAboveFloor);

    /// <summary>Floor pieces are drawn over the wall's, and the lower of two floor pieces is the nearer.</summary>
    public int CalculateSortingOrder(FurnitureData data, Cell anchor) => data.IsWallFree
        ? WallSortingBase + Geometry.NormalizeAnchor(data, anchor).Y
        : FloorSortingBase - (int)MathF.Round(Geometry.AnchorToWorld(data, anchor).Y * SortingUnitsPerWorldUnit);

    /// <summary>
    /// Floor pieces collide only with floor pieces, and wall pieces and doors only with each other. No piece
    /// may stand where the menu's characters would hide more than an edge of it.
    /// </summary>
    public bool CanPlaceAt(FurnitureData data, Cell anchor, FurnitureItem2? ignore = null)
    {
        var grid = Geometry.GetGridInfo(data);
        if (!data.IsFreePlacement || !Geometry.IsAnchorYAllowed(data, anchor, grid))
            return false;

        var footprint = Geometry.GetFootprint(data, anchor);
        if (!footprint.LiesInside(grid) || IsHiddenOnTheMenu(data, anchor))
            return false;
        foreach (var other in placedFurniture)
        {
            var isNear = other != ignore && Meets(other, data, footprint);
            if (isNear && Geometry.OpaqueRegionsOverlap(data, anchor, other.Data, other.AnchorCell))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Of cells equally near, the lower and then the one further left wins. With no room at all,
    /// the anchor is the preferred one.
    /// </summary>
    public bool FindNearestValidAnchor(FurnitureData data, Cell preferred, FurnitureItem2? ignore, out Cell anchor)
    {
        anchor = preferred;
        if (CanPlaceAt(data, preferred, ignore))
            return true;

        var grid = Geometry.GetGridInfo(data);
        var nearestFirst =
            from row in Enumerable.Range(0, grid.Height)
            from column in Enumerable.Range(0, grid.Width)
            orderby Math.Pow((double)row - preferred.Y, 2) + Math.Pow((double)column - preferred.X, 2)
            select new Cell(column, row);
        foreach (var cell in nearestFirst)
        {
            if (!CanPlaceAt(data, cell, ignore))
                continue;
            anchor = cell;
            return true;
        }
        return false;
    }

    /// <summary>Whether the menu's characters would stand in front of too much of it.</summary>
    bool IsHiddenOnTheMenu(FurnitureData data, Cell anchor) => Geometry.GetKeptClearShare(data, anchor, MostHiddenShare) > MostHiddenShare;

    void RefreshAttachmentLinks()
    {
        foreach (var item in placedFurniture)
            item.PlacedOn = item.PlacedUnder = null;
        foreach (var item in placedFurniture.Where(item => item.Data.AllowOverlap))
        {
            item.PlacedOn = FindSupportFor(item);
            item.PlacedOn?.PlacedUnder = item;
        }
    }

    FurnitureItem2? FindSupportFor(FurnitureItem2 piece)
    {
        var footprint = Geometry.GetFootprint(piece.Data, piece.AnchorCell);
        return placedFurniture
            .Where(other => other != piece && other.Data.CanSupportOtherFurniture && Meets(other, piece.Data, footprint))
            .MaxBy(other => other.GetSortingOrder());
    }

    bool Meets(FurnitureItem2 other, FurnitureData data, Footprint footprint) =>
        other.Data.PlacementKind == data.PlacementKind && Geometry.GetFootprint(other.Data, other.AnchorCell).SharesCellWith(footprint);
}
