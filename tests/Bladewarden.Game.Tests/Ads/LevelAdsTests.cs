/*
 * Plays whole levels against the simulated ad networks and checks what a rewarded video, a banner
 * or an interstitial does to the level's state and the saved cash. Most tests start from Fighting,
 * which runs the level past its intro until a rewarded video is ready, and then use Defeat and
 * Watch to reach the revive offer and accept it. Time moves only through the harness's frames and
 * seconds, so the waits between steps are part of each scenario. Outcomes are read from the
 * session counters, the level's end and the prefs.
 */
using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Ads;

// The level's rewarded videos and ads through the simulated networks: the revive, the double reward, the banner, the interstitials.
public sealed class LevelAdsTests
{
    /// <summary>
    /// Follows one revive from defeat to stand-up. The brains are collected before the defeat, so
    /// the same enemies can be checked as disabled during the offer and enabled again after the
    /// stand-up.
    /// </summary>
    [Fact]
    public void A_defeat_with_a_loaded_video_offers_the_revive_and_the_watched_video_stands_the_player_up()
    {
        var h = Fighting();
        h.Controller.Services.WakeEnemies();
        var awake = AwakeEnemies(h);
        Assert.NotEmpty(awake);
        Defeat(h);
        h.Seconds(1.1f);
        Assert.True(h.Screens.Revive!.ActiveSelf, "the revive is offered");
        Assert.True(Rewards(h).RevivePending);
        Assert.All(awake, brain => Assert.False(brain.Enabled));
        Watch(h);
        h.Frames(2);
        Assert.True(h.Engine.System<AdSimulation>().AdOnScreen);
        // Allows the session at most 600 frames of a sixtieth of a second, ten seconds in all, to
        // settle.
        AdsRig.Until(h.Engine, () => h.Engine.System<RewardedSessions>().Current is null, 1f / 60f, 600);
        Assert.True(h.Controller.IsRunning);
        Assert.Equal(100, Health(h).Health);
        Assert.Equal(PlayerReactionStates.ReviveStandUp, StrikeState(h));
        h.Seconds(2f);
        Assert.Equal(PlayerStrikeLayer.Rest, StrikeState(h));
        Assert.False(h.Screens.Revive.ActiveInHierarchy, "the offer has left the screen");
        Assert.All(awake, brain => Assert.True(brain.Enabled, "the stand-up wakes the enemies"));
        Assert.Equal("none", h.End.Outcome);
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    /// <summary>
    /// The closing callback is dropped on both networks, but the results differ. On the video
    /// network the completed finish is itself the reward, so losing it loses the level. The mobile
    /// network reports the reward in a separate callback, which still arrives and revives the
    /// player.
    /// </summary>
    [Theory]
    [InlineData(true, "lost")]
    [InlineData(false, "none")]
    public void A_revive_whose_closing_callback_never_comes_still_settles_within_the_watchdog(bool videoNetwork, string outcome)
    {
        var h = Fighting("drop:completed", videoRewarded: videoNetwork);
        Defeat(h);
        h.Seconds(1.1f);
        Watch(h);
        // The video's length, the viewer's moment, the watchdog and the grace.
        h.Seconds(AdsOn.QuickRewarded.ShowSeconds + 0.6f + RewardedSessions.WatchdogSeconds + RewardedSessions.GraceSeconds + 0.2f);
        // By now the session must have been closed by the timeouts, since the callback that would
        // have closed it was dropped.
        Assert.Null(h.Engine.System<RewardedSessions>().Current);
        Assert.Equal(outcome, h.End.Outcome);
        Assert.Equal(!videoNetwork, h.Controller.IsRunning);
    }

    [Fact]
    public void The_banner_of_the_fight_covers_none_of_the_huds_clock_bars_or_controls()
    {
        var h = Fighting();
        h.Seconds(1f);
        // Assert.Single also fails when no banner is up, so the overlap checks below cannot pass
        // for want of a banner.
        var banner = Assert.Single(h.Engine.System<AdSimulation>().BannerBoxes);
        string[] hud = ["Clock", "PlayerStatus", "EnemyStatus", "PauseButton", "MapButton", "Cash", "Joystick", "AttackButton", "HeavyButton", "BlockButton", "JumpButton", "StrafeButton", "ControlPrompts", "Captions"];
        foreach (var name in hud)
        {
            // A HUD object that is renamed or loses its UiRect breaks the test here instead of
            // being skipped.
            var box = h.Engine.FindObject(name)!.GetBehaviour<UiRect>()!.Box;
            Assert.True(box.Intersect(banner).IsEmpty, $"the banner {banner} covers {name} {box}");
        }
    }

    /// <summary>
    /// Checks three moments in turn: a pause during the fight brings no ad, the level's end brings
    /// one, and a button on the failed screen seconds later brings none because the last one was
    /// too recent.
    /// </summary>
    [Fact]
    public void No_interstitial_interrupts_the_fight_and_none_comes_twice_within_a_few_minutes()
    {
        var h = Fighting();
        var ads = h.Engine.System<AdSimulation>();
        h.Panels.PressGameplayButton(1);
        h.Frames(2);
        Assert.False(ads.AdOnScreen, "the pause button is pressed mid-fight");
        h.Panels.PressPauseMenuButton(1);
        h.Controller.StopRunning();
        h.End.Fail();
        h.Frames(2);
        Assert.True(ads.AdOnScreen, "the level's end asks for one");
        // The first interstitial has to be gone before the button press, or the last check would
        // see the old ad and not a new one.
        h.Seconds(3f);
        Assert.False(ads.AdOnScreen);
        h.End.PressFailedButton(2);
        h.Frames(2);
        Assert.False(ads.AdOnScreen, "one came less than three minutes ago");
    }

    /// <summary>
    /// The payout factor also gives the session counts: a factor of 2 expects one paid and none
    /// declined, a factor of 1 none paid and one declined.
    /// </summary>
    [Theory]
    [InlineData(AdViewer.WatchesToTheEnd, 2)]
    [InlineData(AdViewer.Skips, 1)]
    public void The_bot_doubles_its_payout_with_a_video_once_whatever_the_network_repeats(AdViewer viewer, int times)
    {
        var h = new LevelHarness(1, autoplay: true, before: e => AdsOn.Configure(e, "dup:completed,reorder", viewer, quick: false, seed: 4));
        // The bot plays until it asks to quit. The frame limit keeps a stuck run from hanging, and
        // the assertion after the loop tells a timeout from a finished run.
        for (var i = 0; i < 20_000 && !h.Engine.App.QuitRequested; i++)
        {
            h.Frames(1);
        }
        Assert.True(h.Engine.App.QuitRequested);
        Assert.Equal("won", h.End.Outcome);
        Assert.Equal(times * h.Definitions.Numbers.Cash, h.Prefs.GetInt(GameNames.Prefs.Cash));
        Assert.Equal(times * h.Definitions.Numbers.Gold, h.Prefs.GetInt(GameNames.Prefs.Gold));
        var sessions = h.Engine.System<RewardedSessions>();
        Assert.Equal((1, times - 1, 2 - times), (sessions.Opened, sessions.Paid, sessions.Declined));
        Assert.True(sessions.Ignored > 0, "the repeated completion is ignored");
    }

    /// <summary>
    /// The reward is asked for in the level, but the main menu is loaded while the video is still
    /// showing. The session has to end as declined, with no cash saved and nothing pending in the
    /// menu's own rewards.
    /// </summary>
    [Fact]
    public void A_video_that_ends_after_its_level_was_left_pays_nothing_in_the_menu()
    {
        var h = Fighting();
        h.Controller.StopRunning();
        h.End.Complete();
        h.Seconds(3f);
        Rewards(h).DoubleReward();
        Assert.True(h.Engine.System<AdSimulation>().AdOnScreen);
        // The scene changes while the session is open, so the level that asked is gone when the
        // video ends.
        h.Engine.Scenes.LoadNow(Game.Content.MainMenu.MainMenuScene.Name);
        h.Frames(2);
        Assert.True(h.Engine.System<AdSimulation>().AdOnScreen, "the video plays on over the new scene");
        AdsRig.Until(h.Engine, () => h.Engine.System<RewardedSessions>().Current is null, 1f / 60f, 900);
        var sessions = h.Engine.System<RewardedSessions>();
        Assert.Equal((1, 0, 1), (sessions.Opened, sessions.Paid, sessions.Declined));
        Assert.Equal(Game.Menu.MenuReward.None, h.Engine.System<Game.Menu.MenuContext>().Menu!.Rewards.Pending);
        Assert.Equal(0, h.Prefs.GetInt(GameNames.Prefs.Cash));
        Assert.Equal(0, h.Engine.ExceptionCount);
    }

    /// <summary>
    /// Starts level 1 with the given ad faults and returns once the fight is running and a rewarded
    /// video is ready. With videoRewarded false the rewarded videos come from the mobile network.
    /// </summary>
    private static LevelHarness Fighting(string faults = "", bool videoRewarded = true)
    {
        var h = new LevelHarness(1, closeIntro: true, before: e => AdsOn.Configure(e, faults, videoRewarded: videoRewarded));
        for (var i = 0; i < 1200 && !h.Controller.IsRunning; i++)
        {
            h.Frames(1);
        }
        h.Seconds(1f);
        // Checked here so that a video that did not load fails at the setup and not later as a
        // missing revive offer.
        Assert.True(h.Engine.System<AdNetworks>().RewardedVideoReady);
        return h;
    }

    /// <summary>
    /// The hit equals the maximum health, so the defeat does not depend on what the enemies did in
    /// the first second.
    /// </summary>
    private static void Defeat(LevelHarness h) => Health(h).ApplyDamage(HealthManager.MaxHealth);

    // The revive panel's watch button, once the panel has slid in and its countdown runs.
    private static void Watch(LevelHarness h)
    {
        h.Seconds(0.5f);
        Assert.True(h.Engine.System<UiSystem>().TryPress(Game.Content.LevelScene.LevelPanels.ReviveWatchName));
    }

    private static LevelRewards Rewards(LevelHarness h) => h.Engine.Level().Rewards!;

    private static PlayerHealth Health(LevelHarness h) => h.Controller.Player!.GetBehaviour<PlayerHealth>()!;

    private static string StrikeState(LevelHarness h) => h.Controller.PlayerMachine!.GetCurrentStateInfo(PlayerStrikeLayer.Index).Name;

    /// <summary>
    /// Enabled is not looked at, so a caller that wants awake enemies wakes them first. Tagged
    /// objects without a brain are dropped by OfType.
    /// </summary>
    private static List<Game.Enemies.EnemyBrain> AwakeEnemies(LevelHarness h)
    {
        var enemies = new List<Platform.Core.SceneObject>();
        h.Engine.Tags.Collect(GameNames.Tags.Enemy, enemies);
        return [.. enemies.Select(e => e.GetBehaviour<Game.Enemies.EnemyBrain>()).OfType<Game.Enemies.EnemyBrain>()];
    }
}
