/*
 * Builds the visible horse out of simple meshes hung on its bones. Dress picks the shapes for one
 * bone, and Tack adds saddle and blanket to the body separately, so a horse can be dressed without
 * them. Both end in Shape, which applies the horse's size; shapes that lean go through Tilted
 * first, which gives them a child object with its own rotation. The materials are made once per
 * instance and shared by the shapes, except the blaze's.
 */
using System.Numerics;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The horse's shapes on its bones, at size 1 then scaled: barrel, rump and chest, a neck
/// rising forward with its mane, a long head hanging forward with ears, eyes and muzzle,
/// slim legs with dark lower legs and hooves, the tail, and the saddle with its blanket.
/// </summary>
internal sealed class HorseDress(HorseLook look, float size)
{
    // Tilts of the shapes that do not hang straight down: the neck rises 50 degrees forward,
    // the head points down and forward, the tail falls back.
    private const float NeckTilt = -40f;
    private const float HeadTilt = -140f;
    /// <summary>
    /// A tilt turns the child's +Y about X, with forward at -Z. At 150 degrees +Y ends 0.87 down
    /// and 0.5 back, so growing Y offsets run down the tail from its root.
    /// </summary>
    private const float TailTilt = 150f;

    private readonly Material _coat = new(look.Coat);
    private readonly Material _mane = new(look.Mane);
    private readonly Material _hooves = new(look.Hooves);
    private readonly Material _muzzle = new(look.Muzzle);
    /// <summary>
    /// Fixed, not taken from the look: noseband, eyes, nostrils and stirrup irons stay dark on
    /// every horse.
    /// </summary>
    private readonly Material _dark = new(Rgba.FromHex(0x120E0C));
    private readonly Material _leather = new(look.Saddle);
    private readonly Material _blanket = new(look.Blanket);

    /// <summary>
    /// Call it once per bone: nothing removes earlier shapes, so a second call would add them
    /// again.
    /// </summary>
    public void Dress(SceneObject bone, HorseBone which)
    {
        switch (which)
        {
            case HorseBone.Body:
                // The 90 degree tilt lays the capsule's long Y axis along the body, so 1.65 is the
                // barrel's length and 0.72 its height.
                Shape(Tilted(bone, "Barrel", 90f), MeshShape.Capsule, new(0.58f, 1.65f, 0.72f), Vector3.Zero, _coat);
                Shape(bone, MeshShape.Sphere, new(0.62f, 0.64f, 0.7f), new(0f, 0.08f, 0.55f), _coat);
                break;
            case HorseBone.Shoulders:
                Shape(bone, MeshShape.Sphere, new(0.56f, 0.74f, 0.6f), new(0f, -0.04f, 0.02f), _coat);
                Shape(bone, MeshShape.Sphere, new(0.34f, 0.3f, 0.5f), new(0f, 0.3f, 0.1f), _coat);
                break;
            case HorseBone.Neck:
                DressNeck(bone);
                break;
            case HorseBone.Head:
                DressHead(bone);
                break;
            case HorseBone.Tail:
                var tail = Tilted(bone, "TailShape", TailTilt);
                Shape(tail, MeshShape.Capsule, new(0.13f, 0.4f, 0.13f), new(0f, 0.16f, 0f), _coat);
                Shape(tail, MeshShape.Capsule, new(0.2f, 0.7f, 0.15f), new(0f, 0.5f, 0.02f), _mane);
                Shape(tail, MeshShape.Capsule, new(0.24f, 0.5f, 0.12f), new(0f, 0.78f, 0.05f), _mane);
                break;
            // Left and right share one case because the X offsets are 0; the bones themselves
            // stand apart.
            case HorseBone.FrontLeftUpper or HorseBone.FrontRightUpper:
                Shape(bone, MeshShape.Sphere, new(0.17f, 0.3f, 0.24f), new(0f, 0.02f, 0f), _coat);
                Shape(bone, MeshShape.Capsule, new(0.14f, 0.5f, 0.17f), new(0f, -0.2f, 0f), _coat);
                break;
            case HorseBone.HindLeftUpper or HorseBone.HindRightUpper:
                Shape(bone, MeshShape.Sphere, new(0.22f, 0.44f, 0.4f), new(0f, 0.04f, 0f), _coat);
                Shape(bone, MeshShape.Capsule, new(0.15f, 0.56f, 0.19f), new(0f, -0.24f, 0.02f), _coat);
                break;
            case HorseBone.FrontLeftLower or HorseBone.FrontRightLower:
                // The sphere sits on the joint itself, so it covers the knee as the lower leg
                // bends.
                Shape(bone, MeshShape.Sphere, new(0.12f, 0.13f, 0.13f), Vector3.Zero, _mane);
                Shape(bone, MeshShape.Capsule, new(0.09f, 0.47f, 0.1f), new(0f, -0.22f, 0f), _mane);
                break;
            case HorseBone.HindLeftLower or HorseBone.HindRightLower:
                Shape(bone, MeshShape.Sphere, new(0.12f, 0.15f, 0.15f), Vector3.Zero, _mane);
                Shape(bone, MeshShape.Capsule, new(0.09f, 0.52f, 0.1f), new(0f, -0.24f, 0f), _mane);
                break;
            // Takes whatever bone has no case above, so a new HorseBone gets a hoof unless it is
            // given its own.
            default:
                Shape(bone, MeshShape.Sphere, new(0.11f, 0.11f, 0.12f), Vector3.Zero, _mane);
                Shape(bone, MeshShape.Cylinder, new(0.15f, 0.1f, 0.17f), new(0f, -0.05f, -0.01f), _hooves);
                break;
        }
    }

    /// <summary>Blanket, saddle with pommel and cantle, skirts, stirrup leathers and irons on the body.</summary>
    public void Tack(SceneObject body)
    {
        Shape(body, MeshShape.Box, new(0.62f, 0.04f, 0.66f), new(0f, 0.37f, -0.1f), _blanket);
        Shape(body, MeshShape.Box, new(0.4f, 0.06f, 0.5f), new(0f, 0.4f, -0.1f), _leather);
        // Pommel at Z -0.34 and cantle at 0.14 lie 0.24 before and behind the seat's centre at
        // -0.1.
        Shape(body, MeshShape.Box, new(0.22f, 0.1f, 0.08f), new(0f, 0.46f, -0.34f), _leather);
        Shape(body, MeshShape.Box, new(0.34f, 0.1f, 0.06f), new(0f, 0.46f, 0.14f), _leather);
        // Runs twice, for side -1 and 1, mirroring X. The offsets grow from 0.28 to 0.33 so that
        // each layer lies outside the one before.
        for (var side = -1f; side <= 1f; side += 2f)
        {
            Shape(body, MeshShape.Box, new(0.03f, 0.28f, 0.6f), new(side * 0.28f, 0.22f, -0.1f), _blanket);
            Shape(body, MeshShape.Box, new(0.03f, 0.2f, 0.36f), new(side * 0.3f, 0.28f, -0.1f), _leather);
            Shape(body, MeshShape.Box, new(0.025f, 0.44f, 0.04f), new(side * 0.32f, 0.08f, -0.08f), _leather);
            Shape(body, MeshShape.Box, new(0.1f, 0.03f, 0.1f), new(side * 0.33f, -0.15f, -0.08f), _dark);
        }
    }

    private void DressNeck(SceneObject bone)
    {
        var neck = Tilted(bone, "NeckShape", NeckTilt);
        Shape(neck, MeshShape.Capsule, new(0.28f, 1f, 0.44f), new(0f, 0.36f, 0f), _coat);
        // Under the -40 degree tilt local +Z points up and back, which puts the mane on the crest.
        Shape(neck, MeshShape.Box, new(0.07f, 0.86f, 0.1f), new(0f, 0.4f, 0.2f), _mane);
    }

    // The head's own frame points down the face: +Y toward the muzzle, +Z out of the forehead.
    private void DressHead(SceneObject bone)
    {
        for (var side = -1f; side <= 1f; side += 2f)
        {
            // Ears hang on the bone, not on HeadShape, so they escape its tilt. The roll changes
            // sign with the side to lean each ear outward.
            var ear = Tilted(bone, "Ear", -10f, side * -12f);
            // Scaled here because Shape scales only the offsets inside the ear, not the ear's own
            // place.
            ear.LocalPosition = new Vector3(side * 0.07f, 0.08f, 0.04f) * size;
            Shape(ear, MeshShape.Cone, new(0.07f, 0.17f, 0.06f), new(0f, 0.08f, 0f), _coat);
        }
        var head = Tilted(bone, "HeadShape", HeadTilt);
        Shape(head, MeshShape.Capsule, new(0.26f, 0.74f, 0.3f), new(0f, 0.28f, 0f), _coat);
        Shape(head, MeshShape.Sphere, new(0.27f, 0.3f, 0.3f), new(0f, 0.1f, -0.05f), _coat);
        Shape(head, MeshShape.Sphere, new(0.23f, 0.22f, 0.27f), new(0f, 0.52f, 0f), _muzzle);
        // Slightly wider and deeper than the 0.26 by 0.3 head, so the noseband shows around it.
        Shape(head, MeshShape.Box, new(0.27f, 0.035f, 0.31f), new(0f, 0.4f, 0f), _dark);
        Shape(head, MeshShape.Box, new(0.1f, 0.14f, 0.04f), new(0f, 0.02f, 0.15f), _mane);
        if (look.Blaze is { } blaze)
        {
            Shape(head, MeshShape.Box, new(0.06f, 0.5f, 0.02f), new(0f, 0.3f, 0.145f), new Material(blaze));
        }
        for (var side = -1f; side <= 1f; side += 2f)
        {
            Shape(head, MeshShape.Sphere, new(0.06f, 0.06f, 0.06f), new(side * 0.125f, 0.14f, 0.06f), _dark);
            Shape(head, MeshShape.Sphere, new(0.05f, 0.04f, 0.05f), new(side * 0.06f, 0.61f, 0.07f), _dark);
        }
    }

    private SceneObject Tilted(SceneObject bone, string name, float pitch, float roll = 0f)
    {
        // The tilt goes on a child because the rig writes poses to the bones; the child keeps its
        // angle and follows.
        var child = bone.Engine.CreateObject(name, bone);
        child.LocalRotation = Orientation.FromEulerDegrees(pitch, 0f, roll);
        return child;
    }

    /// <summary>
    /// Extent and offset scale together, so proportions hold: at size 1.2 the barrel's 1.65 becomes
    /// 1.98. The bones must be spaced for the same size.
    /// </summary>
    private void Shape(SceneObject obj, MeshShape shape, Vector3 extent, Vector3 offset, Material material) =>
        MeshVisual.Add(obj, shape, extent * size, offset * size, material);
}
