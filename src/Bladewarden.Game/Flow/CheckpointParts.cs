using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>What a checkpoint shows when the player passes, each optional.</summary>
public sealed record CheckpointParts
{
    /// <summary>The barrier raised behind the player.</summary>
    public SceneObject? Fence { get; init; }

    /// <summary>The dialog panel shown instead of waking the enemies.</summary>
    public SceneObject? Dialogs { get; init; }

    /// <summary>The full-screen image faded in at the level's last checkpoint.</summary>
    public SceneObject? FadeImage { get; init; }
}
