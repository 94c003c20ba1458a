namespace NuvisCharm.Data;

public sealed class BattleScoreConfig : Asset
{
    /// <summary>The bonus for each step left at the end.</summary>
    public int PerStepRemainScore { get; init; }

    // The bonus for ending with one, two, and three or more hearts.
    public int HealthRemainScore1 { get; init; }
    public int HealthRemainScore2 { get; init; }
    public int HealthRemainScore3 { get; init; }

    // The multiplier of a turn whose path is at least 1, 8, 12 or 18 long.
    public float RateLevel1 { get; init; }
    public float RateLevel8 { get; init; }
    public float RateLevel12 { get; init; }
    public float RateLevel18 { get; init; }
}
