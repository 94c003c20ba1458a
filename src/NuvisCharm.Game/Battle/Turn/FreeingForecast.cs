using NuvisCharm.Data;
using NuvisCharm.Shell;

namespace NuvisCharm.Battle;

/// <summary>A way of giving a walled-in heroine a first step, at a cell beside her.</summary>
public enum FreeingWay
{
    /// <summary>Counts the piece, drops its loot, shatters the ice around it and lets the column fall.</summary>
    Hammer,

    /// <summary>Puts the lollipop's candy in the piece's place, with no count and no loot.</summary>
    Lollipop,

    /// <summary>Counts the piece where an unmet aim counts it, rolls its loot where an aim needs that, and lays a candy.</summary>
    Resurrection,
}

/// <summary>
/// What the board holds once a way of freeing a walled-in heroine has run by the game's own rules: the piece counted
/// and taken, the ice that it shatters, its loot at the roll that leaves each aim least, the fall of the columns, and the
/// refill as far as the level's spawn rule tells it. A way frees her when she then has a first step and every unmet aim
/// that was in reach still is; of those, the one that loses the aims least is the one to take.
/// </summary>
/// <remarks>
/// It predicts from the same rules on a copy of its own rather than running the removal on the real board, whose pieces
/// are pooled scene nodes with routines and animations of their own. Once <see cref="Begin"/> has sized it, it allocates
/// nothing.
/// </remarks>
public sealed class FreeingForecast(BattleRoot battle)
{
    enum Holds : byte
    {
        Nothing,
        Piece,
        Record,
        /// <summary>What the spawn rule in force drops in.</summary>
        Refill,
        /// <summary>What the spawn rule drops in where frost stood, which gains strength as it lands.</summary>
        HardenedRefill,
        /// <summary>A random plain candy, as a resurrection lays.</summary>
        Candy,
        Heroine,
        NoCell,
    }

    struct Spot
    {
        public Holds What;
        public OneItem? Piece;
        public ItemData? Record;

        public static Spot Of(Holds what, ItemData? record = null) => new() { What = what, Record = record };
    }

    /// <summary>Most drops that one way can make: the piece and the ice all round it.</summary>
    const int MostDrops = 9;

    /// <summary>Ways of landing every stray loot that are tried before a way is given up as too uncertain.</summary>
    const int MostLandings = 20000;

    Spot[,] board = new Spot[0, 0];
    Spot[,] spots = new Spot[0, 0];
    Spot[,] beforeFall = new Spot[0, 0];
    readonly Cell[] candies = new Cell[LevelData.BoardSize * LevelData.BoardSize];
    readonly ItemData?[] strays = new ItemData?[MostDrops];
    readonly int[] landing = new int[MostDrops];
    int strayCount;
    int candyCount;
    long[] before = [];
    long[] after = [];
    bool[] mayStillCome = [];
    bool[] mayComeAfter = [];
    bool[] spawnsMayBring = [];
    bool isRefillSteppable;

    int Size => battle.GridSize;
    int AimCount => battle.Aims.Count;

    /// <summary>Looks at the board: what each aim can still count, and what the refill and spawns can bring.</summary>
    /// <param name="settleFirst">
    /// Lets the columns fall first, as a resurrection does before it frees a cell; the board then holds what it will hold
    /// once they have, as far as the spawn rule tells.
    /// </param>
    public void Begin(bool settleFirst = false)
    {
        if (spots.GetLength(0) != Size)
            (board, spots, beforeFall) = (new Spot[Size, Size], new Spot[Size, Size], new Spot[Size, Size]);
        if (before.Length != AimCount)
            (before, after) = (new long[AimCount], new long[AimCount]);
        if (mayStillCome.Length != AimCount)
            (mayStillCome, mayComeAfter, spawnsMayBring) = (new bool[AimCount], new bool[AimCount], new bool[AimCount]);

        CopyBoard();
        if (settleFirst)
            Fall();
        Array.Copy(spots, board, spots.Length);
        isRefillSteppable = IsRefillSteppable();
        for (var aim = 0; aim < AimCount; aim++)
        {
            spawnsMayBring[aim] = SpawnsMayBring(aim);
            before[aim] = CanCount(aim);
            mayStillCome[aim] = spawnsMayBring[aim] || IsSummoned(aim);
        }
    }

    /// <summary>She has a first step on the board that <see cref="Begin"/> looked at.</summary>
    public bool HasFirstStepAlready()
    {
        Array.Copy(board, spots, spots.Length);
        return HasFirstStep();
    }

    /// <summary>Whether that way leaves her a first step and every aim in reach, and how much it loses the aims if so.</summary>
    /// <param name="cost">What the unmet aims can count, summed, less than before.</param>
    public bool Frees(FreeingWay way, Cell cell, out long cost)
    {
        cost = 0;
        Array.Copy(board, spots, spots.Length);
        Array.Clear(after);
        strayCount = 0;
        if (Spots(cell).Piece is { } piece)
        {
            switch (way)
            {
                case FreeingWay.Hammer:
                    Count(piece.ItemData, onlyUnmet: false);
                    Take(cell);
                    DropLoot(piece.ItemData, cell);
                    if (piece.Data.Type != PieceTypes.Monster)
                        ShatterIceAround(cell);
                    break;
                case FreeingWay.Lollipop:
                    Take(cell);
                    Spots(cell) = Spot.Of(Holds.Record, GameManager.Required.SceneGetItems[0]);
                    break;
                case FreeingWay.Resurrection:
                    Count(piece.ItemData, onlyUnmet: true);
                    Take(cell);
                    if (battle.IsLootNeededByUnmetAim(piece))
                        DropLoot(piece.ItemData, cell);
                    break;
            }
        }
        // Whatever the fall brought into the cell, a resurrection clears it for a candy.
        if (way == FreeingWay.Resurrection && Spots(cell).What is Holds.Nothing or Holds.Refill or Holds.HardenedRefill)
            Spots(cell) = Spot.Of(Holds.Candy);

        Array.Copy(spots, beforeFall, spots.Length);
        if (way == FreeingWay.Hammer)
            Fall();
        for (var aim = 0; aim < AimCount; aim++)
        {
            after[aim] += CanCount(aim);
            // A piece that summons what the aim counts may be the very one that goes.
            mayComeAfter[aim] = spawnsMayBring[aim] || IsSummoned(aim);
        }

        if (!HasFirstStep() || strayCount > 0 && !HasFirstStepWhereverStrayLootLands())
            return false;
        for (var aim = 0; aim < AimCount; aim++)
        {
            if (battle.CheckAim(aim))
                continue;
            var need = battle.Aims[aim].AimScore;
            // An aim that was out of reach already is not held against this way.
            if ((mayStillCome[aim] || before[aim] >= need) && !mayComeAfter[aim] && after[aim] < need)
                return false;
            // Losing what could still bring the aim more costs as much as it still needs.
            if (mayStillCome[aim] && !mayComeAfter[aim])
                cost += need - battle.Aims[aim].Score;
            cost += Math.Max(0, before[aim] - after[aim]);
        }
        return true;
    }

    ref Spot Spots(Cell cell) => ref spots[cell.X, cell.Y];

    void CopyBoard()
    {
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                var slot = battle.GetSlot((x, y));
                spots[x, y] = slot is null ? Spot.Of(Holds.NoCell)
                    : battle.IsHeroinesCell(slot.GridPos) ? Spot.Of(Holds.Heroine)
                    : slot.GetItem() is { } piece ? new Spot { What = Holds.Piece, Piece = piece }
                    : Spot.Of(Holds.Nothing);
            }
        }
    }

    /// <summary>What the aim has counted, and what the board can still give it.</summary>
    long CanCount(int aim)
    {
        long held = battle.Aims[aim].Score;
        foreach (var spot in spots)
        {
            held += spot switch
            {
                { What: Holds.Piece, Piece: { } piece } => battle.WorthToAim(piece, aim),
                { What: Holds.Record, Record: { } record } => battle.WorthToAim(record, aim),
                _ => 0,
            };
        }
        return held;
    }

    void Count(ItemData record, bool onlyUnmet)
    {
        var aim = BattleRoot.FindAim(record);
        if (aim >= 0 && aim < AimCount && !(onlyUnmet && battle.CheckAim(aim)))
            after[aim]++;
    }

    void Take(Cell cell) => Spots(cell) = Spot.Of(Holds.Nothing);

    /// <summary>
    /// Each aim gets what the least giving roll leaves it: a loot that comes only some of the time is nothing to count on.
    /// The loot leaps onto a random candy, or, where there is none, stays in the cell only if a plain step takes it.
    /// </summary>
    void DropLoot(ItemData record, Cell origin)
    {
        var loots = battle.LootsOf(record);
        if (loots.Count == 0)
            return;
        var landsOnACandy = HasCandyToLandOn();
        var alwaysStays = !landsOnACandy;
        for (var aim = 0; aim < AimCount; aim++)
        {
            var least = long.MaxValue;
            for (var roll = 0; roll < BattleRoot.LootRolls; roll++)
            {
                var loot = BattleRoot.LootFor(loots, roll);
                var lands = loot is not null && (landsOnACandy || BattleRoot.IsTakenByAStep(loot));
                least = Math.Min(least, lands ? battle.WorthToAim(loot!, aim) : 0);
            }
            after[aim] += least;
        }
        ItemData? stray = null;
        for (var roll = 0; roll < BattleRoot.LootRolls; roll++)
        {
            var loot = BattleRoot.LootFor(loots, roll);
            var isStepped = loot is not null && BattleRoot.IsTakenByAStep(loot);
            if (landsOnACandy && loot is not null && !isStepped)
                stray ??= loot;
            alwaysStays &= isStepped;
        }
        if (stray is not null && strayCount < MostDrops)
            strays[strayCount++] = stray;
        if (alwaysStays)
            Spots(origin) = Spot.Of(Holds.Record, BattleRoot.LootFor(loots, 0));
    }

    bool HasCandyToLandOn()
    {
        foreach (var spot in spots)
        {
            if (spot is { What: Holds.Piece, Piece.Data: { Type: PieceTypes.Candy, IsCanBroke: true } })
                return true;
        }
        return false;
    }

    /// <summary>Breaking anything but a monster shatters the ground ice around it, and each piece of ice rolls its own loot.</summary>
    void ShatterIceAround(Cell cell)
    {
        foreach (var step in Neighbourhood.Ring)
        {
            var near = cell + step;
            if (!battle.CheckInRange(near) || !BattleRoot.IsGroundIceItem(Spots(near).Piece))
                continue;
            var ice = Spots(near).Piece!;
            Take(near);
            DropLoot(ice.ItemData, near);
        }
    }

    /// <summary>Every column settles as the fall settles it, and whatever the fall replaces comes from the spawn rule.</summary>
    void Fall()
    {
        for (var y = 0; y < Size; y++)
        {
            for (var bottom = Size - 1; bottom >= 0; bottom--)
            {
                var top = bottom;
                while (top >= 0 && !IsBlocked(spots[top, y]))
                    top--;
                Settle(y, top + 1, bottom);
                bottom = top;
            }
        }
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                // Frost passes its hardness on to what comes in its place.
                if (BattleRoot.IsFillRefreshItem(spots[x, y].Piece))
                    spots[x, y] = Spot.Of(spots[x, y].Piece!.ItemData.BattleMoveType == BattleMoveType.HPUp ? Holds.HardenedRefill : Holds.Refill);
            }
        }
    }

    void Settle(int y, int upper, int lower)
    {
        var needsWork = false;
        for (var x = upper; x <= lower; x++)
            needsWork |= IsHole(spots[x, y]) || BattleRoot.IsFillRefreshItem(spots[x, y].Piece);
        if (!needsWork)
            return;

        var write = lower;
        for (var x = lower; x >= upper; x--)
        {
            if (!IsHole(spots[x, y]))
                spots[write--, y] = spots[x, y];
        }
        for (var x = write; x >= upper; x--)
            spots[x, y] = Spot.Of(Holds.Refill);
    }

    static bool IsBlocked(Spot spot) => spot switch
    {
        { What: Holds.NoCell or Holds.Heroine } => true,
        { What: Holds.Piece, Piece: { } piece } => !piece.Data.IsCanFall && !BattleRoot.IsGroundPoisonItem(piece),
        { What: Holds.Record, Record: { } record } => !record.IsCanFall,
        _ => false,
    };

    static bool IsHole(Spot spot) => spot.What == Holds.Nothing || spot.What == Holds.Piece && BattleRoot.IsGroundPoisonItem(spot.Piece);

    bool HasFirstStep()
    {
        foreach (var step in Neighbourhood.Ring)
        {
            var near = battle.Player.GridPos + step;
            if (battle.CheckInRange(near) && IsSteppable(Spots(near)))
                return true;
        }
        return false;
    }

    bool IsSteppable(Spot spot) => spot switch
    {
        { What: Holds.Piece, Piece: { } piece } => piece.Data.IsCanSelect && battle.CheckAtk(piece.Data),
        { What: Holds.Record, Record: { } record } => BattleRoot.IsTakenByAStep(record),
        { What: Holds.Refill } => isRefillSteppable,
        { What: Holds.Candy } => true,
        _ => false,
    };

    /// <summary>
    /// Each loot that she cannot step on may take the place of any candy before the columns fall, each on a candy of its
    /// own: every way of landing them all must leave her a first step. Where there are too many ways to try, the way of
    /// freeing her is given up.
    /// </summary>
    bool HasFirstStepWhereverStrayLootLands()
    {
        candyCount = 0;
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                if (beforeFall[x, y] is { What: Holds.Piece, Piece.Data: { Type: PieceTypes.Candy, IsCanBroke: true } })
                    candies[candyCount++] = (x, y);
            }
        }
        var landed = Math.Min(strayCount, candyCount);
        return Landings(candyCount, landed) <= MostLandings && HasFirstStepForEveryLanding(0, 0, landed);
    }

    bool HasFirstStepForEveryLanding(int placed, int firstCandy, int landed)
    {
        if (placed == landed)
        {
            Array.Copy(beforeFall, spots, spots.Length);
            for (var i = 0; i < landed; i++)
                spots[candies[landing[i]].X, candies[landing[i]].Y] = Spot.Of(Holds.Record, strays[i]);
            Fall();
            return HasFirstStep();
        }
        for (var candy = firstCandy; candy < candyCount; candy++)
        {
            landing[placed] = candy;
            if (!HasFirstStepForEveryLanding(placed + 1, candy + 1, landed))
                return false;
        }
        return true;
    }

    /// <summary>How many sets of that many candies there are, counted no further than is worth trying.</summary>
    static long Landings(int candies, int landed)
    {
        long ways = 1;
        for (var i = 0; i < landed && ways <= MostLandings; i++)
            ways = ways * (candies - i) / (i + 1);
        return ways;
    }

    /// <summary>Every piece that the spawn rule in force may drop in is one that she takes with a plain step.</summary>
    bool IsRefillSteppable()
    {
        if (BattleRoot.Level?.GetSpawnRule(battle.AllSuger)?.Items is not { } choices)
            return true;
        foreach (var choice in choices)
        {
            // An entry that names no piece drops a random candy.
            if (choice.Weight > 0 && choice.ItemData is { } record && !BattleRoot.IsTakenByAStep(record))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The refill and the monster spawns, under the rule in force and those that more candies bring in, can bring something
    /// that the aim counts.
    /// </summary>
    bool SpawnsMayBring(int aim)
    {
        if (BattleRoot.Level is not { } level)
            return false;
        var inForce = level.GetSpawnRule(battle.AllSuger);
        foreach (var rule in level.SpawnRules)
        {
            if (rule != inForce && rule.TriggerScore <= battle.AllSuger)
                continue;
            if (MayBring(rule.Items, aim) || rule.MonsterCount > 0 && MayBring(rule.Monsters, aim))
                return true;
        }
        return false;
    }

    /// <summary>A piece on the board, as it stands in this forecast, summons something that the aim counts.</summary>
    bool IsSummoned(int aim)
    {
        foreach (var spot in spots)
        {
            var record = spot.What switch
            {
                Holds.Piece => spot.Piece?.ItemData,
                Holds.Record => spot.Record,
                _ => null,
            };
            if (record is null)
                continue;
            foreach (var summoned in record.SummonObjs)
            {
                if (battle.WorthToAim(summoned, aim) > 0)
                    return true;
            }
        }
        return false;
    }

    bool MayBring(IReadOnlyList<WeightConfig> choices, int aim)
    {
        foreach (var choice in choices)
        {
            if (choice.Weight <= 0)
                continue;
            if (choice.ItemData is { } record ? battle.WorthToAim(record, aim) > 0 : MayBeARandomCandy(aim))
                return true;
        }
        return false;
    }

    /// <summary>A random candy is one of the plain four, but for those that the level bans.</summary>
    bool MayBeARandomCandy(int aim)
    {
        foreach (var candy in GameManager.Required.SugerDatasLv1)
        {
            if (BattleRoot.Level?.BanItems.Contains(candy) != true && battle.WorthToAim(candy, aim) > 0)
                return true;
        }
        return false;
    }
}
