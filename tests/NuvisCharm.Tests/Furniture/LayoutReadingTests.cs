using NuvisCharm.SceneLoading;
using static NuvisCharm.Tests.Furniture.StoredRoom;

namespace NuvisCharm.Tests.Furniture;

/// <summary>A stored room, spoiled by hand where the room never looks, as the menu and the shop read it.</summary>
public sealed class LayoutReadingTests
{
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
        Assert.Equal(["109", "108"], PlacedIds);

        game.OpenFurnitureShop();
        Assert.Equal(["109", "108"], PlacedIds);
        game.Click("保存").RunUntilScene(SceneNames.Start);
        Assert.Equal(["109", "108"], PlacedIds);
        Assert.Contains("\"id\":\"108\",\"anchorCell\":{\"x\":3,\"y\":3}", game.StoredJson());
    }
}
