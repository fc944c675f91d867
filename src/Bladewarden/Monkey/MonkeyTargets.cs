namespace Bladewarden.Monkey;

/// <summary>The game's button names the monkey treats specially: the ones that lead on, and the one it never presses.</summary>
public static class MonkeyTargets
{
    /// <summary>Buttons that lead deeper into the game (to a level and back), clicked more often than the rest.</summary>
    public static readonly string[] LeadOn =
    [
        "PlayButton", "LevelModeButton", "StoryModeButton", "SelectButton", "LevelPlayButton", "CloseMission",
        "ClaimButton", "LaterButton", "MenuButton", "MainmenuButton", "RetryButton", "ContinueButton", "SkipCutsceneButton", "PauseSkipButton",
    ];

    /// <summary>Confirms quitting the game: it would end the run, so the monkey opens the question but never says yes.</summary>
    public const string QuitGame = "ExitYesButton";
}
