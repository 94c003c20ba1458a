using NuvisCharm.Data;
using NuvisCharm.Shell;
using NuvisCharm.Tools.Bots;
using NuvisCharm.Tools.Headless;

namespace NuvisCharm.Tools.Playtest;

public enum BotKind { Attentive, Random }

/// <summary>One battle, from a fresh boot. The same trial always goes the same way.</summary>
public sealed record Trial(int Level, int Seed, BotKind Bot)
{
    // Keeps the levels from sharing one sequence of draws.
    const int SeedsPerLevel = 100_003;

    public TrialResult Run()
    {
        try
        {
            var seed = Level * SeedsPerLevel + Seed;
            using var game = Play.Level(Level, seed: seed);
            var ending = game.PlayBattle(Bot == BotKind.Random ? new RandomBot(new Random(~seed)) : new AttentiveBot());
            var coins = UIManager.Instance.Loots.Where(loot => loot.GetItemData?.ID == PieceIds.Coin).Sum(loot => loot.Count);
            return new TrialResult(this, ending, game.Battle.CurStep, game.Hearts, coins, game.Log.Warnings.FirstOrDefault());
        }
        catch (Exception exception) when (exception is PlayException or ContentException)
        {
            return new TrialResult(this, Ending.Fault, 0, 0, 0, exception.Message);
        }
    }
}

/// <param name="Message">The fault, or else the first warning that the game logged.</param>
public sealed record TrialResult(Trial Trial, Ending Ending, int Steps, int Hearts, int Coins, string? Message)
{
    public bool IsWon => Ending == Ending.Won;
}
