using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>The menu's full screens and the overlays over the main screen, built by the scene.</summary>
public sealed record MenuPanelSet
{
    public required SceneObject Main { get; init; }

    public required SceneObject ModeSelection { get; init; }

    public required SceneObject CharacterSelection { get; init; }

    public required SceneObject LevelSelection { get; init; }

    public required SceneObject StoryLevels { get; init; }

    public required SceneObject Loading { get; init; }

    public required SceneObject Settings { get; init; }

    public required SceneObject Exit { get; init; }

    public required SceneObject Shop { get; init; }

    /// <summary>The spin wheel.</summary>
    public SceneObject? Spin { get; init; }

    /// <summary>The daily reward's pop-up.</summary>
    public SceneObject? Daily { get; init; }

    /// <summary>The coin video offer.</summary>
    public required SceneObject Video { get; init; }
}
