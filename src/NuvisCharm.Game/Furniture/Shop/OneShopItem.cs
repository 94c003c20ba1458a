namespace NuvisCharm.Furniture;

/// <summary>The older row, with one button for each status. No scene uses it at present.</summary>
public sealed class OneShopItem : ShopRow
{
    /// <summary>In the order of <see cref="ShopItemStatus"/>.</summary>
    public IReadOnlyList<Button> Btns { get; init; } = [];

    /// <summary>The starting pieces, among them the pedometer that has since been retired.</summary>
    public bool IsInit => FurnitureData?.ID is var id && (GameData.IsInitialFurnitureId(id) || id == "113");

    public override void TryBuyImmediately()
    {
        if (FurnitureData is not { } data)
            return;
        var bill = new Bill([data]);
        if (bill.IsCoveredBy(GameData.Required.PlayerData))
            bill.Pay("购买失败");
    }

    /// <summary>Shrinks a picture whose longer side overhangs its frame, and never enlarges one.</summary>
    protected override void AfterLoadImage()
    {
        Icon.SetNativeSize();
        if (Icon.Node.Parent is not RectNode { Size: var frame })
            return;
        var size = Icon.Rect.Size;
        if (size.X > size.Y && size.X > frame.X)
            Icon.Rect.Size = size * frame.X / size.X;
        else if (size.Y > size.X && size.Y > frame.Y)
            Icon.Rect.Size = size * frame.Y / size.Y;
    }

    protected override void ShowStatus()
    {
        for (var i = 0; i < Btns.Count; i++)
            Btns[i].Node.Active = i == (int)Status;
    }
}
