using static NuvisCharm.Data.FurnitureSlotType;

namespace NuvisCharm.Data;

/// <summary>A piece of furniture: how it is sold, how it looks and where it goes.</summary>
[ContentFolder("furniture")]
public sealed class FurnitureData : Asset
{
    FurniturePlacementKind placementKind;

    public enum FurnitureType { Floor, Wall, Door }

    public string ID { get; set; } = "";
    public string DisplayName { get; init; } = "";
    public PriceType PriceType { get; init; }
    public int Price { get; init; }

    /// <summary>The level progress from which it can be bought.</summary>
    public int UnlockLevel { get; init; } = 1;

    public Sprite? ShowIcon { get; init; }
    public Sprite? ShowSprite { get; init; }
    public string CDNPath { get; set; } = "";
    public FurnitureSlotType SlotType { get; set; }
    public FurnitureShopType ShopType { get; set; }

    /// <summary>Unless one of the free kinds is given, the slot and the type decide.</summary>
    public FurniturePlacementKind PlacementKind
    {
        get => ResolvePlacementKind();
        set => placementKind = value;
    }

    /// <summary>Which cell of the footprint is the anchor.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public float Pixcel { get; set; } = 120;

    /// <summary>Not on sale.</summary>
    public bool IsLock { get; init; }

    /// <summary>The footprint in cells. With 0 in either, it follows the opaque part of the picture.</summary>
    public Cell Size { get; init; }

    // The rows that a wall piece may take.
    public int MinValidGridY { get; init; }
    public int MaxValidGridY { get; init; } = int.MaxValue;

    public FurnitureType Type { get; init; }
    public bool CanSupportOtherFurniture { get; init; }

    /// <summary>It may rest on a piece that supports others.</summary>
    public bool AllowOverlap { get; init; }

    public bool AllowWallPlacement { get; init; }

    /// <summary>World units between its row and its place.</summary>
    public float PlaceOffsetY { get; init; }

    /// <summary>For a pedometer, where the step count is written, in pixels from the picture's centre.</summary>
    public Vector2 TextPos { get; init; }

    /// <summary>It is switched into its slot rather than placed on a grid.</summary>
    public bool IsFixedSwitch => PlacementKind == FurniturePlacementKind.FixedSwitch;

    public bool IsFreePlacement => IsFloorFree || IsWallFree;
    public bool IsFloorFree => PlacementKind == FurniturePlacementKind.FloorFree;
    public bool IsWallFree => PlacementKind == FurniturePlacementKind.WallFree;
    public bool IsDoorFree => IsWallFree && (SlotType == Door || Type == FurnitureType.Door);

    public bool IsUnlockedByLevel => LevelGate.IsOpen(UnlockLevel);
    public bool IsAvailable => GameData.Instance?.HasFurniture(ID) == true || (!IsLock && IsUnlockedByLevel);

    public static bool IsFixedSwitchSlot(FurnitureSlotType slot) => slot is Wallpaper or Floor or Pedometer or TargetBoard or Table;

    public static FurniturePlacementKind GetDefaultPlacementKind(FurnitureSlotType slot, FurnitureType type, bool allowWallPlacement)
    {
        if (IsFixedSwitchSlot(slot))
            return FurniturePlacementKind.FixedSwitch;
        var isOnWall = allowWallPlacement
            || type is FurnitureType.Wall or FurnitureType.Door
            || slot is Door or WindowsAndCurtains or UpperLeftWall or HangTheLight;
        return isOnWall ? FurniturePlacementKind.WallFree : FurniturePlacementKind.FloorFree;
    }

    public FurniturePlacementKind ResolvePlacementKind() =>
        placementKind == FurniturePlacementKind.FixedSwitch ? GetDefaultPlacementKind(SlotType, Type, AllowWallPlacement) : placementKind;

    /// <summary>Takes the id from a source name such as "1-05-shelf", which gives "105".</summary>
    public void SetId(string name)
    {
        if (name.Split('-') is [var first, var second, _, ..] && int.TryParse(first, out var set) && int.TryParse(second, out var number))
            (ID, CDNPath) = ($"{set * 100 + number}", name);
    }

    public void SetPivot(Vector2 pivot) => Pivot = pivot;
    public void SetPixcel(float pixcel) => Pixcel = pixcel;
    public void SetPlacementKind(FurniturePlacementKind kind) => placementKind = kind;

    /// <summary>Also chooses the placement kind and the shop tab that go with the slot.</summary>
    public void SetSlotType(FurnitureSlotType slot)
    {
        SlotType = slot;
        placementKind = GetDefaultPlacementKind(slot, Type, AllowWallPlacement);
        ShopType = slot switch
        {
            Wallpaper or Floor or OnGround4 or Pedometer => FurnitureShopType.SkinType,
            Door or WindowsAndCurtains => FurnitureShopType.Door,
            UpperLeftWall or HangTheLight or OnGround1 or OnGround2 or OnGround3 or TargetBoard => FurnitureShopType.Cabinet,
            _ => ShopType,
        };
    }
}
