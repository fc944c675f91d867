using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The bones of the horse rig, every parent before its children. Each one takes the pose
/// slot of the <see cref="BodyBone"/> with the same number, so horse clips are ordinary
/// motion clips: forelegs in the arm slots, hind legs in the leg slots, left and right alike.
/// </summary>
public enum HorseBone
{
    /// <summary>The barrel: root of the rig, carries the saddle and the hind legs.</summary>
    Body = BodyBone.Hips,
    Tail = BodyBone.Spine,

    /// <summary>The withers and chest: carries the neck and the forelegs.</summary>
    Shoulders = BodyBone.Chest,
    Neck = BodyBone.Neck,
    Head = BodyBone.Head,
    FrontLeftUpper = BodyBone.LeftUpperArm,
    FrontLeftLower = BodyBone.LeftLowerArm,
    FrontLeftHoof = BodyBone.LeftHand,
    FrontRightUpper = BodyBone.RightUpperArm,
    FrontRightLower = BodyBone.RightLowerArm,
    FrontRightHoof = BodyBone.RightHand,
    HindLeftUpper = BodyBone.LeftUpperLeg,
    HindLeftLower = BodyBone.LeftLowerLeg,
    HindLeftHoof = BodyBone.LeftFoot,
    HindRightUpper = BodyBone.RightUpperLeg,
    HindRightLower = BodyBone.RightLowerLeg,
    HindRightHoof = BodyBone.RightFoot,
}
