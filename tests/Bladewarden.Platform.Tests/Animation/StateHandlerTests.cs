/*
 * Checks the order in which a state machine calls the handlers on its states, and that a throwing
 * handler does not halt it. The states A and B write to one shared list, so the order of its
 * entries is the order of calls across both. Building the rig already enters the default state, so
 * the list holds "enter A" at the start and is cleared where a test looks at later calls.
 */
using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Tests.Animation;

public sealed class StateHandlerTests
{
    private static (AnimationRig Rig, List<string> Log) Rig()
    {
        var log = new List<string>();
        var c = new AnimationController("Handlers");
        var layer = c.AddLayer("Base Layer");
        layer.AddState("A", AnimationRig.Clip("A", 1f, loop: true)).AddHandler(new AnimationRig.CallbackRecorder(log, "A"));
        layer.AddState("B", AnimationRig.Clip("B", 1f, loop: true)).AddHandler(new AnimationRig.CallbackRecorder(log, "B"));
        return (new AnimationRig(c), log);
    }

    [Fact]
    public void Around_a_cross_fade_the_next_state_enters_first_and_the_old_one_exits_last()
    {
        var (rig, log) = Rig();
        rig.Step(0.1f);
        log.Clear();

        rig.Machine.CrossFade("B", 0.1f);
        rig.Step(1f / 60f);
        // After 1/60 s the 0.1 s fade is still running, so both states were updated, the old one
        // first. This step of 0.2 s takes the fade past its end, which is when "exit A" is due.
        rig.Step(0.2f);

        Assert.Equal(["enter B", "update A", "update B"], log.Take(3));
        Assert.Single(log, l => l == "exit A");
        Assert.True(log.IndexOf("exit A") > log.LastIndexOf("update A"));
        Assert.Equal("update B", log[^1]);
    }

    [Fact]
    public void A_switch_at_once_enters_the_new_state_then_exits_the_old_one()
    {
        var (rig, log) = Rig();
        log.Clear();
        rig.Machine.Play("B");

        Assert.Equal(["enter B", "exit A"], log);
    }

    [Fact]
    public void The_default_state_enters_when_the_machine_starts()
    {
        var (_, log) = Rig();

        Assert.Equal(["enter A"], log);
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_machine_goes_on()
    {
        var c = new AnimationController("Broken");
        var layer = c.AddLayer("Base Layer");
        layer.AddState("A", AnimationRig.Clip("A")).AddHandler(new Throwing());
        var rig = new AnimationRig(c);
        rig.Step(0.5f);

        Assert.True(rig.Engine.ExceptionCount > 0);
        // OnUpdate throws during the step, yet the state's time must have moved on, so the
        // exception may not cut the update short.
        Assert.True(rig.Machine.GetCurrentStateInfo(0).NormalizedTime > 0.4f);
    }

    private sealed class Throwing : AnimationStateHandler
    {
        public override void OnUpdate(AnimationStateMachine machine, in AnimationStateInfo state, int layer) =>
            throw new InvalidOperationException("broken handler");
    }
}
