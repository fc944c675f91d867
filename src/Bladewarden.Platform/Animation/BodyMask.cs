namespace Bladewarden.Platform.Animation;

/// <summary>Which bones a layer poses; one bit per <see cref="BodyBone"/>.</summary>
[Flags]
public enum BodyMask
{
    None = 0,
    Hips = 1 << BodyBone.Hips,
    Spine = 1 << BodyBone.Spine,
    Chest = 1 << BodyBone.Chest,
    Neck = 1 << BodyBone.Neck,
    Head = 1 << BodyBone.Head,
    LeftArm = (1 << BodyBone.LeftUpperArm) | (1 << BodyBone.LeftLowerArm) | (1 << BodyBone.LeftHand),
    RightArm = (1 << BodyBone.RightUpperArm) | (1 << BodyBone.RightLowerArm) | (1 << BodyBone.RightHand),
    LeftLeg = (1 << BodyBone.LeftUpperLeg) | (1 << BodyBone.LeftLowerLeg) | (1 << BodyBone.LeftFoot),
    RightLeg = (1 << BodyBone.RightUpperLeg) | (1 << BodyBone.RightLowerLeg) | (1 << BodyBone.RightFoot),

    /// <summary>Waist up: strikes and blocks over any walk.</summary>
    UpperBody = Spine | Chest | Neck | Head | LeftArm | RightArm,
    LowerBody = Hips | LeftLeg | RightLeg,
    All = UpperBody | LowerBody,
}
