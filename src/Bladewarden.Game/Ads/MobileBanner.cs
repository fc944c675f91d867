/*
 * Keeps a single banner unit and replaces it on each request. The controller passes requests in
 * and ticks the slot each frame; a failed load is timed by the base class, which then calls Reload
 * on the same unit.
 */
using Bladewarden.Platform.Ads;

namespace Bladewarden.Game.Ads;

/// <summary>The mobile network's banner: one at a time, on screen from its load until it is destroyed.</summary>
internal sealed class MobileBanner : AdSlot
{
    private readonly string _id;
    private AdUnit? _view;

    public MobileBanner(AdSlotContext context, string id)
        : base(context) => _id = id;

    public bool IsShown => _view is { IsLoaded: true };

    public void Request(BannerPosition position)
    {
        Log.Debug("Requesting Banner Ad.");
        // The old banner goes first, or it would stay up with nothing left holding it to destroy
        // it.
        Destroy();
        _view = Create(AdFormat.Banner, _id, position);
        _view.Load();
    }

    public void Destroy()
    {
        _view?.Destroy();
        // With the field cleared, a retry that falls due later finds no banner and does nothing.
        _view = null;
    }

    /// <summary>
    /// Loads the existing unit again instead of creating one, so the banner keeps the position it
    /// was requested with.
    /// </summary>
    protected override void Reload() => _view?.Load();

    protected override void OnLoaded(AdEvent e) => Filled("OnBannerLoaded: Banner Loaded.");

    protected override void OnLoadFailed(AdEvent e) => NotFilled(e, _view, "OnBannerFailedToLoad: Banner Failed to Load.");

    protected override void OnStarted(AdEvent e) => Log.Debug("OnBannerOpening: Banner Opening.");

    protected override void OnCompleted(AdEvent e) => Log.Debug("OnBannerClose: Banner Close.");
}
