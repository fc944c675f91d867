/*
 * Checks the mobile ad controller mainly through the lines it logs, together with the loaded flags
 * and whether an ad is on screen. Each test builds an AdsRig with its own settings, faults or
 * viewer, drives it by showing ads, passing time or reporting the app paused, and reads the log
 * again through Lines. Tests of rewarded videos switch off the video network's ones, so that the
 * facade turns to the mobile network.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Tests.Ads;

public sealed class MobileAdsControllerTests
{
    [Fact]
    public void It_starts_the_network_and_loads_each_full_screen_format_but_no_banner_and_no_app_open_ad()
    {
        var rig = new AdsRig(videoRewarded: false);
        var lines = Lines(rig);
        Assert.Contains("Initialization complete", lines);
        Assert.Contains("Requesting Interstitial Ad.", lines);
        Assert.Contains("Requesting Rewarded Ad.", lines);
        Assert.Contains("Requesting Rewarded Interstitial Ad.", lines);
        Assert.DoesNotContain("Requesting Banner Ad.", lines);
        Assert.DoesNotContain("Requesting App Open Ad.", lines);
        Assert.True(rig.Mobile.IsLoadedInterstitialAd() && rig.Mobile.IsLoadedRewardedAd() && rig.Mobile.IsLoadedRewardInterstitial());
    }

    [Fact]
    public void Without_an_interstitial_unit_none_is_made_and_a_show_says_it_is_not_ready_and_asks_for_one()
    {
        var rig = new AdsRig(mobile: new MobileAdsSettings { InterstitialId = "" });
        Assert.False(rig.Mobile.IsLoadedInterstitialAd());
        Assert.DoesNotContain("Requesting Interstitial Ad.", Lines(rig));
        rig.Mobile.ShowInterstitialAd();
        // Only the last two lines are compared, so the order counts: first the refusal, then the
        // new request.
        Assert.Equal(["Interstitial ad is not ready yet", "Requesting Interstitial Ad."], Lines(rig).TakeLast(2));
    }

    /// <summary>
    /// One request settles once, so the declined count is one minus the paid count: a skip gives 0
    /// paid and 1 declined, a full watch 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(AdViewer.Skips, 0, "OnRewardedAdClose: Rewarded Ad Close.")]
    [InlineData(AdViewer.WatchesToTheEnd, 1, "OnRewardedAdEarnedReward: Rewarded Ad Reward Earned.")]
    public void A_rewarded_video_pays_only_when_earned_and_a_new_one_is_asked_for_either_way(AdViewer viewer, int paid, string line)
    {
        var rig = new AdsRig(viewer: viewer, videoRewarded: false);
        var asker = new RewardProbe();
        rig.Facade.ShowRewardedVideoFirst(RewardPurpose.Coins, asker);
        Assert.True(rig.Simulation.AdOnScreen);
        rig.UntilSettled(0.25f);
        Assert.Equal((paid, 1 - paid), (asker.Paid, asker.Declined));
        var lines = Lines(rig);
        Assert.Contains(line, lines);
        // Takes the line right after the close. The request logged at start-up comes earlier, so
        // it cannot pass for the reload.
        Assert.Equal("Requesting Rewarded Ad.", lines.SkipWhile(l => l != "OnRewardedAdClose: Rewarded Ad Close.").Skip(1).First());
    }

    [Fact]
    public void A_rewarded_video_that_fails_to_show_tells_its_session_and_the_next_request_finds_one_ready()
    {
        var rig = new AdsRig("show", videoRewarded: false);
        var asker = new RewardProbe();
        rig.Facade.ShowRewardedVideoFirst(RewardPurpose.Double, asker);
        rig.UntilSettled(0.25f);
        Assert.Equal(1, asker.Declined);
        Assert.Contains("OnRewardedAdFailedToShow: Rewarded Ad Failed to Show.", Lines(rig));
        // The replacement needs time to load, so half a second passes before the flag is read.
        rig.Seconds(0.5f);
        Assert.True(rig.Mobile.IsLoadedRewardedAd());
    }

    [Fact]
    public void The_window_coming_back_shows_an_app_open_ad_when_switched_on_except_when_it_comes_back_from_an_ad()
    {
        var rig = new AdsRig(mobile: new MobileAdsSettings { UseAppOpenAd = true });
        Assert.True(rig.Mobile.IsLoadedAppOpenAd());
        var app = rig.Engine.App;
        app.ReportPaused(true);
        Assert.DoesNotContain("App Paused ...", Lines(rig));
        app.ReportPaused(false);
        Assert.True(rig.Simulation.AdOnScreen, "the app-open ad shows on the return");
        rig.Seconds(2f);
        Assert.Contains("AppOpenAd dismissed.", Lines(rig));
        rig.Seconds(1f);
        app.ReportPaused(true);
        app.ReportPaused(false);
        // The log held no such line after the first pause, so all three were written after it.
        Assert.Equal(3, Lines(rig).Count(l => l == "App Paused ..."));
        Assert.True(rig.Simulation.AdOnScreen, "the app-open ad loaded again shows on the next return");
        rig.Seconds(2f);
        // Set by hand to act as a return from a full-screen ad. Coming back uses the flag up and
        // shows no app-open ad.
        rig.Networks.FullScreenAdShown = true;
        app.ReportPaused(true);
        app.ReportPaused(false);
        Assert.False(rig.Networks.FullScreenAdShown);
        Assert.False(rig.Simulation.AdOnScreen);
    }

    /// <summary>
    /// Builds a new list from the log on each call, so call it again after each step. Only the info
    /// prefix is cut; a line logged at another level keeps its prefix and will not match the
    /// expected text.
    /// </summary>
    private static List<string> Lines(AdsRig rig) => [.. rig.Log.Lines.Select(l => l.StartsWith("info: ", StringComparison.Ordinal) ? l["info: ".Length..] : l)];
}
