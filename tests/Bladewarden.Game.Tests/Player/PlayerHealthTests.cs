/*
 * Checks what damage does to the player's health, the bar on the screen and the flow of the level.
 * Each test builds a fight scene, applies damage and reads the result, letting simulated time pass
 * where the defeat unfolds in steps. Reaching zero stops the run, freezes the enemies and throws a
 * rider off; a revive offer or a failed level follows, depending on whether a network has a video
 * ready.
 */
using System.Numerics;
using Bladewarden.Game.Ads;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Tests.Ads;
using Bladewarden.Game.Player;
using Bladewarden.Game.Tests.Enemies;
using Bladewarden.Game.Tests.Flow;

namespace Bladewarden.Game.Tests.Player;

public sealed class PlayerHealthTests
{
    [Fact]
    public void Ten_damage_at_five_points_leaves_nothing_an_empty_bar_and_starts_the_defeat()
    {
        var scene = new FightScene();
        var enemy = scene.Enemy(new Vector3(0f, 0f, -1f));
        // Switched on by hand, so that finding it off at the end can only come from the defeat.
        enemy.Enabled = true;
        scene.Health.Health = 5;
        scene.Health.ApplyDamage(10);
        // 5 - 10 stops at 0, so the bar and the percentage never show a negative value.
        Assert.Equal(0, scene.Health.Health);
        Assert.Equal("0%", scene.Engine.Level().Hud!.PlayerHealthPercent!.Text);
        Assert.Equal(0f, scene.Engine.Level().Hud!.PlayerHealthBar!.FillAmount);
        Assert.False(scene.Controller.IsRunning);
        Assert.True(scene.PlayerIn("Death"));
        Assert.False(enemy.Enabled, "the enemies freeze");
    }

    // Which network has a rewarded video ready → revive offer after 1 s, or the failure after 2 s.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_defeat_offers_the_revive_when_a_video_is_ready_else_fails_the_level(bool video, bool mobile)
    {
        var scene = new FightScene();
        var probe = scene.Controller.Object.AddBehaviour<RevivePanelProbe>();
        var networks = scene.Engine.System<AdNetworks>();
        networks.Register(new FakeVideoNetwork { IsLoadedRewardedVideoAd = video });
        networks.Register(new FakeMobileNetwork { RewardedLoaded = mobile });
        var ready = video || mobile;
        scene.Health.ApplyDamage(100);
        // The clock is read on both sides of each deadline: 0.95 and 1.05 s around the offer, 1.95
        // and 2.05 s around the failure.
        scene.Seconds(0.95f);
        Assert.Equal(0, probe.Shown);
        scene.Seconds(0.1f);
        Assert.Equal(ready ? 1 : 0, probe.Shown);
        scene.Seconds(0.9f);
        Assert.False(scene.Engine.Level().Screens!.Failed!.ActiveSelf);
        scene.Seconds(0.1f);
        Assert.Equal(!ready, scene.Engine.Level().Screens!.Failed!.ActiveSelf);
        Assert.Equal(ready ? "none" : "lost", scene.Engine.Level().End!.Outcome);
    }

    [Fact]
    public void A_defeat_on_horseback_throws_the_rider_off_and_shifts_him_a_unit_along_x()
    {
        var scene = new FightScene();
        var rider = scene.Player.AddBehaviour<TestRider>();
        var before = scene.Player.Position;
        scene.Health.ApplyDamage(100);
        Assert.Equal(1, rider.Dismounts);
        Assert.Equal(before.X + 1f, scene.Player.Position.X, 3);
    }

    [Fact]
    public void The_defeat_runs_once_per_fall_and_again_after_a_revive_that_restored_nothing()
    {
        var scene = new FightScene();
        var rider = scene.Player.AddBehaviour<TestRider>();
        scene.Health.ApplyDamage(100);
        // A hit on a player who has already fallen must not start a second defeat, so the count of
        // dismounts stays at 1.
        scene.Health.ApplyDamage(10);
        Assert.Equal(1, rider.Dismounts);
        rider.IsRiding = true;
        // Running again opens a new fall although the health is still 0, so the next hit of 10
        // counts as a defeat once more.
        scene.Controller.StartRunning();
        scene.Health.ApplyDamage(10);
        Assert.Equal(2, rider.Dismounts);
    }

    [Fact]
    public void No_damage_is_taken_while_the_level_forbids_it()
    {
        var scene = new FightScene();
        // A marker text: any refresh of the display would replace it with a percentage, so its
        // survival shows that the blow left the display alone as well as the health.
        scene.Engine.Level().Hud!.PlayerHealthPercent!.Text = "untouched";
        scene.Engine.Level().Locks.DontApplyDamage = true;
        scene.Health.ApplyDamage(40);
        Assert.Equal(100, scene.Health.Health);
        Assert.Equal("untouched", scene.Engine.Level().Hud!.PlayerHealthPercent!.Text);
    }

    [Fact]
    public void Outside_the_level_scene_the_player_is_named_by_the_default_name()
    {
        var scene = new FightScene();
        Assert.Equal(PlayerHealth.OutsideLevelName, scene.Engine.Level().Hud!.PlayerName!.Text);
    }
}
