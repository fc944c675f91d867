using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Ads;

/// <summary>
/// Where simulated ads appear: one full-screen ad at a time over everything, which stops the
/// game's time and sound and takes all input until it is closed, and the banners beside the
/// game. The viewer is the person at the window or a simulated one.
/// </summary>
internal sealed class AdScreen
{
    /// <summary>Real seconds a simulated viewer takes to press a button once it may.</summary>
    public const float ViewerDelay = 0.5f;

    private readonly Engine _engine;
    private readonly Dictionary<AdUnit, AdBannerView> _banners = [];
    private AdOverlayView? _overlay;
    private AdShowing? _showing;
    private float _heldScale = 1f;
    private float _viewerWait;
    private AdOverlayButton _pressed;

    public AdScreen(Engine engine) => _engine = engine;

    public bool IsShowing => _showing is not null;

    /// <summary>The ad on screen, for the overlay and tests.</summary>
    public AdShowing? Showing => _showing;

    /// <summary>The simulated viewer, or the person at the window.</summary>
    public AdViewer Viewer { get; set; } = AdViewer.WatchesToTheEnd;

    private AdOverlayView Overlay => _overlay ??= new AdOverlayView(_engine, Press);

    public void Begin(AdShowing showing)
    {
        _showing = showing;
        _viewerWait = 0f;
        _pressed = AdOverlayButton.None;
        _heldScale = _engine.Time.Scale;
        _engine.System<AudioSystem>().Paused = true;
        Overlay.Open(showing);
        TakeInput();
    }

    /// <summary>A loaded banner goes on screen; a banner already there stays.</summary>
    public void ShowBanner(AdUnit unit, AdCreative creative)
    {
        if (!_banners.ContainsKey(unit))
        {
            _banners[unit] = new AdBannerView(_engine, unit, creative);
        }
    }

    /// <summary>A thrown-away ad leaves the screen.</summary>
    public void Forget(AdUnit unit)
    {
        if (_banners.Remove(unit, out var view))
        {
            view.Remove();
        }
        if (_showing?.Unit == unit)
        {
            End(AdCompletion.Skipped);
        }
    }

    /// <summary>Where the banners on screen stand, in canvas units.</summary>
    public IEnumerable<Ui.UiBox> BannerBoxes => _banners.Values.Select(v => v.Box);

    public void Advance(float seconds)
    {
        if (_showing is not { } showing)
        {
            return;
        }
        TakeInput();
        if (showing.Advance(seconds))
        {
            showing.Unit.Network.ReachedEnd(showing.Unit, showing.Show);
        }
        Overlay.Refresh(showing);
        var choice = Viewer == AdViewer.Person ? PersonsChoice(showing) : SimulatedChoice(showing, seconds);
        if (choice != AdOverlayButton.None)
        {
            Press(choice);
        }
    }

    /// <summary>Skip or Close, by the viewer, a test or the person at the window; nothing when it is not offered.</summary>
    public void Press(AdOverlayButton button)
    {
        if (_showing is not { } showing)
        {
            return;
        }
        if (button == AdOverlayButton.Close && showing.AtEnd)
        {
            End(AdCompletion.Completed);
        }
        else if (button == AdOverlayButton.Skip && showing.CanSkip)
        {
            End(AdCompletion.Skipped);
        }
    }

    private void End(AdCompletion completion)
    {
        var showing = _showing!;
        _showing = null;
        Overlay.Close();
        // Whatever the game set the time scale to meanwhile is what it gets back.
        _engine.Time.Scale = _heldScale;
        _engine.System<AudioSystem>().Paused = false;
        showing.Unit.Network.Ended(showing.Unit, showing.Show, completion);
    }

    // The game sees no input while an ad is up, and its time stays stopped; a scale the game sets meanwhile is kept for after.
    private void TakeInput()
    {
        var input = _engine.Input;
        input.Withhold();
        input.RequireFreeCursor();
        var time = _engine.Time;
        if (time.Scale != 0f)
        {
            _heldScale = time.Scale;
            time.Scale = 0f;
        }
    }

    private AdOverlayButton SimulatedChoice(AdShowing showing, float seconds)
    {
        var wanted = Viewer == AdViewer.Skips && showing.CanSkip ? AdOverlayButton.Skip
            : showing.AtEnd ? AdOverlayButton.Close
            : AdOverlayButton.None;
        if (wanted == AdOverlayButton.None)
        {
            _viewerWait = 0f;
            return wanted;
        }
        _viewerWait += seconds;
        return _viewerWait >= ViewerDelay ? wanted : AdOverlayButton.None;
    }

    // Enter, Space or the pad's A close a finished ad (never skip one, so a stray press costs no reward);
    // Esc or B leave by the way offered; a click on a button presses it.
    private AdOverlayButton PersonsChoice(AdShowing showing)
    {
        var real = _engine.Input.Real;
        if (showing.AtEnd && (real.GetKeyDown(Key.Enter) || real.GetKeyDown(Key.Space) || real.GetPadButtonDown(PadButton.South)))
        {
            return AdOverlayButton.Close;
        }
        if (real.GetKeyDown(Key.Escape) || real.GetPadButtonDown(PadButton.East))
        {
            return showing.AtEnd ? AdOverlayButton.Close : showing.CanSkip ? AdOverlayButton.Skip : AdOverlayButton.None;
        }
        var under = Overlay.ButtonAt(real.MousePosition);
        if (real.GetMouseButtonDown(MouseButton.Left))
        {
            _pressed = under;
        }
        else if (!real.GetMouseButton(MouseButton.Left) && _pressed != AdOverlayButton.None)
        {
            var released = _pressed;
            _pressed = AdOverlayButton.None;
            return released == under ? released : AdOverlayButton.None;
        }
        return AdOverlayButton.None;
    }
}
