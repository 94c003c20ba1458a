/*
 * FixedSwitch, being 0, also makes FurnitureData.ResolvePlacementKind derive the kind from the
 * slot.
 */
namespace NuvisCharm.Data;

public enum FurniturePlacementKind { FixedSwitch, FloorFree, WallFree }
