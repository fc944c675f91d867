using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.Story;

/// <summary>What the level's bot does in a story cutscene: skips it when the skip is offered, after a look; else it watches.</summary>
internal static class StoryAutoplay
{
    /// <summary>Seconds the bot watches before it presses skip.</summary>
    public const float WatchSeconds = 1.5f;

    /// <summary>The skip button, when a cutscene is on screen and the skip is offered.</summary>
    public static UiButton? SkipOffered(Engine engine) =>
        engine.Level().Cutscenes is { Showing: not null, SkipButton: { ActiveInHierarchy: true } button } ? button.GetBehaviour<UiButton>() : null;
}
