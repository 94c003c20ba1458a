namespace NuvisCharm.DessertShop;

public sealed class DessertIngredientRequirement
{
    /// <summary>A candy. Without one the requirement is ignored.</summary>
    public ItemData? ItemData { get; init; }

    public int Count { get => Math.Max(1, field); init; } = 1;
}
