using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// A rider's poses and the limb-sized changes they are made of. Angles in degrees: pitch
/// swings a limb forward, "out" swings it away from the body (below 0 across it), elbow and
/// knee bend them; torso lean below 0 is forward, turn and bend above 0 are to the rider's left.
/// </summary>
internal static class RiderPoses
{
    /// <summary>Upright, arms loose.</summary>
    public static readonly KeyPose Stand = KeyPose.Rest.LeftArm(2f, 6f, 10f).RightArm(2f, 6f, 10f).Grounded();

    /// <summary>Astride: thighs forward and apart round the barrel, shins back along its flanks, reins in the left hand, sword hand ready.</summary>
    public static readonly KeyPose Seated = KeyPose.Rest
        .Torso(-6f).Head(2f)
        .LeftArm(38f, 10f, 64f).RightArm(34f, 16f, 74f, 10f)
        .Astride(48f, 28f, 62f);

    /// <summary>Standing in the stirrups, leaning over the neck: the gallop.</summary>
    public static readonly KeyPose Forward = Seated.Torso(-26f).Head(18f).LeftArm(56f, 8f, 70f).RightArm(46f, 20f, 84f, 10f).Astride(44f, 28f, 78f);

    public static KeyPose LeftArm(this KeyPose p, float pitch, float outward, float elbow, float twist = 0f) =>
        p.With(BodyBone.LeftUpperArm, pitch, -twist, -outward).With(BodyBone.LeftLowerArm, elbow);

    public static KeyPose RightArm(this KeyPose p, float pitch, float outward, float elbow, float twist = 0f) =>
        p.With(BodyBone.RightUpperArm, pitch, twist, outward).With(BodyBone.RightLowerArm, elbow);

    public static KeyPose LeftLeg(this KeyPose p, float pitch, float outward, float knee, float shinIn = 0f) =>
        p.With(BodyBone.LeftUpperLeg, pitch, 0f, -outward).With(BodyBone.LeftLowerLeg, -knee, 0f, shinIn).With(BodyBone.LeftFoot, 12f);

    public static KeyPose RightLeg(this KeyPose p, float pitch, float outward, float knee, float shinIn = 0f) =>
        p.With(BodyBone.RightUpperLeg, pitch, 0f, outward).With(BodyBone.RightLowerLeg, -knee, 0f, -shinIn).With(BodyBone.RightFoot, 12f);

    /// <summary>Both legs round the horse, the shins turned back in against its flanks.</summary>
    public static KeyPose Astride(this KeyPose p, float thigh, float spread, float knee) =>
        p.LeftLeg(thigh, spread, knee, spread * 0.7f).RightLeg(thigh, spread, knee, spread * 0.7f);

    public static KeyPose Torso(this KeyPose p, float lean, float turn = 0f, float bend = 0f) =>
        p.With(BodyBone.Spine, lean * 0.5f, turn * 0.4f, bend * 0.5f).With(BodyBone.Chest, lean * 0.5f, turn * 0.6f, bend * 0.5f);

    public static KeyPose Head(this KeyPose p, float nod, float turn = 0f) =>
        p.With(BodyBone.Neck, nod * 0.35f, turn * 0.3f).With(BodyBone.Head, nod * 0.65f, turn * 0.7f);
}
