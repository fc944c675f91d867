/*
 * Builds the pause dialog on the level's canvas and ties its controls to the GameManager. Buttons
 * carry a method name and a number for the controller to receive, while the sliders write straight
 * to the preferences. Stored preferences are read once, as each control is built, so the starting
 * positions and marks show the values of that moment. Pause also gives the controller the on and
 * off sprites and the three sensitivity icons.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The pause panel: resume, restart, menu; the sound settings and the three sensitivity buttons.
internal static partial class LevelPanels
{
    private static SceneObject Pause(SceneObject canvas, GameManager controller)
    {
        var panel = Dialog(canvas, "PausePanel", "Paused", 1100f, 860f);
        string[] labels = ["Resume", "Restart", "Main menu"];
        ButtonLook[] looks = [ButtonLook.Confirm, ButtonLook.Primary, ButtonLook.Secondary];
        var backs = panel.GetBehaviour<UiPanel>()!;
        for (var i = 0; i < labels.Length; i++)
        {
            // The number passed is i + 1: Resume is 1, Restart 2 and Main menu 3. CutscenePause
            // relies on 1 meaning Resume, so reordering the labels would change what a press does.
            // The offsets of -340, 0 and 340 leave 30 between buttons 310 wide.
            var button = Button(panel, labels[i].Replace(" ", "", StringComparison.Ordinal) + "Button", UiPlace.At(UiAnchor.Top, (i - 1) * 340f, 140f, 310f, UiMetrics.ButtonHeight), labels[i], looks[i], controller, nameof(GameManager.PausePanel), i + 1);
            // Only an empty BackButton is filled, so later passes leave the first choice, Resume,
            // in place.
            backs.BackButton ??= button;
        }
        var settings = UiFactory.Image(panel, "Settings", UiPlace.At(UiAnchor.Top, 0f, 280f, 1000f, 520f), UiPalette.PanelInset, UiMetrics.SmallRadius).Object;
        UiFactory.Text(settings, "SettingsTitle", UiPlace.At(UiAnchor.Top, 0f, 20f, 900f, 56f), "Settings", UiMetrics.HeadingSize);
        VolumeSlider(settings, controller, "Sound", Helper.PlayerPerfs.SOUND, 100f);
        VolumeSlider(settings, controller, "Music", Helper.PlayerPerfs.MUSIC, 190f);
        var caption = UiFactory.Text(settings, "SensitivityLabel", UiPlace.At(UiAnchor.TopLeft, 50f, 290f, 600f, 44f), "Look sensitivity", UiMetrics.BodySize, TextAlign.Left);
        caption.Color = UiPalette.TextMuted;
        controller.OnSprite = SwitchSprites.On;
        controller.OffSprite = SwitchSprites.Off;
        controller.lowSensitivity = SensitivityButton(settings, controller, "Low", 1);
        controller.mediumSensitivity = SensitivityButton(settings, controller, "Medium", 2);
        controller.highSensitivity = SensitivityButton(settings, controller, "High", 3);
        // The caller gets the object that holds the dialog, not the dialog itself.
        return panel.Parent!;
    }

    // Stores the volume as it moves; the music follows at once, the sound on the next resume or level start.
    private static void VolumeSlider(SceneObject settings, GameManager controller, string label, string key, float y)
    {
        UiFactory.Text(settings, label + "Label", UiPlace.At(UiAnchor.TopLeft, 50f, y, 200f, 56f), label, UiMetrics.BodySize, TextAlign.Left);
        var slider = UiFactory.Slider(settings, label + "Slider", UiPlace.At(UiAnchor.TopLeft, 260f, y, 680f, UiMetrics.SliderHeight), controller.Engine.Prefs.GetFloat(key, 1f));
        // Added after the slider has received its starting value, so building the panel writes no
        // preference.
        slider.Changed.Add(value =>
        {
            controller.Engine.Prefs.SetFloat(key, value);
            if (key == Helper.PlayerPerfs.MUSIC)
            {
                controller.SetMusicVolume(value);
            }
        });
    }

    // A button with an on/off mark as its icon; the stored value decides which starts lit.
    private static UiImage SensitivityButton(SceneObject settings, GameManager controller, string label, int code)
    {
        var stored = controller.Engine.Prefs.GetFloat(Helper.PlayerPerfs.SENSITIVITY, 1f);
        // Splits the stored value at 0.4 and 0.75, so one button of the three is lit: 0.3 lights
        // Low, 0.4 Medium and 0.75 High. With nothing stored, the default of 1 lights High.
        var lit = code == (stored < 0.4f ? 1 : stored < 0.75f ? 2 : 3);
        var place = UiPlace.At(UiAnchor.TopLeft, 50f + ((code - 1) * 310f), 360f, 290f, UiMetrics.ButtonHeight);
        var button = UiFactory.Button(settings, label + "Sensitivity", place, label, ButtonLook.Secondary, lit ? SwitchSprites.On : SwitchSprites.Off);
        button.Clicked.Bind(controller, nameof(GameManager.Sensitivity), code);
        return button.Object.Find("Icon")!.GetBehaviour<UiImage>()!;
    }
}
