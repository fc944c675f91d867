using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Physics;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// Builds a horse rig under a horse object: the bone tree as child objects, each drawn with
/// rounded shapes (<see cref="HorseDress"/>), the saddle mark and the two mounting places.
/// </summary>
public static class HorseBuilder
{
    // Bone, parent, offset from the parent at size 1 (standing square, facing -Z; the body's offset is from the ground).
    private static readonly (HorseBone Bone, HorseBone Parent, Vector3 At)[] Tree =
    [
        (HorseBone.Body, HorseBone.Body, new(0f, 1.25f, 0f)),
        (HorseBone.Tail, HorseBone.Body, new(0f, 0.2f, 0.84f)),
        (HorseBone.Shoulders, HorseBone.Body, new(0f, 0.06f, -0.58f)),
        (HorseBone.Neck, HorseBone.Shoulders, new(0f, 0.2f, -0.12f)),
        (HorseBone.Head, HorseBone.Neck, new(0f, 0.58f, -0.48f)),
        (HorseBone.FrontLeftUpper, HorseBone.Shoulders, new(-0.16f, -0.32f, -0.02f)),
        (HorseBone.FrontLeftLower, HorseBone.FrontLeftUpper, new(0f, -0.45f, 0f)),
        (HorseBone.FrontLeftHoof, HorseBone.FrontLeftLower, new(0f, -0.44f, 0f)),
        (HorseBone.FrontRightUpper, HorseBone.Shoulders, new(0.16f, -0.32f, -0.02f)),
        (HorseBone.FrontRightLower, HorseBone.FrontRightUpper, new(0f, -0.45f, 0f)),
        (HorseBone.FrontRightHoof, HorseBone.FrontRightLower, new(0f, -0.44f, 0f)),
        (HorseBone.HindLeftUpper, HorseBone.Body, new(-0.16f, -0.12f, 0.6f)),
        (HorseBone.HindLeftLower, HorseBone.HindLeftUpper, new(0f, -0.52f, 0f)),
        (HorseBone.HindLeftHoof, HorseBone.HindLeftLower, new(0f, -0.51f, 0f)),
        (HorseBone.HindRightUpper, HorseBone.Body, new(0.16f, -0.12f, 0.6f)),
        (HorseBone.HindRightLower, HorseBone.HindRightUpper, new(0f, -0.52f, 0f)),
        (HorseBone.HindRightHoof, HorseBone.HindRightLower, new(0f, -0.51f, 0f)),
    ];

    /// <summary>The seat on the body at size 1: the top of the saddle, a little behind the withers.</summary>
    public static readonly Vector3 SeatOnBody = new(0f, 0.42f, -0.1f);

    /// <summary>How far beside the horse's middle a rider stands to mount, at size 1.</summary>
    public const float SideDistance = 0.85f;

    /// <summary>Where a bone sits on its parent at size 1 (the body: above the ground).</summary>
    public static Vector3 RestOffset(HorseBone bone) => Tree[(int)bone].At;

    /// <summary>
    /// A whole horse as a new object: the rig, its animation, a solid that scenery blocks, its
    /// mover, steering, stats and the health that weapons hurt, standing at a place and facing.
    /// </summary>
    public static Horse Build(Engine engine, string name, SceneObject? parent, HorseLook look, Vector3 at, float yawDegrees = 0f)
    {
        var horse = engine.CreateObject(name, parent);
        horse.Position = at;
        horse.Rotation = Orientation.FromEulerDegrees(0f, yawDegrees, 0f);
        var s = Math.Clamp(look.Size, 0.5f, 2f);
        var rig = BuildRig(horse, look);
        var machine = horse.AddBehaviour<AnimationStateMachine>(m =>
        {
            m.Controller = HorseAnimations.Controller;
            m.ApplyRootMotion = false;
        });
        // Centred ahead of the middle: the chest and head lead, the rump rarely backs into things.
        horse.AddBehaviour<CapsuleCollider>(c =>
        {
            c.Radius = 0.7f * s;
            c.Height = 2f * s;
            c.Center = new Vector3(0f, 1f, -0.35f) * s;
        });
        horse.AddBehaviour<CharacterMover>(m =>
        {
            m.StepHeight = 0.45f * s;
            m.PushShare = 0.5f;
        });
        var stats = horse.AddBehaviour<HorseStats>();
        horse.AddBehaviour<HorseHealth>();
        var steering = horse.AddBehaviour<HorseSteering>();
        var mover = horse.AddBehaviour<HorseMover>();
        return horse.AddBehaviour<Horse>(h => h.Attach(rig, machine, mover, steering, stats));
    }

    /// <summary>Adds the bones, the tack, the marks and a <see cref="HorseRig"/> to the horse object and returns the rig.</summary>
    public static HorseRig BuildRig(SceneObject horse, HorseLook look)
    {
        var s = Math.Clamp(look.Size, 0.5f, 2f);
        var bones = new SceneObject[BodyPose.BoneCount];
        var dress = new HorseDress(look, s);
        foreach (var (bone, parent, at) in Tree)
        {
            var parentObject = bone == HorseBone.Body ? horse : bones[(int)parent];
            var obj = horse.Engine.CreateObject(bone.ToString(), parentObject);
            obj.LocalPosition = at * s;
            bones[(int)bone] = obj;
            dress.Dress(obj, bone);
        }
        var body = bones[(int)HorseBone.Body];
        dress.Tack(body);
        var saddle = horse.Engine.CreateObject(HorseRig.SaddleMark, body);
        saddle.LocalPosition = SeatOnBody * s;
        var left = Mark(horse, HorseRig.LeftSideMark, new Vector3(-SideDistance, 0f, SeatOnBody.Z) * s);
        var right = Mark(horse, HorseRig.RightSideMark, new Vector3(SideDistance, 0f, SeatOnBody.Z) * s);
        var rig = horse.AddBehaviour<HorseRig>();
        rig.Attach(bones, look with { Size = s }, saddle, left, right);
        return rig;
    }

    private static SceneObject Mark(SceneObject horse, string name, Vector3 at)
    {
        var mark = horse.Engine.CreateObject(name, horse);
        mark.LocalPosition = at;
        return mark;
    }
}
