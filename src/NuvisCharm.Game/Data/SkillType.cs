namespace NuvisCharm.Data;

/// <summary>The names are part of the keys under which the counts are stored.</summary>
public enum SkillType { None, Heal, ChangeColor, Eliminate, Sheild }

public static class SkillTypeExtensions
{
    /// <summary>Where the number that the player owns is stored.</summary>
    public static string CountKey(this SkillType type) => $"Skill{type}";
}
