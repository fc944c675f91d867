/*
 * Checks the poses a state machine gives a humanoid body: holding, blending, masking by layer, and
 * mirroring. Controller makes a base layer with Rest and Crouch and an upper layer limited to the
 * right arm. Tests play states on these layers, step the rig, and measure bone rotations with
 * Angle or read the positions of scene objects. Bone names and their tree are pinned too, since
 * other code finds bones by path.
 */
using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Animation;

public sealed class HumanoidPoseTests
{
    /// <summary>
    /// The two poses touch different bones, so a test can tell which layer moved what.
    /// </summary>
    private static readonly KeyPose ArmUp = KeyPose.Rest.With(BodyBone.RightUpperArm, 90f);
    private static readonly KeyPose Crouch = KeyPose.Rest.With(BodyBone.LeftUpperLeg, 60f).WithHips(0f, -0.3f, 0f);

    private static AnimationController Controller()
    {
        var c = new AnimationController("Body");
        var layer = c.AddLayer("Base Layer");
        layer.AddState("Rest", new MotionClip("Rest", 1f, loop: true).Key(0f, KeyPose.Rest));
        layer.AddState("Crouch", new MotionClip("Crouch", 1f).Key(0f, KeyPose.Rest).Key(0.5f, Crouch, Ease.Out));
        var upper = c.AddLayer("Upper");
        upper.Mask = BodyMask.RightArm;
        // Added first, so the upper layer starts in it. It has no clip and adds nothing until a
        // test plays Raise.
        upper.AddState("Empty");
        upper.AddState("Raise", new MotionClip("Raise", 1f).Key(0f, ArmUp).Key(1f, ArmUp));
        return c;
    }

    /// <summary>
    /// Angle in degrees between two rotations. For 60° against identity the dot product is cos 30°
    /// = 0.866; its arc cosine is 30°, doubled 60°. Abs is needed because q and -q are the same
    /// rotation, and the clamp because rounding just above 1 would make Acos return NaN.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * Orientation.Rad2Deg;

    [Fact]
    public void A_finished_clip_holds_its_last_pose()
    {
        var rig = new AnimationRig(Controller(), humanoid: true);
        rig.Machine.Play("Crouch");
        rig.Step(2f);

        var leg = rig.Object.FindDescendant("LeftUpperLeg")!;
        Assert.Equal(60f, Angle(leg.LocalRotation, Quaternion.Identity), 1);
        // The hips rest at 0.98 and the crouch lowers them by 0.3. The 2 s run is twice the clip,
        // so this is the held last pose.
        Assert.Equal(0.98f - 0.3f, rig.Object.Find("Hips")!.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses()
    {
        var rig = new AnimationRig(Controller(), humanoid: true);
        // Starting at the clip's end gives the full 60° crouch at once, so the blend begins from a
        // known pose.
        rig.Machine.Play("Crouch", normalizedTime: 1f);
        rig.Step(0.1f);
        rig.Machine.CrossFade("Rest", 0.5f);
        rig.Step(0.25f);

        var angle = Angle(rig.Machine.Pose[BodyBone.LeftUpperLeg], Quaternion.Identity);
        // Halfway through the 0.5 s fade from 60° to 0° the leg is near 30°. The range leaves room
        // for the shape of the blend.
        Assert.InRange(angle, 20f, 40f);
    }

    [Fact]
    public void A_higher_layer_overrides_only_the_bones_of_its_mask()
    {
        var rig = new AnimationRig(Controller(), humanoid: true);
        rig.Machine.Play("Crouch", 0, 1f);
        rig.Machine.Play("Raise", 1);
        rig.Step(0.1f);

        Assert.Equal(90f, Angle(rig.Machine.Pose[BodyBone.RightUpperArm], Quaternion.Identity), 1);
        // Raise runs on the layer above, but the leg is outside its mask and keeps the crouch.
        Assert.Equal(60f, Angle(rig.Machine.Pose[BodyBone.LeftUpperLeg], Quaternion.Identity), 1);
    }

    [Fact]
    public void An_empty_state_on_a_higher_layer_leaves_the_base_pose()
    {
        var rig = new AnimationRig(Controller(), humanoid: true);
        rig.Step(0.1f);

        Assert.Equal(0f, Angle(rig.Machine.Pose[BodyBone.RightUpperArm], Quaternion.Identity), 1);
    }

    [Fact]
    public void Children_of_bones_move_with_the_pose()
    {
        var rig = new AnimationRig(Controller(), humanoid: true);
        rig.Step(0.1f);
        var socket = rig.Object.FindDescendant(HumanoidRig.RightHandSocket)!;
        // Taken with the arm hanging, before the raise. The socket has no key of its own, so it
        // can move just by following its parents.
        var down = socket.Position;
        rig.Machine.Play("Raise", 1);
        rig.Step(0.1f);

        Assert.True(socket.Position.Y > down.Y + 0.4f);
        Assert.True(socket.Position.Z < down.Z - 0.4f, "a raised arm points forward (-Z)");
    }

    [Fact]
    public void The_rig_is_a_tree_of_named_bones_under_the_character()
    {
        var rig = new AnimationRig(Controller(), humanoid: true);
        var hips = rig.Object.Find("Hips")!;

        Assert.NotNull(hips.FindPath("Spine/Chest/Neck/Head"));
        Assert.NotNull(hips.FindPath("Spine/Chest/LeftUpperArm/LeftLowerArm/LeftHand"));
        Assert.NotNull(hips.FindPath("RightUpperLeg/RightLowerLeg/RightFoot"));
    }

    [Fact]
    public void Mirroring_swaps_the_sides()
    {
        // The right arm holds (90, 10, 20) before mirroring. The left side receives it with x kept
        // and y and z negated, and the right side receives the left's zero rest pose.
        var mirrored = ArmUp.Add(BodyBone.RightUpperArm, 0f, 10f, 20f).Mirrored();

        Assert.Equal(new Vector3(90f, -10f, -20f), mirrored[BodyBone.LeftUpperArm]);
        Assert.Equal(Vector3.Zero, mirrored[BodyBone.RightUpperArm]);
    }
}
