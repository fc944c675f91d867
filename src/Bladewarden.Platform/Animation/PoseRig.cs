using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// Bone objects an animation state machine poses. A <see cref="BodyPose"/> has one slot per
/// bone; a humanoid fills the slots with <see cref="BodyBone"/>s, other rigs with bones of their own.
/// </summary>
public abstract class PoseRig : Behaviour
{
    /// <summary>Turns every bone as the pose says and moves the root bone by its offset.</summary>
    public abstract void Apply(BodyPose pose);
}
