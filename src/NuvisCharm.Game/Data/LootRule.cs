namespace NuvisCharm.Data;

/// <summary>Replaces a piece's own loot in one level.</summary>
public sealed class LootRule
{
    public ItemData? ItemData { get; init; }
    public IReadOnlyList<OneItemLoot> Loots { get; init; } = [];
}

public sealed record OneItemLoot
{
    public ItemData? GetItemData { get; init; }
    public int Count { get; init; } = 1;

    /// <summary>In percent.</summary>
    public int Chance { get; init; }
}
