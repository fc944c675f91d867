using Bladewarden.Cli;
using Bladewarden.Game;
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Ads;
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
        ChooseAds(engine, options);
        LevelChoice.Apply(engine, options);
        return engine;
    }

    // The networks draw from the run's seed; the bot watches every ad to its end unless told otherwise.
    private static void ChooseAds(Engine engine, LaunchOptions options)
    {
        engine.System<AdLaunch>().Simulated = options.SimulatedAds;
        var simulation = engine.System<AdSimulation>();
        simulation.Seed = options.Seed;
        simulation.Faults = AdFlags.Faults(options.AdFaults);
        simulation.Viewer = options.AdOutcome ?? (options.Autoplay ? AdViewer.WatchesToTheEnd : AdViewer.Person);
    }
}
