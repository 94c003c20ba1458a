namespace NuvisCharm.Furniture;

/// <summary>Holds the three areas of a scene's room, and the places in it that no piece may cover.</summary>
public sealed class PlacementAreaManager : Singleton<PlacementAreaManager>
{
    public static PlacementAreaManager? Instance => Registered;

    public PlacementArea? GroundArea { get; init; }
    public PlacementArea? WallArea { get; init; }
    public PlacementArea? DoorArea { get; init; }

    /// <summary>
    /// Where the menu's characters stand in front of the room. A piece drawn there would be hidden
    /// behind them, so none may stand where more than an edge of it falls inside these.
    /// </summary>
    public IReadOnlyList<PlacementArea> KeepClearAreas { get; init; } = [];

    /// <summary>The room can be edited only in the shop.</summary>
    public bool IsShopScene { get; init; }

    public void DrawGizmos()
    {
        GroundArea?.DrawGizmos(Node);
        WallArea?.DrawGizmos(Node);
        DoorArea?.DrawGizmos(Node);
        foreach (var area in KeepClearAreas)
            area.DrawGizmos(Node);
    }
}
