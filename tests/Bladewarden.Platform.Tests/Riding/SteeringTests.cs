/*
 * Checks how the move stick, the sprint button and the camera direction become movement of a
 * ridden horse: its heading, gait, speed, stamina, and its stops. Each test mounts first, then
 * holds the stick, which stays held until changed, and runs simulated seconds before reading the
 * horse's mover, animation state or position. Tests that need a known camera direction put a plain
 * object in PlayerMover.View.
 */
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Platform.Tests.Riding;

public sealed class SteeringTests
{
    private readonly RidingScene _scene = new();

    [Theory]
    // camera yaw (degrees round from behind the horse), stick, the way the horse should go
    [InlineData(0f, 0f, 1f, 0f, -1f)]
    [InlineData(90f, 0f, 1f, -1f, 0f)]
    [InlineData(-90f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, -1f)]
    public void The_move_stick_steers_the_horse_the_way_the_camera_looks(float cameraYaw, float stickX, float stickY, float wayX, float wayZ)
    {
        _scene.Mount();
        var view = _scene.Engine.CreateObject("View");
        view.Rotation = Orientation.FromEulerDegrees(0f, cameraYaw, 0f);
        // Nothing turns this object, so the stick keeps one meaning for the whole run, even as the
        // follow camera swings round. At yaw 90 the view looks along -X, so a forward stick should
        // take the horse to (-1, 0, 0).
        _scene.Rider.GetBehaviour<PlayerMover>()!.View = view;
        var start = _scene.Horse.Object.Position;

        _scene.Hold(new Vector2(stickX, stickY));
        _scene.Seconds(4f);

        var way = Vector3.Normalize(Orientation.Flat(_scene.Horse.Object.Position - start));
        // Looser than the facing check below (about 26 degrees against 18), because the path from
        // the start includes the curve of the turn.
        Assert.True(Vector3.Dot(way, new Vector3(wayX, 0f, wayZ)) > 0.9f, $"went {way}");
        Assert.True(Vector3.Dot(_scene.Horse.Object.Forward, new Vector3(wayX, 0f, wayZ)) > 0.95f, $"faces {_scene.Horse.Object.Forward}");
    }

    [Theory]
    // stick, sprint, the gait it settles in, its speed
    [InlineData(0.3f, false, HorseAnimations.Walk, 0.9f)]
    [InlineData(1f, false, HorseAnimations.Trot, 4.2f)]
    [InlineData(1f, true, HorseAnimations.Gallop, 8.5f)]
    public void A_firmer_rein_and_the_sprint_button_raise_the_pace(float stick, bool sprint, string gait, float speed)
    {
        _scene.Mount();

        _scene.Hold(new Vector2(0f, stick), sprint);
        _scene.Seconds(3f);

        Assert.Equal(speed, _scene.Horse.Mover.Speed, 0.05f);
        Assert.Equal(gait, _scene.Horse.Machine.GetCurrentStateInfo(0).Name);
        Assert.Equal(sprint, _scene.Horse.Mover.IsGalloping);
    }

    [Fact]
    public void A_gallop_spends_stamina_until_the_winded_horse_trots_and_it_gallops_again_once_rested()
    {
        _scene.Mount();
        _scene.Hold(Vector2.UnitY, sprint: true);
        _scene.Seconds(1f);
        Assert.True(_scene.Horse.Mover.IsGalloping);

        Assert.True(_scene.Until(() => !_scene.Horse.Mover.IsGalloping, 20f));
        Assert.True(_scene.Horse.Stats.Stamina.Value < 1f, $"stamina {_scene.Horse.Stats.Stamina.Value}");
        // Sprint is still held, yet the horse must stay at a trot: a little regained stamina is
        // not enough, it has to climb back to StaminaToGallop first.
        _scene.Seconds(1.5f);
        Assert.False(_scene.Horse.Mover.IsGalloping);
        Assert.Equal(_scene.Horse.Mover.TrotSpeed, _scene.Horse.Mover.Speed, 0.05f);

        Assert.True(_scene.Until(() => _scene.Horse.Mover.IsGalloping, 5f));
        // The point of slack leaves room for stamina spent by the frame in which the gallop
        // resumes.
        Assert.True(_scene.Horse.Stats.Stamina.Value >= _scene.Horse.Mover.StaminaToGallop - 1f);
    }

    [Fact]
    public void The_horse_is_stopped_by_a_wall_ahead()
    {
        LevelGeometry.AddBox(_scene.Engine, "Wall", new Vector3(0f, 1.5f, -8.15f), new Vector3(8f, 3f, 0.3f));
        _scene.Mount();

        _scene.Hold(Vector2.UnitY, sprint: true);
        _scene.Seconds(6f);

        var horse = _scene.Horse;
        // The horse runs along -Z, so its front lies 1.05 beyond its position. The near face of
        // the wall is at -8.15 + 0.15 = -8, and the front may end between 0.02 past it and 0.4
        // short of it.
        var front = horse.Object.Position.Z - 0.35f - 0.7f;
        Assert.True(front >= -8.02f && front < -7.6f, $"horse at {horse.Object.Position}, its front at {front}");
        // Stick and sprint are still held, so the speed and the idle animation show that the wall,
        // not the rider, brought the horse to rest.
        Assert.True(horse.Mover.Speed < 0.5f, $"still pressing at {horse.Mover.Speed}");
        Assert.Equal(HorseAnimations.Idle, horse.Machine.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void Switched_off_the_horse_stops_obeying_and_comes_to_a_stand()
    {
        _scene.Mount();
        _scene.Hold(Vector2.UnitY);
        _scene.Seconds(2f);

        // The stick stays forward, so only the switch can stop the horse. Two seconds are for
        // slowing down; the third shows that it no longer drifts.
        _scene.Horse.Steering.Enabled = false;
        _scene.Seconds(2f);
        var stopped = _scene.Horse.Object.Position;
        _scene.Seconds(1f);

        Assert.Equal(0f, _scene.Horse.Mover.Speed);
        Assert.True(Vector3.Distance(stopped, _scene.Horse.Object.Position) < 0.01f);
    }

    [Fact]
    public void Rearing_holds_the_horse_still_and_plays_the_rear_then_it_goes_on()
    {
        _scene.Mount();
        _scene.Hold(Vector2.UnitY);
        _scene.Seconds(1f);

        Assert.True(_scene.Horse.Mover.Rear());
        _scene.Seconds(0.5f);
        Assert.Equal(HorseAnimations.Rear, _scene.Horse.Machine.GetCurrentStateInfo(0).Name);
        Assert.Equal(0f, _scene.Horse.Mover.Speed);
        // A horse that is already rearing refuses to rear again.
        Assert.False(_scene.Horse.Mover.Rear());

        _scene.Seconds(3f);
        Assert.True(_scene.Horse.Mover.Speed > 3f);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    public void Standing_and_asked_round_the_horse_steps_round_on_the_spot(float way)
    {
        _scene.Mount();
        var view = _scene.Engine.CreateObject("View");
        view.Rotation = Orientation.FromEulerDegrees(0f, way, 0f);
        _scene.Rider.GetBehaviour<PlayerMover>()!.View = view;

        _scene.Hold(new Vector2(0f, 1f));
        // Kept short to catch the horse while it is still turning on the spot, before it walks
        // off.
        _scene.Seconds(0.4f);

        Assert.Equal(way > 0f ? HorseAnimations.TurnLeft : HorseAnimations.TurnRight, _scene.Horse.Machine.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void The_riding_camera_frames_higher_and_further_back_and_swings_round_behind_the_turning_horse()
    {
        Assert.True(FollowCameraState.Riding.Height > FollowCameraState.Default.Height);
        Assert.True(FollowCameraState.Riding.Distance > FollowCameraState.Default.Distance);
        _scene.Mount();
        var view = _scene.Engine.CreateObject("View");
        view.Rotation = Orientation.FromEulerDegrees(0f, 90f, 0f);
        _scene.Rider.GetBehaviour<PlayerMover>()!.View = view;

        _scene.Hold(Vector2.UnitY);
        _scene.Seconds(5f);

        var horseYaw = Orientation.ToEulerDegrees(_scene.Horse.Object.Rotation).Y;
        var gap = horseYaw - _scene.Camera.Yaw;
        // Wraps the difference into -180 up to 180, so headings on either side of the seam compare
        // as close: a gap of 353 becomes 353 - 360 = -7.
        gap -= 360f * MathF.Floor((gap + 180f) / 360f);
        Assert.True(MathF.Abs(gap) < 5f, $"camera at {_scene.Camera.Yaw}, horse at {horseYaw}");
        Assert.Equal("Riding", _scene.Camera.State.Name);
    }
}
