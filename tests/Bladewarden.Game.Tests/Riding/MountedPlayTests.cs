/*
 * Tests how riding changes a fight: the combat locks, the buttons and control sets, the horse's
 * health display, the push after a forced dismount, and the tally of mounted frames. Each test
 * builds its own RidingFlowScene, where the player starts on foot beside the horse. Some call the
 * MountedPlay moments directly, while others start a real ride through PlayerRiding and step
 * frames until the rider's phase changes, which shows that the ride itself triggers those moments.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Riding;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Tests.Riding;

public sealed class MountedPlayTests
{
    // After the first n of the four moments (start and end of mounting, start and end of dismounting):
    // the three locks, then what shows of the mount button, the dismount button, the riding and the walking controls.
    [Theory]
    [InlineData(1, true, true, true, false, false, false, false)]
    [InlineData(2, false, false, false, false, true, true, false)]
    [InlineData(3, true, true, false, false, false, false, false)]
    [InlineData(4, false, false, false, false, false, false, true)]
    public void Each_of_the_four_moments_sets_the_locks_the_buttons_and_the_control_sets(
        int moments, bool noDamage, bool noAttack, bool noMove, bool mountShown, bool dismountShown, bool ridingShown, bool walkingShown)
    {
        var s = new RidingFlowScene();
        // Shown beforehand, so that finding it hidden after the first moment proves that
        // StartMounting hid it.
        s.Controls.MountButton!.SetActive(true);
        // Kept in the order of a real ride, since each case runs a prefix: with moments at 3 it
        // mounts fully, starts to dismount and stops there.
        Action[] steps = [s.Play.StartMounting, s.Play.EndMounting, s.Play.StartDismounting, s.Play.EndDismounting];
        for (var i = 0; i < moments; i++)
        {
            steps[i]();
        }
        // Movement is locked only in the first moment; the start of dismounting locks damage and
        // attacks but leaves DontMove off.
        Assert.Equal((noDamage, noAttack, noMove), (s.Locks.DontApplyDamage, s.Locks.DontAttack, s.Locks.DontMove));
        Assert.Equal(mountShown, s.Controls.MountButton.ActiveSelf);
        Assert.Equal(dismountShown, s.Controls.DismountButton!.ActiveSelf);
        Assert.Equal(ridingShown, s.Controls.MountControls!.ActiveSelf);
        Assert.Equal(walkingShown, s.Controls.UnmountControls!.ActiveSelf);
    }

    [Fact]
    public void A_real_ride_reaches_the_level_at_each_moment_opens_every_enemy_to_the_weapon_once_seated_and_ends_with_the_camera_on_foot()
    {
        var s = new RidingFlowScene();
        // The enemy starts with its weapon flag off, so the flag seen later can only come from the
        // ride; it must still be off while mounting.
        var enemy = s.Enemy(new System.Numerics.Vector3(0f, 0f, -8f), 8f);
        s.Riding.MountAnimal();
        Assert.Equal(RidingPhase.Mounting, s.Rider.Phase);
        Assert.True(s.Locks.DontMove && s.Locks.DontAttack && s.Locks.DontApplyDamage);
        Assert.False(enemy.WeaponDamageAllowed);

        // Mounting takes many frames, so the scene is stepped until seated; Until gives up after
        // six seconds and returns false, which fails the test.
        Assert.True(s.Until(() => s.Rider.IsMounted));
        Assert.False(s.Locks.DontMove || s.Locks.DontAttack || s.Locks.DontApplyDamage);
        Assert.True(enemy.WeaponDamageAllowed);
        Assert.True(s.Controller.IsRiding);

        Assert.True(s.Rider.DismountHorse());
        Assert.True(s.Locks.DontAttack && s.Locks.DontApplyDamage);
        Assert.True(s.Until(() => s.Rider.Phase == RidingPhase.OnFoot));
        Assert.False(s.Locks.DontAttack || s.Locks.DontApplyDamage);
        Assert.Equal(MountedPlay.OnFootCamera, s.Camera.State.Name);
        Assert.True(enemy.WeaponDamageAllowed, "the flags stay set for the rest of the level");
    }

    [Fact]
    public void The_horse_health_shows_as_87_5_percent_while_riding_and_nothing_changes_on_foot()
    {
        var s = new RidingFlowScene();
        var stats = s.Horse.Stats;
        stats.Health.Value = 87.5f;
        s.Play.UpdateHorseStats();
        // On foot the update must leave the display alone: the text stays empty and the bar full
        // although the health is already 87.5.
        Assert.Equal("", s.Controls.HorseHealthPercent!.Text);
        Assert.Equal(1f, s.Controls.HorseHealthBar!.FillAmount);

        s.Mount();
        s.Play.UpdateHorseStats();
        Assert.Equal("87.5%", s.Controls.HorseHealthPercent.Text);
        // The bar takes a fraction where the text takes a percentage, so 87.5 gives 0.875,
        // compared to four decimals.
        Assert.Equal(0.875f, s.Controls.HorseHealthBar.FillAmount, 4);
    }

    [Fact]
    public void While_riding_the_horse_bar_follows_a_hit_by_itself()
    {
        var s = new RidingFlowScene();
        s.Mount();
        Assert.True(s.Horse.Stats.Damage(30f));
        // No call to UpdateHorseStats here: one frame of the running level must carry the hit to
        // the text, 100 - 30 giving 70%.
        s.Flow.Frames(1);
        Assert.Equal("70%", s.Controls.HorseHealthPercent!.Text);
    }

    [Fact]
    public void A_forced_dismount_pushes_the_player_down_for_one_second_and_a_second_one_in_the_level_does_the_same()
    {
        var s = new RidingFlowScene();
        // The second round proves that the first push left nothing behind that would block or
        // shorten the next one.
        for (var round = 0; round < 2; round++)
        {
            s.Mount();
            s.Riding.ForceDismount();
            Assert.Equal(RidingPhase.OnFoot, s.Rider.Phase);
            Assert.True(s.Controller.IsDismounting);
            // The two checks bracket the one-second push: still on at 0.9 s, over at 0.9 + 0.2 =
            // 1.1 s, with no end left scheduled.
            s.Flow.Seconds(0.9f);
            Assert.True(s.Controller.IsDismounting, $"push {round + 1} at 0.9 s");
            s.Flow.Seconds(0.2f);
            Assert.False(s.Controller.IsDismounting, $"push {round + 1} at 1.1 s");
            Assert.False(s.Controller.IsDismountEndScheduled);
        }
    }

    [Fact]
    public void The_players_defeat_while_riding_throws_him_off_the_horse_with_the_push()
    {
        var s = new RidingFlowScene();
        var health = s.Player.AddBehaviour<PlayerHealth>();
        s.Controller.StartRunning();
        s.Mount();

        // Nothing dismounts the rider by hand and no frame runs afterwards, so the defeat itself
        // must throw him off within this call.
        health.ApplyDamage(100);

        Assert.Equal(RidingPhase.OnFoot, s.Rider.Phase);
        Assert.False(s.Controller.IsRiding);
        Assert.True(s.Controller.IsDismounting);
        // The link is cut from the horse's side too, not just in the rider's phase.
        Assert.Null(s.Horse.Rider);
    }

    [Fact]
    public void A_hit_keeps_the_horse_taking_it_until_it_recovers()
    {
        var s = new RidingFlowScene();
        var events = s.Horse.Object.GetBehaviour<HorseEvents>()!;
        s.Horse.Stats.Damage(10f);
        Assert.True(events.IsTakingHit);
        // Waits a little past the horse's own hit time, so the check follows that value if it is
        // changed.
        s.Flow.Seconds(s.Horse.Stats.HitSeconds + 0.1f);
        Assert.False(events.IsTakingHit);
        Assert.False(events.IsDead);
    }

    [Fact]
    public void The_horse_dying_hides_the_mounting_interface_for_good_and_throws_the_rider_off()
    {
        var s = new RidingFlowScene();
        s.Mount();
        var events = s.Horse.Object.GetBehaviour<HorseEvents>()!;

        // Takes all of the horse's health in one blow; the frames after it let the death reach the
        // interface and the rider.
        s.Horse.Stats.Damage(100f);
        s.Flow.Frames(2);

        Assert.True(events.IsDead);
        Assert.False(s.Controls.MountingUi!.ActiveSelf);
        Assert.False(s.Controls.MountButton!.ActiveSelf);
        Assert.False(s.Controls.DismountButton!.ActiveSelf);
        Assert.Equal(RidingPhase.OnFoot, s.Rider.Phase);
        Assert.False(s.Rider.CanMount);
    }

    [Fact]
    public void The_frames_with_the_horse_are_counted_for_the_report()
    {
        var s = new RidingFlowScene();
        var tally = s.Engine.System<RidingTally>();
        s.Flow.Frames(10);
        Assert.Equal(0, tally.Frames);
        s.Mount();
        // Taken as a baseline because mounting already counts some frames; from here the tally
        // must grow by exactly one per frame.
        var seated = tally.Frames;
        Assert.True(seated > 0);
        s.Flow.Frames(30);
        Assert.Equal(seated + 30, tally.Frames);
        // The run summary must report the same number as the tally.
        Assert.Equal(seated + 30, RunSummary.Of(s.Engine).MountedFrames);
    }
}
