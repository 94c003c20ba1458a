namespace NuvisCharm.Battle;

/// <summary>A reward for a long path: pieces that the heroine drops on the board when she has walked it.</summary>
public sealed class RoundCheckSkill : ICheckedContent
{
    /// <summary>The path length needed.</summary>
    public int Condition { get; init; }

    /// <summary>The piece that is dropped.</summary>
    public ItemData SkillData { get; init; } = null!;

    /// <summary>Drops for a path of exactly the length needed.</summary>
    public int InitialActiveCount { get; init; }

    /// <summary>Further cells for each further drop; with 0 there are none.</summary>
    public int PerActiveCountAddBy { get; init; }

    public int MaxActiveCount { get; init; }

    /// <summary>The type of piece that a drop looks for, or -1 for any.</summary>
    public int AimPosType { get; init; } = -1;

    public bool CheckCondition(int curMatch) => curMatch >= Condition;

    public int CountDrops(int curMatch) =>
        Math.Min(MaxActiveCount, InitialActiveCount + (PerActiveCountAddBy == 0 ? 0 : (curMatch - Condition) / PerActiveCountAddBy));

    public IEnumerable<string> FindMistakes() => SkillData is null ? ["a reward needs a skillData"] : [];
}
