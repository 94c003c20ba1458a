namespace NuvisCharm.DessertShop;

/// <summary>One of the townsfolk who buy desserts.</summary>
[ContentFolder("desserts/customers")]
public sealed class DessertCustomerData : DessertShopEntry
{
    public DessertCustomerData() => UnlockedByDefault = true;

    public override DessertShopRarity Rarity { get => DessertShopProgression.ClampRarity(field); init; }

    /// <summary>Desserts bought at a visit, before the rarity's bonus.</summary>
    public int MinPurchaseCount { get => Math.Max(1, field); init; } = 1;

    public int MaxPurchaseCount { get => Math.Max(MinPurchaseCount, field); init; } = 2;

    /// <summary>The tip for each dessert at level 1. Zero stands for the rarity's own.</summary>
    public int BaseTip { get => field > 0 ? field : DessertShopProgression.GetDefaultTip(Rarity); init; } = 1;

    /// <summary>Bought whenever it is on the shelf, where it may also draw a locked customer in.</summary>
    public DessertRecipeData? FavoriteRecipe { get; init; }

    /// <summary>Rolled at each arrival while the favourite is on the shelf.</summary>
    public float UnlockChance { get => Maths.Clamp01(field); init; } = 0.15f;

    public string Description { get; init; } = "";

    public override bool IsUnlockedByLevel => true;
}
