using Bladewarden.Cli;
using Bladewarden.Game;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Hosting;

/// <summary>Builds an engine with the game's content and this machine's services.</summary>
public static class HostFactory
{
    public static Engine CreateEngine(LaunchOptions options, ILog log)
    {
        // --clock starts a clock of its own that moves with frame time, so the run repeats.
        var stepped = options.Clock is { } start ? new SteppedLocalClock(start) : null;
        var engine = new Engine(new EngineServices
        {
            Log = log,
            Clock = stepped ?? (ILocalClock)new SystemLocalClock(),
            Random = new SeededRandom(options.Seed),
            // A run the player does not drive opens no browser.
            Urls = options.Headless || options.Monkey || options.ReplayPath is not null ? new RecordingUrlOpener() : new SystemUrlOpener(log),
            PreferenceStorage = new FilePreferenceStorage(options.PrefsPath ?? UserDataPaths.PreferencesFile, log),
            UnknownOperations = UnknownOperationPolicy.LogError,
        });
        stepped?.Follow(engine.Time);
        GameSetup.Configure(engine);
        NoticeToast.Create(engine);
        engine.System<GameOptions>().Autoplay = options.Autoplay;
        LevelChoice.Apply(engine, options);
        return engine;
    }
}
