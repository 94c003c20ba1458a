namespace NuvisCharm.Furniture;

/// <summary>
/// The room's three grids (floor, wall and door line), and where a piece may stand on its own.
/// Halves round to the even neighbour throughout.
/// </summary>
public sealed partial class RoomGeometry
{
    const float SmallestCell = 0.01f;

    static readonly Rect FallbackBounds = new(-5, 0, 10, 10);

    public PlacementAreaManager? AreaManager { get; set; }

    /// <summary>The height of the door line. With 0 it lies on the top edge of the ground.</summary>
    public float DoorPosY { get; init; }

    public float CellSize { get; init; } = 0.5f;

    /// <summary>The cell size, made safe to divide by.</summary>
    public float SafeCellSize => MathF.Max(CellSize, SmallestCell);

    public static Rect GetSafeAreaBounds(PlacementArea? area, Rect fallback) => area is { IsPresent: true } ? area.AreaBounds : fallback;

    public float GetDoorWorldY()
    {
        if (!Maths.Approximately(DoorPosY, 0))
            return DoorPosY;
        return AreaManager?.GroundArea?.AreaBounds is { Height: > 0 } ground ? ground.Top : 0;
    }

    /// <summary>What a piece's grid covers. The floor's reaches up the wall, since tall pieces stand in front of it.</summary>
    public Rect GetPlacementBounds(FurnitureData? data)
    {
        if (AreaManager is null)
            return FallbackBounds;
        if (data is { IsDoorFree: true })
            return GetDoorPlacementBounds(data, FallbackBounds);
        if (data is { IsWallFree: true })
            return GetSafeAreaBounds(AreaManager.WallArea, FallbackBounds);

        var ground = GetSafeAreaBounds(AreaManager.GroundArea, FallbackBounds);
        var top = MathF.Max(ground.Top, GetSafeAreaBounds(AreaManager.WallArea, ground).Top);
        return ground with { Height = MathF.Max(ground.Height, top - ground.Y) };
    }

    /// <summary>The door area, grown until the door fits with a cell to spare above and below.</summary>
    public Rect GetDoorPlacementBounds(FurnitureData data, Rect fallback)
    {
        var area = GetSafeAreaBounds(AreaManager?.DoorArea, fallback);
        var wall = GetSafeAreaBounds(AreaManager?.WallArea, area);
        var (line, door) = (GetDoorWorldY(), ShapeOf(data).LocalBounds);
        var top = MathF.Max(MathF.Max(area.Top, wall.Top), line + door.Top + CellSize);
        var bottom = MathF.Min(area.Y, line + door.Y - CellSize);
        return area with { Y = bottom, Height = MathF.Max(CellSize, top - bottom) };
    }

    public GridInfo GetGridInfo(FurnitureData? data)
    {
        var bounds = GetPlacementBounds(data);
        return new GridInfo(bounds.Min, Math.Max(1, (int)(bounds.Width / SafeCellSize)), Math.Max(1, (int)(bounds.Height / SafeCellSize)));
    }

    /// <summary>Where the grid's lines are drawn during a drag.</summary>
    public Rect GetPlacementGridBounds(FurnitureData? data) => data switch
    {
        _ when AreaManager is null || data is null => GetPlacementBounds(data),
        { IsDoorFree: true } => GetDoorGridBounds(data),
        _ => GetSafeAreaBounds(data.IsWallFree ? AreaManager.WallArea : AreaManager.GroundArea, GetPlacementBounds(data)),
    };

    public Rect GetDoorGridBounds(FurnitureData data)
    {
        var grid = GetGridInfo(data);
        return new Rect(grid.Origin.X, GetDoorWorldY() - CellSize / 2, CellSize * grid.Width, CellSize);
    }
}
