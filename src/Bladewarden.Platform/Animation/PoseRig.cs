using System.Numerics;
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

    /// <summary>Writes a pose to bones in slot order: each one turned, the first moved from its rest place by the offset at this scale.</summary>
    protected static void Write(SceneObject[] bones, Vector3 rootRest, float scale, BodyPose pose)
    {
        if (bones.Length != BodyPose.BoneCount)
        {
            return;
        }
        var rotations = pose.Rotations;
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i].LocalRotation = rotations[i];
        }
        bones[0].LocalPosition = rootRest + (pose.HipsOffset * scale);
    }
}
