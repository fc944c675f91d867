/*
 * Pins down when a state machine changes state: by trigger, bool, exit time, direct Play or
 * CrossFade, an any-state transition or a new controller. It also covers how states and layers are
 * named, and how mistakes in a controller are reported. Many tests start from Fighter, which
 * builds a new controller on each call, so a test may alter its copy before the rig is made from
 * it. Its transitions have no fade, so the current state can be read straight after a step.
 */
using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Tests.Animation;

public sealed class TransitionTests
{
    private static AnimationController Fighter()
    {
        var c = new AnimationController("Fighter").AddTrigger("punch").AddBool("walk").AddFloat("Speed");
        var layer = c.AddLayer("Base Layer");
        // Idle is added first and no default is set, so the machine starts in it.
        var idle = layer.AddState("Idle", AnimationRig.Clip("Idle", 1f, loop: true));
        var punch = layer.AddState("Punch1", AnimationRig.Clip("Punch1", 0.5f));
        var walk = layer.AddState("Walk", AnimationRig.Clip("Walk", 1f, loop: true));
        idle.AddTransition(punch, 0f).When("punch");
        idle.AddTransition(walk, 0f).When("walk");
        walk.AddTransition(idle, 0f).WhenNot("walk");
        // Punch1 has no condition for leaving; it returns to Idle once its 0.5 s clip has played
        // to the end.
        punch.AddTransition(idle, 0f).AtExitTime(1f);
        return c;
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        var rig = new AnimationRig(Fighter());
        rig.Machine.SetTrigger("punch");
        rig.Step(1f / 60f);

        Assert.Equal("Punch1", rig.Current);
        Assert.False(rig.Machine.IsTriggerSet("punch"));

        rig.Step(0.6f);
        Assert.Equal("Idle", rig.Current);
        // The first 0.6 s outlasts the 0.5 s punch. This further step gives a trigger that was
        // still set the chance to start it again.
        rig.Step(0.6f);
        Assert.Equal("Idle", rig.Current);
    }

    [Fact]
    public void A_reset_trigger_never_fires()
    {
        var rig = new AnimationRig(Fighter());
        rig.Machine.SetTrigger("punch");
        rig.Machine.ResetTrigger("punch");
        rig.Step(0.2f);

        Assert.Equal("Idle", rig.Current);
    }

    /// <summary>
    /// With a clip of 0.5 s and an exit time of 1, a step of 0.45 s reaches 0.9 and stays, while
    /// 0.55 s reaches 1.1 and leaves.
    /// </summary>
    [Theory]
    [InlineData(0.45f, "Punch1")]
    [InlineData(0.55f, "Idle")]
    public void An_exit_time_holds_the_state_until_it_has_played_that_far(float seconds, string expected)
    {
        var rig = new AnimationRig(Fighter());
        rig.Machine.Play("Punch1");
        rig.Step(seconds);

        Assert.Equal(expected, rig.Current);
    }

    [Fact]
    public void Bool_conditions_lead_in_and_out()
    {
        var rig = new AnimationRig(Fighter());
        rig.Machine.SetBool("walk", true);
        rig.Step(0.1f);
        Assert.Equal("Walk", rig.Current);

        // Unlike a trigger, a bool is not used up by the transition it fires, so Walk lasts until
        // the value is set back.
        rig.Machine.SetBool("walk", false);
        rig.Step(0.1f);
        Assert.Equal("Idle", rig.Current);
    }

    [Fact]
    public void A_fade_of_zero_switches_at_once()
    {
        var rig = new AnimationRig(Fighter());
        Assert.True(rig.Machine.CrossFade("Walk", 0f));

        // No step has run: with a fade of zero the call itself makes Walk current, and there is no
        // next state to report.
        Assert.Equal("Walk", rig.Current);
        Assert.False(rig.Machine.IsInTransition(0));
        Assert.False(rig.Machine.GetNextStateInfo(0).IsValid);
    }

    [Fact]
    public void A_fade_shows_the_next_state_until_it_ends()
    {
        var rig = new AnimationRig(Fighter());
        // Keeps Walk's own way back to Idle, which fires while "walk" is false, from undoing the
        // fade after it ends.
        rig.Machine.SetBool("walk", true);
        rig.Machine.CrossFade("Base Layer.Walk", 0.25f);

        Assert.True(rig.Machine.IsInTransition(0));
        Assert.Equal("Idle", rig.Current);
        Assert.True(rig.Machine.GetNextStateInfo(0).IsName("Walk"));

        rig.Step(0.3f);
        Assert.False(rig.Machine.IsInTransition(0));
        Assert.Equal("Walk", rig.Current);
    }

    [Fact]
    public void A_finished_non_looping_state_stays_at_or_past_the_end()
    {
        var c = new AnimationController("Once");
        c.AddLayer("Base Layer").AddState("Death", AnimationRig.Clip("Death", 0.5f));
        var rig = new AnimationRig(c);
        rig.Step(2f);

        var info = rig.Machine.GetCurrentStateInfo(0);
        Assert.Equal("Death", info.Name);
        // Only a lower bound is asked for, so a time held at 1 passes as well as one that runs on
        // to 2 / 0.5 = 4.
        Assert.True(info.NormalizedTime >= 1f);
        Assert.False(info.Loop);
    }

    /// <summary>
    /// A path must match in its layer part too, so "Other Layer.Idle" fails although the state name
    /// fits. The text and its hash have to agree in each case.
    /// </summary>
    [Theory]
    [InlineData("Idle", true)]
    [InlineData("Base Layer.Idle", true)]
    [InlineData("Walk", false)]
    [InlineData("Other Layer.Idle", false)]
    public void The_name_test_takes_the_name_or_the_full_path(string name, bool expected)
    {
        var rig = new AnimationRig(Fighter());
        var info = rig.Machine.GetCurrentStateInfo(0);

        Assert.Equal(expected, info.IsName(name));
        Assert.Equal(expected, info.IsName(AnimationHash.Of(name)));
    }

    [Fact]
    public void A_speed_parameter_scales_the_state()
    {
        var c = Fighter();
        c.Layers[0].FindState("Punch1")!.WithSpeed(1f, "Speed");
        var rig = new AnimationRig(c);
        rig.Machine.SetFloat("Speed", 2f);
        rig.Machine.Play("Punch1");
        rig.Step(0.1f);

        // The state's own speed of 1 is multiplied by the parameter: 0.1 s × 2 over a 0.5 s clip
        // gives 0.4.
        Assert.Equal(0.4f, rig.Machine.GetCurrentStateInfo(0).NormalizedTime, 2);
    }

    [Fact]
    public void Any_state_transitions_do_not_restart_the_state_they_lead_to()
    {
        var c = Fighter().AddTrigger("died");
        c.Layers[0].AddState("Died1", AnimationRig.Clip("Died1"));
        c.Layers[0].AddAnyStateTransition("Died1", 0f).When("died");
        var rig = new AnimationRig(c);
        rig.Machine.SetTrigger("died");
        rig.Step(0.5f);
        // The transition applies from any state, Died1 included. Had it started Died1 anew, only
        // the last 0.1 s would be on its clock, so the check on the time below would fail.
        rig.Machine.SetTrigger("died");
        rig.Step(0.1f);

        Assert.Equal("Died1", rig.Current);
        Assert.True(rig.Machine.GetCurrentStateInfo(0).NormalizedTime > 0.55f);
    }

    [Fact]
    public void Swapping_the_controller_starts_in_its_default_state()
    {
        var rig = new AnimationRig(Fighter());
        rig.Machine.Play("Walk");
        var other = new AnimationController("Rider").AddBool("riding", true);
        var layer = other.AddLayer("Base Layer");
        // Mount comes first so that starting in Ride can only be due to DefaultState, not to the
        // order of adding.
        layer.AddState("Mount");
        layer.DefaultState = layer.AddState("Ride");

        rig.Machine.Controller = other;

        Assert.Equal("Ride", rig.Current);
        // The value comes from the parameter's declared default, as nothing has set it; the old
        // controller's parameters are gone.
        Assert.True(rig.Machine.GetBool("riding"));
        Assert.False(rig.Machine.HasParameter("walk"));
    }

    [Fact]
    public void Unknown_states_and_broken_assets_are_reported_and_skipped()
    {
        var c = Fighter();
        // One transition carries two mistakes, an unknown target and an unknown parameter.
        // Together with the failed CrossFade below, three different messages are expected while
        // the machine stays in Idle.
        c.Layers[0].FindState("Idle")!.AddTransition("Nowhere", 0f).When("missing");
        var rig = new AnimationRig(c);

        Assert.False(rig.Machine.CrossFade("Nowhere", 0.1f));
        rig.Step(0.1f);

        Assert.Equal("Idle", rig.Current);
        Assert.Contains(rig.Log.Lines, l => l.Contains("unknown state 'Nowhere'", StringComparison.Ordinal));
        Assert.Contains(rig.Log.Lines, l => l.Contains("unknown parameter 'missing'", StringComparison.Ordinal));
        Assert.Contains(rig.Log.Lines, l => l.Contains("no state 'Nowhere'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_default_state_of_another_layer_falls_back_to_the_first_state()
    {
        var c = Fighter();
        var upper = c.AddLayer("Upper Body");
        upper.AddState("Empty");
        // The property accepts a state from the base layer, here Punch1; the mismatch is logged
        // once the rig is built, and the layer starts in its own first state.
        upper.DefaultState = c.Layers[0].States[1];
        var rig = new AnimationRig(c);

        Assert.Equal("Empty", rig.Machine.GetCurrentStateInfo(1).Name);
        Assert.Contains(rig.Log.Lines, l => l.Contains("of another layer", StringComparison.Ordinal));
    }

    [Fact]
    public void Layers_are_found_by_name_and_keep_their_weight()
    {
        var c = Fighter();
        c.AddLayer("Upper Body").AddState("Empty");
        var rig = new AnimationRig(c);
        var upper = rig.Machine.GetLayerIndex("Upper Body");
        // A weight above 1 is cut to 1, as the read below shows.
        rig.Machine.SetLayerWeight(upper, 2f);

        Assert.Equal(1, upper);
        Assert.Equal(1f, rig.Machine.GetLayerWeight(upper));
        Assert.True(rig.Machine.HasState(upper, "Empty"));
        Assert.False(rig.Machine.HasState(0, "Empty"));
        // Lookups that miss do not throw: an unknown layer name gives -1, and a layer index out of
        // range gives an info that is not valid.
        Assert.Equal(-1, rig.Machine.GetLayerIndex("Nope"));
        Assert.False(rig.Machine.GetCurrentStateInfo(7).IsValid);
    }
}
