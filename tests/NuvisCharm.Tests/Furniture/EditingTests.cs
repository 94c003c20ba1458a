/*
 * Plays the shop's room editor through a headless game and checks what pointer and key input does
 * to the placed furniture. Each test builds a room from stored records, sends gestures such as
 * carrying, dragging or clicking, and then reads the result from the pieces and the placer. A
 * carry leaves the pointer down, so the state in mid-drag can be checked until a release or a
 * cancel ends it. The pieces are looked up in the running game, so the game must stay open until
 * the last assertion.
 */
using NuvisCharm.Furniture;
using static NuvisCharm.Tests.Furniture.StoredRoom;
using static NuvisCharm.Tools.Headless.FurniturePlay;
using Key = NuvisCharm.Engine.Input.Key;

namespace NuvisCharm.Tests.Furniture;

public sealed class EditingTests
{
    const string Door = "103";
    const string Window = "104";
    const string Dresser = "107";
    const string Armchair = "108";
    const string Plant = "109";

    /// <summary>
    /// Counts the line renderers under the overlay's node, so zero means that no grid is drawn. The
    /// overlay itself must exist in the scene even then.
    /// </summary>
    static int GridLines => Stage.Find<PlacementGridOverlay>()!.Node.GetAllInChildren<LineRenderer>().Count;

    [Fact]
    public void A_drag_shows_the_grid_and_the_tints_and_a_drop_on_a_taken_spot_moves_aside()
    {
        using var game = ShopWith(Record(Armchair, 3, 1), Record(Plant, 20, 3), Record(Window, 11, 8));

        // Nothing is released yet: the held plant gets the valid tint and order 4000, above the
        // floor depths. The armchair keeps full alpha, while the window on the wall fades to 0.35.
        game.Carry(Plant, (20, 6));
        Assert.Equal((Placer.ValidPlacementColor, 4000), (Piece(Plant).Tint(), Piece(Plant).SortingOrder));
        Assert.Equal((1, 0.35f), (Piece(Armchair).Tint().A, Piece(Window).Tint().A));
        Assert.Equal(23 + 9, GridLines);

        // This continues the same drag, now onto the armchair's place, so only the tint changes
        // until the release.
        game.CarryOn(Plant, (3, 2));
        Assert.Equal(Placer.InvalidPlacementColor, Piece(Plant).Tint());

        // The drop neither stacks the plant nor sends it back to (20, 3). It lands on (3, 6),
        // where the order is worked out anew: floor depth falls by 50 a row, from 3275 in row 3 to
        // 3125 in row 6.
        game.Release();
        Assert.Equal((new Cell(3, 6), 3125), (Piece(Plant).AnchorCell, Piece(Plant).SortingOrder));
        Assert.All(Placer.PlacedFurniture, piece => Assert.Equal(Color.White, piece.Tint()));
        Assert.Equal(0, GridLines);
    }

    [Theory]
    [InlineData(Armchair, 13, 6, 6, 1)]
    [InlineData(Dresser, 19, 3, -2, 3)]
    [InlineData(Dresser, 3, 1, 0, 5)]
    public void A_piece_moves_as_far_as_the_pointer_and_a_click_leaves_it_be(string id, int column, int row, int columns, int rows)
    {
        using var game = ShopWith(Record(id, column, row));
        var (grip, place) = (GripOf(id), Piece(id).Node.Position);
        // One cell as a pointer movement, taken from two neighbouring cells so that the test holds
        // no pixel sizes.
        var cell = PointOfCell(id, (column + 1, row + 1)) - PointOfCell(id, (column, row));

        game.Click(grip);
        Assert.Equal((new Cell(column, row), place), (Piece(id).AnchorCell, Piece(id).Node.Position));

        // Less than half a cell each way, and the piece stays where it is.
        game.DragThrough(grip, grip + cell * 0.4f, grip - cell * 0.4f);
        Assert.Equal(new Cell(column, row), Piece(id).AnchorCell);

        var way = cell * new Vector2(columns, rows);
        // The release comes 0.3 of a cell too far and must round back to whole cells: the armchair
        // from (13, 6) moved by (6, 1) ends on (19, 7).
        game.DragThrough(grip, grip + way * 0.5f, grip + way + cell * 0.3f);
        Assert.Equal((new Cell(column + columns, row + rows), Color.White), (Piece(id).AnchorCell, Piece(id).Tint()));
    }

    // Without a key, the window loses the pointer in the middle of the drag, and its release goes elsewhere.
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.PointerSecondary)]
    [InlineData(null)]
    public void A_cancelled_drag_puts_the_piece_back(Key? key)
    {
        // Order 77 is not what row 3 would give (3275), so finding 77 again shows that the cancel
        // restores the stored depth and does not recalculate it.
        using var game = ShopWith(Record(Armchair, 3, 3, sortOrder: 77));
        game.Carry(Armchair, (12, 6));
        _ = key is { } cancel ? game.Press(cancel).Release(cancel) : game.LoseFocus();
        // The drag is already over here, so this late release must not drop the armchair at (12,
        // 6).
        game.Release();
        Assert.Equal((new Cell(3, 3), 77, Color.White), (Piece(Armchair).AnchorCell, Piece(Armchair).SortingOrder, Piece(Armchair).Tint()));
        Assert.Equal(new Vector3(-4, -2.75f, 0), Piece(Armchair).Node.Position);
    }

    [Fact]
    public void A_door_slides_along_the_door_line()
    {
        using var game = ShopWith(Record(Door, 4, 0));
        // The door takes only its x from the pointer; its y is expected on the door line at -0.5,
        // whatever height the pointer ends at.
        game.DragThrough(GripOf(Door), new Vector2(540 + 96, 1700));
        Assert.Equal(new Vector3(1, -0.5f, 0), Piece(Door).Node.Position);
    }

    [Fact]
    public void One_secondary_click_removes_only_the_piece_that_is_seen_there()
    {
        using var game = ShopWith(Record(Door, 19, 0), Record(Dresser, 19, 7), Record(Plant, 3, 3));
        // The door stands behind the dresser in the same columns, so a click that went through
        // would remove it as well.
        game.Click(GripOf(Dresser), Key.PointerSecondary);
        Assert.Equal([Door, Plant], PlacedIds);
        Assert.Equal(ShopItemStatus.Owned, Card(Dresser).Status);

        // The corner of the plant's box is bare, and the door shows through it.
        game.Carry(Plant, (19, 7)).Release().Click(PointOfCell(Plant, (19, 7)) + new Vector2(56, 44), Key.PointerSecondary);
        Assert.Equal([Plant], PlacedIds);
    }

    [Theory]
    [InlineData(Key.PointerPrimary)]
    [InlineData(Key.PointerSecondary)]
    public void A_press_on_a_dialog_or_on_the_panel_never_reaches_the_piece_behind_it(Key key)
    {
        using var game = ShopWith(Record(Armchair, 3, 3));
        // The press lands on the armchair's spot while the dialog is still up, since its 确定 is
        // clicked only afterwards. A secondary press that got through would remove the piece, a
        // case the cell check also catches.
        game.ClickCards("601").Run(0.5f).Click(GripOf(Armchair), key).Click("确定");
        Assert.Equal(new Cell(3, 3), Piece(Armchair).AnchorCell);

        // Raising the camera lowers the room on the screen, which brings the armchair behind the
        // panel, where the second press is made.
        Camera.Main!.Node.Position += new Vector3(0, 6, 0);
        game.Click(GripOf(Armchair) with { Y = 560 }, key);
        Assert.Equal(new Cell(3, 3), Piece(Armchair).AnchorCell);
    }

    [Fact]
    public void The_menus_room_cannot_be_edited()
    {
        // The shop is not opened, so removing, dragging and placing from code must all be refused.
        // The single piece at its old cell rules out all three.
        using var game = new HeadlessGame(new Machine().WithRoom(Record(Dresser, 4, 7)));
        game.Click(GripOf(Dresser), Key.PointerSecondary).Carry(Dresser, (15, 7)).Release();
        Placer.PlaceFurniture(Plant);
        Assert.Equal(new Cell(4, 7), Assert.Single(Placer.PlacedFurniture).AnchorCell);
    }

    [Fact]
    public void Every_free_piece_of_the_catalogue_fits_an_empty_room_and_a_full_room_says_so()
    {
        using var game = ShopWith();
        var free = NuvisCharm.Shell.GameData.Required.FurnitureDatas.FindAll(data => data.IsFreePlacement);
        foreach (var data in free)
        {
            Placer.PlaceFurniture(data);
            // Placing the same piece again must not add a second copy, hence one id below.
            Placer.PlaceFurniture(data);
            Assert.Equal([data.ID], PlacedIds);
            Placer.ClearAllFurniture();
        }

        free.ForEach(Placer.PlaceFurniture);
        Assert.NotEmpty(game.Log.Warnings);
        // The whole log is compared, in catalogue order: one warning for each piece left out, and
        // none from the rooms with one piece above.
        Assert.Equal(
            free.Select(data => data.ID).Except(PlacedIds).Select(id => $"No valid placement cell found for {id}"),
            game.Log.Warnings);
    }
}
