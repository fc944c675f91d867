/*
 * Checks when events placed on clips and states fire, and which method and argument they reach.
 * Each test steps an AnimationRig through a clip and reads the calls its EventRecorder kept. Frame
 * lengths vary from a sixtieth of a second to longer than the clip, because an event must be
 * neither skipped nor repeated when a frame jumps over it.
 */
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Platform.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>
    /// The clip lasts 1 s, so eventAt is the same number in seconds and as a share of the clip.
    /// </summary>
    private static AnimationRig Rig(bool loop, float eventAt = 0.3f)
    {
        var clip = AnimationRig.Clip("Punch1", 1f, loop).Event(eventAt, "Hit", CallArgument.Of(1));
        var c = new AnimationController("Events");
        c.AddLayer("Base Layer").AddState("Punch1", clip);
        return new AnimationRig(c);
    }

    /// <summary>
    /// With 0.5 s frames the event at 0.3 lies inside the first one, and no frame ends on it. The 3
    /// s run also shows that a finished clip does not fire again.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void An_event_fires_once_per_pass_whatever_the_frame_length(float frame)
    {
        var rig = Rig(loop: false);
        rig.Step(3f, frame);

        Assert.Equal(["Hit 1"], rig.Recorder.Calls);
    }

    /// <summary>
    /// The event is due at 0.5, 1.5 and 2.5 s. In the last row a single 1.5 s frame covers the
    /// first two, so both must fire in it.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 3.2f, 3)]
    [InlineData(0.5f, 3f, 3)]
    [InlineData(1.5f, 1.5f, 2)]
    public void A_looping_clip_fires_again_each_loop(float frame, float seconds, int expected)
    {
        var rig = Rig(loop: true, eventAt: 0.5f);
        rig.Step(seconds, frame);

        Assert.Equal(expected, rig.Recorder.Calls.Count);
    }

    [Fact]
    public void An_event_at_the_start_fires_as_the_state_begins()
    {
        // At 0 there is no earlier moment to cross, so the start itself has to count as passed.
        var rig = Rig(loop: false, eventAt: 0f);
        rig.Step(1f / 60f);

        Assert.Equal(["Hit 1"], rig.Recorder.Calls);
    }

    [Fact]
    public void State_events_carry_string_and_asset_arguments()
    {
        var c = new AnimationController("Events");
        // These times are shares of the clip: 0.8 of 0.5 s is 0.4 s. The last event has no
        // argument and so reaches the Hit without parameters.
        c.AddLayer("Base Layer").AddState("Kick1", AnimationRig.Clip("Kick1", 0.5f))
            .AddEvent(0.2f, "Mark", CallArgument.Of("whoosh"))
            .AddEvent(0.6f, "Strike", CallArgument.OfObject(new HitNote("kick")))
            .AddEvent(0.8f, "Hit");
        var rig = new AnimationRig(c);
        rig.Step(1f);

        Assert.Equal(["whoosh", "Strike HitNote { Name = kick }", "Hit"], rig.Recorder.Calls);
    }

    [Fact]
    public void During_a_cross_fade_both_states_fire_their_events()
    {
        var c = new AnimationController("Fade");
        var layer = c.AddLayer("Base Layer");
        layer.AddState("A", AnimationRig.Clip("A").Event(0.9f, "Mark", CallArgument.Of("A")));
        layer.AddState("B", AnimationRig.Clip("B").Event(0.15f, "Mark", CallArgument.Of("B")));
        var rig = new AnimationRig(c);
        // The fade starts with A at 0.8. After 0.2 s more, A has passed 0.9 and B has passed 0.15,
        // while the 0.3 s fade is still running.
        rig.Step(0.8f);
        rig.Machine.CrossFade("B", 0.3f);
        rig.Step(0.2f);

        Assert.True(rig.Machine.IsInTransition(0));
        Assert.Equal(["A", "B"], rig.Recorder.Calls);
    }

    [Fact]
    public void An_event_nobody_hears_is_reported_once()
    {
        var c = new AnimationController("Deaf");
        c.AddLayer("Base Layer").AddState("Idle", AnimationRig.Clip("Idle", 0.5f, loop: true).Event(0.5f, "Nobody"));
        var rig = new AnimationRig(c);
        // Two seconds take the 0.5 s loop round about four times, so the unheard event comes up
        // repeatedly but may be logged once.
        rig.Step(2f);

        Assert.Single(rig.Log.Lines, l => l.Contains("event 'Nobody'", StringComparison.Ordinal));
    }

    private sealed record HitNote(string Name);
}
