/*
 * Shows a piece's status and turns clicks into trying it out, taking it away or explaining why it
 * is unavailable. A click changes only what is in use; money is taken in TryBuyImmediately, which
 * the dialog opened by Buy calls on confirmation. Each click ends in a Refresh, which works out
 * the status anew and calls ShowStatus.
 */
namespace NuvisCharm.Furniture;

/// <summary>The shop's card. A click tries its piece out; what is in use but not owned is bought on saving.</summary>
public sealed class OneShopItem2 : ShopRow
{
    public required Node SelectedObj { get; init; }
    public required Node PriceObj { get; init; }

    /// <summary>Holds a label.</summary>
    public required Node OwnTips { get; init; }

    public Node? LockedObj { get; init; }

    /// <summary>
    /// Free pieces stand in the room and not in a slot, so the placer is asked about them; without
    /// a placer the slot check of the base class decides.
    /// </summary>
    public override bool IsUsing() => FurnitureData is { IsFreePlacement: true } data && FurniturePlacer.Instance is { } placer
        ? placer.CheckIsUsing(data.ID)
        : base.IsUsing();

    public string GetTipsText(ShopItemStatus status, bool owned) => status switch
    {
        ShopItemStatus.Unavailable => FurnitureData is { IsLock: false } data ? $"第{data.UnlockLevel}关解锁" : "暂未开放",
        ShopItemStatus.InUse => owned ? "使用中" : "待购买",
        ShopItemStatus.Owned => "已拥有",
        _ => "",
    };

    public void OnClickChange()
    {
        if (FurnitureData is not { } data)
            return;

        // For an unavailable piece Buy only shows the reason. A slot piece already in use matches
        // no branch and stays, since it leaves its slot only for another.
        if (!data.IsAvailable)
            Buy();
        else if (!IsUsing())
            TryOut(data);
        else if (data.IsFreePlacement)
            Remove();
        Refresh();
    }

    /// <summary>A free piece finds no cell in a full room; the player is told, rather than left with a card that does nothing.</summary>
    void TryOut(FurnitureData data)
    {
        Change();
        // Change returns no result, so a piece still not in use afterwards is the sign that
        // placing failed.
        if (data.IsFreePlacement && FurniturePlacer.Instance is { CanEditLayout: true } && !IsUsing())
            ShopDialog.ShowMessage("房间里没有空位了。");
    }

    public void Remove() => FurniturePlacer.Instance?.RemoveFurniture(FurnitureData?.ID ?? "");

    public override void TryBuyImmediately()
    {
        if (GameData.Instance is not { } game || FurnitureData is not { } data)
            return;

        var bill = new Bill([data]);
        if (bill.IsCoveredBy(game.PlayerData))
            bill.Pay($"Buy furniture failed: {data.ID}", Refresh);
        else
            ShopDialog.ShowMessage($"{data.PriceType.CurrencyName()}不足，无法购买。");
    }

    protected override string PriceText(int price) => $"x{price}";

    protected override void ShowStatus()
    {
        LockedObj?.Active = Status == ShopItemStatus.Unavailable;
        SelectedObj.Active = Status == ShopItemStatus.InUse;
        // A piece in use but not owned shows its price together with the "待购买" tip.
        PriceObj.Active = Status != ShopItemStatus.Unavailable && !IsOwned;
        OwnTips.Active = Status != ShopItemStatus.ForSale;
        OwnTips.GetInChildren<Label>()?.Text = GetTipsText(Status, IsOwned);
    }
}
