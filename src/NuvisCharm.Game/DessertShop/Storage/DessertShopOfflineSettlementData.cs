namespace NuvisCharm.DessertShop;

/// <summary>What was sold while the player was away. It is stored in this form until it is claimed.</summary>
public sealed class DessertShopOfflineSettlementData
{
    public long GeneratedAtTicks { get; set; }
    public long OfflineSeconds { get; set; }

    /// <summary>The part of the absence in which there was something to sell.</summary>
    public long EffectiveSeconds { get; set; }

    public int SoldCount { get; set; }
    public int Income { get; set; }
    public bool SoldOut { get; set; }

    /// <summary>One for each recipe, in the order of their first sales.</summary>
    public List<DessertShopOfflineSaleEntry?> SaleEntries { get; set => field = value ?? []; } = [];

    public List<string?> UnlockedCustomerIds { get; set => field = value ?? []; } = [];
}
