namespace NuvisCharm.Data;

/// <summary>What the board produces once <see cref="TriggerScore"/> candies have been collected.</summary>
public sealed class SpawnRule
{
    public int TriggerScore { get; init; }

    /// <summary>Candies spoiled in each turn.</summary>
    public int BadSugerCount { get; init; }

    /// <summary>The board is topped up to this many monsters in each turn.</summary>
    public int MonsterCount { get; init; }

    public IReadOnlyList<WeightConfig> Monsters { get; init; } = [];
    public int ItemCount { get; init; }

    /// <summary>The choices for refilling a cell.</summary>
    public IReadOnlyList<WeightConfig> Items { get; init; } = [];
}

public sealed class WeightConfig
{
    /// <summary>Without one, the draw yields nothing.</summary>
    public ItemData? ItemData { get; init; }

    /// <summary>If above 0, a monster's hit points while the rule holds.</summary>
    public int OverrideHp { get; init; }

    public int AttackLength { get; init; }
    public int Weight { get; init; } = 1;
}
