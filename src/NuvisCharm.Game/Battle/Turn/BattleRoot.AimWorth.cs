using NuvisCharm.Data;

namespace NuvisCharm.Battle;

// What a piece on the board can still bring an aim, which is what the help for a walled-in heroine must not throw away
// and what the bots count when they ask whether an aim can still be met.
public sealed partial class BattleRoot
{
    /// <summary>Far deeper than any chain of loot or growth that a level can make; a chain that comes round stops sooner.</summary>
    const int DeepestWorth = 16;

    /// <summary>The pieces of the chain being followed, so that one that leads back to itself is not followed again.</summary>
    readonly ItemData?[] worthChain = new ItemData?[DeepestWorth];

    /// <summary>
    /// How many pieces the aim can still count from one such piece: what breaking it gives, or what it grows into, if that
    /// is worth more.
    /// </summary>
    public int WorthToAim(ItemData record, int aim) => WorthToAim(record, aim, depth: 0);

    /// <summary>The same for a piece on the board, which may have strength left that the aim counts.</summary>
    public int WorthToAim(OneItem piece, int aim)
    {
        var worth = WorthToAim(piece.ItemData, aim);
        // A box that gives way to the candies beside it is counted at each of them, so once for each point it has left.
        if (piece.Data.BattleMoveType == BattleMoveType.EventHurt && FindAim(piece.ItemData) == aim)
            worth += Math.Max(0, piece.Data.HP - 1);
        return worth;
    }

    int WorthToAim(ItemData record, int aim, int depth)
    {
        if (depth == DeepestWorth || Array.IndexOf(worthChain, record, 0, depth) >= 0)
            return 0;
        worthChain[depth] = record;
        var worth = Math.Max(WorthOfBreaking(record, aim, depth), WorthOfGrowing(record, aim, depth));
        worthChain[depth] = null;
        return worth;
    }

    /// <summary>
    /// Itself where the aim counts it, and the best of what breaking it may leave behind (one roll of its loot). Any loot
    /// entry counts, whatever its chance, which is the safe side for an aim.
    /// </summary>
    int WorthOfBreaking(ItemData record, int aim, int depth)
    {
        var loots = LootsOf(record);
        var bestLoot = 0;
        for (var i = 0; i < loots.Count; i++)
        {
            if (loots[i].GetItemData is { } loot)
                bestLoot = Math.Max(bestLoot, WorthToAim(loot, aim, depth + 1));
        }
        return (FindAim(record) == aim ? 1 : 0) + bestLoot;
    }

    /// <summary>The best of what it may grow into: a grub becomes the moth of the colour that it eats most.</summary>
    int WorthOfGrowing(ItemData record, int aim, int depth)
    {
        var grown = 0;
        if (record is EnemyData { NextLevelExp: > 0, NextLevelDatas: var nexts })
        {
            for (var i = 0; i < nexts.Count; i++)
                grown = Math.Max(grown, WorthToAim(nexts[i], aim, depth + 1));
        }
        return grown;
    }

    /// <summary>An unmet aim can still count the piece, what it leaves behind or what it grows into.</summary>
    bool IsNeededByUnmetAim(ItemData record)
    {
        for (var aim = 0; aim < Aims.Count; aim++)
        {
            if (!CheckAim(aim) && WorthToAim(record, aim) > 0)
                return true;
        }
        return false;
    }
}
