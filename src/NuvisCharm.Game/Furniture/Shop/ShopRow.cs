namespace NuvisCharm.Furniture;

/// <summary>A card of the shop's list, through which its piece is tried out or bought.</summary>
public abstract class ShopRow : FurnitureCard
{
    public ShopItemStatus Status { get; private set; }

    protected bool IsOwned => GameData.Instance?.HasFurniture(FurnitureData?.ID) == true;

    public override void SetData(FurnitureData record)
    {
        base.SetData(record);
        Refresh();
    }

    public void Refresh()
    {
        if (FurnitureData is not { } data)
            return;
        if (!data.IsAvailable)
            Status = ShopItemStatus.Unavailable;
        else if (IsUsing())
            Status = ShopItemStatus.InUse;
        else
            Status = IsOwned ? ShopItemStatus.Owned : ShopItemStatus.ForSale;
        ShowStatus();
    }

    public virtual bool IsUsing() => GameData.Instance?.PlayerActiveFurnitureData.IsUsing(FurnitureData?.ID) == true;

    /// <summary>Switches the piece into its slot, or puts it into the room, whether it is owned or not.</summary>
    public void Change()
    {
        if (FurnitureData is { IsFixedSwitch: true })
            GameData.Instance?.PlayerActiveFurnitureData.Change(FurnitureData);
        else if (FurnitureData is not null)
            FurniturePlacer.Instance?.PlaceFurniture(FurnitureData.ID);
    }

    /// <summary>Offers this piece alone, or says why it is not on sale. A piece that is owned is never sold again, only used.</summary>
    public void Buy()
    {
        if (FurnitureData is not { } data)
            return;

        if (!data.IsAvailable)
        {
            ShopDialog.ShowMessage(data.IsLock ? "该家具暂未开放。" : $"第{data.UnlockLevel}关解锁。");
        }
        else if (IsOwned)
        {
            Change();
            Refresh();
        }
        else
        {
            ShopDialog.Ask($"是否使用{data.Price}{data.PriceType.CurrencyName()}购买？", TryBuyImmediately);
        }
    }

    public abstract void TryBuyImmediately();

    protected abstract void ShowStatus();
}
