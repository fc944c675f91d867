using System.Globalization;
using System.Text;
using Bladewarden.Cli;
using Bladewarden.Monkey;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Services;

namespace Bladewarden.Hosting;

/// <summary>
/// One run besides its host: the engine, where the player's input comes from (the window,
/// a replay or the monkey), the recording of it, the monkey's checks, and the scratch
/// folder a monkey or replay run keeps its preference file in.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly ILog _log;
    private readonly ReplayPlan? _replay;
    private readonly ScratchFolder? _scratch;
    private InputRecorder? _recorder;
    private WavWriter? _sound;
    private bool _soundFailed;
    private bool _began;

    private GameSession(LaunchOptions options, ReplayPlan? replay, ScratchFolder? scratch, ILog log)
    {
        _log = log;
        _replay = replay;
        _scratch = scratch;
        Options = options;
        Engine = HostFactory.CreateEngine(options, log);
        if (options.Monkey || replay is { MonkeyChecks: true })
        {
            Checks = new MonkeyChecks(Engine, options.PrefsPath!);
        }
    }

    public LaunchOptions Options { get; }

    public Engine Engine { get; }

    /// <summary>The monkey's checks, in a monkey run or the replay of one.</summary>
    public MonkeyChecks? Checks { get; }

    /// <summary>The player's own devices drive the run (not a replay, not the monkey).</summary>
    public bool LiveInput => _replay is null && Checks is null;

    /// <summary>
    /// Builds the run. A monkey or replay run without --prefs plays on a scratch preference
    /// file; a replay's starts with the preferences its recording started with.
    /// </summary>
    public static GameSession Start(LaunchOptions options, ReplayPlan? replay, ILog log)
    {
        var scratch = options.Monkey || replay is not null ? ScratchFolder.Create() : null;
        // A recorded run keeps the instant it started at, so that its replay sees the same dates;
        // a monkey run starts at an instant of its seed's, so the seed plays the same every time.
        if (options.Clock is null && (options.RecordPath is not null || options.Monkey))
        {
            options = options with { Clock = options.Monkey ? MonkeyDriver.ClockStart(options.Seed) : new SystemLocalClock().Now };
        }
        if (scratch is not null && options.PrefsPath is null)
        {
            options = options with { PrefsPath = scratch.PreferencesFile };
            if (replay is not null)
            {
                File.WriteAllText(scratch.PreferencesFile, replay.Preferences);
            }
        }
        return new GameSession(options, replay, scratch, log);
    }

    /// <summary>
    /// Wires the player's input (the replay, else the monkey, else <paramref name="live"/>,
    /// the window's own devices), starts the recording and loads the first scene.
    /// </summary>
    public Simulation Begin(IStepInput? live)
    {
        IStepInput? input = LiveInput ? live
            : _replay is not null ? new ReplayInput(_replay.Recording.Events)
            : new MonkeyDriver(Engine, Checks!.Screen, Options.Seed);
        if (RecordingPath is { } path)
        {
            var settings = new[] { (ReplayLaunch.LaunchSetting, string.Join(" ", RunShape.Of(Options))), (ReplayLaunch.PrefsSetting, PreferenceLine.Of(Engine.Prefs)) };
            _recorder = new InputRecorder((IInputDevice?)input ?? new ScriptedInput(), new StreamWriter(path, false, new UTF8Encoding(false)), settings);
            input = _recorder;
        }
        if (input is not null)
        {
            Engine.Input.AddDevice(input);
        }
        StartSoundFile();
        Engine.Scenes.LoadNow(Options.Scene);
        _began = true;
        return new Simulation(Engine, input, Options.Frames, Checks);
    }

    /// <summary>Saves, closes the recording and tells of a failed check; returns 1 when one failed.</summary>
    public int End()
    {
        if (!_began)
        {
            return 0;
        }
        Engine.Shutdown();
        _recorder?.Finish(Engine.Time.FrameCount);
        _recorder?.Dispose();
        _recorder = null;
        var soundExit = FinishSoundFile();
        if (Checks?.Failure is not { } failure)
        {
            return soundExit;
        }
        var at = Checks.FailedAtStep.ToString(CultureInfo.InvariantCulture);
        var seed = Options.Seed.ToString(CultureInfo.InvariantCulture);
        if (_replay is not null)
        {
            _log.Error($"monkey check failed at step {at} of the replay (seed {seed}): {failure}");
            return 1;
        }
        var replay = MonkeyReplay.Keep(RecordingPath!, Options.RecordPath is null, Options.Seed);
        _log.Error($"monkey check failed at step {at} (seed {seed}): {failure}");
        _log.Error(replay is null
            ? "monkey: the replay could be kept in no folder"
            : $"monkey: the replay is in {replay}; play it back with --replay {replay} --headless --report");
        return 1;
    }

    public void Dispose()
    {
        _recorder?.Dispose();
        _sound?.Dispose();
        _scratch?.Dispose();
    }

    // --audio-out: the mix goes to the file from the first step; a file that cannot be made is
    // one clear line, the run goes on without it and ends with exit code 1.
    private void StartSoundFile()
    {
        if (Options.AudioOutPath is not { } path)
        {
            return;
        }
        try
        {
            _sound = new WavWriter(path);
            Engine.System<AudioSystem>().Tap = _sound;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"--audio-out '{path}': the sound file cannot be written ({e.Message})");
            _soundFailed = true;
        }
    }

    private int FinishSoundFile()
    {
        if (_sound is null)
        {
            return _soundFailed ? 1 : 0;
        }
        Engine.System<AudioSystem>().Tap = null;
        try
        {
            _sound.Dispose();
            _log.Info($"sound written to {Path.GetFullPath(Options.AudioOutPath!)} ({(_sound.Frames / (double)_sound.SampleRate).ToString("0.0", CultureInfo.InvariantCulture)} s)");
            return 0;
        }
        catch (IOException e)
        {
            _log.Error($"--audio-out '{Options.AudioOutPath}': the sound file could not be finished ({e.Message})");
            return 1;
        }
        finally
        {
            _sound = null;
        }
    }

    // The monkey always records, so that a failure can be played again.
    private string? RecordingPath => Options.RecordPath ?? (Options.Monkey ? _scratch?.RecordingFile : null);
}
