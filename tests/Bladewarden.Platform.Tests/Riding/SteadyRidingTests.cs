/*
 * Checks that riding at full tilt, camera and strikes included, allocates no memory once warmed
 * up.
 */
using System.Numerics;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Platform.Tests.Riding;

public sealed class SteadyRidingTests
{
    [Fact]
    public void Galloping_in_circles_behind_the_riding_camera_and_striking_allocates_nothing_per_frame()
    {
        var scene = new RidingScene();
        scene.Mount();
        scene.Hold(new Vector2(0.6f, 1f), sprint: true);
        // Long enough to have been round the circle, so every grid cell it crosses exists.
        for (var i = 0; i < 20; i++)
        {
            scene.Weapon.Strike(i % 2 == 0);
            scene.Seconds(1f);
        }

        var strikes = 0;
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            // The captured counter runs on across calls, so the sides keep alternating.
            scene.Weapon.Strike(strikes++ % 2 == 0);
            scene.Seconds(1f);
        }, windows: 4));
        // Guards against an empty pass: an idle scene might allocate nothing too.
        Assert.True(scene.Rider.IsMounted);
        Assert.True(scene.Horse.Mover.Speed > 1f);
    }
}
