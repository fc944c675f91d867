using Bladewarden.Benchmarks;
using Bladewarden.Cli;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;

namespace Bladewarden.Hosting;

/// <summary>Runs the game without a window or sound: fixed 60 Hz frames as fast as the CPU allows.</summary>
public sealed class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    private readonly Engine _engine;
    private readonly LaunchOptions _options;
    private readonly StartupProbe? _probe = StartupProbe.FromEnvironment();

    public HeadlessHost(Engine engine, LaunchOptions options)
    {
        _engine = engine;
        _options = options;
        _engine.Input.AddDevice(Script);
    }

    /// <summary>Input the player bot and tests press.</summary>
    public ScriptedInput Script { get; } = new();

    public void Run()
    {
        _engine.Scenes.LoadNow(_options.Scene);
        var limit = _options.Frames ?? long.MaxValue;
        while (_engine.Time.FrameCount < limit && !_engine.App.QuitRequested)
        {
            _engine.RunFrame(FrameSeconds);
            _probe?.FrameDone();
        }
        _engine.Shutdown();
    }
}
