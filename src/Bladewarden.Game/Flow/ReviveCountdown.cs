using System.Collections;
using Bladewarden.Game.Ads;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Timing;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Flow;

/// <summary>
/// The revive offer's countdown: from the moment the panel has appeared it counts "00 : 04"
/// down to "00 : 00" in game time (so the pause holds it), waits two seconds more, slides the
/// panel away and loses the level, 6 s in all. The watch button stops it and asks the ad facade
/// for a rewarded video when one is loaded; without one it only clicks.
/// </summary>
public sealed class ReviveCountdown : Behaviour
{
    /// <summary>The content's name of <see cref="StartCountdown"/>, sent when the panel's show tween ends.</summary>
    public const string StartName = "StartTime";

    /// <summary>The content's name of <see cref="Watch"/>, the watch button's operation.</summary>
    public const string WatchName = "OnButtonClick";

    /// <summary>The content's name of <see cref="Close"/>, sent when the panel's hide tween ends.</summary>
    public const string CloseName = "ClosePanel";

    /// <summary>The ad facade's operation the watch button calls by name.</summary>
    public const string RewardedVideoOperation = "RewardedAd_Video_First";

    public const string HideTween = "hide";

    /// <summary>The texts shown a second apart; the last one stays up for <see cref="LastTextSeconds"/>.</summary>
    public static IReadOnlyList<string> Texts { get; } = ["00 : 04", "00 : 03", "00 : 02", "00 : 01", "00 : 00"];

    public const float LastTextSeconds = 2f;

    private UiText? _text;
    private SceneObject? _hideAnimations;
    private Routine? _countdown;

    /// <summary>The countdown runs (a pause holds it; the watch button and the end stop it).</summary>
    public bool Counting => _countdown is { IsDone: false };

    /// <summary>Hands it the countdown's text and the object whose "hide" tween slides the panel away.</summary>
    public void Wire(UiText text, SceneObject panelHideAnimations)
    {
        _text = text;
        _hideAnimations = panelHideAnimations;
    }

    [CalledAs(StartName)]
    public void StartCountdown()
    {
        StopAllRoutines();
        _countdown = StartRoutine(Countdown());
    }

    [CalledAs(WatchName)]
    public void Watch()
    {
        if (Engine.System<AdNetworks>().RewardedVideoReady)
        {
            StopAllRoutines();
            AdManager.Of(Engine)?.Object.Send(RewardedVideoOperation);
        }
        Engine.Level().Panels?.PlayClick();
    }

    /// <summary>The end of the panel's hide: it leaves the screen, so it covers nothing after it.</summary>
    [CalledAs(CloseName)]
    public void Close() => Object.SetActive(false);

    private IEnumerator Countdown()
    {
        for (var i = 0; i < Texts.Count; i++)
        {
            if (_text is not null)
            {
                _text.Text = Texts[i];
            }
            yield return WaitSeconds(i < Texts.Count - 1 ? 1f : LastTextSeconds);
        }
        if (_hideAnimations is not null)
        {
            Tween.Restart(_hideAnimations, HideTween);
        }
        Engine.Level().End?.Fail();
    }
}
