namespace Bladewarden.Platform.Core;

// The frame loop, in the documented order.
public sealed partial class Engine
{
    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void RunFrame(float realDelta)
    {
        Time.BeginFrame(realDelta);

        // 1. input, and work handed over from other threads
        Input.BeginFrame();
        MainThread.Drain(_reportMainThreadError);
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].EarlyFrame();
        }

        // 2. scene loads and start steps
        Scenes.Advance();
        Lifecycle.RunStarts();

        // 3. fixed steps
        _stepper.StepSeconds = Time.FixedDelta;
        var steps = _stepper.Step(Time.FrameDelta);
        for (var s = 0; s < steps; s++)
        {
            RunFixedStep();
        }

        // 4. per-frame work
        Lifecycle.RunFrame();
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].FrameStep(Time.FrameDelta);
        }

        // 5. delayed calls and routines
        Calls.RunDue();
        Routines.RunDue();

        // 6. animation
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].Animate(Time.FrameDelta);
        }

        // 7. late per-frame work
        Lifecycle.RunLate();
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].LateFrame(Time.FrameDelta);
        }

        // 8. removals, list upkeep, preferences
        Objects.RunDueDestroys();
        Lifecycle.CompactLists();
        Input.WindowFocused = !App.IsPaused;
        Input.EndFrame();
        FlushPreferences();
    }

    private void RunFixedStep()
    {
        Time.InFixedStep = true;
        Time.AdvanceFixed();
        try
        {
            Lifecycle.RunFixed();
            for (var i = 0; i < _systems.Count; i++)
            {
                _systems[i].FixedStep(Time.FixedDelta);
            }
            Routines.RunFixed();
        }
        finally
        {
            Time.InFixedStep = false;
        }
    }
}
