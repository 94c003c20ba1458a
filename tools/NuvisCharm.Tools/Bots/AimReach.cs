using System.Text;
using NuvisCharm.Battle;
using NuvisCharm.Data;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Bots;

/// <summary>
/// What the game does for a heroine who cannot move must leave every unmet aim within reach: of the pieces on the board,
/// of what breaking them may drop, and of what the level can still bring on. The bots ask after each resurrection and
/// each rescue that they follow, and keep the count.
/// </summary>
public static class AimReach
{
    static int resurrections;
    static int rescues;

    /// <summary>How many of each have been checked in this process.</summary>
    public static (int Resurrections, int Rescues) Checked => (resurrections, rescues);

    public static string Summary => $"aims checked in reach after {resurrections} resurrections and {rescues} rescues";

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

    public static IEnumerable<Shortfall> FindAimsOutOfReach(BattleRoot battle)
    {
        var aims = GameManager.Required.CurLevelAims;
        var comes = CanStillCome(battle);
        for (var i = 0; i < aims.Count && i < battle.Aims.Count; i++)
        {
            var left = battle.Aims[i].AimScore - battle.Aims[i].Score;
            if (left <= 0 || comes.Any(record => Counts(i, record)))
                continue;
            var held = battle.AllItems()
                .Count(piece => Counts(i, piece.ItemData) || battle.LootsOf(piece.ItemData).Any(loot => Counts(i, loot.GetItemData)));
            if (held < left)
                yield return new Shortfall(i, aims[i].AimItem?.Name ?? $"pieces of type {aims[i].AimType}", left, held);
        }
    }

    static void Require(BattleRoot battle, string what, IReadOnlySet<int> outOfReach)
    {
        if (FindAimsOutOfReach(battle).FirstOrDefault(shortfall => !outOfReach.Contains(shortfall.Aim)) is { } lost)
            throw new PlayException($"After {what} in step {battle.CurStep}, {lost}. The board:\n{Board(battle)}");
    }

    static bool Counts(int aim, ItemData? record) => record is not null && BattleRoot.FindAim(record) == aim;

    /// <summary>
    /// What the refills and the monster spawns may still bring, under the rule in force and the rules that more candies
    /// will bring in; what the pieces on the board summon; and what all of those drop.
    /// </summary>
    static HashSet<ItemData> CanStillCome(BattleRoot battle)
    {
        var level = GameManager.Required.GetCurLevelData();
        var inForce = level?.GetSpawnRule(battle.AllSuger);
        var rules = level?.SpawnRules.Where(rule => rule == inForce || rule.TriggerScore > battle.AllSuger) ?? [];
        var spawned = rules.SelectMany(rule => rule.Items.Concat(rule.MonsterCount > 0 ? rule.Monsters : []))
            .Where(choice => choice.Weight > 0)
            .Select(choice => choice.ItemData);
        var summoned = battle.AllItems().SelectMany(piece => piece.ItemData.SummonObjs);
        HashSet<ItemData> comes = [.. spawned.Concat(summoned).OfType<ItemData>()];
        comes.UnionWith(comes.SelectMany(record => battle.LootsOf(record)).Select(loot => loot.GetItemData).OfType<ItemData>().ToList());
        return comes;
    }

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
}

/// <summary>An aim that wants more than the board holds, where no more can come.</summary>
public sealed record Shortfall(int Aim, string Name, int Left, int Held)
{
    public override string ToString() => $"the aim for {Name} wants {Left} more, and the board holds {Held}, and no more can come";
}
