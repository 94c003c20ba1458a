namespace NuvisCharm.Ads;

/// <param name="Completed">An ad ran, or was passed over, with or without a reward.</param>
public readonly record struct AdShowResult(bool RewardGranted, bool Completed, string Message)
{
    public static AdShowResult Rewarded(string message) => new(true, true, message);
    public static AdShowResult Skipped(string message) => new(false, true, message);
    public static AdShowResult Failed(string message) => new(false, false, message);

    /// <summary>What to tell the player when there is no reward.</summary>
    public string GetRewardFailureMessage(string? rewardName)
    {
        var name = string.IsNullOrEmpty(rewardName) ? "奖励" : rewardName;
        return Completed ? $"广告未完整观看，未获得{name}。" : $"广告暂时无法播放，未获得{name}。请稍后再试。";
    }
}
