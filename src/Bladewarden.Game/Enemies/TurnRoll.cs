using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// The one list of the level's enemies that every enemy's turn rule reads in turn, filled anew
/// for each look: shared, so a crowd of hundreds grows one list, not one for each of them.
/// </summary>
public sealed class TurnRoll : EngineSystem
{
    internal List<SceneObject> Enemies { get; } = new(64);
}
