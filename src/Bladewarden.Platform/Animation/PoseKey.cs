using System.Numerics;

namespace Bladewarden.Platform.Animation;

/// <summary>A whole-body key of a clip at a normalized time, reached from the key before with an easing.</summary>
internal sealed class PoseKey
{
    public PoseKey(float time, KeyPose pose, Ease ease)
    {
        Time = time;
        Ease = ease;
        Hips = pose.Hips;
        pose.WriteTo(Rotations);
    }

    public float Time { get; }

    public Ease Ease { get; }

    public Quaternion[] Rotations { get; } = new Quaternion[BodyPose.BoneCount];

    public Vector3 Hips { get; }
}
