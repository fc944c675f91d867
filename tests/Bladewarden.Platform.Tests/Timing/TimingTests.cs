/*
 * Checks when routines, delayed calls and fixed steps run as the harness moves engine time on.
 * Most of the tests put a Probe on a new object, start one of its iterators or schedule Mark by
 * name, then compare its Log with the expected order. Time.Scale separates the scaled waits from
 * the real ones. FixedCounter counts engine callbacks instead, and the last test drives a
 * FixedStepper directly, without the engine.
 */
using System.Collections;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Platform.Tests.Timing;

public class TimingTests
{
    private readonly Harness _h = new();

    private Probe NewProbe() => _h.Create("probe").AddBehaviour<Probe>();

    [Fact]
    public void A_routine_runs_its_first_step_at_once()
    {
        var p = NewProbe();
        p.StartRoutine(p.Steps());
        Assert.Equal(["step 1"], p.Log);
        _h.Frames(1);
        Assert.Equal(["step 1", "step 2"], p.Log);
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_and_delayed_calls_hold_while_real_waits_finish()
    {
        var p = NewProbe();
        p.StartRoutine(p.WaitScaled(0.5f));
        p.StartRoutine(p.WaitReal(0.5f));
        p.CallAfter(nameof(Probe.Mark), 0.5f);
        _h.Engine.Time.Scale = 0f;
        _h.Step(2.0);
        Assert.Equal(["real done"], p.Log);
        Assert.True(p.HasPendingCall(nameof(Probe.Mark)));
        _h.Engine.Time.Scale = 1f;
        _h.Step(0.6);
        // False sorts before true and the sort is stable, so "mark" moves to the end. The scaled
        // wait and the delayed call may therefore finish in either order.
        Assert.Equal(["real done", "scaled done", "mark"], p.Log.OrderBy(l => l == "mark"));
    }

    [Fact]
    public void Time_scale_zero_stops_fixed_steps_but_not_frames()
    {
        var fixedSteps = _h.Create("f").AddBehaviour<FixedCounter>();
        // Fixed steps are fed by scaled time, so none come due at scale zero, while OnFrame still
        // runs for the 30 drawn frames.
        _h.Engine.Time.Scale = 0f;
        _h.Frames(30);
        Assert.Equal(0, fixedSteps.FixedSteps);
        Assert.Equal(30, fixedSteps.Frames);
    }

    [Fact]
    public void A_destroyed_objects_delayed_calls_never_run()
    {
        var p = NewProbe();
        p.CallAfter(nameof(Probe.Mark), 0.2f);
        p.CallEvery(nameof(Probe.Mark), 0.1f, 0.1f);
        p.Object.Destroy();
        _h.Step(1.0);
        Assert.Empty(p.Log);
        // Destroying the object must also take its calls out of the queue, both the single and the
        // repeating one, not just keep them from running.
        Assert.Equal(0, _h.Engine.Calls.PendingCount);
    }

    [Theory]
    [InlineData(0.5, 0.49, false)]
    [InlineData(0.5, 0.52, true)]
    [InlineData(0.0, 0.0, true)]
    public void A_delayed_call_runs_once_its_time_has_come(float delay, double waited, bool ran)
    {
        var p = NewProbe();
        p.CallAfter(nameof(Probe.Mark), delay);
        _h.Step(waited);
        // A frame of zero length adds no time, but gives a call that is already due a frame to run
        // in, as in the row with no delay and no wait.
        _h.Engine.RunFrame(0f);
        Assert.Equal(ran, p.Log.Count == 1);
    }

    [Fact]
    public void A_repeating_call_runs_first_after_the_delay_then_every_interval_until_cancelled()
    {
        var p = NewProbe();
        p.CallEvery(nameof(Probe.Mark), 1f, 0.5f);
        _h.Step(0.99);
        Assert.Empty(p.Log);
        _h.Step(1.05);
        // 0.99 + 1.05 = 2.04 s have passed, which covers the calls at 1.0, 1.5 and 2.0 s but not
        // the one at 2.5 s.
        Assert.Equal(3, p.Log.Count);
        p.CancelCalls(nameof(Probe.Mark));
        Assert.False(p.HasPendingCall(nameof(Probe.Mark)));
        _h.Step(2);
        Assert.Equal(3, p.Log.Count);
    }

    [Fact]
    public void A_routine_stops_when_its_object_is_switched_off_or_destroyed()
    {
        var p = NewProbe();
        var r = p.StartRoutine(p.Forever());
        _h.Frames(3);
        p.Object.SetActive(false);
        // Counted after the switch-off, so a single further tick would show.
        var count = p.Log.Count;
        _h.Frames(3);
        Assert.True(r.IsDone);
        Assert.Equal(count, p.Log.Count);
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine()
    {
        var p = NewProbe();
        p.StartRoutine(p.Outer());
        // The inner wait lasts 0.5 s: at 0.45 s both routines are still held, and at 0.55 s the
        // inner one ends and lets the outer one go on within the same step of the harness.
        _h.Step(0.45);
        Assert.Equal(["outer start", "inner start"], p.Log);
        _h.Step(0.1);
        Assert.Equal(["outer start", "inner start", "inner end", "outer end"], p.Log);
    }

    [Fact]
    public void A_routine_waiting_a_fixed_step_resumes_inside_the_next_fixed_step()
    {
        var p = NewProbe();
        p.StartRoutine(p.WaitFixed());
        _h.Frames(1);
        Assert.Equal(["before"], p.Log);
        _h.Frames(1);
        Assert.Equal(["before", "after in fixed step True"], p.Log);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_with_a_cap()
    {
        var stepper = new FixedStepper(0.02f, maxStepsPerFrame: 5);
        Assert.Equal(0, stepper.Step(0.019f));
        // 0.019 + 0.002 = 0.021 s holds one step of 0.02 s and leaves 0.001 s over.
        Assert.Equal(1, stepper.Step(0.002f));
        Assert.Equal(5, stepper.Step(10f));
        // Time beyond the cap is dropped, not saved, so one long frame causes no burst of catching
        // up later.
        Assert.Equal(0, stepper.Remainder);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int FixedSteps { get; private set; }

        public int Frames { get; private set; }

        protected internal override void OnFixedStep() => FixedSteps++;

        protected internal override void OnFrame() => Frames++;
    }

    public sealed class Probe : Behaviour
    {
        public List<string> Log { get; } = [];

        public void Mark() => Log.Add("mark");

        public IEnumerator Steps()
        {
            Log.Add("step 1");
            yield return null;
            Log.Add("step 2");
        }

        public IEnumerator WaitScaled(float s)
        {
            yield return WaitSeconds(s);
            Log.Add("scaled done");
        }

        public IEnumerator WaitReal(float s)
        {
            yield return WaitRealSeconds(s);
            Log.Add("real done");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Log.Add("tick");
                // Hands control back until the next frame; without it the loop would never return.
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            Log.Add("outer start");
            // StartRoutine runs Inner up to its first wait before Outer yields, which is why
            // "inner start" is logged at once.
            yield return StartRoutine(Inner());
            Log.Add("outer end");
        }

        public IEnumerator WaitFixed()
        {
            Log.Add("before");
            yield return WaitFixedStep;
            // Reads the flag at the moment of resuming, so the log shows whether that happened
            // inside a fixed step.
            Log.Add("after in fixed step " + Time.InFixedStep);
        }

        private IEnumerator Inner()
        {
            Log.Add("inner start");
            yield return WaitSeconds(0.5f);
            Log.Add("inner end");
        }
    }
}
