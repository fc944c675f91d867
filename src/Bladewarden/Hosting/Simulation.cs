using Bladewarden.Monkey;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Timing;

namespace Bladewarden.Hosting;

/// <summary>
/// The run's simulation, the same in the window and headless: fixed 60 Hz steps, each fed by
/// the run's input source (told of the step first, so a replay or a recording keeps step
/// numbers) and followed by the monkey's checks when they are on.
/// </summary>
public sealed class Simulation
{
    private readonly Engine _engine;
    private readonly IStepInput? _input;
    private readonly long _limit;
    private readonly MonkeyChecks? _checks;

    public Simulation(Engine engine, IStepInput? input, long? limit, MonkeyChecks? checks)
    {
        _engine = engine;
        _input = input;
        _limit = limit ?? long.MaxValue;
        _checks = checks;
    }

    /// <summary>The run is over: its step count is reached, the game quit, or a check failed.</summary>
    public bool Finished => _engine.Time.FrameCount >= _limit || _engine.App.QuitRequested || (_checks?.Failed ?? false);

    public void Step()
    {
        if (_input?.BeginStep(_engine.Time.FrameCount + 1) is { } focused)
        {
            _engine.App.ReportPaused(!focused);
        }
        try
        {
            _engine.RunFrame(StepClock.StepSeconds);
        }
        catch (Exception e) when (_checks is not null)
        {
            // Under the monkey a crash is a failure like any other: it ends the run and keeps its replay.
            _checks.StepThrew(e);
            return;
        }
        _checks?.AfterStep();
    }
}
