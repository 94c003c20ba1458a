/*
 * Walks outward from the heroine's cell by recursion, carrying colour and attack as arguments
 * while all calls share one path list that each step extends and then shortens again. Whenever
 * that list is longer than the best one, it is copied over it. PathRules and PathAttack judge the
 * steps, as they do for the drawn path, and the board is only read.
 */
namespace NuvisCharm.Battle;

/// <summary>Looks, depth first, for the longest path that the rules would accept. Of equal paths the first found wins.</summary>
public sealed class IdleHintSearch(BattleRoot battle)
{
    const int IdlePathHintMaxLength = 8;
    const int IdlePathHintMinSelectCount = 2;

    // Both begin with the heroine's cell, so a path has one step fewer than it has cells.
    readonly List<Cell> idleHintSearchPath = new(12);
    readonly List<Cell> idleHintBestPath = new(12);

    /// <summary>
    /// The heroine's cell counts too, so the search ends at nine cells, which is eight steps.
    /// Without this cap, the number of branches would grow steeply on an open board.
    /// </summary>
    bool HasLongestPath => idleHintBestPath.Count > IdlePathHintMaxLength;

    /// <summary>Appends the path to the result, the heroine's cell first.</summary>
    public bool TryFindIdleHintPath(List<Cell> result)
    {
        if (battle.Player is not { } player)
            return false;

        idleHintSearchPath.Clear();
        idleHintBestPath.Clear();
        idleHintSearchPath.Add(player.GridPos);
        SearchIdleHintPath(player.GridPos, PathRules.NoColor, default);
        // Two cells are a single step, which is not worth a hint: at least three cells are needed.
        if (idleHintBestPath.Count <= IdlePathHintMinSelectCount)
            return false;
        result.AddRange(idleHintBestPath);
        return true;
    }

    void SearchIdleHintPath(Cell centerPos, int selectedType, PathAttack attack)
    {
        if (idleHintSearchPath.Count > idleHintBestPath.Count)
        {
            idleHintBestPath.Clear();
            idleHintBestPath.AddRange(idleHintSearchPath);
        }
        // Tested after the path is recorded, so a hint may end on such a piece but not lead past
        // it.
        if (IsIdleHintPathBlockedByLastItem())
            return;

        foreach (var step in Neighbourhood.Ring)
        {
            if (HasLongestPath)
                return;
            var pos = centerPos + step;
            if (battle.GetGridItem(pos)?.Data is not { } piece || !CanAppendIdleHintSlot(pos, piece, selectedType, attack))
                continue;
            idleHintSearchPath.Add(pos);
            SearchIdleHintPath(pos, PathRules.ColorAfter(piece, selectedType), attack.After(piece));
            // Only the shared list needs undoing before the next neighbour is tried, since colour
            // and attack were passed by value.
            idleHintSearchPath.RemoveAt(idleHintSearchPath.Count - 1);
        }
    }

    bool CanAppendIdleHintSlot(Cell pos, RuntimeItemData piece, int selectedType, PathAttack attack) =>
        piece.IsCanSelect
        && !battle.IsHeroinesCell(pos)
        && (PathRules.MayRepeat(piece) || !idleHintSearchPath.Contains(pos))
        && !IsIdleHintLastSelected(pos)
        && CanIdleHintMatchType(piece, selectedType)
        && attack.CanBeat(piece);

    bool IsIdleHintPathBlockedByLastItem() => PathRules.EndsPath(battle.GetGridItem(idleHintSearchPath[^1]));

    bool IsIdleHintLastSelected(Cell pos) => idleHintSearchPath is [_, .., var last] && last == pos;

    static bool CanIdleHintMatchType(RuntimeItemData data, int selectedType) => PathRules.MatchesColor(data, selectedType);
}
