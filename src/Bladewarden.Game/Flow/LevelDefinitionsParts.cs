using Bladewarden.Game.Content.Levels;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>What the level scene hands its definitions: the level roots of both modes, in level order, and the fixed table.</summary>
public sealed record LevelDefinitionsParts
{
    public IReadOnlyList<SceneObject> NormalRoots { get; init; } = [];

    public IReadOnlyList<SceneObject> StoryRoots { get; init; } = [];

    /// <summary>The fixed numbers and texts; read from the packed levels file when not set.</summary>
    public LevelTable? Table { get; init; }
}
