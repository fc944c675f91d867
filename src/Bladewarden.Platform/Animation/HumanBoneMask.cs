namespace Bladewarden.Platform.Animation;

/// <summary>Which bones a layer poses; one bit per <see cref="HumanBone"/>.</summary>
[Flags]
public enum HumanBoneMask
{
    None = 0,
    Hips = 1 << HumanBone.Hips,
    Spine = 1 << HumanBone.Spine,
    Chest = 1 << HumanBone.Chest,
    Neck = 1 << HumanBone.Neck,
    Head = 1 << HumanBone.Head,
    LeftArm = (1 << HumanBone.LeftUpperArm) | (1 << HumanBone.LeftLowerArm) | (1 << HumanBone.LeftHand),
    RightArm = (1 << HumanBone.RightUpperArm) | (1 << HumanBone.RightLowerArm) | (1 << HumanBone.RightHand),
    LeftLeg = (1 << HumanBone.LeftUpperLeg) | (1 << HumanBone.LeftLowerLeg) | (1 << HumanBone.LeftFoot),
    RightLeg = (1 << HumanBone.RightUpperLeg) | (1 << HumanBone.RightLowerLeg) | (1 << HumanBone.RightFoot),

    /// <summary>Waist up: strikes and blocks over any walk.</summary>
    UpperBody = Spine | Chest | Neck | Head | LeftArm | RightArm,
    LowerBody = Hips | LeftLeg | RightLeg,
    All = UpperBody | LowerBody,
}
