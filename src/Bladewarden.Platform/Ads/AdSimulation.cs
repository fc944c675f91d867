using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Ads;

/// <summary>
/// The simulated ad networks of this engine: their seed, the faults they put in, who watches
/// their full-screen ads, and the screen those ads appear on. Each frame, before the interface
/// reads the pointer, the ad on screen takes the input and moves on, and the networks make the
/// callbacks that are due.
/// </summary>
public sealed class AdSimulation : EngineSystem
{
    /// <summary>Real seconds between the callbacks of a scripted show.</summary>
    public const float ScriptStepSeconds = 1f / 60f;

    private readonly List<SimulatedAdNetwork> _networks = [];
    private AdScreen? _screen;

    /// <summary>Before the interface system, so a full-screen ad takes the pointer first.</summary>
    public override int Order => 500;

    /// <summary>The run's seed; each network mixes in its own salt. Set before the networks are made.</summary>
    public ulong Seed { get; set; } = 1;

    public AdFaults Faults { get; set; } = AdFaults.None;

    public AdViewer Viewer
    {
        get => Screen.Viewer;
        set => Screen.Viewer = value;
    }

    /// <summary>A full-screen ad is up.</summary>
    public bool AdOnScreen => _screen?.IsShowing ?? false;

    public IReadOnlyList<SimulatedAdNetwork> Networks => _networks;

    internal AdScreen Screen => _screen ??= new AdScreen(Engine);

    /// <summary>The network of a profile, made on first use.</summary>
    public SimulatedAdNetwork Network(AdNetworkProfile profile)
    {
        foreach (var network in _networks)
        {
            if (network.Profile == profile)
            {
                return network;
            }
        }
        var made = new SimulatedAdNetwork(this, profile, Seed);
        _networks.Add(made);
        return made;
    }

    /// <summary>Presses Skip or Close on the ad on screen, as the viewer would; nothing when that way out is not offered yet.</summary>
    public void Press(AdOverlayButton button) => _screen?.Press(button);

    /// <summary>What the ad on screen advertises, or null.</summary>
    public AdCreative? CreativeOnScreen => _screen?.Showing?.Creative;

    /// <summary>Real seconds the ad on screen has run.</summary>
    public float SecondsOnScreen => _screen?.Showing?.Elapsed ?? 0f;

    /// <summary>Where the banners stand, in canvas units, as last laid out.</summary>
    public IEnumerable<Ui.UiBox> BannerBoxes => _screen?.BannerBoxes ?? [];

    protected internal override void EarlyFrame()
    {
        _screen?.Advance(Engine.Time.RealDelta);
        var now = Engine.Time.RealElapsed;
        for (var i = 0; i < _networks.Count; i++)
        {
            _networks[i].Tick(now);
        }
    }
}
