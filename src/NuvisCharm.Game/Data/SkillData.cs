namespace NuvisCharm.Data;

/// <summary>The names are part of the keys under which the counts are stored.</summary>
public enum SkillType { None, Heal, ChangeColor, Eliminate, Sheild }

public static class SkillTypeExtensions
{
    /// <summary>Where the number that the player owns is stored.</summary>
    public static string CountKey(this SkillType type) => $"Skill{type}";
}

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
