using NuvisCharm.Furniture;
using NuvisCharm.SceneLoading;

namespace NuvisCharm.Tools.Headless;

/// <summary>Shopping for furniture and arranging it, with the pointer.</summary>
public static class FurniturePlay
{
    public static FurniturePlacer Placer => FurniturePlacer.Instance ?? throw new PlayException($"{Stage.SceneName} has no room.");

    public static FurnitureItem2 Piece(string id) => Placer.PlacedFurniture.First(item => item.Data.ID == id);

    public static OneShopItem2 Card(string id) =>
        Stage.FindAll<OneShopItem2>(includeInactive: true).First(card => card.FurnitureData?.ID == id);

    /// <summary>Where on the screen a piece would stand at this cell.</summary>
    public static Vector2 PointOfCell(string id, Cell cell) =>
        Camera.Main!.WorldToScreen(new Vector3(Placer.Geometry.AnchorToWorld(Piece(id).Data, cell), 0));

    /// <summary>A point of the screen at which the piece is seen: the first that is opaque, going down from its middle.</summary>
    public static Vector2 GripOf(string id)
    {
        var (piece, geometry) = (Piece(id), Placer.Geometry);
        var point = geometry.GetOpaqueWorldRect(piece.Data, piece.AnchorCell).Center;
        for (var tries = 0; tries < Sprite.PixelsPerUnit && !geometry.IsOpaqueAtWorld(piece.Data, piece.AnchorCell, point); tries++)
            point.Y -= 1 / Sprite.PixelsPerUnit;
        return Camera.Main!.WorldToScreen(new Vector3(point, 0));
    }

    public static HeadlessGame OpenFurnitureShop(this HeadlessGame game) =>
        game.Click("家具店").RunUntilScene(SceneNames.FurnitureShop).Step();

    /// <summary>Turns the wheel until each card is in reach, and clicks it.</summary>
    public static HeadlessGame ClickCards(this HeadlessGame game, params string[] ids)
    {
        var list = Stage.Find<FurnitureShopPanel>()!.Svs[0];
        var middle = HeadlessGame.PointOf(list.Node);
        foreach (var card in ids.Select(Card))
        {
            var below = middle.Y - HeadlessGame.PointOf(card.Node).Y;
            game.MoveTo(middle).Wheel(-below / (ScrollView.LinesPerNotch * list.ScrollSensitivity)).Click(card.Node);
        }
        return game;
    }

    /// <summary>Picks a piece up and carries it until it stands on a cell, without letting go.</summary>
    public static HeadlessGame Carry(this HeadlessGame game, string id, Cell cell) =>
        game.MoveTo(GripOf(id)).Press().CarryOn(id, cell);

    /// <summary>Moves the pointer as far as the piece must go to stand on a cell.</summary>
    public static HeadlessGame CarryOn(this HeadlessGame game, string id, Cell cell) =>
        game.MoveTo(InputState.PointerPosition + PointOfCell(id, cell) - PointOfCell(id, Piece(id).AnchorCell));

    /// <summary>Puts each piece into the room and drags it to its cell.</summary>
    public static HeadlessGame Furnish(this HeadlessGame game, params (string Id, int Column, int Row)[] pieces)
    {
        foreach (var (id, column, row) in pieces)
            game.ClickCards(id).Carry(id, (column, row)).Release();
        return game;
    }

    public static HeadlessGame BuyAndSaveRoom(this HeadlessGame game) =>
        game.Click("保存").Run(0.5f).Click("购买").Run(0.5f).Click("确定").RunUntilScene(SceneNames.Start);
}
