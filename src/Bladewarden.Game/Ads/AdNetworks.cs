namespace Bladewarden.Game.Ads;

/// <summary>
/// The two network controllers, registered by themselves when they are created (the first
/// one wins). Until a network is there, the facade finds nothing loaded and shows nothing.
/// </summary>
public static class AdNetworks
{
    public static IMobileAdNetwork? Mobile { get; private set; }

    public static IVideoAdNetwork? Video { get; private set; }

    public static void Register(IMobileAdNetwork mobile) => Mobile ??= mobile;

    public static void Register(IVideoAdNetwork video) => Video ??= video;

    /// <summary>Whether either network has a rewarded video ready (the revive offer's test).</summary>
    public static bool RewardedVideoReady => (Video?.IsLoadedRewardedVideoAd ?? false) || (Mobile?.IsLoadedRewardedAd() ?? false);

    /// <summary>Forgets both networks; for a new run of the program in tests.</summary>
    public static void Clear()
    {
        Mobile = null;
        Video = null;
    }
}
