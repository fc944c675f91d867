using Bladewarden.Platform.Animation;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// Changes to a horse pose in a horse's words. Angles in degrees: swing above 0 takes a leg
/// forward, bend below 0 folds the lower leg back (knee and hock alike), hoof below 0 tips
/// the hoof back; body pitch above 0 lifts the front, roll above 0 tips the horse onto its left.
/// </summary>
internal static class HorsePoses
{
    /// <summary>Standing square, head up.</summary>
    public static readonly KeyPose Stand = KeyPose.Rest;

    public static KeyPose Turn(this KeyPose p, HorseBone bone, float pitch, float yaw = 0f, float roll = 0f) =>
        p.With((BodyBone)bone, pitch, yaw, roll);

    /// <summary>A leg from its upper bone: swing, bend, hoof, and a sideways step (above 0 outward).</summary>
    public static KeyPose Leg(this KeyPose p, HorseBone upper, float swing, float bend, float hoof = 0f, float outward = 0f)
    {
        var side = IsLeft(upper) ? -1f : 1f;
        return p.Turn(upper, swing, 0f, side * outward).Turn(upper + 1, bend).Turn(upper + 2, hoof);
    }

    /// <summary>The body about its middle; the legs follow it.</summary>
    public static KeyPose Body(this KeyPose p, float pitch, float yaw = 0f, float roll = 0f) => p.Turn(HorseBone.Body, pitch, yaw, roll);

    /// <summary>Neck and head: raise (above 0 up), the head's nod (above 0 nose out) and a turn (above 0 to its left).</summary>
    public static KeyPose Carriage(this KeyPose p, float raise, float nod = 0f, float turn = 0f) =>
        p.Turn(HorseBone.Neck, raise, turn * 0.6f).Turn(HorseBone.Head, nod, turn * 0.4f);

    /// <summary>The tail: lift (above 0 up and back) and sway (above 0 to its left).</summary>
    public static KeyPose Tail(this KeyPose p, float lift, float sway = 0f) => p.Turn(HorseBone.Tail, -lift, sway);

    /// <summary>The body moved from its rest place (down is -Y, back +Z, left -X), at size 1.</summary>
    public static KeyPose At(this KeyPose p, float y, float z = 0f, float x = 0f) => p.WithHips(x, y, z);

    private static bool IsLeft(HorseBone upper) => upper is HorseBone.FrontLeftUpper or HorseBone.HindLeftUpper;
}
