using Bladewarden.Game.Content.FightHud;
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Arena;

/// <summary>
/// The controls of the yard, as a level's: the on-screen stick and buttons or the key and pad
/// prompts, the use button and prompt shown only while an action trigger is near, and the pause
/// button that Esc presses.
/// </summary>
internal static class ArenaControls
{
    /// <summary>Builds the controls on a canvas of their own, which it returns, with the pause button wired to <paramref name="pause"/>.</summary>
    public static SceneObject Build(Engine engine, ActionTriggerFinder finder, ArenaPause pause)
    {
        var canvas = UiFactory.Canvas(engine, "ArenaControls");
        // The fight's controls: the arrows and the pad move the fighter, never the focus.
        var hud = UiFactory.Node(canvas, "Hud", UiPlace.Fill());
        hud.AddBehaviour<UiPanel>().Navigable = false;
        var pauseButton = UiFactory.IconButton(hud, "PauseButton", UiPlace.At(UiAnchor.TopRight, -40f, 40f, 112f, 112f), IconSet.Shared.Pause, ButtonLook.Secondary);
        pauseButton.Clicked.Bind(pause, nameof(ArenaPause.Pause));
        pause.Object.AddBehaviour<PauseKey>(k => k.Wire(pauseButton));
        var controls = FightControls.Build(hud);
        finder.PromptShown += trigger => controls.ShowUse(true, trigger.Prompt);
        finder.PromptHidden += _ => controls.ShowUse(false);
        return canvas;
    }
}
