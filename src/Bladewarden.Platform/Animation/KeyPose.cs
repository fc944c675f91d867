using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// A pose as a designer writes it: Euler degrees per bone (pitch X, yaw Y, roll Z) against
/// the rest pose (standing, arms down, facing -Z), plus the hips' offset. Immutable; each
/// change returns a new pose, so poses build on each other.
/// Conventions: +X swings a hanging limb forward and leans an upright bone back; +Z swings
/// a hanging limb toward +X (the right arm out, the left arm in).
/// </summary>
public sealed class KeyPose
{
    private readonly Vector3[] _euler;

    private KeyPose(Vector3[] euler, Vector3 hips)
    {
        _euler = euler;
        Hips = hips;
    }

    public static KeyPose Rest { get; } = new(new Vector3[BodyPose.BoneCount], Vector3.Zero);

    public Vector3 Hips { get; }

    public Vector3 this[BodyBone bone] => _euler[(int)bone];

    /// <summary>The bone at these angles.</summary>
    public KeyPose With(BodyBone bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        var e = (Vector3[])_euler.Clone();
        e[(int)bone] = new Vector3(pitch, yaw, roll);
        return new KeyPose(e, Hips);
    }

    /// <summary>The bone turned further by these angles.</summary>
    public KeyPose Add(BodyBone bone, float pitch, float yaw = 0f, float roll = 0f)
    {
        var v = _euler[(int)bone];
        return With(bone, v.X + pitch, v.Y + yaw, v.Z + roll);
    }

    /// <summary>The hips moved from their rest position (down is -Y, forward -Z).</summary>
    public KeyPose WithHips(float x, float y, float z) => new((Vector3[])_euler.Clone(), new Vector3(x, y, z));

    /// <summary>The hips raised or lowered so the lower ankle stands at its rest height: bent knees stay on the floor.</summary>
    public KeyPose Grounded()
    {
        var hips = Rotation(BodyBone.Hips);
        var left = AnkleBelowHips(hips, BodyBone.LeftUpperLeg, BodyBone.LeftLowerLeg, BodyBone.LeftFoot);
        var right = AnkleBelowHips(hips, BodyBone.RightUpperLeg, BodyBone.RightLowerLeg, BodyBone.RightFoot);
        var rest = (HumanoidBuilder.RestOffset(BodyBone.LeftUpperLeg) + HumanoidBuilder.RestOffset(BodyBone.LeftLowerLeg)
            + HumanoidBuilder.RestOffset(BodyBone.LeftFoot)).Y;
        return WithHips(Hips.X, rest - MathF.Min(left, right), Hips.Z);
    }

    /// <summary>Left and right swapped, as in a mirror across the body's middle.</summary>
    public KeyPose Mirrored()
    {
        var e = new Vector3[BodyPose.BoneCount];
        for (var i = 0; i < e.Length; i++)
        {
            var v = _euler[(int)MirrorOf((BodyBone)i)];
            e[i] = new Vector3(v.X, -v.Y, -v.Z);
        }
        return new KeyPose(e, Hips with { X = -Hips.X });
    }

    private float AnkleBelowHips(Quaternion hips, BodyBone upper, BodyBone lower, BodyBone foot)
    {
        var upperTurn = hips * Rotation(upper);
        var lowerTurn = upperTurn * Rotation(lower);
        var hip = Vector3.Transform(HumanoidBuilder.RestOffset(upper), hips);
        var knee = hip + Vector3.Transform(HumanoidBuilder.RestOffset(lower), upperTurn);
        return (knee + Vector3.Transform(HumanoidBuilder.RestOffset(foot), lowerTurn)).Y;
    }

    private Quaternion Rotation(BodyBone bone)
    {
        var v = _euler[(int)bone];
        return Orientation.FromEulerDegrees(v.X, v.Y, v.Z);
    }

    internal void WriteTo(Quaternion[] rotations)
    {
        for (var i = 0; i < _euler.Length; i++)
        {
            var v = _euler[i];
            rotations[i] = Orientation.FromEulerDegrees(v.X, v.Y, v.Z);
        }
    }

    private static BodyBone MirrorOf(BodyBone b) => b switch
    {
        >= BodyBone.LeftUpperArm and <= BodyBone.LeftHand => b + 3,
        >= BodyBone.RightUpperArm and <= BodyBone.RightHand => b - 3,
        >= BodyBone.LeftUpperLeg and <= BodyBone.LeftFoot => b + 3,
        >= BodyBone.RightUpperLeg and <= BodyBone.RightFoot => b - 3,
        _ => b,
    };
}
