using Bladewarden.Game.Content.Settings;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The pause panel: resume, restart, menu, and the settings screen it opens (the menu's own).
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

    public const string SettingsButtonName = "SettingsButton";

    private static LevelScreens Pause(SceneObject canvas, LevelController controller, LevelScreens screens)
    {
        var handlers = Part<LevelPanelHandlers>(controller);
        var panel = PauseDialog(canvas, handlers, "PausePanel", 1100f, 420f, Resume, Restart, MainMenu);
        var open = UiFactory.Button(panel, SettingsButtonName, UiPlace.At(UiAnchor.Top, 0f, 270f, 500f, UiMetrics.SmallButtonHeight + 8f), "Settings", ButtonLook.Secondary, IconSet.Shared.Shield);
        var settings = SettingsPanels.Build(canvas, new SettingsHooks { Click = handlers.PlayClick, Level = handlers });
        open.Clicked.Add(handlers.PlayClick);
        open.Clicked.Add(() => settings.Overlay.SetActive(true));
        var marks = settings.Screen.Controls!.SensitivityMarks;
        return screens with
        {
            Pause = panel.Parent!,
            SwitchOn = SwitchSprites.On,
            SwitchOff = SwitchSprites.Off,
            LowSensitivity = marks[0],
            MediumSensitivity = marks[1],
            HighSensitivity = marks[2],
        };
    }
}
