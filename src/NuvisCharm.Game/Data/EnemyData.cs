namespace NuvisCharm.Data;

/// <summary>A monster, or the pushable bomb.</summary>
public sealed class EnemyData : ItemData
{
    /// <summary>What it evolves into: the first entry or, if it has no colour, the entry of the colour it ate.</summary>
    public IReadOnlyList<EnemyData> NextLevelDatas { get; init; } = [];

    /// <summary>Candies to eat before it evolves; 0 for never.</summary>
    public int NextLevelExp { get; init; }

    /// <summary>The square of its reach in cells.</summary>
    public float AttackDistance { get; init; }

    /// <summary>The square of the reach of <see cref="BattleAfterAtkEffect"/>.</summary>
    public float AfterAttackEffectDistance { get; init; }

    public BattleAfterAtkEffect BattleAfterAtkEffect { get; init; }

    /// <summary>The ground that it leaves behind at each step or jump.</summary>
    public BattleAfterAtkEffect BattleAfterEachAtkEffect { get; init; }

    public Effect? AtkFx { get; init; }
    public Effect? AtkAfterFx { get; init; }
    public Effect? DisableFx { get; init; }

    public override IEnumerable<string> FindMistakes() =>
        NextLevelExp > 0 && NextLevelDatas.Count == 0 ? ["a monster that evolves needs nextLevelDatas"] : base.FindMistakes();
}
