using System.Numerics;

namespace Bladewarden.Game.Content.Levels;

/// <summary>Where things stand in one level: its scenery, the player's start, the meeting points and the enemy groups.</summary>
public sealed record LevelLayout(
    string Place,
    uint Ground,
    Vector3 Spawn,
    float SpawnYaw,
    IReadOnlyList<Vector3> Points,
    IReadOnlyList<IReadOnlyList<Vector3>> Groups)
{
    /// <summary>Per group and entry, the enemy standing there; null where a training dummy stands.</summary>
    public IReadOnlyList<IReadOnlyList<LevelEnemy?>> Enemies { get; init; } = [];
}
