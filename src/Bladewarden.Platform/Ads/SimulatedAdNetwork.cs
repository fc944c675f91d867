using Bladewarden.Platform.Services;

namespace Bladewarden.Platform.Ads;

/// <summary>
/// A local stand-in for an ad network: it fills loads by its profile's fill rate after its load
/// delay, shows full-screen ads on the shared ad screen and banners beside the game, and makes
/// every callback a frame or more later, through the run's faults. It draws from its own seeded
/// random source, so ads never change the game's own draws.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private const float DuplicateDelayMin = 0.05f;
    private const float DuplicateDelayMax = 0.6f;

    private readonly AdSimulation _simulation;
    private readonly SeededRandom _random;
    private readonly AdTimeline _timeline = new();
    private readonly Dictionary<(AdFormat, string), int> _loadFaultsLeft = [];
    private readonly Dictionary<(AdFormat, string), int> _showFaultsLeft = [];
    private readonly Dictionary<int, List<AdEvent>> _heldForReorder = [];
    private IReadOnlyList<AdScriptStep>? _script;
    private int _shows;

    internal SimulatedAdNetwork(AdSimulation simulation, AdNetworkProfile profile, ulong seed)
    {
        _simulation = simulation;
        Profile = profile;
        _random = new SeededRandom(seed ^ profile.SeedSalt);
    }

    public AdNetworkProfile Profile { get; }

    public bool IsStarted { get; private set; }

    /// <summary>Callbacks and loads still to come.</summary>
    public int PendingCount => _timeline.Count;

    private AdFaults Faults => _simulation.Faults;

    private double Now => _simulation.Engine.Time.RealElapsed;

    /// <summary>Starts the network; <paramref name="started"/> is called once it is ready.</summary>
    public void Start(Action started) => _timeline.At(Now + Profile.StartSeconds, () =>
    {
        IsStarted = true;
        Call(started);
    });

    /// <summary>An ad of a format under the game's name for it; a banner stands at its position once loaded.</summary>
    public AdUnit CreateUnit(AdFormat format, string id, BannerPosition position = BannerPosition.Top) => new(this, format, id, position);

    /// <summary>The network's look at itself; <paramref name="closed"/> comes with an error text, or null.</summary>
    public void OpenInspector(Action<string?> closed) => _timeline.At(Now, () => Call(() => closed(null)));

    /// <summary>The next full-screen show of this network uses its ad and makes exactly these callbacks, one a frame (or later, as a step says), with no viewer and no ad on screen (for tests of the game's side).</summary>
    public void PlayNextShowAs(IReadOnlyList<AdScriptStep> steps) => _script = steps;

    internal void Tick(double now) => _timeline.RunDue(now);

    internal void PlanLoad(AdUnit unit)
    {
        var profile = Profile.For(unit.Format);
        var seconds = profile.LoadSeconds * _random.Range(0.8f, 1.2f);
        var injected = Take(_loadFaultsLeft, unit, Faults.LoadFailures);
        var filled = !injected && _random.Value < profile.FillRate;
        var (code, error) = injected ? ("INJECTED", "load failure injected") : filled ? ("", "") : ("NO_FILL", "no fill");
        _timeline.At(Now + seconds, () => unit.FinishLoad(filled, code, error));
    }

    internal int Show(AdUnit unit)
    {
        var show = ++_shows;
        if (_script is { } script && unit.Format != AdFormat.Banner)
        {
            _script = null;
            unit.Spend();
            PlayScript(unit, show, script);
            return show;
        }
        if (ShowError(unit) is var (code, error))
        {
            Raise(new AdEvent(unit, AdCallback.ShowFailed, show, AdCompletion.Completed, code, error));
            return show;
        }
        unit.Spend();
        var creative = AdCreatives.All[_random.Range(0, AdCreatives.All.Count)];
        _simulation.Screen.Begin(new AdShowing(unit, show, creative, Profile.For(unit.Format)));
        Raise(new AdEvent(unit, AdCallback.Started, show, AdCompletion.Completed));
        return show;
    }

    internal void Forget(AdUnit unit) => _simulation.Screen.Forget(unit);

    internal void PlaceBanner(AdUnit unit) => _simulation.Screen.ShowBanner(unit, AdCreatives.All[_random.Range(0, AdCreatives.All.Count)]);

    /// <summary>A rewarding ad was watched to its end.</summary>
    internal void ReachedEnd(AdUnit unit, int show)
    {
        if (Profile.For(unit.Format).Rewarding)
        {
            Raise(new AdEvent(unit, AdCallback.Earned, show, AdCompletion.Completed));
        }
    }

    /// <summary>The ad left the screen.</summary>
    internal void Ended(AdUnit unit, int show, AdCompletion completion) =>
        Raise(new AdEvent(unit, AdCallback.Completed, show, Faults.UnknownCompletion ? AdCompletion.Unknown : completion));

    /// <summary>A banner was clicked: its page opens and closes again.</summary>
    internal void BannerClicked(AdUnit unit)
    {
        Raise(new AdEvent(unit, AdCallback.Clicked, 0, AdCompletion.Completed));
        Raise(new AdEvent(unit, AdCallback.Started, 0, AdCompletion.Completed));
        Raise(new AdEvent(unit, AdCallback.Completed, 0, AdCompletion.Completed));
    }

    /// <summary>A callback happened: the faults decide whether, when, how often and from which thread it reaches the game.</summary>
    internal void Raise(AdEvent e)
    {
        if (Faults.Dropped.Contains(e.Callback))
        {
            return;
        }
        if (Faults.Reordered && e.Show != 0)
        {
            Hold(e);
            return;
        }
        Send(e);
    }

    private (string Code, string Message)? ShowError(AdUnit unit)
    {
        if (unit.IsDestroyed)
        {
            return ("GONE", "the ad was thrown away");
        }
        if (Take(_showFaultsLeft, unit, Faults.ShowFailures))
        {
            return ("INJECTED", "show failure injected");
        }
        if (!unit.IsLoaded)
        {
            return ("NOT_READY", "no ad is loaded");
        }
        return _simulation.Screen.IsShowing ? ("BUSY", "another ad is on screen") : null;
    }

    // The first few loads or shows of each ad fail, as many as the faults say.
    private static bool Take(Dictionary<(AdFormat, string), int> left, AdUnit unit, int budget)
    {
        var key = (unit.Format, unit.Id);
        var remaining = left.TryGetValue(key, out var n) ? n : budget;
        left[key] = Math.Max(0, remaining - 1);
        return remaining > 0;
    }

    // A show's callbacks wait for its end and then come all at once, shuffled.
    private void Hold(AdEvent e)
    {
        if (!_heldForReorder.TryGetValue(e.Show, out var held))
        {
            held = [];
            _heldForReorder[e.Show] = held;
        }
        held.Add(e);
        if (e.Callback is not (AdCallback.Completed or AdCallback.ShowFailed))
        {
            return;
        }
        _heldForReorder.Remove(e.Show);
        Shuffle(held);
        foreach (var each in held)
        {
            Send(each);
        }
    }

    private void Shuffle(List<AdEvent> events)
    {
        if (events.Count < 2)
        {
            return;
        }
        var before = events.ToArray();
        for (var i = events.Count - 1; i > 0; i--)
        {
            var j = _random.Range(0, i + 1);
            (events[i], events[j]) = (events[j], events[i]);
        }
        if (events.SequenceEqual(before))
        {
            (events[^1], events[^2]) = (events[^2], events[^1]);
        }
    }

    private void Send(AdEvent e)
    {
        _timeline.At(Now, () => Call(() => e.Unit.Invoke(e)));
        if (Faults.Duplicated.Contains(e.Callback))
        {
            _timeline.At(Now + _random.Range(DuplicateDelayMin, DuplicateDelayMax), () => Call(() => e.Unit.Invoke(e)));
        }
    }

    private void PlayScript(AdUnit unit, int show, IReadOnlyList<AdScriptStep> script)
    {
        var at = Now + (0.5 * AdSimulation.ScriptStepSeconds);
        foreach (var step in script)
        {
            var failed = step.Callback == AdCallback.ShowFailed;
            var e = new AdEvent(unit, step.Callback, show, step.Completion, failed ? "SCRIPTED" : "", failed ? "scripted failure" : "");
            at += step.After;
            _timeline.At(at, () => Call(() => e.Unit.Invoke(e)));
            at += AdSimulation.ScriptStepSeconds;
        }
    }

    // The callback itself: on the game's thread, or on a worker thread when the faults say so.
    private void Call(Action callback)
    {
        Exception? thrown = null;
        if (Faults.WorkerThread)
        {
            thrown = AdWorkerThread.Run(callback);
        }
        else
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                thrown = e;
            }
        }
        if (thrown is not null)
        {
            _simulation.Engine.ReportException(null, $"{Profile.Name} callback", thrown);
        }
    }
}
