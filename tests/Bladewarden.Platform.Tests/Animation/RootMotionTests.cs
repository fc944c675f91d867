/*
 * Checks how the travel stored in a clip moves the object that plays it. Walker loops a one-second
 * clip that goes 1.5 units along -Z, which is forward. The tests step it and compare the object's
 * position, or what a Mover collected in its place, with the distance expected. The layered test
 * works out how a second layer changes that travel.
 */
using System.Numerics;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Tests.Animation;

public sealed class RootMotionTests
{
    private static AnimationRig Walker()
    {
        var c = new AnimationController("Walker");
        c.AddLayer("Base Layer").AddState("Walk", AnimationRig.Clip("Walk", 1f, loop: true).Travel(new Vector3(0f, 0f, -1.5f)));
        return new AnimationRig(c);
    }

    [Fact]
    public void Root_motion_moves_the_object_along_its_facing()
    {
        var rig = Walker();
        // Turned to face +X, two loops of 1.5 forward become 3 along X and nothing along Z.
        rig.Object.Rotation = Orientation.Look(Vector3.UnitX);
        rig.Step(2f);

        Assert.Equal(3f, rig.Object.Position.X, 2);
        Assert.Equal(0f, rig.Object.Position.Z, 2);
    }

    [Fact]
    public void A_mover_takes_the_root_motion_instead()
    {
        var rig = Walker();
        var mover = new Mover();
        // Once a mover is set, the deltas go to it and the object itself stays at the origin.
        rig.Machine.RootMotionMover = mover;
        rig.Step(1f);

        Assert.Equal(Vector3.Zero, rig.Object.Position);
        Assert.Equal(-1.5f, mover.Total.Z, 2);
    }

    [Fact]
    public void Switched_off_the_root_stays_but_the_delta_is_still_reported()
    {
        var rig = Walker();
        rig.Machine.ApplyRootMotion = false;
        rig.Step(0.5f);

        Assert.Equal(Vector3.Zero, rig.Object.Position);
        Assert.True(rig.Machine.RootMotionDelta.Z < 0f);
    }

    // The top layer's mask and weight, the state it plays over the walk → travel in one second.
    [Theory]
    [InlineData(BodyMask.All, 1f, "Empty", -1.5f)]
    [InlineData(BodyMask.All, 1f, "Lunge", -0.6f)]
    [InlineData(BodyMask.All, 0.5f, "Lunge", -1.05f)]
    [InlineData(BodyMask.All, 1f, "Still", 0f)]
    [InlineData(BodyMask.UpperBody, 1f, "Lunge", -1.5f)]
    public void A_layer_that_poses_the_hips_takes_the_root_motion_by_its_weight(BodyMask mask, float weight, string state, float travel)
    {
        var c = new AnimationController("Layered");
        c.AddLayer("Base Layer").AddState("Walk", AnimationRig.Clip("Walk", 1f, loop: true).Travel(new Vector3(0f, 0f, -1.5f)));
        var top = c.AddLayer("Top");
        top.Mask = mask;
        top.DefaultWeight = weight;
        top.AddState("Empty");
        top.AddState("Lunge", AnimationRig.Clip("Lunge", 1f).Travel(new Vector3(0f, 0f, -0.6f)));
        top.AddState("Still", AnimationRig.Clip("Still", 1f));
        var rig = new AnimationRig(c);
        rig.Machine.Play(state, 1);
        rig.Step(1f);

        Assert.Equal(travel, rig.Object.Position.Z, 2);
    }

    /// <summary>
    /// Adds up the world-space deltas it is handed and ignores the turn.
    /// </summary>
    private sealed class Mover : IRootMotionMover
    {
        public Vector3 Total { get; private set; }

        public void TakeRootMotion(Vector3 worldDelta, Quaternion turn) => Total += worldDelta;
    }
}
