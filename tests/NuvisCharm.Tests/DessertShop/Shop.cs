/*
 * Gives the shop's tests their storage keys, a sample recipe, a way into the shop and shortcuts
 * for reading money and log. The readers take coins from the machine's store and income from the
 * rows on screen, so a test can hold one against the other.
 */
using NuvisCharm.Data;
using NuvisCharm.DessertShop;

namespace NuvisCharm.Tests.DessertShop;

/// <summary>What the dessert shop's tests share.</summary>
static class Shop
{
    public const string ShelfKey = "DessertShop_Shelf_0";
    public const string MaterialsKey = "DessertShop_Materials_0";

    public static ItemData Strawberry => Assets.Load<ItemData>("strawberry");
    public static ItemData Lemon => Assets.Load<ItemData>("lemon");

    /// <summary>Two strawberries and a lemon.</summary>
    public static DessertRecipeData Recipe(string id, int price = 10, int maxStack = 99) => new()
    {
        ID = id,
        Price = price,
        MaxShelfStack = maxStack,
        Requirements = [new() { ItemData = Strawberry, Count = 2 }, new(), new() { ItemData = Lemon, Count = 0 }],
    };

    /// <summary>A newcomer with 200 coins and one chance to open, standing in the shop.</summary>
    public static HeadlessGame Enter(string shelf = "") =>
        new HeadlessGame(DessertShopPlay.Newcomer().With(ShelfKey, shelf)).EnterDessertShop();

    /// <summary>
    /// Reads the stored value, not the one in memory, and throws if no coins were ever stored.
    /// </summary>
    public static int Coins(this Machine machine) => (int)machine.Store["Coin_0"]!;

    public static List<DessertBusinessRecordView> LogRows(this HeadlessGame _) => Stage.FindAll<DessertBusinessRecordView>();

    /// <summary>
    /// A row without income hides its coin text, which is then left out and never parsed.
    /// </summary>
    public static int LoggedIncome(this HeadlessGame game) =>
        game.LogRows().Where(row => row.CoinText!.Node.Active).Sum(row => int.Parse(row.CoinText!.Text));

    public static HeadlessGame StepAway(this HeadlessGame game, TimeSpan time)
    {
        // Focus is lost before the clock moves, because the time away is counted from that moment.
        game.Loop.SetFocus(false);
        game.Machine.Clock.Advance(time);
        game.Loop.SetFocus(true);
        return game.Step();
    }
}
