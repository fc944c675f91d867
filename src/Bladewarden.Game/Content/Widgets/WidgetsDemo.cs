/*
 * Runs the widgets scene once it is built. Wire has to deliver the widgets first: until then
 * OnStarted, OnFrame and ShowToast return without doing anything. Clicks and slider changes arrive
 * as codes in Pressed or as levels in ChooseLevel, which show a toast or just store a goal, namely
 * the stat set or the strip target. OnFrame then eases the bars and the strip towards those goals,
 * a little each frame.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Widgets;

/// <summary>
/// Brings the widgets scene to life: buttons report their codes in a toast, the arrows
/// step the stat bars and the level strip, and the fills keep moving.
/// </summary>
public sealed class WidgetsDemo : Behaviour
{
    /// <summary>
    /// Codes 1 to 4 belong to the main buttons and are sent as row numbers, so the named codes
    /// start above them; each must stay distinct because Pressed switches on the value.
    /// </summary>
    public const int PauseCode = 10;
    public const int PreviousCode = 11;
    public const int NextCode = 12;
    public const int SliderCode = 13;
    public const int StripPreviousCode = 14;
    public const int StripNextCode = 15;

    private const string Percent = " %";
    private const float StripStep = 0.25f;

    /// <summary>
    /// One row per set, one column per bar, in the order WidgetsPanels.Values creates them: Power,
    /// Attack, Damage, Defence.
    /// </summary>
    private static readonly float[][] StatSets =
    [
        [0.55f, 0.7f, 0.4f, 0.6f],
        [0.8f, 0.5f, 0.75f, 0.35f],
        [0.35f, 0.9f, 0.6f, 0.85f],
    ];

    /// <summary>
    /// Looked up with code - 1, so the order must match the button rows in WidgetsPanels.Buttons.
    /// </summary>
    private static readonly string[] ButtonMessages = ["Play pressed (code 1)", "Shop pressed (code 2)", "Claim pressed (code 3)", "Quit pressed (code 4)"];

    private int _statSet;
    /// <summary>
    /// Where an arrow press is sending the strip, from 0 to 1; null while no glide is running.
    /// </summary>
    private float? _stripTarget;

    private WidgetsDemoWiring? _wiring;

    /// <summary>The level strip the arrows step.</summary>
    public UiScrollStrip? Strip => _wiring?.Strip;

    /// <summary>The last code a button or slider reported.</summary>
    public int LastCode { get; private set; }

    public void Wire(WidgetsDemoWiring wiring) => _wiring = wiring;

    /// <summary>
    /// Bound by name to the buttons and sliders. SliderCode has no case, so a slider only updates
    /// LastCode.
    /// </summary>
    public void Pressed(int code)
    {
        LastCode = code;
        switch (code)
        {
            case >= 1 and <= 4:
                ShowToast(ButtonMessages[code - 1]);
                break;
            case PauseCode:
                ShowToast("Pause pressed (code 10)");
                break;
            case PreviousCode or NextCode:
                // Going back adds the length less one, which keeps the index from turning
                // negative: with three sets, 0 goes to (0 + 2) % 3 = 2, and forward from 2 goes to
                // 0.
                _statSet = (_statSet + (code == NextCode ? 1 : StatSets.Length - 1)) % StatSets.Length;
                break;
            case StripPreviousCode or StripNextCode when Strip is not null:
                // Steps from where the strip is now, not from an earlier target: a press at 0.1
                // while gliding to 0.25 aims at 0.35. The clamp holds a step back from 0.1 at 0.
                _stripTarget = Math.Clamp(Strip.Value + (code == StripNextCode ? StripStep : -StripStep), 0f, 1f);
                break;
        }
    }

    public void ChooseLevel(int level)
    {
        LastCode = level;
        ShowToast("Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " chosen");
    }

    protected override void OnStarted()
    {
        if (_wiring is null)
        {
            return;
        }
        // A touch on the strip drops the glide, or MoveStrip would keep pulling against the
        // player's hand.
        _wiring.Strip.Touched.Add(() => _stripTarget = null);
        Engine.System<UiSystem>().Focus(_wiring.FirstFocus, showMark: true);
    }

    protected override void OnFrame()
    {
        if (_wiring is not { } widgets)
        {
            return;
        }
        var t = (float)Time.RealElapsed;
        // Empties from full over four seconds, then jumps back: 0.75 at one second, 0.25 at three.
        widgets.Sweep.FillAmount = 1f - (t % 4f / 4f);
        // The sine keeps the tank between 0.2 and 0.9 and the health below between 0.3 and 0.9.
        widgets.Tank.FillAmount = 0.55f + (0.35f * MathF.Sin(t * 0.9f));
        widgets.Health.FillAmount = 0.6f + (0.3f * MathF.Sin(t * 0.5f));
        widgets.HealthText.SetNumber((int)MathF.Ceiling(widgets.Health.FillAmount * 100f), Percent);
        var stats = StatSets[_statSet];
        // The share of the remaining gap closed this frame, about 0.08 at 60 frames a second. The
        // clamp stops a frame longer than 0.2 s from overshooting.
        var step = Math.Clamp(5f * Time.RealDelta, 0f, 1f);
        for (var i = 0; i < widgets.Stats.Count && i < stats.Length; i++)
        {
            widgets.Stats[i].FillAmount += (stats[i] - widgets.Stats[i].FillAmount) * step;
        }
        MoveStrip(widgets);
    }

    private void MoveStrip(WidgetsDemoWiring widgets)
    {
        var strip = widgets.Strip;
        if (_stripTarget is { } target)
        {
            strip.Value += (target - strip.Value) * Math.Clamp(8f * Time.RealDelta, 0f, 1f);
            // Easing only ever closes part of the gap, so the last thousandth is snapped and the
            // target cleared to end the glide.
            if (MathF.Abs(target - strip.Value) < 0.001f)
            {
                strip.Value = target;
                _stripTarget = null;
            }
        }
        // Set on every frame, glide or not, so the arrows also follow a strip scrolled by hand;
        // the 0.01 margin counts a nearly reached end as reached.
        widgets.StripPrevious.Interactable = strip.Value >= 0.01f;
        widgets.StripNext.Interactable = strip.Value <= 0.99f;
    }

    private void ShowToast(string message)
    {
        if (_wiring is null)
        {
            return;
        }
        _wiring.ToastText.Text = message;
        // Both start together and the delay of "hide" separates them; a new message restarts the
        // cycle for the one toast.
        Tween.Restart(_wiring.Toast, "show");
        Tween.Restart(_wiring.Toast, "hide");
    }
}
