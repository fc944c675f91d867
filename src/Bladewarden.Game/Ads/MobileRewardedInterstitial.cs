/*
 * Keeps the ad being loaded apart from the ad ready to show. A load puts its unit in the first
 * field, and only OnLoaded moves it to the second, which Show uses and the end of a show clears.
 * After that, the next load comes from an explicit request or from a Show that finds nothing
 * ready.
 */
using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Ads;

/// <summary>The mobile network's rewarded interstitial: loaded once at the start and not again after a show; its reward reaches no game code.</summary>
internal sealed class MobileRewardedInterstitial : AdSlot
{
    /// <summary>What the network grants for watching one to its end.</summary>
    public const int RewardAmount = 1;

    private readonly string _id;
    /// <summary>
    /// The latest unit requested; a failed load is checked against it, because the ready ad is not
    /// set until a load fills.
    /// </summary>
    private AdUnit? _loading;
    private AdUnit? _ad;
    /// <summary>
    /// Remembers between the earned and completed callbacks whether this show was watched far
    /// enough to earn; it only picks the closing log line.
    /// </summary>
    private bool _rewarded;

    public MobileRewardedInterstitial(AdSlotContext context, string id)
        : base(context) => _id = id;

    public bool IsLoaded => _ad is not null;

    public void RequestAndLoad()
    {
        Log.Debug("Requesting Rewarded Interstitial Ad.");
        _loading = Create(AdFormat.RewardedInterstitial, _id);
        _loading.Load();
    }

    public void Show()
    {
        if (_ad is { } ad)
        {
            ad.Show();
            return;
        }
        // Starts a load but does not show its ad on arrival; the caller has to ask again.
        RequestAndLoad();
        Log.Debug("Rewarded ad is not ready yet.");
    }

    protected override void Reload() => RequestAndLoad();

    protected override void OnLoaded(AdEvent e)
    {
        _ad = e.Unit;
        Filled("RewardedInterstitialAd loaded");
    }

    /// <summary>
    /// Only a failure of the latest request schedules a retry, the first after 2 seconds.
    /// </summary>
    protected override void OnLoadFailed(AdEvent e) => NotFilled(e, _loading, "RewardedInterstitialAd load failed, error: " + e.Error);

    protected override void OnStarted(AdEvent e) => Log.Debug("Rewarded Interstitial presented.");

    protected override void OnEarned(AdEvent e)
    {
        Log.Debug("User Rewarded: " + RewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _rewarded = true;
    }

    protected override void OnCompleted(AdEvent e)
    {
        Log.Debug(_rewarded ? "Rewarded Interstitial : Player Rewarded." : "Rewarded Interstitial : Ad Skipped.");
        Log.Debug("Rewarded Interstitial dismissed.");
        _ad = null;
        // Cleared so that the next show, if skipped, is not logged as rewarded.
        _rewarded = false;
    }

    protected override void OnShowFailed(AdEvent e)
    {
        Log.Debug("Rewarded Interstitial failed to present.");
        // The failed ad is let go, so IsLoaded turns false and the next Show requests a new one.
        _ad = null;
    }
}
