namespace NuvisCharm.Data;

/// <summary>Which pieces an attack on the whole board picks.</summary>
public enum SkillUseType { Random, Color, SameColor, MaxColor, All, AllEnemy, AllSuger, AllItem }
