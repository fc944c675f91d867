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
    protected GameHarness(ulong seed = 1, IPreferenceStorage? storage = null, bool configure = false)
    {
        Storage = storage ?? new MemoryPreferenceStorage();
        Engine = new Engine(new EngineServices { Log = Log, Random = new SeededRandom(seed), PreferenceStorage = Storage });
        if (configure)
        {
            GameSetup.Configure(Engine);
        }
    }

    public MemoryLog Log { get; } = new();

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
