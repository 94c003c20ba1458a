namespace NuvisCharm.DessertShop;

/// <summary>What recipes and customers share: a card, levels to gain, and a special task at the last level.</summary>
public abstract class DessertShopEntry : Asset, ICheckedContent
{
    /// <summary>The key of all that is stored about it. Cards stand in the order of their ids.</summary>
    public string ID { get; init; } = "";

    public string DisplayName { get => string.IsNullOrEmpty(field) ? ID : field; init; } = "";
    public Sprite? Icon { get; init; }
    public bool UnlockedByDefault { get; init; }
    public int UnlockLevel { get; init; } = 1;

    /// <summary>Reads as one of common to mythic.</summary>
    public abstract DessertShopRarity Rarity { get; init; }

    public string SpecialTaskDescription { get; init; } = "";
    public FurnitureData? SpecialRewardFurniture { get; init; }

    /// <summary>A dessert material.</summary>
    public ItemData? SpecialRewardItem { get; init; }

    public int SpecialRewardItemCount { get => Math.Max(1, field); init; } = 1;

    public abstract bool IsUnlockedByLevel { get; }
    public int MaxLevel => DessertShopProgression.GetMaxLevel(Rarity);

    public virtual IEnumerable<string> FindMistakes()
    {
        if (string.IsNullOrEmpty(ID) || ID.AsSpan().ContainsAny(DessertShopStorage.PairSeparator, DessertShopStorage.KeyValueSeparator))
            yield return "it needs an id without '|' or ':'";
        if (Icon is null)
            yield return "it needs an icon";
    }
}
