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

    /// <summary>Where the horse starts (position and yaw) on a level played on horseback; null on foot.</summary>
    public (Vector3 At, float Yaw)? Horse { get; init; }

    /// <summary>On a mounted level, the ground where the ride ends on the way to the last wave (its middle and its size across x and z); null for none.</summary>
    public (Vector3 At, Vector2 Size)? Dismount { get; init; }

    /// <summary>Played on horseback: the points are then the waves' triggers, ridden to along the arrows.</summary>
    public bool IsMounted => Horse is not null;
}
