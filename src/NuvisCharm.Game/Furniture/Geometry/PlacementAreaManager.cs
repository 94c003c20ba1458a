namespace NuvisCharm.Furniture;

/// <summary>Holds the three areas of a scene's room.</summary>
public sealed class PlacementAreaManager : Singleton<PlacementAreaManager>
{
    public static PlacementAreaManager? Instance => Registered;

    public PlacementArea? GroundArea { get; init; }
    public PlacementArea? WallArea { get; init; }
    public PlacementArea? DoorArea { get; init; }

    /// <summary>The room can be edited only in the shop.</summary>
    public bool IsShopScene { get; init; }

    public void DrawGizmos()
    {
        GroundArea?.DrawGizmos(Node);
        WallArea?.DrawGizmos(Node);
        DoorArea?.DrawGizmos(Node);
    }
}
