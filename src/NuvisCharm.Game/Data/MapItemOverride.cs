namespace NuvisCharm.Data;

/// <summary>What a map character means in one level.</summary>
public sealed class MapItemOverride
{
    public string? Key { get; init; }
    public ItemData? ItemData { get; init; }

    public bool Matches(char mapKey) => Key is [var first, ..] && first == mapKey;
}
