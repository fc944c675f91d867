/*
 * Checks that the follow camera keeps the points it is given in the picture, and that look input
 * and walls still have their say. Each test builds a camera and a player at the origin, feeds
 * points in every frame, and then measures angles and distances from the camera's final pose.
 * Framing points must be added again before each frame; once they stop coming, the camera returns
 * to its normal distance.
 */
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Tests.Controller;

public sealed class FollowCameraFramingTests
{
    /// <summary>
    /// The player's chest while he stands at the origin; adding it to a ground position gives an
    /// enemy's chest point.
    /// </summary>
    private static readonly Vector3 Chest = new(0f, 1.1f, 0f);

    private readonly ControllerScene _scene = new();

    /// <summary>
    /// The steps after creating both objects let the camera bind to the player before a test reads
    /// its pose.
    /// </summary>
    private FollowCamera Rig()
    {
        var camera = _scene.Engine.CreateObject("Camera").AddBehaviour<FollowCamera>();
        _scene.Player();
        _scene.Steps(2);
        return camera;
    }

    // Hands the camera the points every frame for a while, as the game does.
    private void Frame(FollowCamera camera, float seconds, params Vector3[] points)
    {
        // Points go in before the step so that the same frame uses them. Four seconds make about
        // 200 frames of 0.02 s.
        for (var t = 0f; t < seconds; t += ControllerScene.Step)
        {
            foreach (var p in points)
            {
                camera.Framing.Add(p);
            }
            _scene.Steps(1);
        }
    }

    /// <summary>
    /// Moves a world point into the camera's space, where forward is -Z, and returns its sideways
    /// angle in degrees and its depth. A local point (1, 0, -1) gives 45° to the right at depth 1;
    /// a negative depth lies behind the camera.
    /// </summary>
    private static (float Across, float Depth) Seen(FollowCamera camera, Vector3 point)
    {
        var local = Vector3.Transform(point - camera.Object.Position, Quaternion.Inverse(camera.Object.Rotation));
        return (MathF.Atan2(local.X, -local.Z) * Orientation.Rad2Deg, -local.Z);
    }

    /// <summary>
    /// The player faces -Z, so positive z is behind him, on the camera's side, and the last two
    /// cases stand close in front of him, where his body would most easily hide them.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(4f, 0f)]
    [InlineData(-3f, -3f)]
    [InlineData(0f, -4f)]
    [InlineData(0f, -1f)]
    [InlineData(0.3f, -1.1f)]
    public void An_enemy_anywhere_round_the_player_comes_into_the_picture_clear_of_him(float x, float z)
    {
        var camera = Rig();
        var enemy = new Vector3(x, 0f, z) + Chest;

        Frame(camera, 4f, enemy);

        var (across, depth) = Seen(camera, enemy);
        var (playerAcross, _) = Seen(camera, Chest);
        Assert.True(depth > 0f && MathF.Abs(across) < 25f, $"enemy seen at {across}°, depth {depth}");
        // Being in view is not enough: under 8° apart, the player's body could cover the enemy.
        Assert.True(MathF.Abs(across - playerAcross) > 8f, $"enemy at {across}°, player at {playerAcross}°: hidden behind him");
        Assert.True(depth > 2f, $"enemy {depth} in front of the camera: crowding the picture");
    }

    [Fact]
    public void Two_enemies_on_either_side_are_both_in_the_picture()
    {
        var camera = Rig();
        var left = new Vector3(-2.5f, 0f, 0f) + Chest;
        var right = new Vector3(2.5f, 0f, 0.5f) + Chest;

        Frame(camera, 5f, left, right);

        // Turns the vertical field of view into half the horizontal one: the tangent of the half
        // angle is scaled by the aspect, not the angle itself. A 60° view at 16:9 gives about 46°
        // to each side.
        var half = MathF.Atan(MathF.Tan(camera.State.FieldOfView * 0.5f * Orientation.Deg2Rad) * camera.Aspect) * Orientation.Rad2Deg;
        foreach (var p in (ReadOnlySpan<Vector3>)[left, right, Chest])
        {
            var (across, depth) = Seen(camera, p);
            Assert.True(depth > 0f && MathF.Abs(across) < half, $"{p} seen at {across}° (half view {half}°), depth {depth}");
        }
    }

    [Fact]
    public void Look_input_keeps_the_camera_where_the_player_turned_it()
    {
        var camera = Rig();
        _scene.Engine.Input.SetTouchAxis(ControllerInputs.LookX, 0.5f);
        // The enemy behind the player gives the framing a reason to turn the camera, so an
        // unchanged yaw after the stick is released shows that the look input won.
        Frame(camera, 0.5f, new Vector3(0f, 0f, 4f) + Chest);
        var yaw = camera.Yaw;
        _scene.Engine.Input.SetTouchAxis(ControllerInputs.LookX, 0f);

        Frame(camera, 0.5f, new Vector3(0f, 0f, 4f) + Chest);

        Assert.Equal(yaw, camera.Yaw, 0.01f);
    }

    [Fact]
    public void Without_points_to_frame_the_camera_comes_back_to_its_distance()
    {
        var camera = Rig();
        Frame(camera, 3f, new Vector3(-3f, 0f, 0f) + Chest, new Vector3(3f, 0f, 0f) + Chest);
        // Makes sure the two wide points really pushed the camera out; otherwise the return
        // checked below would prove nothing.
        Assert.True(camera.CurrentDistance > camera.State.Distance + 0.5f, $"drew back to {camera.CurrentDistance}");

        _scene.Seconds(4f);

        Assert.Equal(camera.State.Distance, camera.CurrentDistance, 0.1f);
    }

    [Fact]
    public void A_wall_close_behind_never_brings_the_camera_into_the_players_head()
    {
        var camera = Rig();
        _scene.Seconds(1f);
        // The wall's near face is at z = 0.95 and its top at y = 4, which leaves less than a unit
        // behind the player and no view over it.
        LevelGeometry.AddBox(_scene.Engine, "Wall", new Vector3(0f, 2f, 1.1f), new Vector3(8f, 4f, 0.3f));
        _scene.Steps(3);

        // The small margin only absorbs rounding.
        Assert.True(camera.CurrentDistance >= camera.NearestDistance - 1e-3f, $"camera {camera.CurrentDistance} from its pivot");
        var head = new Vector3(0f, 1.6f, 0f);
        Assert.True(Vector3.Distance(camera.Object.Position, head) > 0.6f, $"camera at {camera.Object.Position}");
        Assert.True(camera.Object.Position.Y > 2f, $"camera risen over the head: {camera.Object.Position}");
    }
}
