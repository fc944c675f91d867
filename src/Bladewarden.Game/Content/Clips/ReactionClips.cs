using System.Numerics;
using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// Hit reactions: the head and body snap away from the blow at once, stagger, then
/// gather back into the stance.
/// </summary>
internal static class ReactionClips
{
    public static IEnumerable<MotionClip> All()
    {
        // Struck in the face: head and chest thrown back, arms fly forward.
        var faceSnap = Stance.Torso(24f, 6f).Head(40f, 10f)
            .LeftArm(50f, 40f, 30f).RightArm(40f, 44f, 40f)
            .LeftLeg(28f, 8f, 20f, 16f).RightLeg(-18f, 8f, 28f, 10f).Grounded().At(Stance.Hips.Y - 0.02f, 0.08f);
        var faceStagger = Stance.Torso(10f, 4f).Head(14f, 6f).LeftArm(30f, 20f, 70f).RightArm(24f, 24f, 80f)
            .LeftLeg(16f, 8f, 30f, 6f).RightLeg(-20f, 8f, 34f, 10f).Grounded();
        yield return Reaction("Hit1", 0.6f, faceSnap, faceStagger, new Vector3(0f, 0f, 0.35f));

        // Struck on the right of the body: folds and twists to the left.
        var sideSnap = Stance.Torso(-16f, 30f, 22f).Head(-10f, 30f, 30f)
            .RightArm(10f, 50f, 30f).LeftArm(30f, 10f, 90f)
            .LeftLeg(18f, 14f, 30f, 6f).RightLeg(-10f, 4f, 36f, 10f).Grounded();
        var sideStagger = Stance.Torso(-12f, 18f, 10f).Head(-6f, 16f, 12f).RightArm(16f, 30f, 60f).Grounded();
        yield return Reaction("Hit2", 0.65f, sideSnap, sideStagger, new Vector3(-0.25f, 0f, 0.15f));

        // A cut from the left: the body whips to the right, the left arm flung wide.
        var leftCut = Stance.Body(0f, -24f).Torso(6f, -34f, -24f).Head(14f, -36f, -30f)
            .LeftArm(40f, 70f, 20f).RightArm(20f, 20f, 70f)
            .LeftLeg(16f, 8f, 30f, 6f).RightLeg(-16f, 16f, 30f, 10f).Grounded();
        var leftReel = Stance.Body(0f, -24f).Torso(0f, -16f, -10f).Head(4f, -16f, -10f).LeftArm(30f, 30f, 60f).Grounded();
        yield return Reaction("Sword_Hit_L_1", 0.65f, leftCut, leftReel, new Vector3(0.3f, 0f, 0.1f));

        // A cut from the right: the same, the other way.
        yield return Reaction("Sword_Hit_R_2", 0.65f, leftCut.Mirrored(), leftReel.Mirrored(), new Vector3(-0.3f, 0f, 0.1f));

        // A cut across the middle: doubled over, hands to the belly, knees give.
        var gut = Stance.Torso(-44f, 4f).Head(-24f)
            .LeftArm(40f, -34f, 100f).RightArm(44f, -34f, 96f)
            .LeftLeg(34f, 8f, 52f, 10f).RightLeg(-6f, 8f, 56f, 16f).Grounded().At(Stance.Hips.Y - 0.1f, 0.1f);
        var gutHold = gut.Torso(-30f, 4f).Head(-14f).Grounded();
        yield return Reaction("Sword_Hit_C_1", 0.8f, gut, gutHold, new Vector3(0f, 0f, 0.3f));

        // A strike that met a block: the arms bounce up and back, a step away.
        var rebound = Stance.Torso(20f, 0f).Head(18f)
            .LeftArm(140f, 30f, 40f).RightArm(124f, 30f, 50f)
            .LeftLeg(22f, 8f, 16f, 16f).RightLeg(-22f, 8f, 30f, 10f).Grounded();
        yield return Reaction("Recoil", 0.55f, rebound, rebound.Torso(8f).Head(6f).LeftArm(80f, 20f, 80f).RightArm(70f, 20f, 90f).Grounded(), new Vector3(0f, 0f, 0.4f));
    }

    private static MotionClip Reaction(string name, float seconds, KeyPose snap, KeyPose stagger, Vector3 pushed) =>
        new MotionClip(name, seconds)
            .Key(0f, Stance)
            .Key(0.12f, snap, Ease.OutBack)
            .Key(0.4f, stagger, Ease.Out)
            .Key(1f, Stance, Ease.InOut)
            .Root(0.45f, pushed, ease: Ease.Out);
}
