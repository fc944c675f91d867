namespace Bladewarden.Platform.Ads;

/// <summary>The kinds of ad a simulated network serves.</summary>
public enum AdFormat
{
    /// <summary>A strip that stays on screen while play goes on.</summary>
    Banner,

    /// <summary>A full-screen ad between two moments of play.</summary>
    Interstitial,

    /// <summary>A full-screen video that earns the viewer a reward when watched to its end.</summary>
    Rewarded,

    /// <summary>A full-screen ad between moments of play that also earns a reward.</summary>
    RewardedInterstitial,

    /// <summary>A full-screen ad shown when the player comes back to the game.</summary>
    AppOpen,
}
