/*
 * Pairs a piece with rates by score, as plain init-only data that a level lists.
 */
namespace NuvisCharm.Data;

/// <summary>Superseded by <see cref="SpawnRule"/>.</summary>
public sealed class ItemRandomRate
{
    public ItemData? ItemData { get; init; }
    public IReadOnlyList<RateItem> Rates { get; init; } = [];
}

public sealed class RateItem
{
    public int Score { get; init; }
    public int Rate { get; init; }
}
