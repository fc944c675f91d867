/*
 * Checks how the follow camera binds to the player, changes its named states, orbits on look input
 * and gives way to scenery. The shared rig creates camera and player separately and steps two
 * frames, in which they find each other without any wiring by the test. State changes arrive
 * through the player's input, through the mover's strafing switch or directly on the camera. The
 * name changes at once, while distance and field of view are given time to settle.
 */
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Controller;

public sealed class FollowCameraTests
{
    private readonly ControllerScene _scene = new();

    private (MeleeCombatInput Player, FollowCamera Camera) Rig()
    {
        var camera = _scene.Engine.CreateObject("Camera").AddBehaviour<FollowCamera>();
        var player = _scene.Player();
        _scene.Steps(2);
        return (player, camera);
    }

    [Theory]
    [InlineData("Strafing")]
    [InlineData("Victory")]
    [InlineData("Default")]
    public void A_state_switch_by_name_reframes_the_target(string name)
    {
        var (player, camera) = Rig();

        Assert.True(player.ChangeCameraState(name));
        // Leaves time for the blend, since the distance and the view angle are compared with the
        // new state's values.
        _scene.Seconds(3f);

        Assert.Equal(name, camera.State.Name);
        Assert.Equal(camera.State.Distance, camera.CurrentDistance, 0.05f);
        Assert.Equal(camera.State.FieldOfView, camera.View!.FieldOfView, 0.5f);
    }

    [Fact]
    public void An_unknown_state_is_reported_and_the_camera_stays()
    {
        var (player, camera) = Rig();
        // Starts from a state other than Default, so falling back to Default on an unknown name
        // would be caught.
        player.ChangeCameraState("Strafing");

        Assert.False(camera.ChangeState("Nowhere"));

        Assert.Equal("Strafing", camera.State.Name);
        Assert.Contains(_scene.Log.Lines, l => l.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_frame_binds_the_camera_to_the_player()
    {
        var (player, camera) = Rig();

        // Three separate links are checked: input to camera, camera to target, and mover to the
        // view that steers its movement.
        Assert.Same(camera, player.Camera);
        Assert.Same(player.Object, camera.Target);
        Assert.Same(camera.Object, player.Mover.View);
    }

    [Fact]
    public void Turning_strafing_on_and_off_switches_between_strafing_and_default()
    {
        var (player, camera) = Rig();

        player.Mover.SetStrafing(true);
        // No frame runs between the switch and the check, so the state must change within the
        // call.
        Assert.Equal("Strafing", camera.State.Name);
        player.Mover.SetStrafing(false);
        Assert.Equal("Default", camera.State.Name);
    }

    [Fact]
    public void Scenery_between_the_target_and_the_camera_pulls_it_in()
    {
        var (_, camera) = Rig();
        _scene.Seconds(1f);
        // Confirms that the camera has settled at its full distance, so that the shorter one below
        // can only come from the wall.
        Assert.True(MathF.Abs(FollowCameraState.Default.Distance - camera.CurrentDistance) < 0.05f, $"camera at {camera.CurrentDistance}, {camera.Object.Position}");

        LevelGeometry.AddBox(_scene.Engine, "Wall", new Vector3(0f, 1.5f, 2f), new Vector3(6f, 4f, 0.3f));
        _scene.Steps(2);

        Assert.True(camera.CurrentDistance < 2f, $"camera at {camera.CurrentDistance}");
        // The wall is 0.3 thick around z = 2, so 1.85 is its face on the player's side.
        Assert.True(camera.Object.Position.Z < 1.85f, $"camera at {camera.Object.Position}");
    }

    [Fact]
    public void Look_input_orbits_the_camera()
    {
        var (_, camera) = Rig();
        var yaw = camera.Yaw;

        _scene.Engine.Input.SetTouchAxis(ControllerInputs.LookX, 1f);
        _scene.Steps(5);

        // Positive look input lowers the yaw, here by more than 10° in 0.1 s.
        Assert.True(camera.Yaw < yaw - 10f, $"yaw {camera.Yaw}");
    }
}
