namespace NuvisCharm.Data;

public class LevelAim
{
    /// <summary>The piece type that counts when no aim names the piece itself; 0 counts <see cref="AimItem"/> alone.</summary>
    public int AimType { get; init; }

    public ItemData? AimItem { get; init; }
    public int Value { get; init; }
}

/// <summary>What a map character means in one level.</summary>
public sealed class MapItemOverride
{
    public string? Key { get; init; }
    public ItemData? ItemData { get; init; }

    public bool Matches(char mapKey) => Key is [var first, ..] && first == mapKey;
}

/// <summary>A piece's hit points in one level.</summary>
public sealed class OverrideConfig
{
    public ItemData? ItemData { get; init; }
    public int OverrideHp { get; init; }
}

public sealed class SkillInitCountData
{
    public SkillType SkillType { get; init; }
    public int Count { get; init; } = 5;
}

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
