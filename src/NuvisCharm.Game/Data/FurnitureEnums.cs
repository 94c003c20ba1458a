namespace NuvisCharm.Data;

/// <summary>Coins or purple coins.</summary>
public enum PriceType { Coin, ExtraCoin }

public enum FurniturePlacementKind { FixedSwitch, FloorFree, WallFree }

/// <summary>The room's slots. Their names are the keys under which the choices are stored.</summary>
public enum FurnitureSlotType
{
    None,
    Wallpaper, Floor,
    Door, WindowsAndCurtains, UpperLeftWall, HangTheLight,
    OnGround1, OnGround2, OnGround3, OnGround4,
    Pedometer, TargetBoard, Table,
}

/// <summary>The tabs of the furniture shop.</summary>
public enum FurnitureShopType { All, Cabinet, Door, Small, SkinType }
