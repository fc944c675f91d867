using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Settings;

/// <summary>
/// The one settings screen of the menu and the pause panel: its tabs (the pad's shoulders step
/// through them too), and every control showing the stored value, refreshed whenever a stored
/// value changed, from this screen or elsewhere. What a control changes is wired when it is built.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    /// <summary>The sensitivities of the low, medium and high buttons.</summary>
    public static readonly IReadOnlyList<float> SensitivitySteps = [0.3f, 0.5f, 1f];

    public static readonly IReadOnlyList<string> OffOn = ["Off", "On"];

    private SettingsControls? _controls;
    private ImageAsset? _lit;
    private ImageAsset? _unlit;
    private int _seenVersion = -1;

    /// <summary>The tab on show.</summary>
    public int Tab { get; private set; }

    public SettingsControls? Controls => _controls;

    /// <summary>Hands the screen its controls and the marks of a lit and an unlit sensitivity button.</summary>
    public void Wire(SettingsControls controls, ImageAsset lit, ImageAsset unlit)
    {
        _controls = controls;
        _lit = lit;
        _unlit = unlit;
        ShowTab(0);
    }

    /// <summary>Shows one tab's page; the others are put away.</summary>
    public void ShowTab(int tab)
    {
        if (_controls is not { } c || c.Tabs.Count == 0)
        {
            return;
        }
        Tab = Math.Clamp(tab, 0, c.Tabs.Count - 1);
        for (var i = 0; i < c.Tabs.Count; i++)
        {
            var (button, page) = c.Tabs[i];
            button.Look = i == Tab ? ButtonLook.Primary : ButtonLook.Secondary;
            page.SetActive(i == Tab);
        }
    }

    /// <summary>Shows every stored value on its control, without calling the controls' handlers.</summary>
    public void Refresh()
    {
        if (_controls is not { } c)
        {
            return;
        }
        var s = Engine.System<GameSettings>();
        c.WindowMode.SetIndexWithoutNotify((int)s.WindowMode);
        c.WindowSize.SetIndexWithoutNotify(IndexOf(GameSettings.WindowSizes, s.WindowSize));
        c.VSync.SetIndexWithoutNotify(s.VSync ? 1 : 0);
        c.FrameCap.SetIndexWithoutNotify(IndexOf(GameSettings.FrameCaps, s.FrameCap));
        c.Quality.SetIndexWithoutNotify(s.Quality);
        c.Master.SetValueWithoutNotify(s.MasterVolume);
        c.Music.SetValueWithoutNotify(s.MusicVolume);
        c.Effects.SetValueWithoutNotify(s.EffectsVolume);
        c.Captions.SetIndexWithoutNotify(s.Captions ? 1 : 0);
        c.SpeechCaptions.SetIndexWithoutNotify(s.SpeechCaptions ? 1 : 0);
        c.Sensitivity.SetValueWithoutNotify(s.Sensitivity);
        for (var i = 0; i < c.SensitivityMarks.Count && i < SensitivitySteps.Count; i++)
        {
            c.SensitivityMarks[i].Sprite = MathF.Abs(SensitivitySteps[i] - s.Sensitivity) < 0.005f ? _lit : _unlit;
        }
        c.InvertY.SetIndexWithoutNotify(s.InvertY ? 1 : 0);
        c.TouchControls.SetIndexWithoutNotify((int)s.TouchControls);
        c.Difficulty.SetIndexWithoutNotify((int)s.Difficulty);
        c.CameraShake.SetIndexWithoutNotify(s.CameraShake ? 1 : 0);
        c.HitStop.SetIndexWithoutNotify(s.HitStop ? 1 : 0);
        c.PauseOnFocusLoss.SetIndexWithoutNotify(s.PauseOnFocusLoss ? 1 : 0);
        _seenVersion = Engine.Prefs.Version;
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame()
    {
        if (Engine.Prefs.Version != _seenVersion)
        {
            Refresh();
        }
        if (_controls is not { } c || !Engine.System<UiSystem>().AnswersInput)
        {
            return;
        }
        var step = Engine.Input.GetPadButtonDown(PadButton.RightShoulder) ? 1
            : Engine.Input.GetPadButtonDown(PadButton.LeftShoulder) ? c.Tabs.Count - 1
            : 0;
        if (step != 0)
        {
            ShowTab((Tab + step) % c.Tabs.Count);
            Engine.System<UiSystem>().Focus(c.Tabs[Tab].Tab, showMark: true);
        }
    }

    private static int IndexOf<T>(IReadOnlyList<T> list, T value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], value))
            {
                return i;
            }
        }
        return 0;
    }
}
