/*
 * Poses a fighter with a library clip at a chosen moment and measures where its bones are, so a
 * clip that no longer looks like its name fails. Each pose comes from a new ClipPoser, which plays
 * the clip from the start in its own engine. The fighter stands at the origin facing -Z, so a
 * smaller Z is further forward and the floor lies at Y 0. Moments are fractions of the clip's
 * length, and those above 1 look at the body after the clip has ended.
 */
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Tests.Content;

/// <summary>The clips read as what they are: measured on the posed body, facing -Z.</summary>
public sealed class FighterMotionTests
{
    [Theory]
    [InlineData("Punch1", BodyBone.LeftHand)]
    [InlineData("Punch2", BodyBone.RightHand)]
    public void A_punch_lands_with_the_fist_at_arms_length_at_head_height(string clip, BodyBone fist)
    {
        // The pose is taken at the library's own impact time, so moving that time away from the
        // full stretch of the arm fails here.
        var pose = new ClipPoser().At(clip, FighterClips.Impacts[clip]);
        var hand = pose.Tip(fist);
        var chest = pose.Joint(BodyBone.Chest);

        // Forward is -Z, so the fist's lead is chest minus hand: a chest at -0.05 and a fist at
        // -0.65 give 0.6, which passes.
        Assert.True(chest.Z - hand.Z > 0.5f, $"fist only {chest.Z - hand.Z:0.00} ahead of the chest");
        Assert.InRange(hand.Y, 1.2f, 1.7f);
    }

    [Fact]
    public void A_punch_winds_up_before_it_strikes()
    {
        // At 0.22 of the clip the fist should still be drawn back. It must then travel at least
        // 0.4 towards -Z by the impact.
        var load = new ClipPoser().At("Punch2", 0.22f).Tip(BodyBone.RightHand);
        var hit = new ClipPoser().At("Punch2", FighterClips.Impacts["Punch2"]).Tip(BodyBone.RightHand);

        Assert.True(load.Z > hit.Z + 0.4f, "the fist travels forward into the strike");
    }

    [Theory]
    [InlineData("Kick1", BodyBone.RightFoot, 0.8f)]
    [InlineData("Kick2", BodyBone.LeftFoot, 0.8f)]
    [InlineData("Kick3", BodyBone.RightFoot, 1.1f)]
    public void A_kick_raises_the_foot_high_while_the_other_stays_on_the_floor(string clip, BodyBone foot, float height)
    {
        var pose = new ClipPoser().At(clip, FighterClips.Impacts[clip]);
        var other = foot == BodyBone.LeftFoot ? BodyBone.RightFoot : BodyBone.LeftFoot;

        Assert.True(pose.Tip(foot).Y > height, $"{clip} foot at {pose.Tip(foot).Y:0.00}");
        // The standing foot is measured at its joint, which sits a little above the sole, so a
        // small height is allowed. The kicking foot is measured at the toes.
        Assert.InRange(pose.Joint(other).Y, 0f, 0.2f);
    }

    [Fact]
    public void A_block_holds_both_forearms_in_front_of_the_face()
    {
        var pose = new ClipPoser().At("Block", 1f);
        var head = pose.Joint(BodyBone.Head);

        foreach (var hand in new[] { BodyBone.LeftHand, BodyBone.RightHand })
        {
            var fist = pose.Joint(hand);
            Assert.True(fist.Z < head.Z - 0.1f, $"{hand} is not in front of the face");
            // The band reaches from 0.25 below the head joint to 0.3 above it, so a guard that
            // sinks to the chest fails.
            Assert.InRange(fist.Y, head.Y - 0.25f, head.Y + 0.3f);
        }
    }

    [Theory]
    [InlineData("Hit1")]
    [InlineData("Recoil")]
    public void A_hit_snaps_the_head_back_behind_the_hips(string clip)
    {
        var stance = new ClipPoser().At("FightStance", 0f);
        var snap = new ClipPoser().At(clip, 0.12f);

        // Head minus hips along Z grows as the head goes back. A change from -0.05 in the stance
        // to 0.08 in the hit is 0.13 and passes. Measuring from the hips leaves out any step the
        // whole body takes.
        var before = stance.Joint(BodyBone.Head).Z - stance.Joint(BodyBone.Hips).Z;
        var after = snap.Joint(BodyBone.Head).Z - snap.Joint(BodyBone.Hips).Z;
        Assert.True(after > before + 0.1f, $"head went from {before:0.00} to {after:0.00} behind the hips");
    }

    [Theory]
    [InlineData("KnockDown")]
    [InlineData("Died1")]
    [InlineData("Died2")]
    [InlineData("Died3")]
    [InlineData("KO")]
    [InlineData("Death")]
    [InlineData("LastAttack_Death")]
    public void A_fall_ends_with_the_body_flat_on_the_floor(string clip)
    {
        // A fifth of a length beyond the end, so the body has to stay down and not merely pass
        // through a low pose.
        var pose = new ClipPoser().At(clip, 1.2f);

        Assert.InRange(pose.Joint(BodyBone.Hips).Y, 0f, 0.3f);
        Assert.InRange(pose.Tip(BodyBone.Head).Y, -0.05f, 0.45f);
        Assert.InRange(pose.Joint(BodyBone.Chest).Y, 0f, 0.35f);
    }

    [Theory]
    [InlineData("Death", true)]
    [InlineData("LastAttack_Death", true)]
    [InlineData("KnockDown", false)]
    public void A_death_ends_face_down_and_a_knockdown_on_the_back(string clip, bool faceDown)
    {
        var pose = new ClipPoser().At(clip, 1.2f);

        // Face is a point in front of the head, so it drops below the head joint when the fighter
        // looks at the floor and rises above it when he lies on his back.
        Assert.Equal(faceDown, pose.Face().Y < pose.Joint(BodyBone.Head).Y);
    }

    [Theory]
    [InlineData("StandingUp")]
    [InlineData("StandUp@FromBelly")]
    [InlineData("Land")]
    [InlineData("Punch3")]
    public void Getting_up_and_strikes_end_standing_in_the_guard(string clip)
    {
        var pose = new ClipPoser().At(clip, 1.05f);

        Assert.InRange(pose.Tip(BodyBone.Head).Y, 1.55f, 1.85f);
        // Only the lower foot is held to the floor, so a guard with the other heel raised still
        // passes. The lower bound catches a body that has sunk into the ground.
        Assert.InRange(MathF.Min(pose.Joint(BodyBone.LeftFoot).Y, pose.Joint(BodyBone.RightFoot).Y), 0.03f, 0.12f);
    }
}
