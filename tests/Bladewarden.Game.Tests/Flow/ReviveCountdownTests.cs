/*
 * Offers a revive in a running level and follows its countdown frame by frame to the loss, through
 * a pause, or to a press of the watch button. Offered sets up the level, the fake video network
 * and the offer, and hands all three to the test. The countdown begins about 0.3 s after the
 * offer, so the tests write their waits as 0.3 plus the time wanted on the countdown.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Flow;

// The revive offer's countdown, 4 to 0 in game time, failing the level 6 s after it starts,
// held by the pause; its watch button against a video network that only records what it is asked.
public sealed class ReviveCountdownTests
{
    /// <summary>
    /// The network and the ad manager are in place before the offer is made. The run is stopped
    /// first, and the offer is then sent to the controller's object by message name.
    /// </summary>
    private static (LevelHarness Level, ReviveCountdown Countdown, FakeVideoNetwork Video) Offered(bool videoLoaded)
    {
        var h = new LevelHarness(1, closeIntro: true);
        var video = new FakeVideoNetwork { IsLoadedRewardedVideoAd = videoLoaded };
        h.Engine.System<AdNetworks>().Register(video);
        h.Engine.CreateObject("AdManager").AddBehaviour<AdManager>();
        h.Seconds(3.5f);
        h.Controller.StopRunning();
        h.Controller.Object.Send(LevelRewards.OfferReviveName);
        return (h, h.Screens.Revive!.GetBehaviour<ReviveCountdown>()!, video);
    }

    private static string Shown(LevelHarness h) => h.Ui.ReadText(LevelPanels.ReviveCountdownName) ?? "";

    /// <summary>Frames until the text changes from what it reads now, or the limit.</summary>
    private static int FramesUntilChange(LevelHarness h, int limit = 600)
    {
        var was = Shown(h);
        for (var i = 1; i <= limit; i++)
        {
            h.Frames(1);
            if (Shown(h) != was)
            {
                return i;
            }
        }
        // No change within the limit returns the limit itself; with the default 600 this falls
        // outside the 59 to 61 that the caller accepts.
        return limit;
    }

    [Fact]
    public void The_countdown_starts_once_the_offer_has_appeared_reads_4_to_0_a_second_apart_and_fails_the_level_at_6_s()
    {
        var (h, countdown, _) = Offered(videoLoaded: false);
        Assert.True(h.Screens.Revive!.ActiveInHierarchy);
        // The panel is active at once but counting waits for it to appear: 17 to 20 frames, around
        // 0.3 s at 60 frames a second.
        var started = 0;
        while (!countdown.Counting && started < 60)
        {
            h.Frames(1);
            started++;
        }
        Assert.InRange(started, 17, 20);
        Assert.Equal("00 : 04", Shown(h));
        // The first text was checked above, so the loop starts with the second and expects each
        // change about 60 frames after the one before.
        foreach (var next in ReviveCountdown.Texts.Skip(1))
        {
            Assert.InRange(FramesUntilChange(h), 59, 61);
            Assert.Equal(next, Shown(h));
        }
        // The four changes took about 4 s, so this reaches 5.95 s, just short of the end, and the
        // next 0.1 s passes 6 s.
        h.Seconds(1.95f);
        Assert.False(h.End.HasEnded);
        h.Seconds(0.1f);
        Assert.Equal("lost", h.End.Outcome);
        Assert.True(h.Screens.Failed!.ActiveInHierarchy);
        // The level is lost first and the offer's panel goes a little later.
        h.Seconds(0.4f);
        Assert.False(h.Screens.Revive.ActiveInHierarchy);
    }

    [Fact]
    public void The_pause_holds_the_countdown_and_it_runs_on_after_it()
    {
        var (h, countdown, _) = Offered(videoLoaded: false);
        h.Seconds(0.3f + 1.5f);
        Assert.Equal("00 : 03", Shown(h));
        Assert.True(h.Ui.TryPress("PauseButton"));
        h.Seconds(10f);
        Assert.Equal("00 : 03", Shown(h));
        Assert.False(h.End.HasEnded);
        Assert.True(countdown.Counting);
        Assert.True(h.Ui.TryPress("ResumeButton"));
        // 1.5 s had been counted before the pause, so this makes 2.1 s and the text reads 2.
        // Another 4.4 s gives 6.5 s, past the end.
        h.Seconds(0.6f);
        Assert.Equal("00 : 02", Shown(h));
        h.Seconds(4.4f);
        Assert.Equal("lost", h.End.Outcome);
    }

    [Fact]
    public void Watch_with_a_video_loaded_stops_the_countdown_and_asks_the_facade_for_a_rewarded_video_by_name()
    {
        var (h, countdown, video) = Offered(videoLoaded: true);
        h.Seconds(0.3f + 2.5f);
        Assert.Equal("00 : 02", Shown(h));
        Assert.True(h.Ui.TryPress(LevelPanels.ReviveWatchName));
        Assert.Equal(["rewarded video"], video.Shown);
        // Far longer than the countdown had left, so an unchanged text and no ending show that it
        // really stopped.
        h.Seconds(8f);
        Assert.Equal("00 : 02", Shown(h));
        Assert.False(countdown.Counting);
        Assert.False(h.End.HasEnded);
    }

    [Fact]
    public void Watch_without_a_video_only_clicks_and_the_countdown_runs_on()
    {
        var (h, _, video) = Offered(videoLoaded: false);
        h.Seconds(0.3f + 2.5f);
        var sounds = h.Audio.Played.Count;
        Assert.True(h.Ui.TryPress(LevelPanels.ReviveWatchName));
        h.Frames(1);
        Assert.Empty(video.Shown);
        Assert.True(h.Audio.Played.Count > sounds, "a click");
        // 2.5 s and one frame are already counted; 3.6 s more passes 6 s, so the press has not
        // delayed the loss.
        h.Seconds(3.6f);
        Assert.Equal("lost", h.End.Outcome);
    }
}
