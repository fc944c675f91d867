/*
 * Runs reusable routine bodies through an owner behaviour and checks their life from start to end.
 * Countdown is the body under test: it counts a step, waits in scaled time, counts again and ends.
 * The tests advance the harness by seconds and read Steps and IsRunning to see how far a run got.
 * Starting the same body again goes through Restart, which clears its wait but keeps the count.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Diagnostics;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Platform.Tests.Timing;

public sealed class RoutineBodyTests
{
    private readonly Harness _h = new();
    private readonly Owner _owner;

    public RoutineBodyTests() => _owner = _h.Create("Owner").AddBehaviour<Owner>();

    [Fact]
    public void A_body_runs_its_first_step_at_once_waits_and_ends_as_an_iterator_would()
    {
        var body = new Countdown(_h.Engine, 0.5f);
        var routine = _owner.StartRoutine(body);
        Assert.Equal(1, body.Steps);
        Assert.True(body.IsRunning);
        _h.Step(0.4);
        Assert.Equal(1, body.Steps);
        _h.Step(0.2);
        Assert.Equal(2, body.Steps);
        Assert.True(routine.IsDone);
        Assert.False(body.IsRunning);
    }

    [Fact]
    public void A_body_started_again_reuses_its_record_and_allocates_nothing()
    {
        var body = new Countdown(_h.Engine, 0.1f);
        var first = _owner.StartRoutine(body);
        _h.Step(0.2);
        Assert.Same(first, _owner.StartRoutine(body));
        _h.Step(0.2);
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                _owner.StartRoutine(body);
                _h.Step(0.2);
            }
        }));
        // Two starts before the measurement give 2 + 2 steps. The rest, 3 * 20 * 2 = 120, counts
        // on the measured action being run three times, so the sum is 124.
        Assert.Equal(2 + 2 + (3 * 20 * 2), body.Steps);
    }

    [Fact]
    public void Starting_a_running_body_starts_it_over_and_stopping_it_ends_the_run()
    {
        var body = new Countdown(_h.Engine, 0.5f);
        _owner.StartRoutine(body);
        _h.Step(0.3);
        var again = _owner.StartRoutine(body);
        Assert.Equal(2, body.Steps);
        // 0.6 s have passed since the first start but only 0.3 s since the second, so a wait of
        // 0.5 s that had not begun again would be over.
        _h.Step(0.3);
        Assert.False(again.IsDone, "the wait began again at the second start");
        _owner.StopRoutine(again);
        _h.Step(0.5);
        Assert.Equal(2, body.Steps);
        Assert.False(body.IsRunning);
    }

    [Fact]
    public void A_pool_of_bodies_makes_a_new_one_only_while_every_one_is_running()
    {
        var bodies = new RoutineBodies<Countdown>(() => new Countdown(_h.Engine, 0.5f));
        var a = bodies.Free();
        _owner.StartRoutine(a);
        var b = bodies.Free();
        Assert.NotSame(a, b);
        _owner.StartRoutine(b);
        _h.Step(0.6);
        // Both waits have ended by now, and the pool hands out its first body again instead of
        // making a third.
        Assert.Same(a, bodies.Free());
        Assert.Equal(2, bodies.Count);
    }

    [Fact]
    public void A_body_ends_with_its_object_switched_off()
    {
        var body = new Countdown(_h.Engine, 0.5f);
        _owner.StartRoutine(body);
        _owner.Object.SetActive(false);
        _h.Step(0.6);
        Assert.Equal(1, body.Steps);
        Assert.False(body.IsRunning);
    }

    private sealed class Owner : Behaviour
    {
    }

    // Counts a step, waits, counts another.
    private sealed class Countdown(Engine engine, float seconds) : RoutineBody
    {
        private bool _waited;

        public int Steps { get; private set; }

        public override bool MoveNext()
        {
            Steps++;
            if (_waited)
            {
                return false;
            }
            // Set before yielding, so the call after the wait takes the branch that ends the run.
            _waited = true;
            Current = engine.Routines.Waits.Scaled(seconds);
            return true;
        }

        /// <summary>
        /// Without this a second run would end on its first step. Steps is left alone, so it adds
        /// up over runs.
        /// </summary>
        protected override void Restart() => _waited = false;
    }
}
