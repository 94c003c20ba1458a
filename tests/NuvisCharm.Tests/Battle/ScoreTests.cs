/*
 * Checks that a battle's total is its base points times a rate chosen by path length, plus bonuses
 * for hearts and steps left.
 */
using NuvisCharm.Battle;
using NuvisCharm.Data;

namespace NuvisCharm.Tests.Battle;

public class ScoreTests
{
    static readonly BattleScoreConfig Scoring = new()
    {
        RateLevel1 = 0.5f,
        RateLevel8 = 1.5f,
        RateLevel12 = 2,
        RateLevel18 = 3,
        HealthRemainScore1 = 100,
        HealthRemainScore2 = 200,
        HealthRemainScore3 = 300,
        PerStepRemainScore = 1000,
    };

    [Theory]
    [InlineData(7, 0, 2)]
    [InlineData(8, 0, 8)]
    [InlineData(11, 1, 2108)]
    [InlineData(12, 2, 2210)]
    [InlineData(18, 5, 2315)]
    public void Five_points_grow_with_the_path_round_to_even_and_earn_a_bonus_only_with_a_heart_left(int pathLength, int hearts, int total)
    {
        using var game = HeadlessGame.Bare();
        var score = new BattleScoreManager(Scoring);

        score.AddBaseScore(2);
        score.AddBaseScore(3);
        score.RoundEnd(pathLength);

        // At length 7, 5 × 0.5 = 2.5 rounds to 2, and without hearts the two steps earn nothing;
        // at 11 with one heart, 7.5 rounds to 8, plus 100 and 2 × 1000.
        Assert.Equal(total, score.GetTotalScore(hearts, remainStep: 2));
    }
}
