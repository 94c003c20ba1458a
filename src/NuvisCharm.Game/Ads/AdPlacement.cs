/*
 * Tags an ad request; the SDK provider sends its name along.
 */
namespace NuvisCharm.Ads;

public enum AdPlacement { RewardedStamina, RewardedSkill, RewardedDoubleLoot, RewardedResurrect, InterstitialDefault, BannerDefault }
