using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The pause panel: resume, restart, menu; the sound settings and the three sensitivity buttons.
internal static partial class LevelPanels
{
    /// <summary>A pause button of the pause panel: its caption, its look and the code it passes to the handler.</summary>
    internal readonly record struct PauseChoice(string Label, ButtonLook Look, int Code);

    internal static readonly PauseChoice Resume = new("Resume", ButtonLook.Confirm, 1);
    internal static readonly PauseChoice Restart = new("Restart", ButtonLook.Primary, 2);
    internal static readonly PauseChoice MainMenu = new("Main menu", ButtonLook.Secondary, 3);

    /// <summary>
    /// The pause panel, hidden: a dimmed screen, the "Paused" dialog and a centred row of
    /// buttons wired to <paramref name="operation"/> with their codes; the first is also Esc's.
    /// Returns the dialog, for what a scene adds below the row.
    /// </summary>
    internal static SceneObject PauseDialog(SceneObject canvas, Behaviour handler, string operation, float width, float height, params ReadOnlySpan<PauseChoice> choices)
    {
        var panel = Dialog(canvas, "PausePanel", "Paused", width, height);
        var backs = panel.GetBehaviour<UiPanel>()!;
        for (var i = 0; i < choices.Length; i++)
        {
            var (label, look, code) = choices[i];
            var x = (i - ((choices.Length - 1) * 0.5f)) * 340f;
            var button = Button(panel, label.Replace(" ", "", StringComparison.Ordinal) + "Button", UiPlace.At(UiAnchor.Top, x, 140f, 310f, UiMetrics.ButtonHeight), label, look, handler, operation, code);
            backs.BackButton ??= button;
        }
        return panel;
    }

    private static SceneObject Pause(SceneObject canvas, GameManager controller)
    {
        var panel = PauseDialog(canvas, controller, nameof(GameManager.PausePanel), 1100f, 860f, Resume, Restart, MainMenu);
        var settings = UiFactory.Image(panel, "Settings", UiPlace.At(UiAnchor.Top, 0f, 280f, 1000f, 520f), UiPalette.PanelInset, UiMetrics.SmallRadius).Object;
        UiFactory.Text(settings, "SettingsTitle", UiPlace.At(UiAnchor.Top, 0f, 20f, 900f, 56f), "Settings", UiMetrics.HeadingSize);
        VolumeSlider(settings, controller, "Sound", GameNames.Prefs.Sound, 100f);
        VolumeSlider(settings, controller, "Music", GameNames.Prefs.Music, 190f);
        var caption = UiFactory.Text(settings, "SensitivityLabel", UiPlace.At(UiAnchor.TopLeft, 50f, 290f, 600f, 44f), "Look sensitivity", UiMetrics.BodySize, TextAlign.Left);
        caption.Color = UiPalette.TextMuted;
        controller.OnSprite = SwitchSprites.On;
        controller.OffSprite = SwitchSprites.Off;
        controller.lowSensitivity = SensitivityButton(settings, controller, "Low", 1);
        controller.mediumSensitivity = SensitivityButton(settings, controller, "Medium", 2);
        controller.highSensitivity = SensitivityButton(settings, controller, "High", 3);
        return panel.Parent!;
    }

    // Stores the volume as it moves; the music follows at once, the sound on the next resume or level start.
    private static void VolumeSlider(SceneObject settings, GameManager controller, string label, string key, float y)
    {
        UiFactory.Text(settings, label + "Label", UiPlace.At(UiAnchor.TopLeft, 50f, y, 200f, 56f), label, UiMetrics.BodySize, TextAlign.Left);
        var slider = UiFactory.Slider(settings, label + "Slider", UiPlace.At(UiAnchor.TopLeft, 260f, y, 680f, UiMetrics.SliderHeight), controller.Engine.Prefs.GetFloat(key, 1f));
        slider.Changed.Add(value =>
        {
            controller.Engine.Prefs.SetFloat(key, value);
            if (key == GameNames.Prefs.Music)
            {
                controller.SetMusicVolume(value);
            }
        });
    }

    // A button with an on/off mark as its icon; the stored value decides which starts lit.
    private static UiImage SensitivityButton(SceneObject settings, GameManager controller, string label, int code)
    {
        var stored = controller.Engine.Prefs.GetFloat(GameNames.Prefs.Sensitivity, 1f);
        var lit = code == (stored < 0.4f ? 1 : stored < 0.75f ? 2 : 3);
        var place = UiPlace.At(UiAnchor.TopLeft, 50f + ((code - 1) * 310f), 360f, 290f, UiMetrics.ButtonHeight);
        var button = UiFactory.Button(settings, label + "Sensitivity", place, label, ButtonLook.Secondary, lit ? SwitchSprites.On : SwitchSprites.Off);
        button.Clicked.Bind(controller, nameof(GameManager.Sensitivity), code);
        return button.Object.Find("Icon")!.GetBehaviour<UiImage>()!;
    }
}
