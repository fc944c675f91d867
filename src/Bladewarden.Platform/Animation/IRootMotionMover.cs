using System.Numerics;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// A character mover (controller, physics body, navigation agent) that takes the root
/// motion of a machine instead of having it added to the object's position.
/// </summary>
public interface IRootMotionMover
{
    /// <summary>The frame's root motion: world-space travel and turn about the up axis.</summary>
    void TakeRootMotion(Vector3 worldDelta, Quaternion turn);
}
