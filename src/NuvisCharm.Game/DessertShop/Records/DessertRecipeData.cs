namespace NuvisCharm.DessertShop;

/// <summary>A dessert that can be unlocked, made from candies and put on the shelf.</summary>
[ContentFolder("desserts/recipes")]
public sealed class DessertRecipeData : DessertShopEntry
{
    /// <summary>Coins for each one sold.</summary>
    public int Price { get; init; } = 10;

    public PriceType UnlockPriceType { get; init; }
    public int UnlockPrice { get; init; }

    public override DessertShopRarity Rarity { get => DessertShopProgression.ResolveRecipeRarity(field, UnlockLevel); init; }

    /// <summary>It is shown, but is not to be had yet.</summary>
    public bool IsLocked { get; init; }

    public int MaxShelfStack { get => Math.Max(1, field); init; } = 99;

    /// <summary>What one unit is made of.</summary>
    public IReadOnlyList<DessertIngredientRequirement> Requirements { get; init; } = [];

    /// <summary>The requirements that name a material.</summary>
    public IEnumerable<(ItemData Item, int Count)> Ingredients => Requirements
        .Where(requirement => requirement.ItemData is not null)
        .Select(requirement => (requirement.ItemData!, requirement.Count));

    public override bool IsUnlockedByLevel => LevelGate.IsOpen(UnlockLevel);
    public bool IsAvailable => !IsLocked && IsUnlockedByLevel;

    public override IEnumerable<string> FindMistakes() =>
        base.FindMistakes().Concat(Ingredients.CountBy(ingredient => ingredient.Item)
            .Where(listed => listed.Value > 1)
            .Select(listed => $"{listed.Key} is required twice"));
}
