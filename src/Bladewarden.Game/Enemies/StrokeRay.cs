using System.Numerics;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Game.Enemies;

/// <summary>
/// Where an armed fighter's stroke meets the player: a ray ten units along the fighter's ray point's
/// forward; the contact point of the last collider tagged "Player" it passes, or the origin when it
/// passes none (then the stroke's effects show at the weapon's effect point).
/// </summary>
public sealed class StrokeRay
{
    public const float Length = 10f;

    private readonly List<RayHit> _hits = new(16);
    private readonly Behaviour _fighter;
    private SceneObject? _point;

    internal StrokeRay(Behaviour fighter) => _fighter = fighter;

    public Vector3 Cast()
    {
        _point ??= _fighter.GetBehaviourInChildren<StrokeRayPoint>()?.Object;
        if (_point is null)
        {
            return Vector3.Zero;
        }
        _fighter.Engine.System<PhysicsWorld>().RaycastAll(_point.Position, _point.Forward, Length, _hits);
        var at = Vector3.Zero;
        foreach (var hit in _hits)
        {
            if (hit.Collider.CompareTag(GameNames.Tags.Player))
            {
                at = hit.Point;
            }
        }
        return at;
    }

    /// <summary>The ray's point, or the effect point when the ray met no player.</summary>
    public Vector3 CastOr(SceneObject? effectPoint)
    {
        var at = Cast();
        return at == Vector3.Zero ? effectPoint?.Position ?? Vector3.Zero : at;
    }
}
