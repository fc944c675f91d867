/*
 * Turns one table of joint offsets into a humanoid's object tree, working at height 1 and scaling
 * by the clamped height. Build walks the table parent first, creates an object per bone and has
 * Dress hang shapes on it, with DressHead adding the face. Sockets come next, since they hang from
 * finished bones, and the rig is attached last because it records the hips' position as its rest
 * place. Table rows must stay in BodyBone order, as RestOffset, which KeyPose also uses to ground
 * poses, indexes them by enum value.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Animation;

/// <summary>
/// Builds a humanoid under a character object: the bone tree as child objects, each drawn
/// with rounded shapes sized and coloured by a character description, and the sockets.
/// </summary>
public static class HumanoidBuilder
{
    /// <summary>
    /// Key into the material dictionary made in Build. A new member needs an entry there, or the
    /// lookup in Dress throws.
    /// </summary>
    private enum Paint
    {
        Skin,
        Outfit,
        Trousers,
        Shoes,
    }

    // Bone, parent, offset from the parent at height 1 (standing, arms down, facing -Z).
    private static readonly (BodyBone Bone, BodyBone Parent, Vector3 At)[] Tree =
    [
        (BodyBone.Hips, BodyBone.Hips, new(0f, 0.98f, 0f)),
        (BodyBone.Spine, BodyBone.Hips, new(0f, 0.08f, 0f)),
        (BodyBone.Chest, BodyBone.Spine, new(0f, 0.20f, 0f)),
        (BodyBone.Neck, BodyBone.Chest, new(0f, 0.27f, 0f)),
        (BodyBone.Head, BodyBone.Neck, new(0f, 0.08f, 0f)),
        (BodyBone.LeftUpperArm, BodyBone.Chest, new(-0.21f, 0.22f, 0f)),
        (BodyBone.LeftLowerArm, BodyBone.LeftUpperArm, new(0f, -0.29f, 0f)),
        (BodyBone.LeftHand, BodyBone.LeftLowerArm, new(0f, -0.26f, 0f)),
        (BodyBone.RightUpperArm, BodyBone.Chest, new(0.21f, 0.22f, 0f)),
        (BodyBone.RightLowerArm, BodyBone.RightUpperArm, new(0f, -0.29f, 0f)),
        (BodyBone.RightHand, BodyBone.RightLowerArm, new(0f, -0.26f, 0f)),
        (BodyBone.LeftUpperLeg, BodyBone.Hips, new(-0.1f, -0.06f, 0f)),
        (BodyBone.LeftLowerLeg, BodyBone.LeftUpperLeg, new(0f, -0.43f, 0f)),
        (BodyBone.LeftFoot, BodyBone.LeftLowerLeg, new(0f, -0.42f, 0f)),
        (BodyBone.RightUpperLeg, BodyBone.Hips, new(0.1f, -0.06f, 0f)),
        (BodyBone.RightLowerLeg, BodyBone.RightUpperLeg, new(0f, -0.43f, 0f)),
        (BodyBone.RightFoot, BodyBone.RightLowerLeg, new(0f, -0.42f, 0f)),
    ];

    /// <summary>Where a bone sits on its parent in the rest pose at height 1 (the hips: above the feet).</summary>
    public static Vector3 RestOffset(BodyBone bone) => Tree[(int)bone].At;

    /// <summary>Adds the bones and a <see cref="HumanoidRig"/> to the character object and returns the rig.</summary>
    public static HumanoidRig Build(SceneObject character, CharacterDescription look)
    {
        // Keeps the scale within 0.5 to 2, so a height of 3 builds at 2. Joint offsets, shape
        // sizes and sockets are all multiplied by it, which keeps the proportions.
        var h = Math.Clamp(look.Height, 0.5f, 2f);
        var bones = new SceneObject[BodyPose.BoneCount];
        var paints = new Dictionary<Paint, Material>
        {
            [Paint.Skin] = new(look.Skin),
            [Paint.Outfit] = new(look.Outfit),
            [Paint.Trousers] = new(look.Trousers),
            [Paint.Shoes] = new(look.Shoes),
        };
        // Parents come before their children in the table, so the parent's slot is already filled
        // when a child row reads it.
        foreach (var (bone, parent, at) in Tree)
        {
            // The hips row names itself as parent and its slot is still empty here, so the hips go
            // under the character instead. At height 1.8 they sit 0.98 * 1.8 = 1.764 above its
            // origin.
            var parentObject = bone == BodyBone.Hips ? character : bones[(int)parent];
            var obj = character.Engine.CreateObject(bone.ToString(), parentObject);
            obj.LocalPosition = at * h;
            bones[(int)bone] = obj;
            Dress(obj, bone, look, h, paints);
        }
        AddSockets(bones, h);
        // Until Attach hands over the bones the rig holds an empty array, and applying a pose does
        // nothing.
        var rig = character.AddBehaviour<HumanoidRig>();
        rig.Attach(bones, look);
        return rig;
    }

    private static void Dress(SceneObject bone, BodyBone which, CharacterDescription look, float h, Dictionary<Paint, Material> paints)
    {
        var g = look.Girth;
        // Girth widens only X and Z of the torso, arms and legs. Y follows height alone, so limbs
        // still span their joints: the upper arm is 0.32 long for a 0.29 gap to the elbow. The
        // last case serves the feet: the ankle rests at 0.98 - 0.06 - 0.43 - 0.42 = 0.07, and the
        // box is 0.07 high, lowered by half of that, to reach the ground.
        var (shape, size, offset, paint) = which switch
        {
            BodyBone.Hips => (MeshShape.Sphere, new Vector3(0.33f * g, 0.22f, 0.21f * g), new Vector3(0f, -0.02f, 0f), Paint.Trousers),
            BodyBone.Spine => (MeshShape.Capsule, new Vector3(0.29f * g, 0.26f, 0.19f * g), new Vector3(0f, 0.1f, 0f), Paint.Outfit),
            BodyBone.Chest => (MeshShape.Capsule, new Vector3(0.4f * g, 0.34f, 0.23f * g), new Vector3(0f, 0.13f, 0f), Paint.Outfit),
            BodyBone.Neck => (MeshShape.Capsule, new Vector3(0.09f, 0.11f, 0.09f), new Vector3(0f, 0.04f, 0f), Paint.Skin),
            BodyBone.Head => (MeshShape.Sphere, new Vector3(0.21f, 0.25f, 0.23f), new Vector3(0f, 0.12f, 0f), Paint.Skin),
            BodyBone.LeftUpperArm or BodyBone.RightUpperArm =>
                (MeshShape.Capsule, new Vector3(0.11f * g, 0.32f, 0.11f * g), new Vector3(0f, -0.14f, 0f), Paint.Outfit),
            BodyBone.LeftLowerArm or BodyBone.RightLowerArm =>
                (MeshShape.Capsule, new Vector3(0.09f * g, 0.29f, 0.09f * g), new Vector3(0f, -0.13f, 0f), Paint.Skin),
            BodyBone.LeftHand or BodyBone.RightHand =>
                (MeshShape.Sphere, new Vector3(0.1f, 0.12f, 0.09f), new Vector3(0f, -0.05f, 0f), Paint.Skin),
            BodyBone.LeftUpperLeg or BodyBone.RightUpperLeg =>
                (MeshShape.Capsule, new Vector3(0.16f * g, 0.48f, 0.16f * g), new Vector3(0f, -0.21f, 0f), Paint.Trousers),
            BodyBone.LeftLowerLeg or BodyBone.RightLowerLeg =>
                (MeshShape.Capsule, new Vector3(0.13f * g, 0.45f, 0.13f * g), new Vector3(0f, -0.2f, 0f), Paint.Trousers),
            _ => (MeshShape.Box, new Vector3(0.11f, 0.07f, 0.25f), new Vector3(0f, -0.035f, -0.06f), Paint.Shoes),
        };
        AddShape(bone, shape, size * h, offset * h, paints[paint]);
        if (which == BodyBone.Head)
        {
            DressHead(bone, look, h, paints[Paint.Skin]);
        }
    }

    // Nose and eyes show where the face points; hair and mask come from the description.
    private static void DressHead(SceneObject head, CharacterDescription look, float h, Material skin)
    {
        // Negative Z is forward. The nose is centred at -0.115, half the head's depth of 0.23, so
        // it stands out from the face.
        AddShape(head, MeshShape.Sphere, new Vector3(0.045f, 0.06f, 0.06f) * h, new Vector3(0f, 0.1f, -0.115f) * h, skin);
        var eye = new Material(Rgba.FromHex(0x1A1410));
        // Runs for -1 and 1 only, placing the eyes at X -0.045 and 0.045.
        for (var side = -1; side <= 1; side += 2)
        {
            AddShape(head, MeshShape.Sphere, new Vector3(0.03f, 0.035f, 0.02f) * h, new Vector3(side * 0.045f, 0.145f, -0.1f) * h, eye);
        }
        // Without a hair colour no "Hair" object exists, so code looking for it must allow for
        // that; the mask works the same way.
        if (look.Hair is { } hair)
        {
            var part = head.Engine.CreateObject("Hair", head);
            AddShape(part, MeshShape.Sphere, new Vector3(0.225f, 0.16f, 0.245f) * h, new Vector3(0f, 0.185f, 0.015f) * h, new Material(hair));
        }
        if (look.Mask is { } mask)
        {
            var part = head.Engine.CreateObject("Mask", head);
            // Centred at 0.06 and 0.11 high, the mask ends at 0.115, just under the eyes, whose
            // lower edge is at 0.1275.
            AddShape(part, MeshShape.Sphere, new Vector3(0.215f, 0.11f, 0.2f) * h, new Vector3(0f, 0.06f, -0.035f) * h, new Material(mask));
        }
    }

    private static void AddSockets(SceneObject[] bones, float h)
    {
        var engine = bones[0].Engine;
        engine.CreateObject(HumanoidRig.RightHandSocket, bones[(int)BodyBone.RightHand]).LocalPosition = new Vector3(0f, -0.07f, 0f) * h;
        engine.CreateObject(HumanoidRig.LeftHandSocket, bones[(int)BodyBone.LeftHand]).LocalPosition = new Vector3(0f, -0.07f, 0f) * h;
        // Positive Z is behind the body. The offset follows height but not girth.
        engine.CreateObject(HumanoidRig.BackSocket, bones[(int)BodyBone.Chest]).LocalPosition = new Vector3(0f, 0.16f, 0.14f) * h;
    }

    /// <summary>
    /// Adds a new visual on each call, so one object can carry several, as the head does. Size and
    /// offset must arrive already scaled by height.
    /// </summary>
    private static void AddShape(SceneObject obj, MeshShape shape, Vector3 size, Vector3 offset, Material material) =>
        obj.AddBehaviour<MeshVisual>(v =>
        {
            v.Shape = shape;
            v.Size = size;
            v.Offset = offset;
            v.Material = material;
        });
}
