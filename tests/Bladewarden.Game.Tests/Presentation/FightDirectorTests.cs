/*
 * Tests how a fight is shown: counting strikes in and out of the picture, turning the camera to a
 * striker, the enemy bar, the short hold after a blow, and soft aim. The constructor puts a follow
 * camera, a FightDirector and off-screen markers on one object and wires them into the fight.
 * Enemies are then placed around the player, with negative Z in front of the camera and large
 * positive Z behind it. FightTally, HitStop and FightReadability are engine systems that the tests
 * read or switch to see or change the outcome.
 */
using System.Numerics;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Presentation;
using Bladewarden.Game.Tests.Enemies;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Tests.Presentation;

public sealed class FightDirectorTests
{
    private readonly FightScene _fight = new();
    private readonly FollowCamera _camera;
    private readonly FightDirector _director;
    private readonly SceneObject _panel;

    public FightDirectorTests()
    {
        _panel = _fight.Engine.CreateObject("EnemyStatus");
        var camera = _fight.Engine.CreateObject("FollowCamera");
        _camera = camera.AddBehaviour<FollowCamera>(c => c.Target = _fight.Player);
        var wiring = _fight.Controller.Wiring;
        // The camera and panel are wired in before the director is added, so that it finds them
        // from its first frame. The nested with-expressions change two entries and keep the rest
        // of the wiring.
        _fight.Controller.Wire(wiring with { FollowCamera = _camera, Hud = wiring.Hud with { EnemyPanel = _panel } });
        _director = camera.AddBehaviour<FightDirector>();
        camera.AddBehaviour<OffscreenMarkers>();
        _fight.Input.Camera = _camera;
        // Aligning and running two frames settles the camera behind the player, so "in the
        // picture" has a fixed meaning before any enemy strikes.
        _camera.AlignBehindTarget();
        _fight.Frames(2);
    }

    private FightTally Tally => _fight.Engine.System<FightTally>();

    // Begins a strike as the brain does: its cool-down starts.
    private void Strike(EnemyBrain brain)
    {
        brain.Enabled = true;
        _fight.Engine.Level().Locks.DontMove = true;
        brain.Strikes.BeginStrike(0.8f);
        // A frame has to pass before the tally or the markers are read, since the strike is
        // noticed during the update and not inside BeginStrike.
        _fight.Frames(1);
    }

    [Fact]
    public void A_strike_begun_in_the_picture_counts_as_a_strike_only()
    {
        var front = _fight.Enemy(new Vector3(0f, 0f, -3f), name: "Front");

        Strike(front);

        Assert.Equal((1, 0), (Tally.Strikes, Tally.OffscreenStrikes));
        Assert.True(_director.InPicture(front.Object.Position + FightDirector.Chest));
    }

    [Fact]
    public void A_strike_begun_behind_the_camera_counts_as_off_screen_and_is_marked_at_the_edge()
    {
        var behind = _fight.Enemy(new Vector3(1f, 0f, 7f), name: "Behind");
        var markers = _camera.GetBehaviour<OffscreenMarkers>()!;
        // With framing off, the camera stays where it is and the striker remains behind it. The
        // enemy stands slightly to the right, at X = 1, and its marker is expected at 1, the
        // right-hand edge.
        _fight.Engine.System<FightReadability>().FramingCamera = false;

        Strike(behind);

        Assert.Equal((1, 1), (Tally.Strikes, Tally.OffscreenStrikes));
        Assert.Equal(1, markers.Count);
        Assert.Equal(1f, markers[0].X);
    }

    /// <summary>
    /// Nearly the same placement as in the test above, but framing is left switched on. The camera
    /// gets 2.5 seconds because it turns gradually; the yaw goes into the failure message.
    /// </summary>
    [Fact]
    public void The_camera_turns_to_keep_a_striker_in_the_picture()
    {
        var behind = _fight.Enemy(new Vector3(1f, 0f, 5f), name: "Behind");
        Strike(behind);

        _fight.Seconds(2.5f);

        Assert.True(_director.InPicture(behind.Object.Position + FightDirector.Chest), $"camera yaw {_camera.Yaw}");
    }

    /// <summary>
    /// "Struck" stands 1 unit away and "Other" about 1.8, so FaceNearestEnemy engages the first.
    /// Damage to the other must not steal the bar. Once the engaged enemy dies the director lets go
    /// of it, and the panel is expected to be hidden after both are dead.
    /// </summary>
    [Fact]
    public void The_enemy_bar_keeps_to_the_enemy_struck_and_hides_for_a_dead_one()
    {
        var struck = _fight.Enemy(new Vector3(0f, 0f, -1f), name: "Struck");
        var other = _fight.Enemy(new Vector3(1.5f, 0f, -1f), name: "Other");
        foreach (var brain in (ReadOnlySpan<EnemyBrain>)[struck, other])
        {
            brain.Enabled = true;
            // Sense is called by hand so that both brains know of the player before the input
            // looks for its nearest enemy.
            brain.Sense();
        }
        _fight.Input.FaceNearestEnemy();
        // A health of 60 should show as "60%" and a fill of 0.6, which is 60 out of a full 100.
        // The later 100 damage is therefore more than enough to kill.
        struck.GetBehaviour<EnemyHealth>()!.Health = 60;
        var hud = _fight.Controller.Wiring.Hud;

        other.GetBehaviour<EnemyHealth>()!.ApplyDamage(30);
        _fight.Frames(1);

        Assert.Same(struck.Object, _director.Engaged);
        Assert.Equal(struck.GetBehaviour<EnemyHealth>()!.DisplayName, hud.EnemyName!.Text);
        Assert.Equal("60%", hud.EnemyHealthPercent!.Text);
        Assert.Equal(0.6f, hud.EnemyHealthBar!.FillAmount, 0.001f);
        Assert.True(_panel.ActiveSelf);

        struck.GetBehaviour<EnemyHealth>()!.ApplyDamage(100);
        _fight.Frames(1);

        Assert.NotSame(struck.Object, _director.Engaged);
        other.GetBehaviour<EnemyHealth>()!.ApplyDamage(100);
        _fight.Frames(1);
        Assert.False(_panel.ActiveSelf);
    }

    [Fact]
    public void A_landed_blow_holds_both_fighters_a_few_frames_longer_when_heavy()
    {
        var enemy = _fight.Enemy(new Vector3(0f, 0f, -1f));
        var stop = _fight.Engine.System<HitStop>();
        var player = _fight.PlayerMachine;

        BlowFeedback.Landed(_fight.Player, enemy.Object, Vector3.UnitY, BlowWeight.Heavy, 5);

        Assert.Equal(0f, player.Speed);
        Assert.Equal(0f, enemy.Machine!.Speed);
        // One frame past the light hold, the heavy one must still be on. The second wait brings
        // the total to HeavyHold + 1 frames, by which time both speeds must be back at 1 and the
        // list of holds empty. If the two constants came too close together, the middle check
        // would fail.
        _fight.Frames(BlowFeedback.LightHold + 1);
        Assert.True(stop.IsHeld(player), "a heavy blow holds longer than a light one");
        _fight.Frames(BlowFeedback.HeavyHold - BlowFeedback.LightHold);
        Assert.Equal(1f, player.Speed);
        Assert.Equal(1f, enemy.Machine.Speed);
        Assert.Equal(0, stop.Count);
    }

    [Fact]
    public void A_held_fighter_stands_still_in_his_pose()
    {
        var enemy = _fight.Enemy(new Vector3(0f, 0f, -1f));
        var machine = enemy.Machine!;
        machine.Play("Hit1");
        // Two frames let the clip get under way, so the time noted is that of a playing animation.
        // Two more under the hold must not move it, within 0.00001.
        _fight.Frames(2);
        var before = machine.GetCurrentStateInfo(0).NormalizedTime;

        BlowFeedback.Landed(_fight.Player, enemy.Object, Vector3.UnitY, BlowWeight.Light, 5);
        _fight.Frames(2);

        Assert.Equal(before, machine.GetCurrentStateInfo(0).NormalizedTime, 1e-5f);
    }

    [Fact]
    public void Switched_off_a_landed_blow_holds_nobody()
    {
        // The switch is turned off before the blow lands, since the hold is applied at once inside
        // Landed. A finishing blow is used to show that weight does not override the switch.
        _fight.Engine.System<FightReadability>().HitStop = false;
        var enemy = _fight.Enemy(new Vector3(0f, 0f, -1f));

        BlowFeedback.Landed(_fight.Player, enemy.Object, Vector3.UnitY, BlowWeight.Finishing, 0);

        Assert.Equal(1f, _fight.PlayerMachine.Speed);
    }

    /// <summary>
    /// The camera sits at the origin looking along negative Z. Taking 60 degrees as the vertical
    /// angle, the picture at depth 5 reaches 5 × tan 30 = 2.9 up and down, and 2.9 × 16/9 = 5.1 to
    /// each side. So X = 6 and Y = 4 fall outside, (2, 1) falls inside, and Z = 5 is behind.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, true)]
    [InlineData(0f, 0f, 5f, false)]
    [InlineData(6f, 0f, -5f, false)]
    [InlineData(2f, 1f, -5f, true)]
    [InlineData(0f, 4f, -5f, false)]
    public void A_point_is_seen_when_it_is_in_front_and_inside_the_picture(float x, float y, float z, bool seen) =>
        Assert.Equal(seen, CameraSight.Sees(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, new Vector3(x, y, z)));

    [Fact]
    public void A_strike_under_soft_aim_turns_the_player_to_his_target_and_lets_go_after_it()
    {
        var enemy = _fight.Enemy(new Vector3(3f, 0f, 0f));
        enemy.Enabled = true;
        enemy.Sense();
        var mover = _fight.Input.Mover;

        _fight.Input.FaceNearestEnemy();

        Assert.Same(enemy.Object, mover.AimTarget);
        _fight.Seconds(0.4f);
        // A dot product over 0.95 means the player faces within about 18 degrees of the enemy on
        // the X axis. The same 0.4 seconds must also be enough for the aim to end, so that
        // AimTarget is null again.
        Assert.True(Vector3.Dot(_fight.Player.Forward, Vector3.UnitX) > 0.95f, $"facing {_fight.Player.Forward}");
        Assert.Null(mover.AimTarget);
    }
}
