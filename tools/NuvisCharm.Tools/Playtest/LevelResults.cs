/*
 * Sums up one level's battles as counts, a win rate and a table row, computed afresh from Battles
 * at each call.
 */
using NuvisCharm.Tools.Bots;

namespace NuvisCharm.Tools.Playtest;

/// <summary>All the battles of one level.</summary>
sealed record LevelResults(int Level, IReadOnlyList<TrialResult> Battles)
{
    public const string Heading = "level   wins  rate   steps hearts coins   lost by";

    public int Wins => Battles.Count(battle => battle.IsWon);
    /// <summary>
    /// The cast avoids integer division, so 11 wins of 20 give 0.55 and not 0. Without battles this
    /// would be NaN.
    /// </summary>
    public double WinRate => (double)Wins / Battles.Count;

    /// <summary>A line under <see cref="Heading"/>. Steps, hearts and coins are the averages of the wins.</summary>
    public override string ToString()
    {
        // Sorted by the ending's enum value, so that rows name their losses in the same order.
        var losses = Battles.Where(battle => !battle.IsWon).CountBy(battle => battle.Ending)
            .OrderBy(loss => loss.Key).Select(loss => $"{loss.Key} {loss.Value}");
        var averages = $"{Average(win => win.Steps),7:0.0} {Average(win => win.Hearts),6:0.0} {Average(win => win.Coins),5:0}";
        return $"{Level,5} {$"{Wins}/{Battles.Count}",7} {WinRate,4:0%} {averages}   {string.Join(", ", losses)}";
    }

    public int Count(Ending ending) => Battles.Count(battle => battle.Ending == ending);

    /// <summary>
    /// DefaultIfEmpty supplies a single 0 for a level without wins, where Average would throw.
    /// </summary>
    double Average(Func<TrialResult, int> figure) => Battles.Where(battle => battle.IsWon).Select(figure).DefaultIfEmpty().Average();
}
