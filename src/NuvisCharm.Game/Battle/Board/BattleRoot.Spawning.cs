/*
 * Puts new trouble on the board through two coroutines that the battle has to run. CreatEnemy
 * draws a cell with DrawEnemySlot, takes a piece and lets it fall there as a monster, while
 * SugerOvercock prepares random candies to attack. Both ask the level how many are wanted and have
 * a fallback where it gives no answer. RebuildPreparedAttackPreviews redoes the previews of pieces
 * about to strike.
 */
namespace NuvisCharm.Battle;

// New monsters, and candies that spoil into attackers.
public sealed partial class BattleRoot
{
    /// <summary>Path cells to a new monster, on a level that has no spawn rule.</summary>
    const int PerSelectedCountAnEnemy = 100;

    const int MostSpoilDraws = 50;

    public IEnumerator<Wait> CreatEnemy(int selectedCount)
    {
        // A rule tops the board up: 5 wanted with 3 present gives 2. Without one, a path of 250
        // cells gives 2 and one of 99 gives none. A negative count skips the loop.
        var count = Level?.GetSpawnRule(AllSuger) is { } rule
            ? rule.MonsterCount - GetCountByType(PieceTypes.Monster)
            : selectedCount / PerSelectedCountAnEnemy;
        var spawnCount = 0;
        // A copy, so a selection that changes while monsters fall does not alter it.
        List<Cell> taken = [.. SelectedObj];
        for (var i = 0; i < count; i++)
        {
            if (DrawEnemySlot(taken) is not { } slot)
                break;
            if (Level?.GetSpawnEnemy(AllSuger, ref spawnCount) is not { } record)
                yield break;
            if (TakeItem(slot, isSetParent: false) is not { } monster)
                continue;
            monster.Init(slot.GridPos, record);
            // Waiting here makes the monsters land one by one, and each later cell is drawn after
            // the previous landing.
            yield return Wait.For(monster.Fall());
        }
        yield return Wait.Frame;
    }

    public bool CheckCanCreateEnemy(Cell gridPos) =>
        !IsHeroinesCell(gridPos) && GetGridItem(gridPos)?.Data is { Type: not PieceTypes.Monster, IsCanBroke: true };

    /// <summary>Ground effects and doubling pieces are not counted.</summary>
    public int GetCountByType(int type) => AllItems().Count(item =>
        item.Data.Type == type && item.Data.BattleMoveType is { CoversTheGround: false } and not BattleMoveType.DoubleAtk);

    /// <summary>Cells are drawn blindly, so fewer candies spoil when few are left.</summary>
    public IEnumerator<Wait> SugerOvercock(bool isInit, float prepareInterval)
    {
        // Without a level or a rule, none spoil at the start and one spoils on later calls.
        var wanted = isInit ? Level?.InitialOvercockSugerCount ?? 0 : Level?.GetSpawnRule(AllSuger)?.BadSugerCount ?? 1;
        for (int found = 0, tries = 0; found < wanted && tries < MostSpoilDraws; tries++)
        {
            // A miss still uses up a try, so the loop ends even on a board without candies.
            if (GetGridItem(RandomCell()) is not { Data.Type: PieceTypes.Candy, IsPreparedAttack: false } candy)
                continue;
            found++;
            candy.PrepareAttack(true);
            if (prepareInterval > 0)
                yield return Wait.Seconds(prepareInterval);
        }
        yield return Wait.Frame;
    }

    public void RebuildPreparedAttackPreviews()
    {
        // The list is fixed before previews are cleared, because preparing a piece may change what
        // this filter reads. Destruction is checked later, as each piece's turn comes.
        var attackers = AllItems().Where(item => item.IsPreparedAttack || item.ShouldLockAttackTargetBeforePlayerMove()).ToList();
        foreach (var item in attackers.Where(item => !item.HasBeenDestroy))
        {
            item.ClearAttackPreview();
            item.PrepareAttack(true);
        }
    }

    OneSlot? DrawEnemySlot(List<Cell> taken)
    {
        var slot = GetRandomPosByType(taken, type: Any, subType: Any, canBePlayer: false, canBeItem: false);
        for (var retries = 0; slot is not null && !CheckCanCreateEnemy(slot.GridPos); retries++)
        {
            // After GridSize squared redraws the search gives up, and CreatEnemy then stops adding
            // monsters.
            if (retries == GridSize * GridSize)
                return null;
            slot = GetRandomPosByType(type: Any, subType: Any, canBePlayer: false);
        }
        return slot;
    }
}
