namespace NuvisCharm.Data;

/// <summary>The room's slots. Their names are the keys under which the choices are stored.</summary>
public enum FurnitureSlotType
{
    None,
    Wallpaper, Floor,
    Door, WindowsAndCurtains, UpperLeftWall, HangTheLight,
    OnGround1, OnGround2, OnGround3, OnGround4,
    Pedometer, TargetBoard, Table,
}
