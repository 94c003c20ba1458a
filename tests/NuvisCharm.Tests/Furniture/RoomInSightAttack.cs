using System.Diagnostics;
using NuvisCharm.Furniture;
using NuvisCharm.SceneLoading;
using NuvisCharm.Shell;
using static NuvisCharm.Tests.Furniture.StoredRoom;
using static NuvisCharm.Tools.Headless.FurniturePlay;

namespace NuvisCharm.Tests.Furniture;

/// <summary>Old rooms and full rooms against the rule that the menu's characters hide no piece.</summary>
public sealed class RoomInSightAttack
{
    /// <summary>A room that the shop let the player fill before the menu was kept clear; six of its pieces find no cell now.</summary>
    static readonly string[] FullOldRoom =
    [
        Record("103", 11, 1, sortOrder: 1001), Record("104", 6, 6, sortOrder: 1006), Record("105", 11, 10, sortOrder: 1010),
        Record("106", 15, 11, sortOrder: 1011), Record("107", 11, 4, sortOrder: 3225), Record("108", 8, 0, sortOrder: 3425),
        Record("109", 15, 4, sortOrder: 3225), Record("203", 17, 1, sortOrder: 1001), Record("205", 2, 6, sortOrder: 1006),
        Record("206", 19, 11, sortOrder: 1011), Record("207", 6, 5, sortOrder: 3175), Record("208", 18, 0, sortOrder: 3425),
        Record("209", 12, 1, sortOrder: 3375), Record("213", 5, 1, sortOrder: 3375), Record("214", 18, 6, sortOrder: 3125),
        Record("307", 2, 4, sortOrder: 3225), Record("313", 2, 0, sortOrder: 3425),
    ];

    static Machine Owning(params string[] records) => new Machine().With("LevelIdx_0", 100).With("Coin_0", 20000).With("ExtraCoin_0", 400)
        .With("OwnedFurnitureIds_0", string.Join('|', records.Select(record => record.Split('"')[3])))
        .WithRoom(records);

    /// <summary>
    /// The stool's cell (3, 6) is allowed, but its stored position is the one it has at (15, 1), behind Yellow.
    /// The menu draws a record at its stored position, so the rule, which looks only at the cell, lets it stand hidden.
    /// </summary>
    [Fact]
    public void A_stored_position_that_is_not_its_cells_does_not_put_a_piece_behind_the_characters_on_the_menu()
    {
        const string behindYellow = """{"id":"209","anchorCell":{"x":3,"y":6},"position":{"x":2,"y":-3.75,"z":0},"sortOrder":0}""";
        using var game = new HeadlessGame(Owning(behindYellow));
        var onTheMenu = Piece("209").Node.Position;
        game.OpenFurnitureShop();
        Assert.Equal(Piece("209").Node.Position, onTheMenu);
    }

    /// <summary>With every cell taken, clicking a new piece's card does nothing on screen; the player is not told why.</summary>
    [Theory]
    [InlineData("308")] // a floor piece
    [InlineData("604")] // a wall piece
    public void A_card_clicked_in_a_room_with_no_free_cell_says_that_there_is_no_room_for_it(string id)
    {
        using var game = new HeadlessGame(Owning(FullOldRoom)).OpenFurnitureShop();
        game.ClickCards(id).Run(0.5f);
        Assert.DoesNotContain(Placer.PlacedFurniture, piece => piece.Data.ID == id);
        Assert.False(string.IsNullOrEmpty(Stage.Find<PopUpPanel>()?.MessageText?.Text), "nothing was said");
    }

    /// <summary>
    /// Pieces that find no free cell stay stuck after saving, so their fruitless search runs again on every return
    /// to the menu. The longest frame of the return is compared with the same return to an empty room.
    /// </summary>
    [Fact]
    public void Returning_to_the_menu_with_an_old_full_room_costs_no_long_frame_each_time()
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
    /// A stool that an old room's load moves to another row keeps the depth of the row it was stored in, on the menu
    /// and in the shop, whereas a stool dropped on the same cell is drawn at that cell's depth.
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
