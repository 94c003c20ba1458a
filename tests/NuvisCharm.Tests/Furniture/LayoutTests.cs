using NuvisCharm.Furniture;
using NuvisCharm.SceneLoading;
using static NuvisCharm.Tests.Furniture.StoredRoom;
using static NuvisCharm.Tools.Headless.FurniturePlay;

namespace NuvisCharm.Tests.Furniture;

public sealed class LayoutTests
{
    [Fact]
    public void A_saved_room_has_the_stored_form_and_stands_in_the_menu_after_a_restart()
    {
        var machine = new Machine();
        using (var game = new HeadlessGame(machine).OpenFurnitureShop())
        {
            game.Furnish(("108", 3, 3), ("103", 17, 0)).Click("保存").RunUntilScene(SceneNames.Start);
            Assert.Equal(
                """
                {"version":4,"furnitureList":[
                {"id":"108","anchorCell":{"x":3,"y":3},"position":{"x":-4,"y":-2.75,"z":0},"rotation":{"x":0,"y":0,"z":0,"w":1},
                "sortOrder":3275,"placedOnId":-1,"placementKind":1},
                {"id":"103","anchorCell":{"x":17,"y":1},"position":{"x":3,"y":-0.5,"z":0},"rotation":{"x":0,"y":0,"z":0,"w":1},
                "sortOrder":1001,"placedOnId":-1,"placementKind":2}
                ]}
                """.ReplaceLineEndings(""),
                game.StoredJson());
        }

        using var restarted = new HeadlessGame(machine);
        Assert.Equal([new Vector3(-4, -2.75f, 0), new Vector3(3, -0.5f, 0)], Placer.PlacedFurniture.Select(item => item.Node.Position));
    }

    [Fact]
    public void The_menu_shows_a_layout_at_its_cells_and_stored_depth_but_for_an_overlap_which_it_moves_as_the_shop_does()
    {
        const string Moved = """
            { "id": "108", "anchorCell": {"x": 3, "y": 3}, "position": {"x": 1.25, "y": -2.0, "z": 0.0},
              "rotation": {"x": 0.0, "y": 0.0, "z": 0.0, "w": 1.0}, "sortOrder": 77, "placedOnId": 5, "placementKind": 9 }
            """;
        using var game = new HeadlessGame(new Machine().WithRoom(Moved, Record("109", 3, 3)));
        Assert.Equal((new Vector3(-4, -2.75f, 0), 77), (Piece("108").Node.Position, Piece("108").SortingOrder));
        Assert.Equal((new Cell(12, 7), new Vector3(0.5f, -0.75f, 0), 3075), (Piece("109").AnchorCell, Piece("109").Node.Position, Piece("109").SortingOrder));

        game.OpenFurnitureShop();
        Assert.Equal((new Vector3(-4, -2.75f, 0), 77), (Piece("108").Node.Position, Piece("108").SortingOrder));
        Assert.Equal(new Cell(12, 7), Piece("109").AnchorCell);
    }

    /// <summary>
    /// The game stores every piece upright; a turn written by hand is read by the menu and the shop alike, and left
    /// out by both: the piece is drawn upright on its cell, pixel for pixel as one stored without a turn, and the
    /// shop's next save stores it upright.
    /// </summary>
    [Theory]
    [InlineData("0.0, 0.0, 0.7071068, 0.7071068")] // a quarter turn
    [InlineData("0.0, 0.0, 1.0, 0.0")] // a half turn
    [InlineData("0.0, 0.0, 0.0, 0.0")] // no quaternion at all
    [InlineData("0.3, -0.2, 0.9, 0.1")] // not a turn about z alone
    public void A_stored_turn_is_read_alike_on_the_menu_and_in_the_shop_which_draw_the_piece_upright_on_its_cell(string turn)
    {
        var turned = $$"""{"id":"108","anchorCell":{"x":3,"y":3},"rotation":{{Quaternion(turn)}},"sortOrder":77}""";
        var upright = DrawnOnTheMenuAndInTheShop(new Machine().WithRoom(Record("108", 3, 3, sortOrder: 77)), "108");
        var machine = new Machine().WithRoom(turned);

        Assert.Equal(upright, DrawnOnTheMenuAndInTheShop(machine, "108"));

        using var game = new HeadlessGame(machine).OpenFurnitureShop();
        game.Click("保存").RunUntilScene(SceneNames.Start);
        Assert.Contains("\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1}", game.StoredJson());
    }

    /// <summary>
    /// The room reads a piece by its cell and its depth alone, so a turn or a position that a hand-made store spoiled
    /// (or a support or a kind, which are never read either) costs the player nothing: the piece stands upright on its cell on the menu and in the shop, and the shop's save
    /// keeps it.
    /// </summary>
    [Theory]
    [InlineData("\"rotation\":null")]
    [InlineData("\"rotation\":\"upside down\"")]
    [InlineData("\"rotation\":[0,0,1,0]")]
    [InlineData("\"rotation\":{\"x\":0,\"y\":0,\"z\":\"NaN\",\"w\":1}")]
    [InlineData("\"position\":null")]
    [InlineData("\"position\":{\"x\":\"far\",\"y\":0}")]
    [InlineData("\"placedOnId\":null")]
    [InlineData("\"placementKind\":\"sideways\"")]
    public void A_spoiled_turn_or_position_costs_no_piece_on_the_menu_in_the_shop_or_after_its_save(string spoiled)
    {
        var machine = new Machine().WithRoom(Record("109", 15, 3), $$"""{"id":"108","anchorCell":{"x":3,"y":3},{{spoiled}},"sortOrder":77}""");
        using var game = new HeadlessGame(machine);
        KeepsBothThroughASave(game);
        // Written as ever: upright, where its cell is, on no support, of the catalogue's kind.
        Assert.Matches("\"id\":\"108\",\"anchorCell\":\\{[^}]*\\},\"position\":\\{\"x\":[-0-9.E]+,\"y\":[-0-9.E]+,\"z\":[-0-9.E]+\\},"
            + "\"rotation\":\\{\"x\":0,\"y\":0,\"z\":0,\"w\":1\\},\"sortOrder\":77,\"placedOnId\":-1,\"placementKind\":1", game.StoredJson());
    }

    static string Quaternion(string components)
    {
        var parts = components.Split(", ");
        return $$"""{"x":{{parts[0]}},"y":{{parts[1]}},"z":{{parts[2]}},"w":{{parts[3]}}}""";
    }

    static (string OnTheMenu, string InTheShop) DrawnOnTheMenuAndInTheShop(Machine machine, string id)
    {
        using var game = new HeadlessGame(machine);
        var onTheMenu = Drawn(game, id);
        return (onTheMenu, Drawn(game.OpenFurnitureShop(), id));
    }

    /// <summary>The pixels where the piece is drawn, found by drawing the screen with it and without it.</summary>
    static string Drawn(HeadlessGame game, string id)
    {
        var piece = Piece(id).Node;
        using var with = game.Draw();
        piece.Active = false;
        using var without = game.Draw();
        piece.Active = true;
        var drawn = new System.Text.StringBuilder();
        for (var y = 0; y < with.Height; y++)
        {
            for (var x = 0; x < with.Width; x++)
            {
                if (with.GetPixel(x, y) != without.GetPixel(x, y))
                    drawn.Append($"{x},{y}:{with.GetPixel(x, y)} ");
            }
        }
        Assert.NotEqual(0, drawn.Length);
        return drawn.ToString();
    }

    [Theory]
    [InlineData("null")]
    [InlineData("7")]
    [InlineData("{}")]
    [InlineData("""{"id":null}""")]
    [InlineData("""{"id":"107","anchorCell":"here"}""")]
    [InlineData("""{"id":"107","anchorCell":null}""")]
    [InlineData("""{"id":"no such piece"}""")]
    [InlineData("""{"id":"101"}""")]
    public void An_unusable_record_is_skipped_and_the_rest_of_the_room_loads(string record)
    {
        using var game = new HeadlessGame(new Machine().WithRoom(Record("108", 4, 3), record, Record("109", 15, 3)));
        Assert.Equal(["108", "109"], PlacedIds);
        game.OpenFurnitureShop();
        Assert.Equal(["108", "109"], PlacedIds);
        Assert.Empty(game.Log.Warnings);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("not base64!", true)]
    [InlineData("/////w==", true)] // Not UTF-8.
    [InlineData("WzFd", true)] // [1]
    [InlineData("eyJmdXJuaXR1cmVMaXN0IjpudWxsfQ==", false)] // {"furnitureList":null}
    public void An_unreadable_layout_leaves_the_room_empty_and_the_store_as_it_was(string stored, bool failsToParse)
    {
        using var game = new HeadlessGame(new Machine().With(StoredRoom.Key, stored));
        Assert.Empty(PlacedIds);
        Assert.Equal(failsToParse, game.Log.Warnings[0].StartsWith("Failed to parse furniture layout: "));
        Assert.Equal("Furniture layout is invalid and was ignored: FurnitureLayoutDataV4", game.Log.Warnings[^1]);
        Assert.Equal(stored, game.Store[StoredRoom.Key]);
    }

    [Fact]
    public void A_cell_far_outside_the_grid_is_brought_back_into_the_room()
    {
        using var game = ShopWith(Record("108", int.MaxValue, 3));
        Assert.True(Placer.CanPlaceAt(Piece("108").Data, Piece("108").AnchorCell, Piece("108")));
        Assert.True(Piece("108").Node.Position.X > 3);
    }

    [Theory]
    [InlineData("", StoredRoom.Key)]
    [InlineData("FurnitureLayoutDataV3", StoredRoom.Key)]
    [InlineData("Attic", "Attic")]
    public void The_old_key_is_never_used(string configured, string used) =>
        Assert.Equal(used, new FurniturePlacer { SaveKey = configured }.GetSaveKey());

    /// <summary>
    /// What loading never reads costs the player nothing, whatever it holds: the layout's own version, which is written
    /// but never tested, of another type or null. Every piece stands on the menu and in the shop, and the shop's save
    /// keeps them. (Nesting past the reader's depth limit is refused by the reader itself, before any member is looked
    /// at, and so still costs the room.)
    /// </summary>
    [Theory]
    [InlineData("""{"version":"4","furnitureList":[{{PIECE}},{"id":"108","anchorCell":{"x":3,"y":3},"sortOrder":77}]}""")]
    [InlineData("""{"version":null,"furnitureList":[{{PIECE}},{"id":"108","anchorCell":{"x":3,"y":3},"sortOrder":77}]}""")]
    [InlineData("""{"version":4.5,"furnitureList":[{{PIECE}},{"id":"108","anchorCell":{"x":3,"y":3},"sortOrder":77}]}""")]
    public void A_stored_value_that_loading_never_reads_is_skipped_whatever_it_holds_and_costs_no_piece(string layout)
    {
        var json = layout.Replace("{{PIECE}}", Record("109", 15, 3));
        var machine = new Machine().With(StoredRoom.Key, Encoded(json));
        using var game = new HeadlessGame(machine);
        KeepsBothThroughASave(game);
        Assert.Contains("\"id\":\"108\",\"anchorCell\":{\"x\":3,\"y\":3}", game.StoredJson());
    }

    /// <summary>The two pieces stand on the menu, in the shop, and on the menu again after the shop's 保存.</summary>
    static void KeepsBothThroughASave(HeadlessGame game)
    {
        Assert.Equal(["109", "108"], PlacedIds);
        game.OpenFurnitureShop();
        Assert.Equal(["109", "108"], PlacedIds);
        game.Click("保存").RunUntilScene(SceneNames.Start);
        Assert.Equal(["109", "108"], PlacedIds);
    }
}
