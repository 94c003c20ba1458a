using System.Text;
using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Bots;

/// <summary>
/// What the game does for a heroine who cannot move must leave every unmet aim within reach: of the pieces on the board,
/// of what breaking them may leave behind or they may grow into, and of what the level can still bring on. The bots ask after each resurrection and
/// each rescue that they follow, and keep the count.
/// </summary>
/// <remarks>
/// It counts from the records alone, by rules of its own, and asks the battle nothing but what stands on the board and
/// how far each aim has come, so that a mistake in the game's own reckoning cannot hide here as well.
/// </remarks>
public static class AimReach
{
    /// <summary>The pieces that the monsters' trails leave, in the order of the battle's settings.</summary>
    static readonly BattleAfterAtkEffect[] Trails =
        [BattleAfterAtkEffect.GroundFire, BattleAfterAtkEffect.VenomZone, BattleAfterAtkEffect.HpUpZone, BattleAfterAtkEffect.ParalysisZone];

    static int aims;
    static int aimsLeftOut;
    static int resurrections;
    static int rescues;

    /// <summary>How many of each have been checked in this process.</summary>
    public static (int Aims, int Resurrections, int Rescues) Checked => (aims, resurrections, rescues);

    public static string Summary =>
        $"{aims} unmet aims checked in reach after {resurrections} resurrections and {rescues} rescues, and {aimsLeftOut} left out that were out of reach before";

    /// <param name="outOfReach">The aims that were out of reach before it, which the player may have let go.</param>
    /// <exception cref="PlayException">It has taken an aim out of reach.</exception>
    public static void RequireAfterResurrection(BattleRoot battle, IReadOnlySet<int> outOfReach)
    {
        Require(battle, "a resurrection", outOfReach);
        Interlocked.Increment(ref resurrections);
    }

    /// <inheritdoc cref="RequireAfterResurrection"/>
    public static void RequireAfterRescue(BattleRoot battle, IReadOnlySet<int> outOfReach)
    {
        Require(battle, "the rescue that the hand pointed at", outOfReach);
        Interlocked.Increment(ref rescues);
    }

    /// <summary>The aims that are out of reach now.</summary>
    public static HashSet<int> Lost(BattleRoot battle) => [.. FindAimsOutOfReach(battle).Select(shortfall => shortfall.Aim)];

    public static IEnumerable<Shortfall> FindAimsOutOfReach(BattleRoot battle) =>
        Unmet(battle).Select(aim => Reckon(battle, aim)).OfType<Shortfall>();

    static void Require(BattleRoot battle, string what, IReadOnlySet<int> outOfReach)
    {
        foreach (var aim in Unmet(battle))
        {
            if (outOfReach.Contains(aim))
            {
                Interlocked.Increment(ref aimsLeftOut);
                continue;
            }
            Interlocked.Increment(ref aims);
            if (Reckon(battle, aim) is { } lost)
                throw new PlayException($"After {what} in step {battle.CurStep}, {lost}. The board:\n{Board(battle)}");
        }
    }

    static IEnumerable<int> Unmet(BattleRoot battle)
    {
        var count = Math.Min(GameManager.Required.CurLevelAims.Count, battle.Aims.Count);
        return Enumerable.Range(0, count).Where(aim => battle.Aims[aim].Score < battle.Aims[aim].AimScore);
    }

    /// <returns>Null when the aim can still be met.</returns>
    static Shortfall? Reckon(BattleRoot battle, int aim)
    {
        var records = new Records(battle, aim);
        var left = battle.Aims[aim].AimScore - battle.Aims[aim].Score;
        if (records.CanStillCome().Any(record => records.AimOf(record) == aim))
            return null;
        var held = Pieces(battle).Sum(piece => records.Count(piece.ItemData, piece.Data.HP));
        var target = GameManager.Required.CurLevelAims[aim];
        return held >= left ? null : new Shortfall(aim, target.AimItem?.Name ?? $"pieces of type {target.AimType}", left, held);
    }

    /// <summary>
    /// What stands in the cells, and what is still landing in one: a loot in the air belongs to its cell before it takes
    /// the place of the candy there.
    /// </summary>
    static IEnumerable<OneItem> Pieces(BattleRoot battle) =>
        battle.AllSlots().SelectMany(slot => slot.Node.GetAllInChildren<OneItem>()).Where(piece => !piece.HasBeenDestroy);

    /// <summary>Row by row, from the top.</summary>
    public static string Board(BattleRoot battle)
    {
        var text = new StringBuilder();
        for (var row = 0; row < battle.GridSize; row++)
        {
            var cells = Enumerable.Range(0, battle.GridSize).Select(column => new Cell(row, column))
                .Select(cell => battle.IsHeroinesCell(cell) ? "Nuvi" : battle.GetGridItem(cell)?.ItemData.Name ?? "-");
            text.AppendLine(string.Join(' ', cells));
        }
        return text.ToString();
    }

    /// <summary>The level's records, read for one aim.</summary>
    sealed class Records(BattleRoot battle, int aim)
    {
        readonly GameManager game = GameManager.Required;
        readonly LevelData? level = GameManager.Required.GetCurLevelData();

        /// <summary>The aim that counts such a piece: one that names it, else the first of its type.</summary>
        public int AimOf(ItemData record)
        {
            var aims = game.CurLevelAims;
            var named = aims.FindIndex(aim => aim.AimItem == record);
            return named >= 0 ? named : aims.FindIndex(aim => aim.AimType == record.Type);
        }

        /// <summary>
        /// How much the aim can count from one piece: itself, once, or once for each candy collected beside it while it
        /// has strength left, and the best that it may drop; or else the best of what it may grow into.
        /// </summary>
        /// <param name="strength">What it has left.</param>
        public int Count(ItemData record, int strength) => Count(record, strength, []);

        int Count(ItemData record, int strength, HashSet<ItemData> chain)
        {
            if (!chain.Add(record))
                return 0;
            var itself = AimOf(record) != aim ? 0 : record.BattleMoveType == BattleMoveType.EventHurt ? Math.Max(1, strength) : 1;
            var dropped = Drops(record).Select(loot => Count(loot, StrengthOf(loot), chain)).DefaultIfEmpty().Max();
            var grown = GrowsInto(record).Select(next => Count(next, StrengthOf(next), chain)).DefaultIfEmpty().Max();
            chain.Remove(record);
            return Math.Max(itself + dropped, grown);
        }

        /// <summary>
        /// What may still come onto the board again and again: whatever the spawn rules in force or yet to come may
        /// refill or bring on, any plain candy where they leave a refill to chance, and what the pieces on the board
        /// and those summon or leave in their trail; with all that those may drop or grow into.
        /// </summary>
        public HashSet<ItemData> CanStillCome()
        {
            var again = new HashSet<ItemData>();
            var inForce = level?.GetSpawnRule(battle.AllSuger);
            if (inForce is null)
                again.UnionWith(PlainCandies());
            foreach (var rule in level?.SpawnRules.Where(rule => rule == inForce || rule.TriggerScore > battle.AllSuger) ?? [])
            {
                var refills = rule.Items.Where(choice => choice.Weight > 0).ToList();
                if (refills.Count == 0 || refills.Exists(choice => choice.ItemData is null))
                    again.UnionWith(PlainCandies());
                again.UnionWith(refills.Select(choice => choice.ItemData).OfType<ItemData>());
                if (rule.MonsterCount > 0)
                    again.UnionWith(rule.Monsters.Where(choice => choice.Weight > 0).Select(choice => choice.ItemData).OfType<ItemData>());
            }

            var once = Closure(Pieces(battle).Select(piece => piece.ItemData));
            again.UnionWith(once.SelectMany(Brings));
            again = Closure(again);
            // What comes again brings its own summons and trails again, and what those drop and grow into.
            for (var size = 0; size != again.Count;)
            {
                size = again.Count;
                again = Closure(again.Concat(again.SelectMany(Brings)));
            }
            return again;
        }

        /// <summary>With all that they may drop or grow into, however far.</summary>
        HashSet<ItemData> Closure(IEnumerable<ItemData> records)
        {
            var found = new HashSet<ItemData>();
            var next = new Queue<ItemData>(records);
            while (next.TryDequeue(out var record))
            {
                if (found.Add(record))
                    Drops(record).Concat(GrowsInto(record)).ToList().ForEach(next.Enqueue);
            }
            return found;
        }

        /// <summary>Level-1 candies, as the game draws a random one, but those that the level bans.</summary>
        IEnumerable<ItemData> PlainCandies() => game.SugerDatasLv1.Except(level?.BanItems ?? []);

        /// <summary>
        /// What the piece brings each time it acts: what it summons, and the trail that it leaves, but for poison, which the
        /// next fall takes away before anybody can count it.
        /// </summary>
        IEnumerable<ItemData> Brings(ItemData record)
        {
            var trail = record is EnemyData enemy ? Array.IndexOf(Trails, enemy.BattleAfterEachAtkEffect) : -1;
            return trail >= 0 && trail < battle.InitialItemDatas.Count && battle.InitialItemDatas[trail] is var left && !IsPoison(left)
                ? record.SummonObjs.Append(left)
                : record.SummonObjs;
        }

        static bool IsPoison(ItemData record) => record is { Type: PieceTypes.Monster, BattleMoveType: BattleMoveType.Venom };

        /// <summary>
        /// Every loot that one roll can give, at any chance: the level's own list for the piece where it has one. A roll
        /// of 0 gives the first entry even at no chance, and an entry after others that already take every roll never comes.
        /// </summary>
        IEnumerable<ItemData> Drops(ItemData record)
        {
            var loots = level?.LootRules.Find(rule => rule.ItemData == record)?.Loots is { Count: > 0 } replaced ? replaced : record.Loots;
            var before = 0;
            for (var i = 0; i < loots.Count; i++)
            {
                if (loots[i].GetItemData is { } loot && (i == 0 || loots[i].Chance > 0 && before < 99))
                    yield return loot;
                before += loots[i].Chance;
            }
        }

        static IEnumerable<ItemData> GrowsInto(ItemData record) =>
            record is EnemyData { NextLevelExp: > 0 } enemy ? enemy.NextLevelDatas : [];

        int StrengthOf(ItemData record) => level?.OverrideItems.Find(entry => entry.ItemData == record)?.OverrideHp ?? record.HP;
    }
}

/// <summary>An aim that wants more than the board holds, where no more can come.</summary>
public sealed record Shortfall(int Aim, string Name, int Left, int Held)
{
    public override string ToString() => $"the aim for {Name} wants {Left} more, and the board holds {Held}, and no more can come";
}
