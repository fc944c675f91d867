/*
 * Runs the mobile network's ad formats by handing each request to a slot object of its own.
 * AdSetup wires the network and settings in, creation registers the controller with AdNetworks for
 * the facade to find, and the start builds the slots and starts the network. Once the network
 * reports itself ready, the first loads go out; after that, frames drive the retries and pause
 * reports drive the app-open ad. Until the slots exist, requests do nothing, the loaded checks
 * answer false, and a rewarded session is told it failed.
 */
using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The mobile network: banner, interstitial, rewarded video, rewarded interstitial and app-open
/// ad. It starts the network, keeps one of each full-screen format loaded, shows them on
/// request, reloads after each show, and shows an app-open ad when the player comes back to the
/// window (when that is switched on). Its rewarded video's news goes to the session it is for.
/// </summary>
public sealed class MobileAdsController : Behaviour, IMobileAdNetwork
{
    private AdLog _log = null!;
    private SimulatedAdNetwork? _network;
    private MobileBanner? _banner;
    private MobileInterstitial? _interstitial;
    private MobileRewarded? _rewarded;
    private MobileRewardedInterstitial? _rewardedInterstitial;
    private MobileAppOpen? _appOpen;
    /// <summary>
    /// Set by the first pause report heard while app-open ads are switched on; that report is
    /// otherwise ignored.
    /// </summary>
    private bool _firstReportSeen;

    public MobileAdsSettings Settings { get; private set; } = new();

    /// <summary>
    /// Must run before OnStarted, which builds no slots without a network and passes the unit ids
    /// and debug setting on only once.
    /// </summary>
    public void Wire(SimulatedAdNetwork network, MobileAdsSettings settings)
    {
        _network = network;
        Settings = settings;
    }

    public void RequestBannerAd(BannerPosition position) => _banner?.Request(position);

    public void DestroyBannerAd() => _banner?.Destroy();

    public void RequestAndLoadInterstitialAd() => _interstitial?.RequestAndLoad();

    public void ShowInterstitialAd() => _interstitial?.Show();

    public bool IsLoadedInterstitialAd() => _interstitial?.IsLoaded ?? false;

    public void DestroyInterstitialAd() => _interstitial?.Destroy();

    public void RequestAndLoadRewardedAd() => _rewarded?.RequestAndLoad();

    public void ShowRewardedAd(RewardedSession session)
    {
        // The session must still hear an outcome, since its asker waits to be told how the request
        // ended.
        if (_rewarded is null)
        {
            Engine.System<RewardedSessions>().Report(session.Id, RewardedEvent.Failed);
            return;
        }
        _rewarded.Show(session);
    }

    public bool IsLoadedRewardedAd() => _rewarded?.IsLoaded ?? false;

    public void RequestAndLoadRewardedInterstitialAd() => _rewardedInterstitial?.RequestAndLoad();

    public void ShowRewardedInterstitialAd() => _rewardedInterstitial?.Show();

    public bool IsLoadedRewardInterstitial() => _rewardedInterstitial?.IsLoaded ?? false;

    public void RequestAndLoadAppOpenAd() => _appOpen?.RequestAndLoad();

    public void ShowAppOpenAd() => _appOpen?.Show();

    public bool IsLoadedAppOpenAd() => _appOpen?.IsLoaded ?? false;

    public void OpenAdInspector()
    {
        _log.Debug("Open Ad Inspector.");
        _network?.OpenInspector(error => Engine.MainThread.RunOrPost(() =>
            _log.Debug(error is null ? "Ad Inspector closed." : "Ad Inspector failed to open, error: " + error)));
    }

    /// <summary>
    /// The log exists from here on, but its debug lines stay silent until OnStarted applies the
    /// setting. AdNetworks keeps the first controller registered, so a later one is not used by the
    /// facade.
    /// </summary>
    protected override void OnCreated()
    {
        _log = new AdLog(Engine.Log);
        Engine.System<AdNetworks>().Register(this);
    }

    /// <summary>
    /// Paired with OnDisabled, so a disabled controller hears no pause reports and a re-enabled one
    /// is not subscribed twice.
    /// </summary>
    protected override void OnEnabled() => Engine.App.PauseChanged += OnPauseReport;

    protected override void OnDisabled() => Engine.App.PauseChanged -= OnPauseReport;

    protected override void OnStarted()
    {
        if (_network is not { } network)
        {
            return;
        }
        _log.DebugOn = Settings.Debug;
        var s = Settings;
        // In test mode the profile's test unit replaces each configured id, even an empty one.
        string Unit(AdFormat format, string id) => s.Test ? network.Profile.TestUnit(format) : id;
        var context = new AdSlotContext(Engine, network, _log, new RewardedShows(Engine));
        _banner = new MobileBanner(context, Unit(AdFormat.Banner, s.BannerId));
        _interstitial = new MobileInterstitial(context, Unit(AdFormat.Interstitial, s.InterstitialId));
        _rewarded = new MobileRewarded(context, Unit(AdFormat.Rewarded, s.RewardedId));
        _rewardedInterstitial = new MobileRewardedInterstitial(context, Unit(AdFormat.RewardedInterstitial, s.RewardedInterstitialId));
        _appOpen = new MobileAppOpen(context, Unit(AdFormat.AppOpen, s.AppOpenId));
        // The slots are built before the network starts, because Initialized reaches them through
        // null-conditional calls and would silently skip the loads. The callback may come from
        // another thread, so it is passed to the main one.
        network.Start(() => Engine.MainThread.RunOrPost(Initialized));
    }

    /// <summary>
    /// Retries run on real time. The app-open slot is left out because it never schedules one:
    /// after a failed load, the next return to the game asks again.
    /// </summary>
    protected override void OnFrame()
    {
        var now = Time.RealElapsed;
        _banner?.Tick(now);
        _interstitial?.Tick(now);
        _rewarded?.Tick(now);
        _rewardedInterstitial?.Tick(now);
    }

    /// <summary>
    /// The configured ids decide what is loaded, not the test units, so an empty id skips its
    /// format in test mode too. The banner waits for RequestBannerAd.
    /// </summary>
    private void Initialized()
    {
        _log.Debug("Initialization complete");
        if (Settings.InterstitialId.Length > 0)
        {
            RequestAndLoadInterstitialAd();
        }
        if (Settings.RewardedId.Length > 0)
        {
            RequestAndLoadRewardedAd();
        }
        if (Settings.RewardedInterstitialId.Length > 0)
        {
            RequestAndLoadRewardedInterstitialAd();
        }
        if (Settings.UseAppOpenAd)
        {
            RequestAndLoadAppOpenAd();
        }
    }

    // The window going to the background and coming back: an app-open ad on the return, when switched on.
    private void OnPauseReport(bool paused)
    {
        if (!Settings.UseAppOpenAd)
        {
            return;
        }
        if (!_firstReportSeen)
        {
            _firstReportSeen = true;
            return;
        }
        var networks = Engine.System<AdNetworks>();
        // Coming back from one of the game's own full-screen ads is no real return, so it uses up
        // the flag and brings no app-open ad.
        if (networks.FullScreenAdShown && !paused)
        {
            networks.FullScreenAdShown = false;
            return;
        }
        _log.Always("App Paused ...");
        // Going to the background only writes the line above; the rest is for the return.
        if (paused || _appOpen is not { } appOpen)
        {
            return;
        }
        // A return shows a loaded ad, or starts a load that serves a later return; a load already
        // under way is not doubled.
        if (appOpen.IsLoaded)
        {
            ShowAppOpenAd();
        }
        else if (!appOpen.Loading)
        {
            RequestAndLoadAppOpenAd();
        }
        else
        {
            _log.Debug("AppOpenAd : Wait Loading ....");
        }
    }
}
