/*
 * Turns the given pieces into rows and one bill, and asks the player before paying it. Init has to
 * fill the list first, because OnClickBuy sums the bill from that list at the moment of the click.
 * A recorded payment, or a list with nothing to pay for, ends in
 * FurnitureShopPanel.CommitAndLeave.
 */
namespace NuvisCharm.Furniture;

/// <summary>Lists the pieces that are in use but not owned, and sells them in one purchase.</summary>
public sealed class BuyFurniturePopupPanel : Component
{
    /// <summary>A row, carrying a <see cref="OneShopPopupItem"/>.</summary>
    public required Template Template { get; init; }

    public required Node Content { get; init; }

    public IReadOnlyList<FurnitureData> NeedBuyFurnitures { get; private set; } = [];

    /// <summary>
    /// Nulls drop out and one piece stays for each ID, so a piece standing twice in the room is
    /// listed and charged once.
    /// </summary>
    public static List<FurnitureData> Deduplicate(IEnumerable<FurnitureData?> pieces) =>
        [.. pieces.OfType<FurnitureData>().DistinctBy(data => data.ID)];

    public static string BuildBuyMessage(int needCoin, int needExtraCoin)
    {
        // Only a currency with a positive sum is named: 30 and 0 give "30金币", without the second
        // half.
        var cost = (needCoin > 0, needExtraCoin > 0) switch
        {
            (true, true) => $"{needCoin}金币和{needExtraCoin}紫币",
            (true, false) => $"{needCoin}金币",
            (false, true) => $"{needExtraCoin}紫币",
            _ => "",
        };
        return $"是否使用{cost}购买当前使用的家具？";
    }

    public void Init(IEnumerable<FurnitureData?> pieces)
    {
        NeedBuyFurnitures = Deduplicate(pieces);
        ClearContent();
        foreach (var data in NeedBuyFurnitures)
            Template.Instantiate(Content).Get<OneShopPopupItem>()?.SetData(data);
    }

    public void OnClickBuy()
    {
        var bill = new Bill(NeedBuyFurnitures);
        if (NeedBuyFurnitures.Count == 0)
            ConfirmBuy();
        else if (bill.IsCoveredBy(GameData.Required.PlayerData))
            ShopDialog.Ask(BuildBuyMessage(bill.Coins, bill.ExtraCoins), () => bill.Pay("Batch buy furniture failed.", ConfirmBuy));
        else
            ShopDialog.Ask($"货币不足，无法购买。需要{bill.Coins}金币和{bill.ExtraCoins}紫币。");
    }

    public void Hide() => Node.Active = false;

    static void ConfirmBuy() => FurnitureShopPanel.CommitAndLeave();

    void ClearContent()
    {
        foreach (var row in Content.Children)
            row.Destroy();
    }
}
