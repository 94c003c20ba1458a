/*
 * Builds rooms in the form the game stores them, base64 over UTF-8 JSON, and reads them back, so
 * that tests can start from any layout and inspect what was saved.
 */
using System.Text;
using NuvisCharm.Furniture;

namespace NuvisCharm.Tests.Furniture;

/// <summary>Layouts written by hand, in the stored form.</summary>
static class StoredRoom
{
    public const string Key = "FurnitureLayoutDataV4";

    public static string[] PlacedIds => [.. FurniturePlay.Placer.PlacedFurniture.Select(item => item.Data.ID)];

    /// <summary>
    /// No position is written, only the cell and the depth; a test that needs a stored position
    /// spells out its own JSON.
    /// </summary>
    public static string Record(string id, int column, int row, int sortOrder = 0) =>
        $$"""{"id":"{{id}}","anchorCell":{"x":{{column}},"y":{{row}}},"sortOrder":{{sortOrder}}}""";

    public static string Encoded(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Without records this stores an empty furniture list, which differs from storing no layout.
    /// </summary>
    public static Machine WithRoom(this Machine machine, params string[] records) =>
        machine.With(Key, Encoded($$"""{"version":4,"furnitureList":[{{string.Join(',', records)}}]}"""));

    public static string StoredJson(this HeadlessGame game) => Encoding.UTF8.GetString(Convert.FromBase64String((string)game.Store[Key]!));

    public static HeadlessGame ShopWith(params string[] records) => new HeadlessGame(new Machine().WithRoom(records)).OpenFurnitureShop();

    public static Color Tint(this FurnitureItem2 piece) => piece.Node.Get<SpriteRenderer>()!.Color;
}
