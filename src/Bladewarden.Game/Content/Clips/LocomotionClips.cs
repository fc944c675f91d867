/*
 * Builds the fighters' standing, moving and airborne clips by reshaping the shared poses and
 * placing them as keys at normalized times. All yields the clips one at a time, handing the step
 * cycles to Gait, WalkBack and Strafe, and FighterClips indexes the result by name. A name listed
 * there must therefore be yielded, and yielded once, or building the whole library throws. Forward
 * is -Z, so forward travel is negative.
 */
using System.Numerics;
using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// Standing, walking, running, strafing and the airborne clips.
/// </summary>
internal static class LocomotionClips
{
    public static IEnumerable<MotionClip> All()
    {
        // Only the upper body and hip height change. The hips sink 0.015 from Ready's own height,
        // so the offset follows if Ready is retuned.
        var breath = Ready.Torso(-2f, 12f).Head(3f, 4f).LeftArm(24f, 12f, 118f).RightArm(16f, 12f, 124f);
        yield return new MotionClip("Idle", 2.4f, loop: true)
            .Key(0f, Ready)
            .Key(0.5f, breath.At(Ready.Hips.Y - 0.015f));

        yield return new MotionClip("FightStance", 0.9f, loop: true)
            .Key(0f, Stance)
            .Key(0.5f, StanceLow);

        // The knee value also picks the arm carriage in Gait: 44 keeps the arms nearly straight,
        // 95 bends them to a right angle.
        yield return Gait("Walk", 1f, new Vector3(0f, 0f, -1.4f), Stand, stride: 24f, knee: 44f, swing: 20f, lean: -3f);
        yield return Gait("Run", 0.66f, new Vector3(0f, 0f, -2.7f), Stand.Torso(-14f), stride: 42f, knee: 95f, swing: 42f, lean: -14f);
        yield return WalkBack();
        yield return Strafe("StrafeRight", 1f);
        yield return Strafe("StrafeLeft", -1f);

        var crouch = Stance.Torso(-22f, 8f).LeftArm(-25f, 10f, 40f).RightArm(-30f, 10f, 40f)
            .LeftLeg(42f, 6f, 74f, 10f).RightLeg(14f, 6f, 64f, 10f).Grounded();
        var lift = Stand.Torso(4f).Head(8f).LeftArm(140f, 22f, 24f).RightArm(130f, 22f, 24f)
            .LeftLeg(12f, 4f, 6f, -35f).RightLeg(-8f, 4f, 6f, -35f).Grounded();
        // Takes its height from lift instead of grounding the folded legs. The clip has no root
        // motion, so it contains no rise of its own.
        var tuck = lift.Torso(-8f).LeftArm(70f, 24f, 50f).RightArm(60f, 24f, 50f)
            .LeftLeg(62f, 6f, 92f, -10f).RightLeg(34f, 6f, 100f, -10f).At(lift.Hips.Y);
        yield return new MotionClip("Jump", 0.55f)
            .Key(0f, Stance)
            .Key(0.35f, crouch, Ease.Out)
            .Key(0.6f, lift, Ease.In)
            .Key(1f, tuck, Ease.Out);

        // Hips stay at offset 0 and the pose is not grounded; flailB inherits that while arms and
        // legs roughly trade sides.
        var flailA = Stand.Torso(6f).Head(10f).LeftArm(115f, 50f, 30f).RightArm(80f, 45f, 45f)
            .LeftLeg(24f, 6f, 34f, -10f).RightLeg(-6f, 6f, 46f, -10f).At(0f);
        var flailB = flailA.LeftArm(85f, 45f, 45f).RightArm(115f, 50f, 30f)
            .LeftLeg(-4f, 6f, 44f, -10f).RightLeg(22f, 6f, 34f, -10f);
        yield return new MotionClip("Fall", 0.9f, loop: true)
            .Key(0f, flailA)
            .Key(0.5f, flailB);

        // The deepest bend comes at 0.22 of 0.45 s, about 0.1 s after touchdown; the rest is
        // recovery. The first key reuses Fall's upper body.
        var impact = Stance.Torso(-26f, 8f).Head(-10f).LeftArm(42f, 24f, 40f).RightArm(36f, 24f, 40f)
            .LeftLeg(58f, 10f, 100f, 10f).RightLeg(34f, 10f, 96f, 20f).Grounded();
        yield return new MotionClip("Land", 0.45f)
            .Key(0f, flailA.LeftLeg(30f, 6f, 30f).RightLeg(20f, 6f, 34f).Grounded())
            .Key(0.22f, impact, Ease.Out)
            .Key(1f, Stance, Ease.InOut);
    }

    // Four keys a pass: each foot's contact and passing, arms swinging against the legs.
    private static MotionClip Gait(string name, float seconds, Vector3 travel, KeyPose upper, float stride, float knee, float swing, float lean)
    {
        var bentArms = knee > 60f ? 90f : 16f;
        // For Walk the left leg is 24 forward and the right 19.2 back, while the left arm is 20
        // back and the right 20 forward.
        var contact = upper.Torso(lean, 6f).Body(0f, -6f)
            .LeftArm(-swing, 6f, bentArms).RightArm(swing, 6f, bentArms + 8f)
            .LeftLeg(stride, 2f, 6f, 8f).RightLeg(-stride * 0.8f, 2f, knee * 0.35f, -14f).Grounded();
        var passing = upper.Torso(lean)
            .LeftArm(0f, 6f, bentArms).RightArm(0f, 6f, bentArms)
            .LeftLeg(2f, 2f, 8f, 0f).RightLeg(stride * 0.6f, 2f, knee, -8f).Grounded();
        // Mirroring supplies the other foot's half, so only the left-leading half is tuned by
        // hand.
        return new MotionClip(name, seconds, loop: true)
            .Key(0f, contact, Ease.Linear)
            .Key(0.25f, passing, Ease.Linear)
            .Key(0.5f, contact.Mirrored(), Ease.Linear)
            .Key(0.75f, passing.Mirrored(), Ease.Linear)
            .Travel(travel);
    }

    // Backing off in guard: the legs step, the fists stay up.
    private static MotionClip WalkBack()
    {
        // The deep knee bend marks the stepping leg: left at 0.25 (42), right at 0.75 (44).
        KeyPose Legs(float lPitch, float lKnee, float rPitch, float rKnee) =>
            Stance.LeftLeg(lPitch, 6f, lKnee, 6f).RightLeg(rPitch, 8f, rKnee, 8f).Grounded();
        return new MotionClip("WalkBack", 1.1f, loop: true)
            .Key(0f, Legs(18f, 20f, -18f, 18f), Ease.Linear)
            .Key(0.25f, Legs(4f, 42f, -6f, 16f), Ease.Linear)
            .Key(0.5f, Legs(-10f, 18f, 12f, 22f), Ease.Linear)
            .Key(0.75f, Legs(6f, 18f, -2f, 44f), Ease.Linear)
            .Travel(new Vector3(0f, 0f, 1f));
    }

    // Sideways in guard: the leading leg reaches out, the other one follows.
    private static MotionClip Strafe(string name, float side)
    {
        // The sign of side picks the leading leg and the travel direction. Each leg keeps its own
        // pitch in both branches, so the left foot stays in front.
        KeyPose Legs(float lead, float leadKnee, float follow, float followKnee) => side > 0f
            ? Stance.RightLeg(-6f, lead, leadKnee, 8f).LeftLeg(12f, follow, followKnee, 6f).Grounded()
            : Stance.LeftLeg(12f, lead, leadKnee, 6f).RightLeg(-6f, follow, followKnee, 8f).Grounded();
        // The following leg closes in with its knee at 44, then the leading leg reaches out again
        // with the same bend.
        return new MotionClip(name, 0.9f, loop: true)
            .Key(0f, Legs(20f, 18f, 4f, 20f), Ease.Linear)
            .Key(0.25f, Legs(14f, 18f, -6f, 44f), Ease.Linear)
            .Key(0.5f, Legs(6f, 20f, 6f, 20f), Ease.Linear)
            .Key(0.75f, Legs(16f, 44f, 4f, 18f), Ease.Linear)
            .Travel(new Vector3(side, 0f, 0f));
    }
}
