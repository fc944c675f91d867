namespace Bladewarden.Platform.Ads;

/// <summary>
/// One ad of a simulated network: loaded, shown and thrown away by the game's network code.
/// Its callbacks come later, in a frame of their own (never inside the call that caused them),
/// and may be bent by the network's faults.
/// </summary>
public sealed class AdUnit
{
    private readonly SimulatedAdNetwork _network;
    private bool _loading;

    internal AdUnit(SimulatedAdNetwork network, AdFormat format, string id, BannerPosition position)
    {
        _network = network;
        Format = format;
        Id = id;
        Position = position;
    }

    public AdFormat Format { get; }

    /// <summary>The game's name for this ad (its ad-unit identifier or placement).</summary>
    public string Id { get; }

    /// <summary>Where a banner stands.</summary>
    public BannerPosition Position { get; }

    public SimulatedAdNetwork Network => _network;

    /// <summary>An ad has come and has not been shown yet.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>A load was asked for and has not finished.</summary>
    public bool IsLoading => _loading;

    public bool IsDestroyed { get; private set; }

    /// <summary>The ad is ready to show; a banner goes on screen now.</summary>
    public event Action<AdEvent>? Loaded;

    public event Action<AdEvent>? LoadFailed;

    /// <summary>A full-screen ad went on screen; a banner's page opened.</summary>
    public event Action<AdEvent>? Started;

    /// <summary>The viewer watched a rewarding ad to its end.</summary>
    public event Action<AdEvent>? Earned;

    /// <summary>A full-screen ad left the screen, with how it ended; a banner's page closed.</summary>
    public event Action<AdEvent>? Completed;

    public event Action<AdEvent>? ShowFailed;

    public event Action<AdEvent>? Clicked;

    /// <summary>Asks for an ad; nothing when one is loaded or coming.</summary>
    public void Load()
    {
        if (IsDestroyed || IsLoaded || _loading)
        {
            return;
        }
        _loading = true;
        _network.PlanLoad(this);
    }

    /// <summary>Shows the loaded ad; returns the number its callbacks carry. An ad that cannot show fails in a callback.</summary>
    public int Show() => _network.Show(this);

    /// <summary>Takes the ad off the screen for good (a banner) and stops its loading; later callbacks of earlier work still come.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        _network.Forget(this);
    }

    internal void FinishLoad(bool filled, string code, string error)
    {
        _loading = false;
        if (IsDestroyed)
        {
            return;
        }
        IsLoaded = filled;
        if (filled && Format == AdFormat.Banner)
        {
            _network.PlaceBanner(this);
        }
        _network.Raise(new AdEvent(this, filled ? AdCallback.Loaded : AdCallback.LoadFailed, 0, AdCompletion.Completed, code, error));
    }

    internal void Spend() => IsLoaded = false;

    internal void Invoke(in AdEvent e)
    {
        var handlers = e.Callback switch
        {
            AdCallback.Loaded => Loaded,
            AdCallback.LoadFailed => LoadFailed,
            AdCallback.Started => Started,
            AdCallback.Earned => Earned,
            AdCallback.Completed => Completed,
            AdCallback.ShowFailed => ShowFailed,
            _ => Clicked,
        };
        handlers?.Invoke(e);
    }
}
