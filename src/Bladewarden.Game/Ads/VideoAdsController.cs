using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The video network: starts it, keeps its interstitial video and its rewarded video loaded,
/// tells whether each is ready, shows them on request and holds app-open ads back while it
/// shows. Its rewarded video's news goes to the session it is for.
/// </summary>
public sealed class VideoAdsController : Behaviour, IVideoAdNetwork
{
    /// <summary>Scaled seconds app-open ads stay held back after a video is asked for.</summary>
    public const float AppOpenHoldSeconds = 2f;

    private AdLog _log = null!;
    private SimulatedAdNetwork? _network;
    private VideoInterstitial? _interstitial;
    private VideoRewarded? _rewarded;
    private double _holdUntil = double.NaN;

    public VideoAdsSettings Settings { get; private set; } = new();

    public bool IsLoadedVideoAd => _interstitial?.IsLoaded ?? false;

    public bool IsLoadedRewardedVideoAd => _rewarded?.IsLoaded ?? false;

    public void Wire(SimulatedAdNetwork network, VideoAdsSettings settings)
    {
        _network = network;
        Settings = settings;
    }

    public void LoadVideoAd() => _interstitial?.Load();

    public void LoadRewardedVideoAd() => _rewarded?.Load();

    public void ShowVideoAd()
    {
        _interstitial?.Show();
        HoldAppOpen();
    }

    public void ShowRewardedVideoAd(RewardedSession session)
    {
        if (_rewarded is null)
        {
            Engine.System<RewardedSessions>().Report(session.Id, RewardedEvent.Failed);
        }
        else if (_rewarded.Show(session))
        {
            HoldAppOpen();
        }
    }

    protected override void OnCreated()
    {
        _log = new AdLog(Engine.Log);
        Engine.System<AdNetworks>().Register(this);
    }

    protected override void OnStarted()
    {
        if (_network is null)
        {
            return;
        }
        _log.DebugOn = Settings.Debug;
        var context = new AdSlotContext(Engine, _network, _log, new RewardedShows(Engine));
        _interstitial = new VideoInterstitial(context, Settings.VideoAdId);
        _rewarded = new VideoRewarded(context, Settings.RewardedVideoAdId);
        _network.Start(() => Engine.MainThread.RunOrPost(Initialized));
    }

    protected override void OnFrame()
    {
        var now = Time.RealElapsed;
        _interstitial?.Tick(now);
        _rewarded?.Tick(now);
        // One timer, restarted by each show, in place of a new chain of them per show.
        if (Time.Elapsed >= _holdUntil)
        {
            _holdUntil = double.NaN;
            Engine.System<AdNetworks>().AppOpenHeldBack = false;
        }
    }

    private void Initialized()
    {
        _log.Debug("VideoAds: Initialization Successful.");
        LoadVideoAd();
        LoadRewardedVideoAd();
    }

    private void HoldAppOpen()
    {
        Engine.System<AdNetworks>().AppOpenHeldBack = true;
        _holdUntil = Time.Elapsed + AppOpenHoldSeconds;
    }
}
