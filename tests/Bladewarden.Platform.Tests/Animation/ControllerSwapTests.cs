/*
 * Checks what survives when a running state machine is given another controller with
 * SwapController. Asset builds controllers that share the states Idle and Bend and the Speed value
 * but differ in one strike. The tests swap from "Fists" to "Blade" and look at the state, its time
 * and the parameters. In the last test the swap is asked for by an event of the clip being played.
 */
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Animation;

public sealed class ControllerSwapTests
{
    [Fact]
    public void A_swap_goes_on_in_the_state_of_the_same_name_at_the_same_point_and_keeps_shared_values()
    {
        var rig = new AnimationRig(Asset("Fists", "Punch1"));
        rig.Machine.Play("Bend");
        // Differs from the default of 1 in both assets, so a reset by the swap would show.
        rig.Machine.SetFloat("Speed", 3f);
        rig.Step(0.5f);
        // Read before the swap with no frame in between, so the time must match: about 0.33, which
        // is 0.5 s of a 1.5 s clip.
        var at = rig.Machine.GetCurrentStateInfo(0).NormalizedTime;

        rig.Machine.SwapController(Asset("Blade", "Slash1"));

        Assert.Equal("Blade", rig.Machine.Controller!.Name);
        Assert.Equal("Bend", rig.Current);
        Assert.Equal(at, rig.Machine.GetCurrentStateInfo(0).NormalizedTime, 4);
        Assert.Equal(3f, rig.Machine.GetFloat("Speed"));
    }

    [Fact]
    public void A_state_the_new_asset_lacks_gives_way_to_its_default()
    {
        var rig = new AnimationRig(Asset("Fists", "Punch1"));
        // "Blade" has Slash1 in place of this state, so the machine falls back to Idle, the first
        // state added.
        rig.Machine.Play("Punch1");
        rig.Step(0.1f);

        rig.Machine.SwapController(Asset("Blade", "Slash1"));

        Assert.Equal("Idle", rig.Current);
    }

    [Fact]
    public void A_swap_asked_by_a_clip_event_waits_for_the_advance_and_the_event_does_not_fire_again()
    {
        var rig = new AnimationRig(Asset("Fists", "Punch1"));
        var swapper = rig.Object.AddBehaviour<Swapper>();
        swapper.Next = Asset("Blade", "Slash1");
        rig.Machine.Play("Bend");

        // The grab comes at 0.75 s, half of 1.5 s, and the run goes on past the clip's end. The
        // new asset has the same event at the same point, so going on from slightly earlier would
        // raise Grabs to 2.
        rig.Step(2f);

        Assert.Equal("Blade", rig.Machine.Controller!.Name);
        Assert.Equal("Bend", rig.Current);
        Assert.Equal(1, swapper.Grabs);
    }

    // Every asset here bends down with a grab half way, and has a speed of its own.
    private static AnimationController Asset(string name, string strike)
    {
        var c = new AnimationController(name).AddFloat("Speed", 1f);
        var layer = c.AddLayer("Base Layer");
        layer.AddState("Idle", AnimationRig.Clip("Idle", 1f, loop: true));
        layer.AddState("Bend", AnimationRig.Clip("Bend", 1.5f)).AddEvent(0.5f, "Grab");
        layer.AddState(strike, AnimationRig.Clip(strike, 0.5f));
        return c;
    }

    private sealed class Swapper : Behaviour
    {
        public AnimationController? Next { get; set; }

        public int Grabs { get; private set; }

        public void Grab()
        {
            Grabs++;
            // Runs while the machine is in the middle of its advance. Next must be set before the
            // bend reaches its event.
            GetBehaviour<AnimationStateMachine>()!.SwapController(Next!);
        }
    }
}
