/*
 * Checks how a piece of furniture derives its ID and path from a source name, and its placement
 * and shop tab from a slot.
 */
using NuvisCharm.Data;

namespace NuvisCharm.Tests.Furniture;

public sealed class AuthoringTests
{
    [Theory]
    [InlineData("1-05-shelf", "105", "1-05-shelf")]
    [InlineData("12-3-", "1203", "12-3-")]
    [InlineData("12-3", "old", "")]
    [InlineData("a-b-shelf", "old", "")]
    public void A_source_name_of_three_parts_gives_the_id(string name, string id, string path)
    {
        // The second number is padded to two digits, so 12 and 3 give 1203; a refused name leaves
        // the ID as it was.
        var piece = new FurnitureData { ID = "old" };
        piece.SetId(name);
        Assert.Equal((id, path), (piece.ID, piece.CDNPath));
    }

    [Theory]
    [InlineData(FurnitureSlotType.HangTheLight, FurniturePlacementKind.WallFree, FurnitureShopType.Cabinet)]
    [InlineData(FurnitureSlotType.OnGround4, FurniturePlacementKind.FloorFree, FurnitureShopType.SkinType)]
    [InlineData(FurnitureSlotType.Table, FurniturePlacementKind.FixedSwitch, FurnitureShopType.Small)]
    public void A_slot_brings_its_placement_and_its_tab(FurnitureSlotType slot, FurniturePlacementKind kind, FurnitureShopType tab)
    {
        // Each row expects at least one value other than these, so a call that sets nothing fails.
        var piece = new FurnitureData { PlacementKind = FurniturePlacementKind.FloorFree, ShopType = FurnitureShopType.Small };
        piece.SetSlotType(slot);
        Assert.Equal((kind, tab), (piece.PlacementKind, piece.ShopType));
    }
}
