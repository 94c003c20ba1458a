using NuvisCharm.Shell;
using static NuvisCharm.Tests.Furniture.StoredRoom;
using static NuvisCharm.Tools.Headless.FurniturePlay;

namespace NuvisCharm.Tests.Furniture;

public sealed class RoomInSightAttack
{
    /// <summary>A room that the shop let the player fill, piece after piece, before the characters' spot was kept clear.</summary>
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

    static Machine Owning(params string[] records) => new Machine()
        .With("LevelIdx_0", 100).With("Coin_0", 20000).With("ExtraCoin_0", 400)
        .With("OwnedFurnitureIds_0", string.Join('|', records.Select(r => r.Split('"')[3])))
        .WithRoom(records);

    const string Stool = "209";
    const string Plant = "109";

    [Fact]
    public void A_room_filled_before_the_rule_loses_no_piece_when_the_shop_is_opened_and_saved_untouched()
    {
        using var game = new HeadlessGame(Owning(FullOldRoom));
        string[] stored = [.. FullOldRoom.Select(record => record.Split('"')[3])];
        Assert.Equal(stored, PlacedIds);

        game.OpenFurnitureShop();
        Assert.Equal(stored, PlacedIds);
        game.Click("保存").RunUntilScene(NuvisCharm.SceneLoading.SceneNames.Start);
        Assert.Equal(stored, PlacedIds);
    }

    /// <summary>
    /// The stool stored behind Yellow is shown on the menu at the nearest free cell, found before the pieces
    /// stored after it are put in; here the plant is stored on that very cell.
    /// </summary>
    [Fact]
    public void An_old_piece_moved_on_the_menu_stands_on_no_other_piece_and_where_the_shop_puts_it()
    {
        Cell moved;
        using (var alone = new HeadlessGame(Owning(Record(Stool, 15, 1))))
        {
            moved = Piece(Stool).AnchorCell;
            Assert.True(Placer.CanPlaceAt(GameData.Required.FurnitureDatas.First(data => data.ID == Plant), moved));
        }

        using var game = new HeadlessGame(Owning(Record(Stool, 15, 1), Record(Plant, moved.X, moved.Y)));
        var onTheMenu = Placer.PlacedFurniture.ToDictionary(piece => piece.Data.ID, piece => piece.AnchorCell);
        Assert.All(Placer.PlacedFurniture, piece => Assert.True(Placer.CanPlaceAt(piece.Data, piece.AnchorCell, piece), $"{piece.Data.ID} at {piece.AnchorCell}"));

        game.OpenFurnitureShop();
        Assert.Equal(onTheMenu, Placer.PlacedFurniture.ToDictionary(piece => piece.Data.ID, piece => piece.AnchorCell));
    }
}

public sealed class CarriedPieceAttack
{
    /// <summary>A piece held still in the shop, over the rug or the characters' spot, is drawn the same each frame.</summary>
    [Theory]
    [InlineData("209", 3, 6)] // the stool, far from Nuvi and Yellow
    [InlineData("209", 15, 1)] // the stool, over Yellow
    [InlineData("208", 9, 3)] // the sofa, between them
    public void A_frame_with_a_piece_held_still_allocates_nothing(string id, int column, int row)
    {
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 100).With("Coin_0", 20000)).OpenFurnitureShop();
        using var pixels = new SkiaSharp.SKBitmap(54, 96);
        using var canvas = new SkiaSharp.SKCanvas(pixels);
        game.ClickCards(id).Carry(id, (column, row));
        Stage.FindNode("TaskRuntime")?.DestroyNow();
        Hold(frames: 120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Hold(frames: 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Hold(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                game.Loop.Step(1f / GameLoop.FramesPerSecond);
                game.Loop.Draw(canvas, pixels.Width, pixels.Height);
            }
        }
    }
}

public sealed class TitleOnTheMenuAttack
{
    const int Width = 540;
    const int Height = 960;

    /// <summary>The title bobs over the top of the wall on the menu; a shelf hung just under the ceiling falls behind it.</summary>
    [Theory]
    [InlineData("105", 11, 11)] // 糖罐壁架, the cream shelf
    public void A_wall_piece_that_the_shop_hangs_under_the_title_is_seen_on_the_menu(string id, int column, int row)
    {
        using var game = new HeadlessGame(new Machine().With("LevelIdx_0", 100).With("Coin_0", 20000)).OpenFurnitureShop();
        game.ClickCards(id).Carry(id, (column, row)).Release();
        Assert.Equal(new Cell(column, row), Piece(id).AnchorCell);
        game.Click("保存").RunUntilScene(NuvisCharm.SceneLoading.SceneNames.Start).Run(1); // it is owned from the start

        var camera = Camera.Main!;
        var title = Stage.FindNode("title")!;
        var drawn = new bool[Width * Height];
        for (var look = 0; look < 32; look++) // once through the title's bob, 3.2 s
        {
            using var with = game.Run(0.1f).Draw(Width, Height);
            title.Active = false;
            using var without = game.Draw(Width, Height);
            title.Active = true;
            for (var pixel = 0; pixel < drawn.Length; pixel++)
                drawn[pixel] |= with.GetPixel(pixel % Width, pixel / Width) != without.GetPixel(pixel % Width, pixel / Width);
        }

        var (piece, geometry, step) = (Piece(id), Placer.Geometry, Screen.Width / (Width * Sprite.PixelsPerUnit));
        var bounds = geometry.GetOpaqueWorldRect(piece.Data, piece.AnchorCell);
        var (opaque, hidden) = (0, 0);
        for (var y = bounds.Y + step / 2; y < bounds.Top; y += step)
        {
            for (var x = bounds.X + step / 2; x < bounds.Right; x += step)
            {
                if (!geometry.IsOpaqueAtWorld(piece.Data, piece.AnchorCell, new Vector2(x, y)))
                    continue;
                opaque++;
                var screen = camera.WorldToScreen(new Vector3(x, y, 0)) * Width / Screen.Width;
                var (c, r) = ((int)screen.X, Height - 1 - (int)screen.Y);
                if (c is >= 0 and < Width && r is >= 0 and < Height && drawn[c + r * Width])
                    hidden++;
            }
        }
        Assert.InRange((float)hidden / opaque, 0, 0.1f);
    }
}
