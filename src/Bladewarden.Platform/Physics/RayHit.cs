using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Physics;

/// <summary>Where a ray entered a collider.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public SceneObject Object => Collider.Object;
}
