using System.Numerics;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// A pose of a rig: each bone's rotation against its rest pose and the root bone's offset
/// from its rest place (a knockdown drops the hips to the floor). Slots are named by
/// <see cref="BodyBone"/>; a rig of another shape gives them bones of its own. A reusable buffer.
/// </summary>
public sealed class BodyPose
{
    public const int BoneCount = (int)BodyBone.RightFoot + 1;

    public Quaternion[] Rotations { get; } = CreateRest();

    /// <summary>Offset of the hips from their rest position, in the character's space at build 1.</summary>
    public Vector3 HipsOffset { get; set; }

    public Quaternion this[BodyBone bone]
    {
        get => Rotations[(int)bone];
        set => Rotations[(int)bone] = value;
    }

    public void SetRest()
    {
        Array.Fill(Rotations, Quaternion.Identity);
        HipsOffset = Vector3.Zero;
    }

    public void CopyFrom(BodyPose other)
    {
        other.Rotations.CopyTo(Rotations, 0);
        HipsOffset = other.HipsOffset;
    }

    /// <summary>This pose becomes the blend of <paramref name="a"/> toward <paramref name="b"/> by <paramref name="t"/>.</summary>
    public void Blend(BodyPose a, BodyPose b, float t)
    {
        for (var i = 0; i < BoneCount; i++)
        {
            Rotations[i] = Quaternion.Slerp(a.Rotations[i], b.Rotations[i], t);
        }
        HipsOffset = Vector3.Lerp(a.HipsOffset, b.HipsOffset, t);
    }

    /// <summary>Moves the bones of the mask toward <paramref name="over"/> by <paramref name="t"/>.</summary>
    public void Override(BodyPose over, BodyMask mask, float t)
    {
        for (var i = 0; i < BoneCount; i++)
        {
            if (((int)mask & (1 << i)) != 0)
            {
                Rotations[i] = Quaternion.Slerp(Rotations[i], over.Rotations[i], t);
            }
        }
        if ((mask & BodyMask.Hips) != 0)
        {
            HipsOffset = Vector3.Lerp(HipsOffset, over.HipsOffset, t);
        }
    }

    private static Quaternion[] CreateRest()
    {
        var r = new Quaternion[BoneCount];
        Array.Fill(r, Quaternion.Identity);
        return r;
    }
}
