using NuvisCharm.Shell;
using static NuvisCharm.Tests.Furniture.StoredRoom;
using static NuvisCharm.Tools.Headless.FurniturePlay;

namespace NuvisCharm.Tests.Furniture;

/// <summary>Nuvi and Yellow stand in front of the room on the menu, and the shop keeps what they would hide out of their way.</summary>
public sealed class InSightTests
{
    const string Sofa = "208";
    const string Stool = "209";
    const string Plant = "109";

    /// <summary>An edge may tuck behind them, as a sofa's arm behind Nuvi's hair.</summary>
    const float MostHidden = 0.1f;

    static Node Marks => Stage.FindNode("Cast's Places", includeInactive: true)!;

    static Machine Rich() => new Machine().With("LevelIdx_0", 100).With("Coin_0", 20000).With("ExtraCoin_0", 400);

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
    public void A_piece_dragged_behind_the_characters_is_seen_on_the_menu_after_saving(string id, int column, int row)
    {
        using var game = new HeadlessGame(Rich()).OpenFurnitureShop();
        game.ClickCards(id).Carry(id, (column, row));
        Assert.Equal((new Cell(column, row), Placer.InvalidPlacementColor, true), (Piece(id).AnchorCell, Piece(id).Tint(), Marks.Active));

        game.Release();
        Assert.False(Marks.Active);
        var shopped = Piece(id).AnchorCell;
        Assert.NotEqual(new Cell(column, row), shopped);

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
        Assert.Equal(3275, Piece(Sofa).SortingOrder);
        Cell[] shown = [.. Placer.PlacedFurniture.Select(piece => piece.AnchorCell)];
        Assert.Equal(layout, game.Store[StoredRoom.Key]);

        game.OpenFurnitureShop();
        Assert.Equal(shown, Placer.PlacedFurniture.Select(piece => piece.AnchorCell));
        game.BuyAndSaveRoom();
        Assert.Equal(shown, Placer.PlacedFurniture.Select(piece => piece.AnchorCell));
    }
}
