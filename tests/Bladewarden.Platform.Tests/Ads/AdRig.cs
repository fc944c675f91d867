/*
 * Builds an engine with a simulated ad network and lets tests drive it by whole frames instead of
 * real time. The constructor sets the seed, faults and viewer and then creates the network. Unit
 * wires an ad's callbacks to Hear, which writes each one down as text. Tests then run Frames or
 * Seconds and compare Heard with the callbacks they expect.
 */
using System.Collections.Frozen;
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Ads;

/// <summary>An engine with one simulated network whose every format fills at once, and a log of the callbacks its ads made.</summary>
internal sealed class AdRig
{
    public const float Frame = 1f / 60f;

    public static readonly AdFormatProfile Rewarded = new(FillRate: 1f, LoadSeconds: 0.5f, ShowSeconds: 3f, SkipAfter: 0f, Rewarding: true);
    public static readonly AdFormatProfile Interstitial = new(FillRate: 1f, LoadSeconds: 0.5f, ShowSeconds: 2f, SkipAfter: 1f, Rewarding: false);

    public AdRig(AdFaults? faults = null, AdViewer viewer = AdViewer.WatchesToTheEnd, ulong seed = 1, AdNetworkProfile? profile = null)
    {
        Simulation.Seed = seed;
        Simulation.Faults = faults ?? AdFaults.None;
        Simulation.Viewer = viewer;
        Network = Simulation.Network(profile ?? Profile);
    }

    /// <summary>
    /// Static initializers run in textual order, so Rewarded and Interstitial must stay declared
    /// above this property, or its table would be built from unset values.
    /// </summary>
    public static AdNetworkProfile Profile { get; } = new()
    {
        Name = "Test Network",
        StartSeconds = 0.2f,
        Formats = new Dictionary<AdFormat, AdFormatProfile>
        {
            [AdFormat.Rewarded] = Rewarded,
            [AdFormat.Interstitial] = Interstitial,
            [AdFormat.Banner] = Interstitial with { ShowSeconds = 0f },
        }.ToFrozenDictionary(),
    };

    /// <summary>
    /// The initializer runs before the constructor body, which already reaches the simulation
    /// through this engine.
    /// </summary>
    public Engine Engine { get; } = new();

    public AdSimulation Simulation => Engine.System<AdSimulation>();

    public SimulatedAdNetwork Network { get; }

    public List<string> Heard { get; } = [];

    public List<int> Threads { get; } = [];

    public AdUnit Unit(AdFormat format, string id = "unit", BannerPosition position = BannerPosition.Bottom)
    {
        var unit = Network.CreateUnit(format, id, position);
        unit.Loaded += Hear;
        unit.LoadFailed += Hear;
        unit.Started += Hear;
        unit.Earned += Hear;
        unit.Completed += Hear;
        unit.ShowFailed += Hear;
        unit.Clicked += Hear;
        return unit;
    }

    /// <summary>A unit that has loaded its ad.</summary>
    public AdUnit Loaded(AdFormat format, string id = "unit")
    {
        var unit = Unit(format, id);
        unit.Load();
        // One second outlasts the network's start and the load together (0.2 s + 0.5 s). Clearing
        // Heard then drops "loaded", so a test sees just what follows; Threads keeps its entry.
        Seconds(1f);
        Heard.Clear();
        return unit;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(Frame);
        }
    }

    /// <summary>
    /// Rounds up, so a part of a frame becomes a whole one: 0.51 s is 30.6 frames and runs 31.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    private void Hear(AdEvent e)
    {
        // With the thread fault the callbacks come from another thread, so both lists change under
        // one lock and their entries stay paired.
        lock (Heard)
        {
            // The text carries the outcome or the error where there is one, as in "completed
            // skipped" or "load-failed no fill".
            Heard.Add(e.Callback switch
            {
                AdCallback.Completed => "completed " + e.Completion.ToString().ToLowerInvariant(),
                AdCallback.LoadFailed or AdCallback.ShowFailed => AdFaults.NameOf(e.Callback) + " " + e.Error,
                _ => AdFaults.NameOf(e.Callback),
            });
            Threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
