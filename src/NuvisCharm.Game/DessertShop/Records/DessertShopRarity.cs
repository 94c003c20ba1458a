namespace NuvisCharm.DessertShop;

public enum DessertShopRarity
{
    /// <summary>A recipe's rarity follows from its unlock level; a customer is common.</summary>
    Auto,
    Common,
    Uncommon,
    Rare,
    Epic,
    Legendary,
    Mythic,
}
