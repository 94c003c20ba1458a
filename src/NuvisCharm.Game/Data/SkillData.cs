namespace NuvisCharm.Data;

/// <summary>A booster.</summary>
[ContentFolder("boosters")]
public sealed class SkillData : Asset
{
    public SkillType SkillType { get; init; }
    public int Value { get; init; }
    public int InitialCount { get; init; }

    /// <summary>It acts on the heroine at once, rather than asking for a target.</summary>
    public bool IsForSelf { get; init; }

    public Effect? FxGo { get; init; }
    public int Price { get; init; }
}
