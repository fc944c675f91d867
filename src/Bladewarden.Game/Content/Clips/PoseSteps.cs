using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// Limb-sized changes to a pose in a fighter's words. Angles in degrees: pitch swings a
/// limb forward, "out" swings it away from the body (either side), elbow and knee bend
/// them; torso pitch below 0 leans forward, yaw above 0 turns the chest to its left.
/// </summary>
internal static class PoseSteps
{
    public static KeyPose LeftArm(this KeyPose pose, float pitch, float outward, float elbow, float twist = 0f) =>
        pose.With(BodyBone.LeftUpperArm, pitch, -twist, -outward).With(BodyBone.LeftLowerArm, elbow);

    public static KeyPose RightArm(this KeyPose pose, float pitch, float outward, float elbow, float twist = 0f) =>
        pose.With(BodyBone.RightUpperArm, pitch, twist, outward).With(BodyBone.RightLowerArm, elbow);

    public static KeyPose LeftLeg(this KeyPose pose, float pitch, float outward, float knee, float foot = 0f) =>
        pose.With(BodyBone.LeftUpperLeg, pitch, 0f, -outward).With(BodyBone.LeftLowerLeg, -knee).With(BodyBone.LeftFoot, foot);

    public static KeyPose RightLeg(this KeyPose pose, float pitch, float outward, float knee, float foot = 0f) =>
        pose.With(BodyBone.RightUpperLeg, pitch, 0f, outward).With(BodyBone.RightLowerLeg, -knee).With(BodyBone.RightFoot, foot);

    /// <summary>Spine and chest: lean (below 0 forward), turn (above 0 to the left) and side bend (above 0 to the left).</summary>
    public static KeyPose Torso(this KeyPose pose, float lean, float turn = 0f, float bend = 0f) =>
        pose.With(BodyBone.Spine, lean * 0.5f, turn * 0.4f, bend * 0.5f).With(BodyBone.Chest, lean * 0.5f, turn * 0.6f, bend * 0.5f);

    /// <summary>Head on the neck: nod (above 0 back), turn (above 0 to its left), tilt (above 0 to its left).</summary>
    public static KeyPose Head(this KeyPose pose, float nod, float turn = 0f, float tilt = 0f) =>
        pose.With(BodyBone.Neck, nod * 0.35f, turn * 0.3f, tilt * 0.3f).With(BodyBone.Head, nod * 0.65f, turn * 0.7f, tilt * 0.7f);

    /// <summary>The whole body turned from the hips: pitch above 0 falls back, below 0 forward.</summary>
    public static KeyPose Body(this KeyPose pose, float pitch, float turn = 0f, float roll = 0f) =>
        pose.With(BodyBone.Hips, pitch, turn, roll);

    /// <summary>The hips moved in the character's space (down is -Y, forward -Z).</summary>
    public static KeyPose At(this KeyPose pose, float y, float z = 0f, float x = 0f) => pose.WithHips(x, y, z);
}
