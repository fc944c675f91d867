/*
 * Guards the frame loop of a ride against allocations, with the horse walking and the weapon
 * striking.
 */
using System.Numerics;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Game.Tests.Riding;

public sealed class SteadyRideTests
{
    [Fact]
    public void A_steady_ride_with_strikes_at_an_enemy_beside_the_horse_allocates_nothing_per_frame()
    {
        var s = new RidingFlowScene();
        s.Enemy(new Vector3(-2f, 0f, -3f), 3f);
        s.Mount();
        s.Engine.Input.SetTouchAxis(ControllerInputs.Vertical, 0.3f);
        var frame = 0;
        void Window()
        {
            for (var i = 0; i < 120; i++)
            {
                // Strikes on every 40th frame, alternating sides: frame 40 left, 80 right, 120
                // left.
                if (++frame % 40 == 0)
                {
                    s.Weapon.Strike(right: frame % 80 == 0);
                }
                s.Flow.Frames(1);
            }
        }
        // Runs once unmeasured, so first-use allocations fall outside the measured window.
        Window();
        Assert.Equal(0, SteadyAllocation.Bytes(Window));
        Assert.True(s.Rider.IsMounted);
        Assert.NotEqual(0, s.Weapon.LastAttack);
        Assert.True(s.Horse.Mover.Speed > 0.5f, "the horse walks on");
    }
}
