using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>Which ad networks a run has, chosen at launch; an engine system so each engine has its own.</summary>
public sealed class AdLaunch : EngineSystem
{
    /// <summary>The two simulated networks serve ads; without them the facade finds nothing and every rewarded request is declined.</summary>
    public bool Simulated { get; set; }

    /// <summary>How the simulated mobile network serves its formats.</summary>
    public AdNetworkProfile MobileProfile { get; set; } = AdNetworkProfile.Mobile;

    /// <summary>How the simulated video network serves its formats.</summary>
    public AdNetworkProfile VideoProfile { get; set; } = AdNetworkProfile.Video;

    /// <summary>The mobile network controller's configuration.</summary>
    public MobileAdsSettings MobileSettings { get; set; } = new();

    /// <summary>The video network controller's configuration.</summary>
    public VideoAdsSettings VideoSettings { get; set; } = new();
}
