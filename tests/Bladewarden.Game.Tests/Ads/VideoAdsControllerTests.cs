/*
 * Runs the video ads controller against a simulated ad network and checks its ready flags, its log
 * lines and what the asker of a reward is told. Each test builds its own AdsRig, whose optional
 * text injects faults, and moves time on with the rig. Plain videos are shown through the
 * controller, rewarded ones through the facade, which ties them to a session. Most results are
 * read from the log, so the wording of those messages is part of what is tested.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Tests.Ads;

public sealed class VideoAdsControllerTests
{
    [Fact]
    public void It_starts_the_network_and_loads_both_placements_saying_so()
    {
        var rig = new AdsRig();
        Assert.True(rig.Video.IsLoadedVideoAd);
        Assert.True(rig.Video.IsLoadedRewardedVideoAd);
        Assert.Contains("VideoAds: Initialization Successful.", Lines(rig));
        Assert.Contains("VideoAds: Video Ad Loaded.", Lines(rig));
        Assert.Contains("VideoAds: RewardedVideo Ad Loaded.", Lines(rig));
    }

    [Fact]
    public void A_show_that_starts_clears_the_ready_flag_at_once_so_the_facade_does_not_pick_it_again()
    {
        var rig = new AdsRig();
        // The flag must drop within this call, since no frame runs before the check. Two seconds
        // later the show is over and the placement has loaded again.
        rig.Video.ShowVideoAd();
        Assert.False(rig.Video.IsLoadedVideoAd);
        Assert.True(rig.Simulation.AdOnScreen);
        rig.Seconds(2f);
        Assert.Contains("VideoAds: Video Ad ShowComplete.", Lines(rig));
        Assert.True(rig.Video.IsLoadedVideoAd, "loaded again after the show");
    }

    [Fact]
    public void Asking_for_an_unready_video_loads_shows_nothing_and_holds_app_open_ads_back_for_two_seconds_from_the_last_ask()
    {
        var rig = new AdsRig("load:100");
        var networks = rig.Networks;
        rig.Video.ShowVideoAd();
        Assert.False(rig.Simulation.AdOnScreen);
        Assert.True(networks.AppOpenHeldBack);
        // The asks come at 0 and 1.5 s. At 3 s the first ask's two seconds are long over but the
        // second's are not, so app-open ads are still held back; at 3.6 s, 2.1 s after the last
        // ask, they are free.
        rig.Seconds(1.5f);
        rig.Video.ShowVideoAd();
        rig.Seconds(1.5f);
        Assert.True(networks.AppOpenHeldBack, "one timer, started again by the last ask, not a chain from the first");
        rig.Seconds(0.6f);
        Assert.False(networks.AppOpenHeldBack);
    }

    [Fact]
    public void A_load_that_finds_no_ad_is_tried_again_later_and_later_instead_of_never()
    {
        var rig = new AdsRig(videoRewarded: false, seed: 3);
        var failures = new List<int>();
        for (var second = 1; second <= 40; second++)
        {
            rig.Seconds(1f);
            // The log is never cleared here, so each entry is the running total of failures after
            // that many seconds: failures[0] is the total after 1 s.
            failures.Add(Lines(rig).Count(l => l.StartsWith("VideoAds: RewardedVideo Ad Failed to Loaded, with error NO_FILL and message no fill", StringComparison.Ordinal)));
        }
        // The first failure at the start, then retries 2, 4, 8 and 16 s after each failure.
        Assert.Equal(1, failures[0]);
        // Adding up the waits puts the failures near 0, 2, 6, 14 and 30 s. Each index reads the
        // total a little after one of them, such as failures[7] at 8 s for the failure at 6 s,
        // which leaves room for the load itself. The next wait is too long to end within the 40 s.
        Assert.Equal(2, failures[2]);
        Assert.Equal(3, failures[7]);
        Assert.Equal(4, failures[15]);
        Assert.Equal(5, failures[32]);
        Assert.Equal(5, failures[^1]);
    }

    [Theory]
    [InlineData("unknown", "VideoAds: RewardedVideo Completed with UnknownState.")]
    [InlineData("", "VideoAds: RewardedVideo Completed.")]
    public void The_rewarded_videos_ending_is_told_by_its_state_and_the_unknown_state_counts_as_a_skip(string faults, string line)
    {
        var rig = new AdsRig(faults);
        var asker = new RewardProbe();
        Assert.True(rig.Facade.ShowRewardedVideoFirst(RewardPurpose.Coins, asker));
        rig.UntilSettled(0.25f);
        Assert.Contains("VideoAds: RewardedVideo Ad ShowComplete", Lines(rig));
        Assert.Contains(line, Lines(rig));
        Assert.Equal(faults.Length == 0 ? 1 : 0, asker.Paid);
        // Exactly one answer reaches the asker: with the unknown state that is a decline, although
        // the log says the show completed.
        Assert.Equal(1, asker.Paid + asker.Declined);
    }

    [Fact]
    public void A_rewarded_video_that_fails_to_show_tells_its_session_and_the_placement_loads_again()
    {
        var rig = new AdsRig("show");
        var asker = new RewardProbe();
        rig.Facade.ShowRewardedVideoFirst(RewardPurpose.Revive, asker);
        rig.UntilSettled(0.25f);
        Assert.Equal(1, asker.Declined);
        Assert.Contains("VideoAds: RewardedVideoAdShowFailure Failed to Loaded, with error INJECTED and message show failure injected", Lines(rig));
        // The failed show must not leave the placement empty: it is ready again by the time the
        // session has settled, so the second request can be accepted.
        Assert.True(rig.Video.IsLoadedRewardedVideoAd);
        Assert.True(rig.Facade.ShowRewardedVideoFirst(RewardPurpose.Revive, asker));
        Assert.True(rig.Simulation.AdOnScreen, "the next one shows");
    }

    /// <summary>
    /// Strips the six characters of "info: " so tests can compare bare messages. Lines of another
    /// level keep their prefix and therefore do not match an expected message.
    /// </summary>
    private static List<string> Lines(AdsRig rig) => [.. rig.Log.Lines.Select(l => l.StartsWith("info: ", StringComparison.Ordinal) ? l["info: ".Length..] : l)];
}
