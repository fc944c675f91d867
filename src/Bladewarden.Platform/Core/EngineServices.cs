using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Core;

/// <summary>The replaceable services an engine is built with.</summary>
public sealed class EngineServices
{
    public ILog Log { get; init; } = new MemoryLog();

    public ILocalClock Clock { get; init; } = new FixedLocalClock(new DateTimeOffset(2026, 1, 5, 12, 0, 0, TimeSpan.Zero));

    public IRandomSource Random { get; init; } = new SeededRandom(1);

    public IUrlOpener Urls { get; init; } = new RecordingUrlOpener();

    public IPreferenceStorage PreferenceStorage { get; init; } = new MemoryPreferenceStorage();

    /// <summary>A call by an unknown name throws unless the host says otherwise: tests fail loudly, the game's hosts log.</summary>
    public UnknownOperationPolicy UnknownOperations { get; init; } = UnknownOperationPolicy.Throw;
}
