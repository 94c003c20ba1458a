using System.Diagnostics;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using static NuvisCharm.Tests.Furniture.StoredRoom;
using static NuvisCharm.Tools.Headless.FurniturePlay;

namespace NuvisCharm.Tests.Furniture;

/// <summary>
/// Nuvi and Yellow stand in front of the room on the menu under its title, and the shop keeps what they
/// would hide out of their way.
/// </summary>
public sealed class InSightTests
{
    const string Sofa = "208";
    const string Stool = "209";
    const string Plant = "109";
    const string CreamShelf = "105";

    /// <summary>A room that the shop let the player fill, piece after piece, before the menu was kept clear.</summary>
    static readonly string[] FullOldRoom =
    [
        Record("103", 11, 1, sortOrder: 1001),
        Record("104", 6, 6, sortOrder: 1006),
        Record("105", 11, 10, sortOrder: 1010),
        Record("106", 15, 11, sortOrder: 1011),
        Record("107", 11, 4, sortOrder: 3225),
        Record("108", 8, 0, sortOrder: 3425),
        Record("109", 15, 4, sortOrder: 3225),
        Record("203", 17, 1, sortOrder: 1001),
        Record("205", 2, 6, sortOrder: 1006),
        Record("206", 19, 11, sortOrder: 1011),
        Record("207", 6, 5, sortOrder: 3175),
        Record("208", 18, 0, sortOrder: 3425),
        Record("209", 12, 1, sortOrder: 3375),
        Record("213", 5, 1, sortOrder: 3375),
        Record("214", 18, 6, sortOrder: 3125),
        Record("307", 2, 4, sortOrder: 3225),
        Record("313", 2, 0, sortOrder: 3425),
    ];

    /// <summary>An edge may tuck behind them, as a sofa's arm behind Nuvi's hair.</summary>
    const float MostHidden = 0.1f;

    static Node Marks => Stage.FindNode("Cast's Places", includeInactive: true)!;

    static Machine Rich() => new Machine().With("LevelIdx_0", 100).With("Coin_0", 20000).With("ExtraCoin_0", 400);

    static Machine Owning(params string[] records) => Rich()
        .With("OwnedFurnitureIds_0", string.Join('|', records.Select(record => record.Split('"')[3])))
        .WithRoom(records);

    /// <summary>The room's pieces in order, and where each stands.</summary>
    static string Shown => string.Join(' ', Placer.PlacedFurniture.Select(piece => $"{piece.Data.ID}{piece.AnchorCell}"));

    [Fact]
    public void No_piece_of_the_catalogue_stands_hidden_at_any_cell_that_the_shop_allows()
    {
        using var game = new HeadlessGame(Rich());
        var cast = CastOnTheMenu.Watch(game);
        game.OpenFurnitureShop();

        List<string> hidden = [];
        foreach (var data in GameData.Required.FurnitureDatas.FindAll(data => data.IsFreePlacement))
        {
            var grid = Placer.Geometry.GetGridInfo(data);
            var allowed = Enumerable.Range(0, grid.Width * grid.Height)
                .Select(index => new Cell(index % grid.Width, index / grid.Width))
                .Where(cell => Placer.CanPlaceAt(data, cell))
                .ToList();
            Assert.NotEmpty(allowed);
            hidden.AddRange(allowed.Where(cell => cast.HiddenShare(data, cell) > MostHidden).Select(cell => $"{data.ID} at {cell}"));
        }
        Assert.Empty(hidden);
    }

    [Theory]
    [InlineData(Stool, 15, 1)] // At the right of the rug, where Yellow sits.
    [InlineData(Sofa, 9, 3)] // Between the two of them.
    [InlineData(CreamShelf, 11, 11)] // Under the ceiling, behind the title.
    public void A_piece_dragged_behind_the_characters_is_seen_on_the_menu_after_saving(string id, int column, int row)
    {
        using var game = new HeadlessGame(Rich()).OpenFurnitureShop();
        game.ClickCards(id).Carry(id, (column, row));
        Assert.Equal((new Cell(column, row), Placer.InvalidPlacementColor, true), (Piece(id).AnchorCell, Piece(id).Tint(), Marks.Active));

        game.Release();
        Assert.False(Marks.Active);
        var shopped = Piece(id).AnchorCell;
        Assert.NotEqual(new Cell(column, row), shopped);

        if (id == CreamShelf) // owned from the start, so saving asks for nothing
            game.Click("保存").RunUntilScene(NuvisCharm.SceneLoading.SceneNames.Start);
        else
            game.BuyAndSaveRoom();
        var cast = CastOnTheMenu.Watch(game);
        Assert.Equal(shopped, Piece(id).AnchorCell);
        Assert.InRange(cast.HiddenShare(Piece(id)), 0, MostHidden);
    }

    [Fact]
    public void A_stored_room_with_pieces_behind_the_characters_shows_them_beside_them_and_the_shop_agrees()
    {
        var stored = Rich().WithRoom(Record(Plant, 3, 1), Record(Stool, 15, 1), Record(Sofa, 9, 3, sortOrder: 3275));
        var layout = stored.Store[StoredRoom.Key];
        using var game = new HeadlessGame(stored);
        var cast = CastOnTheMenu.Watch(game);

        Assert.Equal([Plant, Stool, Sofa], PlacedIds);
        Assert.Equal(new Cell(3, 1), Piece(Plant).AnchorCell);
        Assert.All(Placer.PlacedFurniture, piece => Assert.InRange(cast.HiddenShare(piece), 0, MostHidden));
        Assert.NotEqual(new Cell(9, 3), Piece(Sofa).AnchorCell);
        Assert.Equal(Placer.CalculateSortingOrder(Piece(Sofa).Data, Piece(Sofa).AnchorCell), Piece(Sofa).SortingOrder);
        Cell[] shown = [.. Placer.PlacedFurniture.Select(piece => piece.AnchorCell)];
        Assert.Equal(layout, game.Store[StoredRoom.Key]);

        game.OpenFurnitureShop();
        Assert.Equal(shown, Placer.PlacedFurniture.Select(piece => piece.AnchorCell));
        game.BuyAndSaveRoom();
        Assert.Equal(shown, Placer.PlacedFurniture.Select(piece => piece.AnchorCell));
    }

    /// <summary>Pieces moved out of the way took the cells of others, and some found none left.</summary>
    [Fact]
    public void A_room_filled_before_the_rule_loses_no_piece_in_the_shop_and_the_menu_and_the_shop_agree()
    {
        var stored = Owning(FullOldRoom);
        var layout = stored.Store[StoredRoom.Key];
        using var game = new HeadlessGame(stored);
        Assert.Equal(FullOldRoom.Select(record => record.Split('"')[3]), PlacedIds);
        var onTheMenu = Shown;

        game.OpenFurnitureShop();
        Assert.Equal(onTheMenu, Shown);
        game.Click("取消").RunUntilScene(NuvisCharm.SceneLoading.SceneNames.Start);
        Assert.Equal((layout, onTheMenu), (game.Store[StoredRoom.Key], Shown));

        game.OpenFurnitureShop().Click("保存").RunUntilScene(NuvisCharm.SceneLoading.SceneNames.Start);
        Assert.Equal(onTheMenu, Shown);
        game.OpenFurnitureShop();
        Assert.Equal(onTheMenu, Shown);
    }

    /// <summary>The stool stored behind Yellow is moved to the cell where the plant is stored; the plant stays.</summary>
    [Fact]
    public void An_old_piece_moved_on_the_menu_stands_on_no_other_piece_and_where_the_shop_puts_it()
    {
        Cell moved;
        using (new HeadlessGame(Owning(Record(Stool, 15, 1))))
        {
            moved = Piece(Stool).AnchorCell;
            Assert.True(Placer.CanPlaceAt(GameData.Required.FurnitureDatas.First(data => data.ID == Plant), moved, Piece(Stool)));
        }

        using var game = new HeadlessGame(Owning(Record(Stool, 15, 1), Record(Plant, moved.X, moved.Y)));
        Assert.Equal(moved, Piece(Plant).AnchorCell);
        var onTheMenu = Shown;
        Assert.All(Placer.PlacedFurniture, piece => Assert.True(Placer.CanPlaceAt(piece.Data, piece.AnchorCell, piece), $"{piece.Data.ID} at {piece.AnchorCell}"));

        game.OpenFurnitureShop();
        Assert.Equal(onTheMenu, Shown);
    }

    /// <summary>
    /// The stool's cell (3, 6) is allowed, but its stored position is the one it has at (15, 1), behind Yellow.
    /// The rule looks only at cells, so the menu draws the stool at its cell, as the shop does, and not behind her.
    /// </summary>
    [Fact]
    public void The_menu_draws_a_piece_where_its_cell_is_whatever_position_was_stored_with_it()
    {
        const string behindYellow = """{"id":"209","anchorCell":{"x":3,"y":6},"position":{"x":2,"y":-3.75,"z":0},"sortOrder":0}""";
        using var game = new HeadlessGame(Owning(behindYellow));
        var onTheMenu = Piece("209").Node.Position;
        game.OpenFurnitureShop();
        Assert.Equal(Piece("209").Node.Position, onTheMenu);
    }

    /// <summary>With every cell taken, a new piece's card cannot put it in the room, and the player is told why.</summary>
    [Theory]
    [InlineData("308")] // a floor piece
    [InlineData("604")] // a wall piece
    public void A_card_clicked_in_a_room_with_no_free_cell_says_that_there_is_no_space(string id)
    {
        using var game = new HeadlessGame(Owning(FullOldRoom)).OpenFurnitureShop();
        game.ClickCards(id).Run(0.5f);
        Assert.DoesNotContain(Placer.PlacedFurniture, piece => piece.Data.ID == id);
        Assert.Equal("房间里没有空位了。", Stage.Find<PopUpPanel>()?.MessageText?.Text);
    }

    /// <summary>
    /// Pieces that find no free cell stay stuck after saving, so their search runs again on every return to the
    /// menu and must be cheap. The longest frame of the return is compared with the same return to an empty room.
    /// </summary>
    [Fact]
    public void Returning_to_the_menu_with_a_full_old_room_costs_no_long_frame()
    {
        static long LongestReturnFrame(HeadlessGame game)
        {
            long longest = 0;
            for (var i = 0; i < 3; i++)
            {
                game.OpenFurnitureShop().Click("取消");
                for (var frames = 0; frames < 5 || Stage.SceneName != SceneNames.Start; frames++)
                {
                    var frame = Stopwatch.StartNew();
                    game.Step();
                    if (i > 0)
                        longest = Math.Max(longest, frame.ElapsedMilliseconds);
                }
            }
            return longest;
        }

        long empty, full;
        using (var game = new HeadlessGame(Owning()))
            empty = LongestReturnFrame(game);
        using (var game = new HeadlessGame(Owning(FullOldRoom)).OpenFurnitureShop().Click("保存").Run(0.5f).RunUntilScene(SceneNames.Start))
            full = LongestReturnFrame(game);
        Assert.True(full < empty + 100, $"the longest frame back on the menu: {full} ms with the old full room, {empty} ms with an empty one");
    }

    /// <summary>
    /// A stool that an old room's load moves to another row is drawn, on the menu and in the shop, at the depth
    /// that a stool dropped on the same cell gets, not at that of the row it was stored in.
    /// </summary>
    [Theory]
    [InlineData("behind Yellow, with the plant on the cell beside her", """{"id":"209","anchorCell":{"x":15,"y":1},"sortOrder":3375}""", """{"id":"109","anchorCell":{"x":19,"y":1},"sortOrder":0}""")]
    [InlineData("on the watering can", """{"id":"207","anchorCell":{"x":3,"y":6},"sortOrder":0}""", """{"id":"209","anchorCell":{"x":3,"y":6},"sortOrder":3125}""")]
    public void A_piece_moved_out_of_the_way_is_drawn_at_the_depth_of_its_new_cell(string stored, string first, string second)
    {
        using var game = new HeadlessGame(Owning(first, second));
        void DepthIsThatOfItsCell(string where)
        {
            var stool = Piece("209");
            Assert.True(Placer.CalculateSortingOrder(stool.Data, stool.AnchorCell) == stool.GetSortingOrder(), $"{where}, stored {stored}: the stool at {stool.AnchorCell} is drawn at depth {stool.GetSortingOrder()}, a drop there gives {Placer.CalculateSortingOrder(stool.Data, stool.AnchorCell)}");
        }
        DepthIsThatOfItsCell("menu");
        game.OpenFurnitureShop();
        DepthIsThatOfItsCell("shop");
    }
}
