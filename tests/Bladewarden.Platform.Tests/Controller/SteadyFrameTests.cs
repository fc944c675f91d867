/*
 * Checks that a settled controller scene, with the player running, blocking and holding a weapon
 * under a turning camera, allocates nothing per step; the inputs are set once and stay held.
 */
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Platform.Tests.Controller;

public sealed class SteadyFrameTests
{
    [Fact]
    public void Running_in_circles_under_an_orbiting_camera_with_a_weapon_allocates_nothing_per_frame()
    {
        var scene = new ControllerScene();
        scene.Engine.CreateObject("Camera").AddBehaviour<FollowCamera>();
        var player = scene.Player(ControllerScene.AttackController());
        scene.Weapon(player.Object);
        scene.Engine.Input.SetTouchAxis(ControllerInputs.Vertical, 1f);
        scene.Engine.Input.SetTouchAxis(ControllerInputs.LookX, 1f);
        scene.Engine.Input.SetTouchButton(ControllerInputs.Block, true);
        // The 1200 warm-up steps keep one-time allocations out of the 100 that are measured.
        scene.Steps(1200);

        Assert.Equal(0, SteadyAllocation.Bytes(() => scene.Steps(100)));
        Assert.True(player.IsBlocking);
    }
}
