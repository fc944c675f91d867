using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Enemies;

/// <summary>What the armed fighters' stroke checks share: the facing cone, whether the player is female, the effects at a point.</summary>
public static class EnemyStrokes
{
    /// <summary>Degrees between the fighter's facing and the line to the player, along the ground, to a thousandth of a degree (so a cone's edge does not hang on rounding).</summary>
    public static float FacingAngle(SceneObject fighter, SceneObject player)
    {
        var toward = Orientation.Flat(player.Position - fighter.Position);
        var facing = Orientation.Flat(fighter.Forward);
        if (toward.LengthSquared() < 1e-10f || facing.LengthSquared() < 1e-10f)
        {
            return 0f;
        }
        var cos = Vector3.Dot(Vector3.Normalize(toward), Vector3.Normalize(facing));
        return MathF.Round(MathF.Acos(Math.Clamp(cos, -1f, 1f)) * Orientation.Rad2Deg, 3);
    }

    public static bool IsFemale(SceneObject player) =>
        player.Name.StartsWith(GameNames.Objects.FemalePrefix, StringComparison.Ordinal);

    public static void SpawnAt(Engine engine, Template? effect, Vector3 at)
    {
        if (effect is not null)
        {
            engine.Spawn(effect, at, Quaternion.Identity);
        }
    }
}
