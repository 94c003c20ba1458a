/*
 * Checks the arithmetic that turns room areas into placement grids, and the placement rules built
 * on it. The first tests call a hand-made room geometry directly, without a game, using areas
 * whose results can be worked out by hand. The later ones open the shop and ask its placer about
 * collisions, the nearest free cell and support, because these depend on the pieces already
 * placed.
 */
using NuvisCharm.Data;
using NuvisCharm.Furniture;
using static NuvisCharm.Tests.Furniture.StoredRoom;
using static NuvisCharm.Tools.Headless.FurniturePlay;

namespace NuvisCharm.Tests.Furniture;

public sealed class GeometryTests
{
    static readonly FurnitureData OnFloor = new() { Size = (1, 1) };
    static readonly FurnitureData OnWall = new()
    {
        Size = (1, 1),
        Type = FurnitureData.FurnitureType.Wall,
        MinValidGridY = 2,
        MaxValidGridY = 5,
    };
    static readonly FurnitureData Door = new() { Type = FurnitureData.FurnitureType.Door };

    /// <summary>
    /// Cells are half a unit wide, so the ground's width of 8 gives 16 columns. The door area's 4.2
    /// is no whole number of cells and must be cut to 8 columns.
    /// </summary>
    static RoomGeometry Room(float doorPosY = 0) => new()
    {
        DoorPosY = doorPosY,
        AreaManager = new PlacementAreaManager
        {
            GroundArea = new PlacementArea("", new Rect(-4, -3, 8, 3)),
            WallArea = new PlacementArea("", new Rect(-3, 0, 6, 4)),
            DoorArea = new PlacementArea("", new Rect(-2, 0, 4.2f, 1)),
        },
    };

    [Fact]
    public void Each_kind_of_piece_has_its_own_grid()
    {
        // The floor grid runs from the ground's bottom at -3 to the wall's top at 4: 7 units, or
        // 14 rows. Pieces may anchor in only some of them.
        Assert.Equal(new GridInfo(new(-4, -3), 16, 14), Room().GetGridInfo(OnFloor));
        Assert.Equal(new GridInfo(new(-3, 0), 12, 8), Room().GetGridInfo(OnWall));
        Assert.Equal(new GridInfo(new(-2, -1), 8, 10), Room().GetGridInfo(Door));
        // Without any areas the geometry falls back to a fixed grid and does not fail.
        Assert.Equal(new GridInfo(new(-5, 0), 20, 20), new RoomGeometry().GetGridInfo(Door));

        Assert.Equal([new(8, 3), new(6, 4), new Cell(4, 2)], new[] { OnFloor, OnWall, Door }.Select(Room().GetDefaultAnchor));
        // The door's bounds are a strip one cell high, centred on the door line: -1 less a quarter
        // is -1.25.
        Assert.Equal(new Rect(-2, -1.25f, 4, 0.5f), Room(doorPosY: -1).GetPlacementGridBounds(Door));
    }

    [Fact]
    public void Rows_run_to_both_ends_and_halves_round_to_the_even_cell()
    {
        // Tries rows -2 to 17, past both ends of each grid, so rows outside must be refused as
        // well.
        int[] Rows(FurnitureData data) =>
            [.. Enumerable.Range(-2, 20).Where(row => Room().IsAnchorYAllowed(data, (0, row), Room().GetGridInfo(data)))];

        // Row 6 lies at -3 + 6 * 0.5 = 0, the ground's upper edge, which still counts as ground.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], Rows(OnFloor));
        Assert.Equal([2, 3, 4, 5], Rows(OnWall));
        // Only the row on the door line is allowed: the grid starts at -1, so row 2 is at 0, the
        // room's DoorPosY.
        Assert.Equal([2], Rows(Door));
        // The point lies 2.5 cells across and 3.5 up; halves go to the even number, giving 2 and
        // 4.
        Assert.Equal(new Cell(2, 4), Room().WorldToAnchorCell(OnFloor, new Vector2(-2.75f, -1.25f)));
        // The anchor is the middle column of the bottom row: width 3 at column 5 covers 4 to 6,
        // and height 2 at row 4 covers 4 and 5.
        Assert.Equal(new Footprint(4, 4, 3, 2), Room().GetFootprint(new FurnitureData { Size = (3, 2) }, (5, 4)));
    }

    [Theory]
    [InlineData(270, 480)]
    [InlineData(1350, 2400)]
    public void Pieces_collide_by_their_opaque_pixels_in_a_window_of_any_size(int width, int height)
    {
        using var game = ShopWith(Record("214", 2, 3));
        // The picture is thrown away; it is drawn only to give the window this size before the
        // collisions are tested.
        game.Draw(width, height).Dispose();
        var (table, stool, geometry) = (Piece("214"), Placer.FindFurnitureData("209")!, Placer.Geometry);

        // Behind the table and beside its teapot, only their boxes overlap.
        Assert.True(geometry.GetOpaqueWorldRect(stool, (3, 6)).Overlaps(geometry.GetOpaqueWorldRect(table.Data, table.AnchorCell)));
        Assert.True(Placer.CanPlaceAt(stool, (3, 6)));
        Assert.False(Placer.CanPlaceAt(stool, (3, 3)));
    }

    // Beside the stool, three rows down and three up are free; behind Yellow, three columns left and three right.
    [Theory]
    [InlineData(3, 3, 3, 0)]
    [InlineData(15, 7, 12, 7)]
    public void Of_equally_near_cells_the_lower_left_is_taken(int column, int row, int nearestColumn, int nearestRow)
    {
        using var game = ShopWith(Record("209", column, row));
        // With null passed, the stool already in the room blocks its own cell, so the search has
        // to look further.
        Assert.True(Placer.FindNearestValidAnchor(Piece("209").Data, (column, row), null, out var anchor));
        Assert.Equal(new Cell(nearestColumn, nearestRow), anchor);
    }

    [Fact]
    public void A_piece_rests_on_the_frontmost_support_that_it_touches()
    {
        using var game = ShopWith();
        Placer.PlaceFurniture(new FurnitureData { ID = "back", Size = (3, 3), CanSupportOtherFurniture = true, PlaceOffsetY = 0.2f });
        Placer.PlaceFurniture(new FurnitureData { ID = "front", Size = (3, 3), CanSupportOtherFurniture = true });
        Placer.PlaceFurniture(new FurnitureData { ID = "vase", Size = (1, 1), AllowOverlap = true });
        // The link is held at both ends, so a change of support has to update both pieces.
        Assert.Equal((Piece("front"), Piece("vase")), (Piece("vase").PlacedOn, Piece("front").PlacedUnder));

        Placer.RemoveFurniture("front");
        // Losing its support does not remove the vase; it is linked to the other support that it
        // touches.
        Assert.Equal(Piece("back"), Piece("vase").PlacedOn);
    }
}
