using Bladewarden.Platform.Ads;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Ads;

/// <summary>
/// One format a network controller keeps: it hears its ads' callbacks on the main thread (a
/// network may call from its own thread) and tries a failed load again later.
/// </summary>
internal abstract class AdSlot
{
    private readonly AdRetry _retry = new();

    protected AdSlot(AdSlotContext context) => Context = context;

    protected AdSlotContext Context { get; }

    protected Engine Engine => Context.Engine;

    protected AdLog Log => Context.Log;

    protected AdNetworks Networks => Engine.System<AdNetworks>();

    /// <summary>Reloads once a failed load's retry falls due.</summary>
    public void Tick(double now)
    {
        if (_retry.Due(now))
        {
            Reload();
        }
    }

    /// <summary>Asks for a new ad the way this format does, when a failed load is retried.</summary>
    protected virtual void Reload() { }

    protected AdUnit Create(AdFormat format, string id, BannerPosition position = BannerPosition.Top)
    {
        var unit = Context.Network.CreateUnit(format, id, position);
        unit.Loaded += e => OnMain(OnLoaded, e);
        unit.LoadFailed += e => OnMain(OnLoadFailed, e);
        unit.Started += e => OnMain(OnStarted, e);
        unit.Earned += e => OnMain(OnEarned, e);
        unit.Completed += e => OnMain(OnCompleted, e);
        unit.ShowFailed += e => OnMain(OnShowFailed, e);
        return unit;
    }

    /// <summary>A load filled: said, and the retries start over.</summary>
    protected void Filled(string line)
    {
        Log.Debug(line);
        _retry.Filled();
    }

    /// <summary>A load found no ad: said, and the slot's current ad is tried again later, later each time.</summary>
    protected void NotFilled(in AdEvent e, AdUnit? current, string line)
    {
        Log.Debug(line);
        if (e.Unit == current)
        {
            _retry.Failed(Engine.Time.RealElapsed);
        }
    }

    protected virtual void OnLoaded(AdEvent e) { }

    protected virtual void OnLoadFailed(AdEvent e) { }

    protected virtual void OnStarted(AdEvent e) { }

    protected virtual void OnEarned(AdEvent e) { }

    protected virtual void OnCompleted(AdEvent e) { }

    protected virtual void OnShowFailed(AdEvent e) { }

    private void OnMain(Action<AdEvent> handler, AdEvent e) => Engine.MainThread.RunOrPost(() => handler(e));
}
