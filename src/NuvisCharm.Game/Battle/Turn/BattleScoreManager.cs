/*
 * Gathers base points while a turn runs and moves them, multiplied, into the battle's total when
 * it ends. Each turn goes RoundStart, AddBaseScore for its pieces, then RoundEnd. BattleEnd clears
 * the total, so GetTotalScore must be read before it, as GameSuccess does.
 */
namespace NuvisCharm.Battle;

/// <summary>The score of one battle: each turn's points, multiplied by the length of its path, and a bonus at the end.</summary>
public sealed class BattleScoreManager(BattleScoreConfig config) : Singleton<BattleScoreManager>
{
    int roundScoreSum;
    int totalScoreSum;

    public static BattleScoreManager? Instance => Registered;

    public void BattleStart()
    {
        totalScoreSum = 0;
        Log.Info("<color=orange>进入战斗</color>");
    }

    public void BattleEnd()
    {
        totalScoreSum = 0;
        Log.Info("<color=orange>战斗结束</color>");
    }

    /// <summary>
    /// Points added since the last RoundEnd are dropped here and never reach the total.
    /// </summary>
    public void RoundStart() => roundScoreSum = 0;

    public void AddBaseScore(int baseScore)
    {
        roundScoreSum += baseScore;
        Log.Info($"<color=orange>消除基础得分:{baseScore} 现累计回合得分:{roundScoreSum}</color>");
    }

    public void RoundEnd(int mulitiLineCount)
    {
        totalScoreSum += GetDisposeScore(mulitiLineCount);
        Log.Info($"<color=orange>连线长度:{mulitiLineCount} 现累计总得分:{totalScoreSum}</color>");
        roundScoreSum = 0;
    }

    /// <summary>
    /// Halves round to the even number: 15 points at a rate of 1.5 make 22.5, which gives 22.
    /// </summary>
    public int GetDisposeScore(int mulitiLineCount) => (int)MathF.Round(roundScoreSum * RateFor(mulitiLineCount));

    /// <summary>
    /// With no hearts left, the steps left earn nothing either.
    /// </summary>
    public int GetTotalScore(int remainHealth, int remainStep) =>
        remainHealth <= 0 ? totalScoreSum : totalScoreSum + HealthBonus(remainHealth) + remainStep * config.PerStepRemainScore;

    /// <summary>
    /// The first arm that fits wins, so the longest comes first: 12 takes RateLevel12, 11 takes
    /// RateLevel8.
    /// </summary>
    float RateFor(int pathLength) => pathLength switch
    {
        >= 18 => config.RateLevel18,
        >= 12 => config.RateLevel12,
        >= 8 => config.RateLevel8,
        _ => config.RateLevel1,
    };

    int HealthBonus(int hearts) => hearts switch
    {
        1 => config.HealthRemainScore1,
        2 => config.HealthRemainScore2,
        _ => config.HealthRemainScore3,
    };
}
