namespace NuvisCharm.Scenes;

/// <summary>The player's room, seen from the front. It fills the view of a camera at the origin.</summary>
public static class Room
{
    /// <summary>Where the wall meets the floor.</summary>
    const float FloorLine = -0.5f;

    const float WallpaperCenter = 4.75f;
    const float FloorCenter = -5.25f;

    /// <summary>The front of it stays clear of the menu's buttons and of the shop's panel.</summary>
    static readonly Rect Ground = new(-5.5f, FloorLine - 4, 11, 4);

    /// <summary>From the floor up to the picture rail, from which the lamps hang.</summary>
    static readonly Rect Wall = new(-5.5f, FloorLine, 11, 6);

    static readonly Template Piece = Template.Of("Furniture", () => new Node("").Add(new FurnitureItem2()).Node);

    /// <summary>Builds the chosen wallpaper and floor, and the stored layout.</summary>
    public static void Build(Node scene, bool isShop = false)
    {
        var room = scene.AddChild("Room");
        AddSurface(room, FurnitureSlotType.Wallpaper, WallpaperCenter);
        AddSurface(room, FurnitureSlotType.Floor, FloorCenter);

        var editor = room.AddChild(nameof(FurniturePlacer));
        editor.Add(new PlacementAreaManager
        {
            GroundArea = new PlacementArea("Ground", Ground),
            WallArea = new PlacementArea("Wall", Wall),
            DoorArea = new PlacementArea("Door", Wall),
            KeepClearAreas = RoomCast.Places,
            IsShopScene = isShop,
        });
        editor.Add(new FurniturePlacer
        {
            FurnitureObjTemplate = Piece,
            Wall = editor.AddChild("Wall"),
            Door = editor.AddChild("Door"),
            Floor = editor.AddChild("Floor"),
            // Soft enough for a piece's drawing to show through its tint.
            ValidPlacementColor = Color.Rgb(0x70FF78),
            InvalidPlacementColor = Color.Rgb(0xFF5C5C),
        });
        // The placer finds its overlay when it starts, or adds one; either way this one is the same.
        if (isShop)
            editor.GetOrAdd<PlacementGridOverlay>().KeepClearMarks = RoomCast.Marks(room);
    }

    static void AddSurface(Node room, FurnitureSlotType slot, float y)
    {
        var surface = room.AddChild(slot.ToString(), 0, y);
        surface.Add(new SpriteRenderer { SortingLayer = SortingLayer.Background });
        surface.Add(new SceneFurniture(slot));
    }
}
