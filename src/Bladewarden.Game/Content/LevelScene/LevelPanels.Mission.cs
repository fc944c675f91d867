/*
 * Builds the mission text's panel and leaves it hidden. The text starts empty and is handed to the
 * controller as introductionTxt, with a looping typing sound on the same object. The close button
 * sends code 1 to GameManager.IntroductionPanel.
 */
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.LevelScene;

// The mission panel at the right, clear of the start pose, with the typed text and its ticking.
internal static partial class LevelPanels
{
    private static SceneObject Mission(SceneObject canvas, GameManager controller)
    {
        var panel = UiFactory.Panel(canvas, "IntroductionPanel", UiPlace.At(UiAnchor.Right, -40f, 0f, 860f, 700f));
        Heading(panel.Object, "Mission");
        var well = UiFactory.Image(panel.Object, "TextWell", UiPlace.At(UiAnchor.Top, 0f, 124f, 780f, 400f), UiPalette.PanelInset, UiMetrics.SmallRadius);
        var text = UiFactory.Text(well.Object, "MissionText", UiPlace.Fill(28f), "", UiMetrics.CaptionSize + 2f, TextAlign.TopLeft);
        text.Color = UiPalette.TextMuted;
        text.Wrap = true;
        text.Object.AddBehaviour<AudioSource>(s =>
        {
            s.Clip = LevelSounds.Get(LevelSounds.Typing);
            s.Loop = true;
        });
        controller.introductionTxt = text;
        var close = Button(panel.Object, MissionCloseName, UiPlace.At(UiAnchor.Bottom, 0f, -40f, 420f, UiMetrics.ButtonHeight), "Fight!", ButtonLook.Primary, controller, nameof(GameManager.IntroductionPanel), 1);
        // The back key takes the same route as the button, so the panel cannot be left without the
        // controller being told.
        panel.Object.GetBehaviour<UiPanel>()!.BackButton = close;
        panel.Object.SetActive(false);
        // This panel is made without Dialog's surrounding screen, so it is returned itself, not
        // its parent.
        return panel.Object;
    }
}
