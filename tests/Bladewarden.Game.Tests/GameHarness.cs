using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;

namespace Bladewarden.Game.Tests;

/// <summary>
/// What every game test scene has: its own headless engine with a log to read, a seeded
/// random source and a preference store in memory, and a stepper of 60 Hz frames.
/// </summary>
internal abstract class GameHarness
{
    /// <summary>One simulation frame.</summary>
    public const float Frame = 1f / 60f;

    /// <param name="seed">Seeds every random draw of the run.</param>
    /// <param name="storage">Where preferences live; a fresh store in memory when none is given.</param>
    /// <param name="configure">Whether the game's own setup runs (its scenes, sounds and settings).</param>
    /// <param name="now">Where the local clock stands; it moves only when a test moves it.</param>
    protected GameHarness(ulong seed = 1, IPreferenceStorage? storage = null, bool configure = false, DateTimeOffset? now = null)
    {
        Storage = storage ?? new MemoryPreferenceStorage();
        WallClock = new FixedLocalClock(now ?? DefaultNow);
        Engine = new Engine(new EngineServices { Log = Log, Random = new SeededRandom(seed), PreferenceStorage = Storage, Clock = WallClock });
        if (configure)
        {
            GameSetup.Configure(Engine);
        }
    }

    /// <summary>A Monday noon, UTC.</summary>
    public static readonly DateTimeOffset DefaultNow = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    public MemoryLog Log { get; } = new();

    /// <summary>The local date and time the engine reads.</summary>
    public FixedLocalClock WallClock { get; }

    public IPreferenceStorage Storage { get; }

    public Engine Engine { get; }

    public PreferenceStore Prefs => Engine.Prefs;

    public NullAudioBackend Audio => (NullAudioBackend)Engine.System<AudioSystem>().Backend;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Frame);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));
}
