/*
 * Calls the reward parts of the level and the menu directly, in orders a network or an impatient
 * player could cause, and checks the credited totals. RewardPlayer plays the part of the network's
 * completion, so calling it twice is a repeated callback. The last test sends the repeats through
 * the simulated network and the session layer instead.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Game.Tests.Menu;

namespace Bladewarden.Game.Tests.Ads;

// A reward is paid once per request however often a network says so, and a request settles once.
public sealed class RewardPaysOnceTests
{
    /// <summary>
    /// The first claim settles the payout, so the double request, its completion and the second
    /// claim must add nothing to the 100 cash and 10 gold.
    /// </summary>
    [Fact]
    public void Claim_then_double_then_claim_credits_the_levels_cash_once()
    {
        var s = new LevelEndScene(cash: 100, gold: 10);
        s.Complete(70);
        s.Rewards.Claim();
        s.Rewards.DoubleReward();
        s.Rewards.RewardPlayer();
        s.Seconds(LevelEndScene.CountSeconds + 0.2f);
        s.Rewards.Claim();
        Assert.Equal((100, 10), (s.Cash, s.Gold));
        Assert.False(s.Screens.DoubleButton!.Interactable, "the claim takes the double off the table");
    }

    [Fact]
    public void A_double_reward_completed_twice_doubles_once_and_the_claim_credits_twice_the_payout()
    {
        var s = new LevelEndScene(cash: 100, gold: 10);
        s.Complete(70);
        s.Rewards.DoubleReward();
        s.Rewards.RewardPlayer();
        // The repeat must find nothing pending. One doubling makes 200 cash and 20 gold; a second
        // would show as a larger total.
        s.Rewards.RewardPlayer();
        s.Seconds(LevelEndScene.CountSeconds * 3f);
        s.Rewards.Claim();
        Assert.Equal((200, 20), (s.Cash, s.Gold));
    }

    [Fact]
    public void The_menus_coin_video_completed_twice_pays_three_hundred_once()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Menu.Rewards.WatchVideoForCoins();
        menu.Menu.Rewards.RewardPlayer();
        menu.Menu.Rewards.RewardPlayer();
        menu.Frames(1);
        // Both completions come from one request, so the total is one reward of 300 and not 600.
        Assert.Equal(MenuRewards.CoinVideoReward, menu.Prefs.GetInt(GameNames.Prefs.Cash));
    }

    /// <summary>
    /// The first completion uses up the offer and restarts the fight. The level is then completed
    /// with 60 health, and a late repeat must neither restart it nor refill that health.
    /// </summary>
    [Fact]
    public void A_second_completion_after_a_revive_does_not_revive_on_the_result_screen()
    {
        var s = new LevelEndScene();
        s.Strikes.Fight.Health.Health = 0;
        s.Controller.StopRunning();
        s.Rewards.OfferRevive();
        s.Rewards.RewardPlayer();
        Assert.True(s.Controller.IsRunning);
        s.Complete(60);
        s.Rewards.RewardPlayer();
        Assert.False(s.Controller.IsRunning);
        Assert.Equal(60, s.Strikes.Fight.Health.Health);
    }

    /// <summary>
    /// The skip settles the request as a loss, so the completion after it comes too late: the level
    /// stays stopped and the health stays at 0.
    /// </summary>
    [Fact]
    public void A_skip_then_a_completion_leaves_the_level_failed_and_not_revived()
    {
        var s = new LevelEndScene();
        s.Strikes.Fight.Health.Health = 0;
        s.Controller.StopRunning();
        s.Rewards.OfferRevive();
        s.Rewards.OnAdSkipped();
        s.Rewards.RewardPlayer();
        Assert.Equal("lost", s.End.Outcome);
        Assert.False(s.Controller.IsRunning);
        Assert.Equal(0, s.Strikes.Fight.Health.Health);
    }

    [Fact]
    public void The_menus_coin_video_whose_completion_comes_twice_from_the_network_pays_once()
    {
        var menu = MenuHarness.NewRun();
        // The faults are set before the menu opens, so they are in place when its video is asked
        // for.
        AdsOn.Configure(menu.Engine, "dup:completed,dup:earned");
        menu.Open();
        menu.Frames(60);
        menu.Press("CoinVideoButton");
        menu.Press("WatchVideoButton");
        Assert.True(menu.Engine.System<Platform.Ads.AdSimulation>().AdOnScreen);
        AdsRig.Until(menu.Engine, () => menu.Engine.System<Game.Ads.RewardedSessions>().Current is null, 0.25f, 200);
        menu.Frames(60);
        Assert.Equal(MenuRewards.CoinVideoReward, menu.Prefs.GetInt(GameNames.Prefs.Cash));
        Assert.Equal("300", menu.Ui.ReadText("coinTxt_MainMenu"));
        // Two callbacks are each sent twice, so two repeats are ignored while the originals pay.
        Assert.Equal(2, menu.Engine.System<Game.Ads.RewardedSessions>().Ignored);
    }
}
