/*
 * Turns rarity and level into numbers and names, without any state. Whatever depends on rarity is
 * read from one row of Tiers, reached through TierOf, which clamps first so that no value falls
 * outside the table. Progress and tips are computed from the level alone or with a base tip.
 */
namespace NuvisCharm.DessertShop;

/// <summary>What rarity and level mean for recipes and customers.</summary>
public static class DessertShopProgression
{
    /// <summary>What it takes to leave level 1. Each later level takes twice the one before.</summary>
    public const int BaseProgressRequired = 5;

    /// <summary>
    /// Keeps the requirement within an int: 5 &lt;&lt; 20 is 5,242,880. Unlimited, it would
    /// overflow, and at level 33 the shift of 32 would wrap to 0 and ask for 5 again.
    /// </summary>
    const int MostDoublings = 20;

    /// <summary>From common to mythic.</summary>
    static readonly Tier[] Tiers =
    [
        new("普通", MaxLevel: 5, PurchaseBonus: 0, DefaultTip: 1),
        new("优秀", MaxLevel: 6, PurchaseBonus: 1, DefaultTip: 2),
        new("稀有", MaxLevel: 7, PurchaseBonus: 1, DefaultTip: 3),
        new("史诗", MaxLevel: 8, PurchaseBonus: 2, DefaultTip: 4),
        new("传说", MaxLevel: 9, PurchaseBonus: 2, DefaultTip: 6),
        new("神话", MaxLevel: 10, PurchaseBonus: 3, DefaultTip: 8),
    ];

    /// <summary>
    /// A rarity that is set beats the level. Auto with unlock level 20 gives Rare, as 20 lies above
    /// 15 and not above 35.
    /// </summary>
    public static DessertShopRarity ResolveRecipeRarity(DessertShopRarity rarity, int unlockLevel) =>
        rarity == DessertShopRarity.Auto ? RarityByUnlockLevel(unlockLevel) : ClampRarity(rarity);

    static DessertShopRarity RarityByUnlockLevel(int unlockLevel) => unlockLevel switch
    {
        <= 1 => DessertShopRarity.Common,
        <= 15 => DessertShopRarity.Uncommon,
        <= 35 => DessertShopRarity.Rare,
        <= 58 => DessertShopRarity.Epic,
        <= 84 => DessertShopRarity.Legendary,
        _ => DessertShopRarity.Mythic,
    };

    /// <summary>
    /// Auto (0) becomes Common, and a number past the end becomes Mythic.
    /// </summary>
    public static DessertShopRarity ClampRarity(DessertShopRarity rarity) =>
        (DessertShopRarity)Math.Clamp((int)rarity, (int)DessertShopRarity.Common, (int)DessertShopRarity.Mythic);

    public static int GetMaxLevel(DessertShopRarity rarity) => TierOf(rarity).MaxLevel;

    /// <summary>The desserts that a customer of this rarity buys on top of their own number.</summary>
    public static int GetPurchaseBonus(DessertShopRarity rarity) => TierOf(rarity).PurchaseBonus;

    public static int GetDefaultTip(DessertShopRarity rarity) => TierOf(rarity).DefaultTip;

    public static string GetRarityName(DessertShopRarity rarity) => TierOf(rarity).Name;

    /// <summary>
    /// Level 1 asks 5 &lt;&lt; 0 = 5, level 3 asks 5 &lt;&lt; 2 = 20. A level below 1 counts as 1.
    /// </summary>
    public static int GetProgressRequiredForNextLevel(int currentLevel) =>
        BaseProgressRequired << Math.Min(Math.Max(1, currentLevel) - 1, MostDoublings);

    /// <summary>
    /// One more for each level after the first: a base of 3 at level 4 gives 3 + 4 - 1 = 6.
    /// </summary>
    public static int GetTipPerDessert(int baseTip, int level) => Math.Max(0, baseTip) + Math.Max(1, level) - 1;

    public static string GetProgressLabel(int current, int required) => $"{Math.Max(0, current)} / {Math.Max(0, required)}";

    /// <summary>
    /// Nothing required counts as full, which also avoids dividing by zero. The cast keeps 3 of 5
    /// at 0.6 instead of 0.
    /// </summary>
    public static float GetProgressNormalized(int current, int required) => required <= 0 ? 1 : Maths.Clamp01((float)current / required);

    /// <summary>
    /// Common is 1, hence the subtraction. Tiers needs one row for each rarity, in enum order.
    /// </summary>
    static Tier TierOf(DessertShopRarity rarity) => Tiers[ClampRarity(rarity) - DessertShopRarity.Common];

    sealed record Tier(string Name, int MaxLevel, int PurchaseBonus, int DefaultTip);
}
