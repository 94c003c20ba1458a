/*
 * Tests the rules around ads: consent before rewards, the choice of provider, the lasting
 * anonymous id, and the recovery and display of rewarded charges. Each test that needs a game
 * makes its own, and a Machine carries stored values and the clock, so two games on one machine
 * act as a restart.
 */
using NuvisCharm.Ads;
using NuvisCharm.Privacy;

namespace NuvisCharm.Tests.Ads;

public class AdServiceTests
{
    [Fact]
    public void A_reward_is_refused_before_consent_and_granted_at_once_after_it()
    {
        using var game = new HeadlessGame(new Machine { AsksForConsent = true }.With("PrivacyConsentAccepted_2026-05-06-url-sync", 2));
        List<AdShowResult> results = [];

        AdService.Instance.ShowRewarded(AdPlacement.RewardedStamina, results.Add);
        PrivacyConsent.Accept();
        // With no callback to answer, the log line checked below is the only trace of this
        // request.
        AdService.Instance.ShowRewarded(AdPlacement.RewardedSkill, null);
        // No frame is stepped before the results are read, so the grant has to come within the
        // call.
        AdService.Instance.ShowRewarded(AdPlacement.RewardedStamina, results.Add);

        Assert.Equal(
            [new(false, false, "Privacy policy has not been accepted."), new(true, true, "Ad test mode skipped rewarded ad.")],
            results);
        Assert.Contains("[Ads] Test mode skipped rewarded ad: RewardedSkill", game.Log.Infos);
        Assert.Equal("广告未完整观看，未获得奖励。", AdShowResult.Skipped("").GetRewardFailureMessage(""));
    }

    [Fact]
    public void The_provider_it_makes_is_the_ad_network_s_on_every_platform()
    {
        using var game = new HeadlessGame();
        Assert.IsType<SdkAdProvider>(AdService.Instance.CreateProvider(new AdSettings()));
    }

    [Fact]
    public void The_anonymous_id_is_made_once()
    {
        var machine = new Machine();
        string id;
        // The first game is disposed at the end of this statement, before the second starts on the
        // same machine.
        using (new HeadlessGame(machine))
            id = PrivacyConsent.GetAnonymousUserId();

        using var restarted = new HeadlessGame(machine);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, PrivacyConsent.GetAnonymousUserId());
    }

    /// <summary>
    /// In the second row charges fell due 70 and 10 minutes ago, so 0 becomes 2 and the next is due
    /// in 50. In the first, those of 150 and 90 minutes ago fill 1 up to 3, and the timer is
    /// cleared. The last has no timer running, so one starts at 60.
    /// </summary>
    [Theory]
    [InlineData(1, -150, 3, null)]
    [InlineData(0, -70, 2, 50)]
    [InlineData(0, 10, 0, 10)]
    [InlineData(1, null, 1, 60)]
    public void Double_loot_charges_come_back_by_the_hour(int stored, int? dueIn, int charges, int? nextIn)
    {
        using var game = new HeadlessGame();
        // Ticks are compared exactly, so the machine's clock must not move between setting up and
        // checking. A null stands for the stored "0", no timer.
        string TicksIn(int? minutes) => minutes is null ? "0" : $"{game.Machine.Clock.GetUtcNow().AddMinutes(minutes.Value).UtcTicks}";
        Preferences.SetInt("RewardedDoubleLootCharges", stored);
        Preferences.SetString("RewardedDoubleLootNextRecover", TicksIn(dueIn));

        RewardedAdQuota.RefreshDoubleLoot();

        Assert.Equal(
            (charges, TicksIn(nextIn)),
            (Preferences.GetInt("RewardedDoubleLootCharges"), Preferences.GetString("RewardedDoubleLootNextRecover")));
    }

    /// <summary>
    /// 3540.2 seconds round up to 3541, which is 59 minutes and 1 second. Minutes run past 59
    /// instead of turning into hours.
    /// </summary>
    [Theory]
    [InlineData(3540.2, "59:01")]
    [InlineData(7200, "120:00")]
    [InlineData(-3, "00:00")]
    public void Time_left_is_rounded_up_and_never_negative(double seconds, string text) =>
        Assert.Equal(text, RewardedAdQuota.FormatTimeLeft(TimeSpan.FromSeconds(seconds)));
}
