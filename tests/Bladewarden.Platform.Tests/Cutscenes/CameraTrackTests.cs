/*
 * Checks camera tracks: glides, cuts, field of view, and how the camera is taken over and given
 * back. Tests play a timeline on a stage, move its time by steps, frames or seeks, and read the
 * camera's pose. For ownership they look at whether the game's follow behaviour is enabled and
 * which camera the render registry calls main. Both must return to the game when the timeline ends
 * or is stopped.
 */
using System.Globalization;
using System.Numerics;
using Bladewarden.Platform.Cutscenes;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Platform.Tests.Cutscenes;

public sealed class CameraTrackTests
{
    /// <summary>
    /// Far and Target repeat the position and look-at point of the second key in Glide, so they
    /// must change together.
    /// </summary>
    private static readonly Vector3 Far = new(6f, 4f, 6f);
    private static readonly Vector3 Target = new(0f, 1f, 0f);

    /// <summary>
    /// With two dollar signs single braces stay literal JSON and only double braces insert values.
    /// The invariant culture keeps the decimal separator a dot, as JSON requires, whatever the
    /// machine's locale.
    /// </summary>
    private static string Glide(string ease, float glide = 2f) => $$"""
        { "duration": 4, "tracks": [ { "type": "camera", "camera": "Main", "keys": [
          { "time": 0, "position": [0, 2, 8], "lookAt": [0, 1, 0], "fov": 60 },
          { "time": 1, "position": [6, 4, 6], "lookAt": [0, 1, 0], "fov": 30, "glide": {{glide.ToString(CultureInfo.InvariantCulture)}}, "ease": "{{ease}}" } ] } ] }
        """;

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void A_glide_ends_at_its_key_and_holds_there(Ease ease)
    {
        var stage = new CutsceneStage();
        stage.Play(Glide(ease.ToString()));
        // The glide runs from 1 s to 3 s, so 3.05 s is just past its end. OutBack overshoots on
        // the way, yet the final pose must equal the key exactly.
        stage.Step(3.05);

        Assert.Equal(Far, stage.Camera.Object.Position);
        Assert.Equal(30f, stage.Camera.FieldOfView);
        AssertLooksAt(stage.Camera, Target);
        stage.Step(0.5);
        Assert.Equal(Far, stage.Camera.Object.Position);
    }

    [Fact]
    public void A_glide_starts_from_the_shot_before_at_its_time_and_passes_between()
    {
        var stage = new CutsceneStage();
        stage.Play(Glide("Linear"));
        // At 0.95 s the second key has not begun, so the first shot must still be held unchanged.
        stage.Step(0.95);
        Assert.Equal(new Vector3(0f, 2f, 8f), stage.Camera.Object.Position);
        Assert.Equal(60f, stage.Camera.FieldOfView);

        // 2 s is halfway through the glide: (0, 2, 8) and (6, 4, 6) average to (3, 3, 7), and 60
        // and 30 to 45.
        stage.Player.Seek(2f);
        Assert.Equal(new Vector3(3f, 3f, 7f), stage.Camera.Object.Position);
        Assert.Equal(45f, stage.Camera.FieldOfView, 3);
        AssertLooksAt(stage.Camera, Target);
    }

    [Fact]
    public void A_cut_jumps_at_its_time_and_a_left_out_field_of_view_stays()
    {
        var stage = new CutsceneStage();
        stage.Play("""
            { "tracks": [ { "type": "camera", "camera": "Main", "keys": [
              { "time": 0, "position": [0, 2, 8], "lookAt": [0, 1, 0], "fov": 40 },
              { "time": 1.01, "position": [5, 2, 0], "lookAt": [0, 1, 0] },
              { "time": 3, "position": [5, 2, 1], "lookAt": [0, 1, 0] } ] } ] }
            """);
        // 60 frames end at 1.00 s, just before the cut at 1.01 s, and the next frame at about
        // 1.017 s is the first to show it, with no pose in between.
        stage.Frames(60);
        Assert.Equal(new Vector3(0f, 2f, 8f), stage.Camera.Object.Position);
        stage.Frames(1);
        Assert.Equal(new Vector3(5f, 2f, 0f), stage.Camera.Object.Position);
        Assert.Equal(40f, stage.Camera.FieldOfView);
    }

    [Fact]
    public void While_held_nothing_else_moves_the_camera_and_it_draws_then_it_is_handed_back()
    {
        var stage = new CutsceneStage();
        var other = stage.Engine.CreateObject("HudCamera").AddBehaviour<CameraView>();
        // Priority 5 makes this the main camera in normal play, so the test shows that the
        // timeline's camera outranks it while held and yields to it afterwards.
        other.Priority = 5;
        stage.Play(Glide("Linear"));
        stage.Frames(10);
        Assert.False(stage.Follow.Enabled);
        Assert.Same(stage.Camera, stage.Engine.System<RenderRegistry>().MainCamera);

        stage.WatchToTheEnd();
        Assert.True(stage.Follow.Enabled);
        Assert.Same(other, stage.Engine.System<RenderRegistry>().MainCamera);
        // Handing back only re-enables the follow behaviour; a frame has to run before it moves
        // the camera to its own spot.
        stage.Frames(1);
        Assert.Equal(CutsceneStage.GameFollow.Spot, stage.Camera.Object.Position);
    }

    [Fact]
    public void A_cutscene_camera_that_was_off_is_switched_on_for_the_timeline_and_off_again()
    {
        var stage = new CutsceneStage();
        var shotCamera = stage.Engine.CreateObject("ShotCamera");
        var view = shotCamera.AddBehaviour<CameraView>();
        shotCamera.SetActive(false);
        // These bindings are new and hold only this camera under the name Main, so the stage's own
        // camera is not taken over.
        stage.Player.Play(stage.Read(Glide("Linear")), new CutsceneBindings().Camera("Main", view));
        stage.Frames(2);
        Assert.True(shotCamera.ActiveSelf);
        Assert.Same(view, stage.Engine.System<RenderRegistry>().MainCamera);

        stage.Player.Stop();
        // Stop gives everything back at once, without a frame in between, and restores the
        // inactive state the object had before.
        Assert.False(shotCamera.ActiveSelf);
        Assert.Same(stage.Camera, stage.Engine.System<RenderRegistry>().MainCamera);
    }

    private static void AssertLooksAt(CameraView camera, Vector3 point)
    {
        var way = Vector3.Normalize(point - camera.Object.Position);
        // A dot product above 0.9999 allows about 0.8 degrees of error. If the camera stood on the
        // point itself, the direction would be NaN and the check would fail.
        Assert.True(Vector3.Dot(way, camera.Object.Forward) > 0.9999f, $"looks along {camera.Object.Forward}, not at {point}");
    }
}
