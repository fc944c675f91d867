using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Flow;

/// <summary>What the scene decides about a level root: whether it is played on horseback, and its last cutscene if it ends with one.</summary>
public sealed record LevelSetup
{
    public bool IsMounted { get; init; }

    public bool HasLastCutscene { get; init; }

    public SceneObject? LastCutscene { get; init; }
}
