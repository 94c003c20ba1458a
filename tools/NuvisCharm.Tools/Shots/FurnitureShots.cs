/*
 * Photographs the furniture shop, and the rooms furnished in it. The first visit goes from an
 * empty shop through dragging, a locked card and the purchase; the second opens a stored room that
 * is already full; the last three buy a whole set and follow it into the menu and a battle. Each
 * visit has a game of its own, started from a store made for it. Pieces are given as id, column
 * and row, and surfaces by id alone.
 */
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Shots;

sealed class FurnitureShots : IShotSeries
{
    public void Take(Album album)
    {
        TakeFirstVisit(album);
        TakeFullRoom(album);
        TakeSet(album, "strawberry", ["210", "211", "212", "201", "202"],
            ("203", 19, 0), ("204", 10, 7), ("205", 4, 8), ("206", 15, 11), ("207", 3, 6), ("208", 14, 7), ("214", 20, 1), ("213", 3, 1));
        TakeSet(album, "mint", ["310", "311", "312", "301", "302"],
            ("303", 19, 0), ("304", 12, 8), ("305", 4, 8), ("306", 3, 11), ("307", 3, 7), ("314", 19, 4), ("308", 16, 7), ("309", 2, 1));
        TakeSet(album, "starry", ["610", "611", "612", "601", "602"],
            ("603", 3, 0), ("604", 11, 8), ("606", 17, 11), ("607", 19, 7), ("608", 3, 1), ("609", 3, 7), ("614", 13, 7), ("613", 20, 1));
    }

    static void TakeFirstVisit(Album album)
    {
        using var game = Shopper(level: 12, coins: 860).OpenFurnitureShop();
        album.Add(game, "furniture-shop-empty");
        game.Furnish(("103", 19, 0), ("104", 10, 7), ("105", 16, 7), ("106", 19, 11), ("107", 3, 7), ("108", 3, 1), ("109", 20, 5));
        album.Add(game.Furnish(("214", 20, 1), ("209", 16, 7), ("213", 13, 7)).ClickCards("210"), "furniture-shop");
        // Piece 213 stays in hand for three shots, taken with AddNow as it moves: over a free
        // cell, over (16, 7), where 209 was just put, and over (15, 2).
        album.AddNow(game.Carry("213", (12, 7)), "furniture-drag-free");
        album.AddNow(game.MoveTo(FurniturePlay.PointOfCell("213", (16, 7))), "furniture-drag-taken");
        album.AddNow(game.MoveTo(FurniturePlay.PointOfCell("213", (15, 2))), "furniture-drag-hidden");
        // Escape is pressed while the piece is still held, and the pointer lets go after that, so
        // the drag is over before the next click.
        game.Press(Key.Escape).Release(Key.Escape).Release();
        album.Add(game.ClickCards("301"), "furniture-locked");
        album.Add(game.Click("确定").Click("保存"), "furniture-summary");
        album.Add(game.Click("购买"), "furniture-confirm");
        album.Add(game.Click("确定"), "furniture-menu");
    }

    /// <summary>A room filled before the menu was kept clear, where a new piece's card finds no cell.</summary>
    static void TakeFullRoom(Album album)
    {
        (string Id, int Column, int Row)[] room =
        [
            ("103", 11, 1), ("104", 6, 6), ("105", 11, 10), ("106", 15, 11), ("107", 11, 4), ("108", 8, 0), ("109", 15, 4),
            ("203", 17, 1), ("205", 2, 6), ("206", 19, 11), ("207", 6, 5), ("208", 18, 0), ("209", 12, 1), ("213", 5, 1),
            ("214", 18, 6), ("307", 2, 4), ("313", 2, 0),
        ];
        // With three dollar signs, three braces open a value and fewer are plain text, which
        // JSON's own closing braces need. The first piece gives
        // {"id":"103","anchorCell":{"x":11,"y":1}}.
        var records = string.Join(',', room.Select(piece => $$$"""{"id":"{{{piece.Id}}}","anchorCell":{"x":{{{piece.Column}}},"y":{{{piece.Row}}}}}"""));
        // A saved room is JSON in Base64. The owned ids below come from the same list, so no piece
        // stands in the room without being owned.
        var stored = Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes($$"""{"version":4,"furnitureList":[{{records}}]}"""));
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 100).With("Coin_0", 20000).With("ExtraCoin_0", 400)
            .With("OwnedFurnitureIds_0", string.Join('|', room.Select(piece => piece.Id))).With(Furniture.FurniturePlacer.DefaultSaveKey, stored));
        album.Add(game.OpenFurnitureShop().ClickCards("308"), "furniture-shop-full");
    }

    static void TakeSet(Album album, string name, string[] surfaces, params (string, int, int)[] pieces)
    {
        using var game = Shopper(level: 100, coins: 20000).OpenFurnitureShop();
        // Surfaces are picked by their cards, which are clicked after switching to 装扮.
        album.Add(game.Furnish(pieces).Click("装扮").ClickCards(surfaces), $"furniture-shop-{name}");
        album.Add(game.BuyAndSaveRoom(), $"furniture-menu-{name}");
        // Goes on in the same game, so the battle shows the room that was just saved.
        album.Add(game.EnterLevel(24).Run(2), $"furniture-battle-{name}");
    }

    /// <summary>
    /// Whole-number division: 860 coins come with 17 purple ones, and 20000 with 400.
    /// </summary>
    static HeadlessGame Shopper(int level, int coins) =>
        new(new Machine().With("LevelIdx_0", level).With("Coin_0", coins).With("ExtraCoin_0", coins / 50));
}
