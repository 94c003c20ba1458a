/*
 * Tests the ad providers against a scripted network, so each start, load and ending happens when
 * the test says so. Started gives an SdkAdProvider whose network has already started, while Create
 * leaves the start open for tests of trouble. A test asks for an ad, delivers the queued load,
 * ends the ad and then reads the collected results. Dispose closes the bare game after each case.
 */
using NuvisCharm.Ads;

namespace NuvisCharm.Tests.Ads;

public sealed class AdProviderTests : IDisposable
{
    readonly HeadlessGame game = HeadlessGame.Bare();
    readonly Component host = Stage.Add(new Node("host")).Add(new CanvasGroup());
    readonly ScriptedAdNetwork network = new();
    readonly List<AdShowResult> results = [];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("watched", true, true)]
    [InlineData("closed", false, true)]
    [InlineData("skipped", false, true)]
    [InlineData("refused", false, false)]
    public void A_rewarded_ad_answers_once_and_the_next_one_loads(string ending, bool isGranted, bool isCompleted)
    {
        Started().ShowRewarded(AdPlacement.RewardedSkill, results.Add);
        Assert.Equal(
            (11, "RewardedSkill", "coin"),
            network.Loads.Select(load => (load.Request.SpaceId, load.Request.Extra, load.Request.RewardName)).Single());

        // A refused ad loads normally, but its Show returns false.
        var ad = network.Deliver(canShow: ending != "refused");
        game.Step();
        ad.End(ending);

        Assert.Equal([(isGranted, isCompleted)], results.Select(result => (result.RewardGranted, result.Completed)));
        Assert.False(ad.IsValid);
        // Deliver has taken the first load off the queue, so the single one left is the load for
        // the next ad.
        Assert.Single(network.Loads);
    }

    [Fact]
    public void Of_three_requests_for_one_ad_the_first_is_rewarded_and_the_others_refused()
    {
        var provider = Started();
        AdShowResult? first = null;
        provider.ShowRewarded(AdPlacement.RewardedSkill, result => first = result);
        // This request comes while the first ad is still loading, and the third one below comes
        // after it was delivered and a frame has passed.
        provider.ShowRewarded(AdPlacement.RewardedSkill, results.Add);
        var ad = network.Deliver();
        game.Step();
        provider.ShowRewarded(AdPlacement.RewardedSkill, results.Add);

        ad.End("watched");

        // The first callback writes to its own variable, so the two entries in results are the
        // refusals. Permissions were asked for once, not once per request.
        Assert.Equal((true, 2, 1), (first?.RewardGranted, results.Count, network.PermissionRequests));
        Assert.All(results, result => Assert.Equal("A rewarded ad is already being shown.", result.Message));
    }

    /// <summary>
    /// The seconds are how long the answer takes: 8 when the network stays silent, and 0 when the
    /// failure is known at once, though the message still says timed out for a load.
    /// </summary>
    [Theory]
    [InlineData("no media id", 0, "not initialized")]
    [InlineData("start hangs", 8, "not initialized")]
    [InlineData("start fails", 0, "not initialized")]
    [InlineData("no space id", 0, "timed out")]
    [InlineData("load fails", 0, "timed out")]
    [InlineData("load hangs", 8, "timed out")]
    public void A_request_that_cannot_be_met_fails_in_real_time(string trouble, int seconds, string message)
    {
        (Time.Scale, game.Log.ExpectsErrors) = (0, true);
        // Game time stands still at scale 0, so only a limit counted in real time can end the
        // wait. Initialize is not called here: asking for the ad has to start the network.
        Create(mediaId: trouble == "no media id" ? 0 : 1, spaceId: trouble == "no space id" ? 0 : 11)
            .ShowRewarded(AdPlacement.RewardedSkill, results.Add);
        // FinishStart stays null when the provider never calls Start, as without a media id.
        if (trouble != "start hangs")
            network.FinishStart?.Invoke(new AdNetworkStartResult(Success: trouble != "start fails"));
        game.Step();
        // Dequeue throws on an empty queue, so the load must have been asked for by this frame.
        if (trouble == "load fails")
            network.Loads.Dequeue().Fail("no fill");

        game.RunUntil(() => results.Count > 0);

        Assert.Equal(seconds, Time.RealNow, tolerance: 0.1);
        Assert.False(results[0].Completed);
        Assert.Contains(message, results[0].Message);
    }

    /// <summary>
    /// A key of only spaces counts as missing, and two missing settings give two warnings in this
    /// order.
    /// </summary>
    [Theory]
    [InlineData(0, "", "media id", "media key")]
    [InlineData(0, "key", "media id")]
    [InlineData(1, " ", "media key")]
    [InlineData(1, "key")]
    public void Each_missing_media_setting_is_named_and_stops_the_start(long mediaId, string mediaKey, params string[] missing)
    {
        new SdkAdProvider(host, new AdSettings { SdkMediaId = mediaId, SdkMediaKey = mediaKey }, network).Initialize();

        Assert.Equal(missing.Select(setting => $"[Ads] The SDK's {setting} is empty. Fill it in AdSettings."), game.Log.Warnings);
        // FinishStart is set only by the network's Start, so null proves that the start was not
        // attempted.
        Assert.Equal(missing.Length == 0, network.FinishStart is not null);
    }

    [Fact]
    public void An_interstitial_reloads_when_closed_and_a_banner_does_not()
    {
        var provider = Started();
        provider.ShowInterstitial(AdPlacement.InterstitialDefault, results.Add);
        var interstitial = network.Deliver();
        provider.ShowInterstitial(AdPlacement.InterstitialDefault, results.Add);
        provider.ShowBanner(AdPlacement.BannerDefault);
        var banner = network.Deliver();

        interstitial.End("closed");
        banner.End("closed");

        Assert.Equal([false, true], results.Select(result => result.Completed));
        Assert.Equal((AdAlignment.Bottom, false, false), (banner.ShownAt, banner.IsValid, interstitial.IsValid));
        // Space 12 is the interstitial's. A banner that reloaded would add a second load, with
        // space 13.
        Assert.Equal(12, Assert.Single(network.Loads).Request.SpaceId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mock_answers_a_frame_later(bool rewards)
    {
        new EditorAdProvider(host, new AdSettings { EditorAlwaysRewards = rewards }).ShowRewarded(AdPlacement.RewardedSkill, results.Add);
        // The callback must not run inside the call itself, so callers can rely on it coming
        // later.
        Assert.Empty(results);
        game.Step();
        Assert.Equal(rewards, Assert.Single(results).RewardGranted);
    }

    /// <summary>
    /// The three space ids differ so that a test can tell from a load which kind of ad asked for
    /// it.
    /// </summary>
    SdkAdProvider Create(long mediaId = 1, long spaceId = 11) => new(
        host,
        new AdSettings
        {
            SdkMediaId = mediaId,
            SdkMediaKey = "key",
            SdkRewardedSpaceId = spaceId,
            SdkInterstitialSpaceId = 12,
            SdkBannerSpaceId = 13,
        },
        network);

    /// <summary>
    /// Initialize has to come first, since it is what hands the network the callback that is
    /// invoked next.
    /// </summary>
    SdkAdProvider Started()
    {
        var provider = Create();
        provider.Initialize();
        network.FinishStart!(new AdNetworkStartResult(Success: true));
        return provider;
    }
}
