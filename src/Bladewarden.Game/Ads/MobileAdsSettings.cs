namespace Bladewarden.Game.Ads;

/// <summary>The mobile network's configuration; an empty interstitial, rewarded or rewarded-interstitial unit is not loaded at the start.</summary>
public sealed record MobileAdsSettings
{
    /// <summary>Write the diagnostic lines.</summary>
    public bool Debug { get; init; } = true;

    /// <summary>Use the network's published test units instead of the game's.</summary>
    public bool Test { get; init; }

    public string BannerId { get; init; } = "bladewarden-banner";

    public string InterstitialId { get; init; } = "bladewarden-interstitial";

    public string RewardedId { get; init; } = "bladewarden-rewarded";

    public string RewardedInterstitialId { get; init; } = "bladewarden-rewarded-interstitial";

    public string AppOpenId { get; init; } = "bladewarden-app-open";

    /// <summary>App-open ads when the player comes back to the window; off, since an ad on every return to the window would be hostile.</summary>
    public bool UseAppOpenAd { get; init; }
}
