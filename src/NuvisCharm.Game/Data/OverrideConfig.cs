namespace NuvisCharm.Data;

/// <summary>A piece's hit points in one level.</summary>
public sealed class OverrideConfig
{
    public ItemData? ItemData { get; init; }
    public int OverrideHp { get; init; }
}
