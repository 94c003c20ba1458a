namespace NuvisCharm.Battle;

/// <summary>What is the same in every battle.</summary>
public sealed class BattleSettings
{
    /// <summary>The ground that monsters leave behind: fire, poison, ice and paralysis, in that order.</summary>
    public IReadOnlyList<ItemData> InitialItemDatas { get; init; } = [];

    /// <summary>The rewards for a long path, shortest first.</summary>
    public IReadOnlyList<RoundCheckSkill> RoundCheckSkills { get; init; } = [];

    public static BattleSettings Load() => Assets.Load<BattleSettings>("settings/battle");
}
