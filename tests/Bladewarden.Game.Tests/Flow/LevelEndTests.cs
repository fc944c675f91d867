using Bladewarden.Game.Flow;
using Bladewarden.Game.Player.Cast;

namespace Bladewarden.Game.Tests.Flow;

public sealed class LevelEndTests
{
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
        Assert.Equal(stars, s.Controller.starsAwarded);
        Assert.Equal(stars, s.StarsShown);
        Assert.Equal(stars, s.Engine.Prefs.GetInt(GameNames.Prefs.LevelStarsPrefix + 3));
        Assert.Equal(1, s.Engine.Prefs.GetInt(GameNames.Prefs.LevelUnlockPrefix + 4));
        Assert.True(s.Controller.resultPanel!.ActiveSelf);
        Assert.False(s.Controller.isGame);
        Assert.Equal("won", s.Controller.Outcome);
    }

    [Fact]
    public void A_replay_with_fewer_stars_keeps_the_best_and_story_mode_stores_none()
    {
        var s = new LevelEndScene(level: 2);
        s.Engine.Prefs.SetInt(GameNames.Prefs.LevelStarsPrefix + 1, 3);
        s.Complete(10);
        Assert.Equal(1, s.Controller.starsAwarded);
        Assert.Equal(3, s.Engine.Prefs.GetInt(GameNames.Prefs.LevelStarsPrefix + 1));

        var story = new LevelEndScene(level: 2);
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
        Assert.Equal("25", s.Controller.gemEffect!.text!.Text);
        Assert.False(s.Controller.coinEffect!.count);
    }

    [Fact]
    public void A_claim_while_counting_credits_the_numbers_on_screen()
    {
        var s = new LevelEndScene(cash: 400, gold: 40);
        s.Strikes.Fight.Health.Health = 70;
        s.Controller.LevelComplete();
        s.Seconds(0.5f);
        var shown = int.Parse(s.CashShown, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 2, 399);
        s.Controller.ClamBtn();
        Assert.Equal(shown, s.Cash);
        Assert.InRange(s.Gold, 1, 39);
    }

    [Fact]
    public void A_claim_near_the_integer_limit_leaves_the_balances_at_the_limit_instead_of_wrapping()
    {
        var s = new LevelEndScene(cash: 400, gold: 40);
        s.Engine.Prefs.SetInt(GameNames.Prefs.Cash, int.MaxValue - 100);
        s.Engine.Prefs.SetInt(GameNames.Prefs.Gold, int.MaxValue);
        s.Complete(70);
        s.Controller.ClamBtn();
        Assert.Equal((int.MaxValue, int.MaxValue), (s.Cash, s.Gold));
    }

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
            s.Controller.rateUsPanel!.SetActive(false);
            s.Controller.levelCompletePanel!.SetActive(false);
            s.Controller.ClamBtn();
            Assert.Equal(prompt, s.Controller.rateUsPanel.ActiveSelf);
            Assert.Equal(!prompt, s.Controller.levelCompletePanel.ActiveSelf);
        }
    }

    [Fact]
    public void Rating_stores_the_choice_and_opens_the_complete_panel()
    {
        var s = new LevelEndScene();
        s.Controller.rateUsPanel!.SetActive(true);
        s.Controller.RateUsPanel(1);
        Assert.False(s.Controller.rateUsPanel.ActiveSelf);
        Assert.True(s.Controller.levelCompletePanel!.ActiveSelf);
        Assert.Equal(1, s.Engine.Prefs.GetInt(GameNames.Prefs.RateDone));
    }

    [Fact]
    public void The_double_reward_counts_on_to_twice_and_the_claim_credits_it()
    {
        var s = new LevelEndScene(cash: 150, gold: 15);
        s.Complete(70);
        s.Controller.TwoXBtn();
        Assert.True(s.Controller.CoinReward);
        s.Controller.RewardPlayer();
        Assert.False(s.Controller.CoinReward);
        Assert.False(s.Controller.twoXBtn!.Interactable);
        s.Seconds(LevelEndScene.CountSeconds / 2f);
        Assert.True(s.Controller.coinEffect!.count, "the doubling counts from the earned amount");
        s.Seconds(LevelEndScene.CountSeconds);
        Assert.Equal("300", s.CashShown);
        Assert.False(s.Controller.coinEffect.count);
        s.Controller.ClamBtn();
        Assert.Equal(300, s.Cash);
        Assert.Equal(30, s.Gold);
    }

    [Fact]
    public void A_skipped_double_reward_only_clears_the_request()
    {
        var s = new LevelEndScene(cash: 150);
        s.Complete(70);
        s.Controller.TwoXBtn();
        s.Controller.OnAdSkiped();
        Assert.False(s.Controller.CoinReward);
        Assert.True(s.Controller.twoXBtn!.Interactable);
        Assert.Equal("150", s.CashShown);
        Assert.False(s.Controller.levelcomplete && s.Controller.Outcome == "lost");
    }

    [Fact]
    public void A_knock_out_that_is_not_the_last_plays_the_ko_sound_only()
    {
        var s = new LevelEndScene();
        s.Controller.isGame = true;
        s.Strikes.Input.ShowKnockOut();
        s.Seconds(0.1f);
        Assert.True(s.Controller.levelKo!.ActiveSelf);
        Assert.False(s.Controller.levelKo.GetChild(0).GetBehaviour<Platform.Ui.UiImage>()!.Enabled);
        Assert.True(s.Controller.isGame);
        Assert.Equal(1, s.Strikes.Audio.CountOf(s.Strikes.Fight.Registry.kosound!.Name));
        Assert.Equal(0, s.Strikes.Audio.CountOf(s.Strikes.Fight.Registry.koyouwinSound!.Name));
        s.Seconds(6f);
        Assert.False(s.Controller.resultPanel!.ActiveSelf);
        Assert.False(s.Controller.levelKo.ActiveSelf);
    }

    [Fact]
    public void The_last_knock_out_shows_the_win_banner_and_completes_the_level_five_seconds_later()
    {
        var s = new LevelEndScene();
        s.Controller.isGame = true;
        s.Controller.lastMove = true;
        s.Strikes.Input.ShowKnockOut();
        s.Seconds(0.1f);
        Assert.True(s.Controller.levelKo!.GetChild(0).GetBehaviour<Platform.Ui.UiImage>()!.Enabled);
        Assert.False(s.Controller.isGame);
        Assert.Equal(1, s.Strikes.Audio.CountOf(s.Strikes.Fight.Registry.koyouwinSound!.Name));
        s.Seconds(4.8f);
        Assert.False(s.Controller.resultPanel!.ActiveSelf);
        s.Seconds(0.3f);
        Assert.True(s.Controller.resultPanel.ActiveSelf);
    }

    [Fact]
    public void The_revive_by_video_gives_back_health_and_play()
    {
        var s = new LevelEndScene();
        s.Controller.rewardedVideoPanel = s.Engine.CreateObject("Revive");
        s.Engine.CreateObject("Inner", s.Controller.rewardedVideoPanel);
        s.Controller.rewardedVideoPanel.SetActive(false);
        s.Strikes.Fight.Health.Health = 0;
        s.Controller.isGame = false;
        s.Controller.ShowRewardPanel();
        Assert.True(s.Controller.rewardedVideoPanel.ActiveSelf);
        s.Controller.RewardPlayer();
        Assert.True(s.Controller.isGame);
        Assert.Equal(100, s.Strikes.Fight.Health.Health);
    }

    [Fact]
    public void A_skipped_revive_fails_the_level()
    {
        var s = new LevelEndScene();
        s.Controller.isGame = false;
        s.Controller.OnAdSkiped();
        Assert.Equal("lost", s.Controller.Outcome);
        Assert.True(s.Controller.levelFailedPanel!.ActiveSelf);
    }

    [Fact]
    public void The_doubling_number_runs_through_the_powers_of_two_and_ends_on_its_value()
    {
        var s = new LevelEndScene();
        var text = s.Engine.CreateObject("Number").AddBehaviour<Platform.Ui.UiText>();
        var effect = text.Object.AddBehaviour<NumberEffect>(n => n.actualValue = 20);
        var seen = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            s.Strikes.Fight.Frames(1);
            if (seen.Count == 0 || seen[^1] != text.Text)
            {
                seen.Add(text.Text);
            }
        }
        Assert.Equal(["0", "2", "4", "8", "16", "20"], seen);
        Assert.Equal(32, effect.no);
    }

    [Fact]
    public void The_registry_has_the_strike_effects_the_checks_spawn()
    {
        var s = new LevelEndScene();
        Assert.Same(PlayerEffects.PunchHit, s.Strikes.Fight.Registry.playerHitParticals_Unarmed);
        Assert.True(s.Strikes.Fight.Registry.hurtSounds.Count >= 4);
    }
}
