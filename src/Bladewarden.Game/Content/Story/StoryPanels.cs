using Bladewarden.Game.Story;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Story;

/// <summary>What story mode adds to the level's interface: the skip button, the pause panel's Skip and the fade out of black.</summary>
internal static class StoryPanels
{
    public const string SkipButtonName = "SkipCutsceneButton";
    public const string PauseSkipName = "PauseSkipButton";
    public const string FadeName = "FromBlack";

    /// <summary>The skip button at the top right, clear of the captions, hidden; it skips the cutscene on screen.</summary>
    public static SceneObject SkipButton(SceneObject canvas, CutsceneManager manager)
    {
        var button = UiFactory.Button(canvas, SkipButtonName, UiPlace.At(UiAnchor.TopRight, -60f, 60f, 280f, UiMetrics.SmallButtonHeight), "Skip  >>", ButtonLook.Secondary);
        var skip = button.Object.AddBehaviour<SkipFade>(s => s.Wire(manager));
        button.Clicked.Bind(skip, SkipFade.SkipName);
        button.Object.SetActive(false);
        return button.Object;
    }

    /// <summary>The pause panel's Skip, at its top right, hidden unless a cutscene that may be skipped is paused.</summary>
    public static SceneObject PauseSkip(SceneObject pausePanel, CutscenePause pause)
    {
        var dialog = pausePanel.Find("Panel") ?? pausePanel;
        var button = UiFactory.Button(dialog, PauseSkipName, UiPlace.At(UiAnchor.TopRight, -40f, 24f, 320f, UiMetrics.SmallButtonHeight), "Skip scene", ButtonLook.Confirm);
        button.Clicked.Bind(pause, CutscenePause.SkipFromPauseName);
        button.Object.SetActive(false);
        return button.Object;
    }

    /// <summary>The black that fades away as the level starts after its opening; built last, so it covers the rest.</summary>
    public static SceneObject Fade(SceneObject canvas)
    {
        var image = UiFactory.Image(canvas, FadeName, UiPlace.Fill(), Rgba.Black, 0f);
        image.Object.AddBehaviour<FadeFromBlack>();
        image.Object.SetActive(false);
        return image.Object;
    }
}
