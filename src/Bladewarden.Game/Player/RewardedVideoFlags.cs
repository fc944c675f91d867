using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Player;

/// <summary>
/// Whether a rewarded video is ready on either ad network; the ad controllers set these.
/// Until they exist both read "not loaded".
/// </summary>
public sealed class RewardedVideoFlags : EngineSystem
{
    /// <summary>The video network's rewarded video has loaded.</summary>
    public bool VideoNetworkLoaded { get; set; }

    /// <summary>The mobile network's rewarded ad has loaded.</summary>
    public bool MobileNetworkLoaded { get; set; }

    public bool AnyLoaded => VideoNetworkLoaded || MobileNetworkLoaded;
}
