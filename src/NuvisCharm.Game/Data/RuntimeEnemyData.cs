/*
 * Adds to the inherited piece state what a monster gathers by eating, and reads its fixed figures
 * straight from the shared EnemyData.
 */
namespace NuvisCharm.Data;

/// <summary>One monster's state in a battle.</summary>
public sealed class RuntimeEnemyData : RuntimeItemData
{
    static readonly EnemyData Blank = new();

    /// <summary>
    /// The base class keeps a separate private source, so Init alone leaves these properties on
    /// Blank until InitEnemyData has run too.
    /// </summary>
    EnemyData source = Blank;

    public IReadOnlyList<EnemyData> NextLevelDatas => source.NextLevelDatas;
    public int NextLevelExp => source.NextLevelExp;
    public float AttackDistance => source.AttackDistance;
    public float AfterAttackEffectDistance => source.AfterAttackEffectDistance;
    public BattleAfterAtkEffect BattleAfterAtkEffect => source.BattleAfterAtkEffect;
    public BattleAfterAtkEffect BattleAfterEachAtkEffect => source.BattleAfterEachAtkEffect;
    public Effect? AtkFx => source.AtkFx;
    public Effect? AtkAfterFx => source.AtkAfterFx;
    public Effect? DisableFx => source.DisableFx;

    /// <summary>The number of pieces that it has eaten.</summary>
    public int CurExp { get; set; }

    public List<RuntimeItemData> AteItems { get; private set; } = [];

    /// <summary>Follows <see cref="RuntimeItemData.Init"/> with the same record.</summary>
    public void InitEnemyData(EnemyData enemyData)
    {
        source = enemyData;
        CurExp = 0;
        // A new list, not Clear: Copy clones shallowly, so a copy may still hold the old list.
        AteItems = [];
    }
}
