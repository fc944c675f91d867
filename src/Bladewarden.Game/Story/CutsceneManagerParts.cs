using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Story;

/// <summary>What the level scene hands the cutscene manager: the opening of each story level, the fade out of black, the skip button.</summary>
public sealed record CutsceneManagerParts
{
    /// <summary>The opening cutscenes, one per story level, in level order (story level L at L - 1); hidden until played.</summary>
    public IReadOnlyList<SceneObject> Openings { get; init; } = [];

    /// <summary>The image shown when the level starts after its opening: black, fading away.</summary>
    public SceneObject? FadeFromBlack { get; init; }

    /// <summary>The skip button, shown from the second showing of a level's opening on.</summary>
    public SceneObject? SkipButton { get; init; }
}
