/*
 * Covers how a level ends: stars, stored progress, counters, claims, the double reward, the rate
 * prompt, knock-outs and revives. Most tests build a LevelEndScene, end or stop the level, run
 * simulated seconds and call the reward handlers directly, then compare the screens with the
 * stored values. One test uses the full LevelHarness, because it clicks the claim button of the
 * real result panel. Timing matters: a claim credits what the counters show at that moment, so
 * tests that expect the full reward let them finish first.
 */
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player.Cast;

namespace Bladewarden.Game.Tests.Flow;

public sealed class LevelEndTests
{
    /// <summary>
    /// The rows sit on both sides of the scene's limits of 50 and 30: 50 gives three stars and 49
    /// two, 30 gives two and 29 one. Even 1 health earns a star.
    /// </summary>
    [Theory]
    [InlineData(100, 3)]
    [InlineData(50, 3)]
    [InlineData(49, 2)]
    [InlineData(30, 2)]
    [InlineData(29, 1)]
    [InlineData(1, 1)]
    public void Stars_come_from_the_health_left(int health, int stars)
    {
        var s = new LevelEndScene(level: 4);
        s.Complete(health);
        Assert.Equal(stars, s.End.StarsAwarded);
        Assert.Equal(stars, s.StarsShown);
        // The two keys are numbered differently: finishing level 4 stores its stars under index 3
        // but writes the unlock under index 4.
        Assert.Equal(stars, s.Engine.Prefs.GetInt(GameNames.Prefs.LevelStarsPrefix + 3));
        Assert.Equal(1, s.Engine.Prefs.GetInt(GameNames.Prefs.LevelUnlockPrefix + 4));
        Assert.True(s.Screens.Result!.ActiveSelf);
        Assert.False(s.Controller.IsRunning);
        Assert.Equal("won", s.End.Outcome);
    }

    [Fact]
    public void A_replay_with_fewer_stars_keeps_the_best_and_story_mode_stores_none()
    {
        var s = new LevelEndScene(level: 2);
        // Index 1 holds the stars of level 2. Health 10 earns one star, which StarsAwarded must
        // report while the stored 3 stays.
        s.Engine.Prefs.SetInt(GameNames.Prefs.LevelStarsPrefix + 1, 3);
        s.Complete(10);
        Assert.Equal(1, s.End.StarsAwarded);
        Assert.Equal(3, s.Engine.Prefs.GetInt(GameNames.Prefs.LevelStarsPrefix + 1));

        var story = new LevelEndScene(level: 2);
        // Story mode is switched on after the scene is built, which works because the mode is
        // looked at when the level completes.
        story.Engine.Session().StoryMode = true;
        story.Complete(80);
        Assert.False(story.Engine.Prefs.HasKey(GameNames.Prefs.LevelStarsPrefix + 1));
        Assert.Equal(1, story.Engine.Prefs.GetInt(GameNames.Prefs.StoryUnlockPrefix + 2));
    }

    [Fact]
    public void The_counters_count_up_to_the_levels_cash_and_gold_and_stop_there()
    {
        var s = new LevelEndScene(cash: 250, gold: 25);
        s.Complete(70);
        Assert.Equal("250", s.CashShown);
        Assert.Equal("25", s.Screens.GoldCounter!.Text!.Text);
        Assert.False(s.Screens.CashCounter!.IsCounting);
    }

    [Fact]
    public void A_claim_while_counting_credits_the_numbers_on_screen()
    {
        var s = new LevelEndScene(cash: 400, gold: 40);
        s.Strikes.Fight.Health.Health = 70;
        // Calls End directly, since the scene's own Complete would run the counters to their end
        // before the claim.
        s.End.Complete();
        s.Seconds(0.5f);
        var shown = int.Parse(s.CashShown, System.Globalization.CultureInfo.InvariantCulture);
        // Leaving out 400 proves that the claim lands in mid-count, so the credited amount cannot
        // be confused with the full reward.
        Assert.InRange(shown, 2, 399);
        s.Rewards.Claim();
        Assert.Equal(shown, s.Cash);
        Assert.InRange(s.Gold, 1, 39);
    }

    [Fact]
    public void A_claim_near_the_integer_limit_leaves_the_balances_at_the_limit_instead_of_wrapping()
    {
        var s = new LevelEndScene(cash: 400, gold: 40);
        // Cash starts 100 below the limit and gold at it, so adding 400 and 40 in plain int
        // arithmetic would wrap to negative balances.
        s.Engine.Prefs.SetInt(GameNames.Prefs.Cash, int.MaxValue - 100);
        s.Engine.Prefs.SetInt(GameNames.Prefs.Gold, int.MaxValue);
        s.Complete(70);
        s.Rewards.Claim();
        Assert.Equal((int.MaxValue, int.MaxValue), (s.Cash, s.Gold));
    }

    /// <summary>
    /// The arrays give the expected prompt claim by claim. All four claims are made in one scene
    /// because the alternation carries on from one claim to the next.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, true, false, true })]
    [InlineData(true, new[] { false, false, false, false })]
    public void The_rate_prompt_shows_on_every_second_claim_until_rated(bool rated, bool[] prompts)
    {
        var s = new LevelEndScene();
        if (rated)
        {
            s.Engine.Prefs.SetInt(GameNames.Prefs.RateDone, 1);
        }
        s.Complete(70);
        foreach (var prompt in prompts)
        {
            // Both panels are hidden before each claim, or one left open by the previous round
            // would spoil the check that just one of them opens.
            s.Screens.RateUs!.SetActive(false);
            s.Screens.Complete!.SetActive(false);
            s.Rewards.Claim();
            Assert.Equal(prompt, s.Screens.RateUs.ActiveSelf);
            Assert.Equal(!prompt, s.Screens.Complete.ActiveSelf);
        }
    }

    [Fact]
    public void Rating_stores_the_choice_and_opens_the_complete_panel()
    {
        var s = new LevelEndScene();
        s.Screens.RateUs!.SetActive(true);
        // Passing 1 stores RateDone as 1, the same value that silences the prompt in the rated row
        // above.
        s.Rewards.PressRatePrompt(1);
        Assert.False(s.Screens.RateUs.ActiveSelf);
        Assert.True(s.Screens.Complete!.ActiveSelf);
        Assert.Equal(1, s.Engine.Prefs.GetInt(GameNames.Prefs.RateDone));
    }

    [Fact]
    public void The_double_reward_counts_on_to_twice_and_the_claim_credits_it()
    {
        var s = new LevelEndScene(cash: 150, gold: 15);
        s.Complete(70);
        s.Rewards.DoubleReward();
        Assert.True(s.Rewards.DoublePending);
        // Plays the part of a video watched to its end: it clears the request, locks the button
        // against a second doubling and starts the count from 150 towards 300.
        s.Rewards.RewardPlayer();
        Assert.False(s.Rewards.DoublePending);
        Assert.False(s.Screens.DoubleButton!.Interactable);
        // Half the count time must find the counter still running, which it would not be if the
        // text jumped straight to 300; the full second that follows takes it past the end.
        s.Seconds(LevelEndScene.CountSeconds / 2f);
        Assert.True(s.Screens.CashCounter!.IsCounting, "the doubling counts from the earned amount");
        s.Seconds(LevelEndScene.CountSeconds);
        Assert.Equal("300", s.CashShown);
        Assert.False(s.Screens.CashCounter.IsCounting);
        s.Rewards.Claim();
        Assert.Equal(300, s.Cash);
        Assert.Equal(30, s.Gold);
    }

    [Fact]
    public void A_skipped_double_reward_only_clears_the_request()
    {
        var s = new LevelEndScene(cash: 150);
        s.Complete(70);
        s.Rewards.DoubleReward();
        s.Rewards.OnAdSkipped();
        Assert.False(s.Rewards.DoublePending);
        Assert.True(s.Screens.DoubleButton!.Interactable);
        Assert.Equal("150", s.CashShown);
        // The same skip handler fails the level when a revive is pending, so this checks that a
        // skipped double is not taken for one.
        Assert.False(s.End.HasEnded && s.End.Outcome == "lost");
    }

    [Fact]
    public void A_claim_pressed_while_a_doubles_video_settles_leaves_the_result_up_and_the_next_one_opens_the_next_panel()
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Frames(2);
        h.End.Complete();
        var rewards = h.Engine.Level().Rewards!;
        var claim = h.Screens.Result!.FindDescendant(LevelPanels.ClaimName)!.GetBehaviour<Platform.Ui.UiButton>()!;
        rewards.DoubleReward();
        Assert.True(rewards.DoublePending);

        // While the double is pending the click must change nothing: hiding the result here would
        // leave the player without a panel.
        claim.Click();
        Assert.True(h.Screens.Result.ActiveSelf, "nothing else would be left on screen");
        Assert.False(h.Screens.Complete!.ActiveSelf);

        // Clearing the request is what frees the claim, so the same button now works.
        rewards.OnAdSkipped();
        claim.Click();
        Assert.False(h.Screens.Result.ActiveSelf);
        // A claim leads to either the complete panel or the rate prompt, so both are accepted.
        Assert.True(h.Screens.Complete.ActiveSelf || h.Screens.RateUs!.ActiveSelf);
    }

    [Fact]
    public void A_knock_out_that_is_not_the_last_plays_the_ko_sound_only()
    {
        var s = new LevelEndScene();
        s.Controller.StartRunning();
        s.Strikes.Input.ShowKnockOut();
        s.Seconds(0.1f);
        Assert.True(s.Screens.KnockoutBanner!.ActiveSelf);
        Assert.False(s.Screens.KnockoutBanner.GetChild(0).GetBehaviour<Platform.Ui.UiImage>()!.Enabled);
        Assert.True(s.Controller.IsRunning);
        Assert.Equal(1, s.Strikes.Audio.CountOf(s.Assets.KnockoutSound!.Name));
        Assert.Equal(0, s.Strikes.Audio.CountOf(s.Assets.KnockoutWinSound!.Name));
        // Six seconds outlasts the five that a last knock-out takes to complete the level, so a
        // completion scheduled by mistake would show by now.
        s.Seconds(6f);
        Assert.False(s.Screens.Result!.ActiveSelf);
        Assert.False(s.Screens.KnockoutBanner.ActiveSelf);
    }

    [Fact]
    public void The_last_knock_out_shows_the_win_banner_and_completes_the_level_five_seconds_later()
    {
        var s = new LevelEndScene();
        s.Controller.StartRunning();
        // This mark is what sets the last knock-out apart from an ordinary one, and it must come
        // before ShowKnockOut, which brings up the banner and sound.
        s.Waves.MarkFinishingMove();
        s.Strikes.Input.ShowKnockOut();
        s.Seconds(0.1f);
        Assert.True(s.Screens.KnockoutBanner!.GetChild(0).GetBehaviour<Platform.Ui.UiImage>()!.Enabled);
        Assert.False(s.Controller.IsRunning);
        Assert.Equal(1, s.Strikes.Audio.CountOf(s.Assets.KnockoutWinSound!.Name));
        // At 0.1 + 4.8 = 4.9 seconds the result must still be hidden; 0.3 more makes 5.2, so
        // completion has to fall between the two.
        s.Seconds(4.8f);
        Assert.False(s.Screens.Result!.ActiveSelf);
        s.Seconds(0.3f);
        Assert.True(s.Screens.Result.ActiveSelf);
    }

    [Fact]
    public void The_revive_by_video_gives_back_health_and_play()
    {
        var s = new LevelEndScene();
        var revive = s.Engine.CreateObject("Revive");
        s.RewireScreens(screens => screens with { Revive = revive });
        s.Engine.CreateObject("Inner", revive);
        revive.SetActive(false);
        // Zero health and a stopped level are the state of a beaten player, from which the reward
        // must restore 100 health and set the level running.
        s.Strikes.Fight.Health.Health = 0;
        s.Controller.StopRunning();
        s.Rewards.OfferRevive();
        Assert.True(revive.ActiveSelf);
        s.Rewards.RewardPlayer();
        Assert.True(s.Controller.IsRunning);
        Assert.Equal(100, s.Strikes.Fight.Health.Health);
    }

    [Fact]
    public void A_skipped_revive_fails_the_level()
    {
        var s = new LevelEndScene();
        s.Controller.StopRunning();
        s.Rewards.OfferRevive();
        // With a revive pending instead of a double, the skip ends the level as lost.
        s.Rewards.OnAdSkipped();
        Assert.Equal("lost", s.End.Outcome);
        Assert.True(s.Screens.Failed!.ActiveSelf);
    }

    [Fact]
    public void The_registry_has_the_strike_effects_the_checks_spawn()
    {
        var s = new LevelEndScene();
        Assert.Same(PlayerEffects.PunchHit, s.Assets.PunchHitEffect);
        Assert.True(s.Assets.MaleHurtSounds.Count >= 4);
    }
}
