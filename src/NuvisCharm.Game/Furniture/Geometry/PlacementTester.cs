namespace NuvisCharm.Furniture;

/// <summary>Marks a node that is used for trying out placements. It does nothing by itself.</summary>
public sealed class PlacementTester : Component;
