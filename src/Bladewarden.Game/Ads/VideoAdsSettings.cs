namespace Bladewarden.Game.Ads;

/// <summary>The video network's configuration.</summary>
public sealed record VideoAdsSettings
{
    /// <summary>Write the diagnostic lines.</summary>
    public bool Debug { get; init; } = true;

    /// <summary>Ask the network for test ads.</summary>
    public bool TestMode { get; init; } = true;

    /// <summary>The game's identifier at the video network.</summary>
    public string AppId { get; init; } = "bladewarden-desktop";

    /// <summary>The placement of the interstitial video.</summary>
    public string VideoAdId { get; init; } = "Interstitial_Android";

    /// <summary>The placement of the rewarded video.</summary>
    public string RewardedVideoAdId { get; init; } = "Rewarded_Android";
}
