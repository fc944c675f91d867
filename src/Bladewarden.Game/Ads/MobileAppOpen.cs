using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Ads;

/// <summary>
/// The mobile network's app-open ad: loaded ahead, shown when the player comes back to the
/// game unless app-open ads are held back, and loaded again once dismissed.
/// </summary>
internal sealed class MobileAppOpen : AdSlot
{
    private readonly string _id;
    private AdUnit? _ad;

    public MobileAppOpen(AdSlotContext context, string id)
        : base(context) => _id = id;

    public bool IsLoaded => _ad is not null;

    /// <summary>A load is under way.</summary>
    public bool Loading { get; private set; }

    public void RequestAndLoad()
    {
        Log.Debug("Requesting App Open Ad.");
        Loading = true;
        Create(AdFormat.AppOpen, _id).Load();
    }

    public void Show()
    {
        if (Networks.AppOpenHeldBack || _ad is not { } ad)
        {
            return;
        }
        ad.Show();
    }

    protected override void OnLoaded(AdEvent e)
    {
        Log.Debug("AppOpenAd loaded. Please background the app and return.");
        Loading = false;
        _ad = e.Unit;
    }

    // A failed app-open load waits for the next return to the game, which asks again.
    protected override void OnLoadFailed(AdEvent e)
    {
        Log.Debug("AppOpenAd load failed, error: " + e.Error);
        Loading = false;
    }

    protected override void OnStarted(AdEvent e)
    {
        Networks.AppOpenHeldBack = true;
        Log.Always("AppOpenAd presented.");
        Log.Always("AppOpenAd recorded an impression.");
    }

    // The new load starts first; only the dismissed ad is thrown away, never one the new load brought.
    protected override void OnCompleted(AdEvent e)
    {
        Networks.AppOpenHeldBack = false;
        RequestAndLoad();
        Log.Always("AppOpenAd dismissed.");
        Drop(e.Unit);
    }

    protected override void OnShowFailed(AdEvent e)
    {
        Networks.AppOpenHeldBack = false;
        Log.Debug("AppOpenAd present failed, error: " + e.Error);
        Drop(e.Unit);
    }

    private void Drop(AdUnit dismissed)
    {
        dismissed.Destroy();
        if (_ad == dismissed)
        {
            _ad = null;
        }
    }
}
