using System.Numerics;
using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// Punches, kicks and the block. Each strike: wind-up (ease out), the strike itself
/// (ease in, fast, landing on its impact time), follow-through (overshoot), recovery to the stance.
/// </summary>
internal static class StrikeClips
{
    public static IEnumerable<MotionClip> All()
    {
        // Jab with the lead (left) hand.
        var jabLoad = Stance.Torso(-8f, 24f).LeftArm(36f, -8f, 126f).At(Stance.Hips.Y - 0.03f);
        var jab = Stance.Body(0f, -8f).Torso(-10f, -22f).Head(-4f, 24f)
            .LeftArm(90f, 2f, 4f, 0f).RightArm(36f, -18f, 134f).At(Stance.Hips.Y - 0.02f, -0.06f);
        yield return Strike("Punch1", 0.5f, jabLoad, jab, jab.LeftArm(84f, 2f, 16f, 0f), 0.18f, 0.34f, 0.46f)
            .Root(0.34f, new Vector3(0f, 0f, -0.08f), ease: Ease.In);

        // Cross with the rear (right) hand: the hips and shoulders turn through.
        var crossLoad = Stance.Torso(-6f, -14f).RightArm(20f, -10f, 140f).LeftLeg(24f, 6f, 32f, 6f).Grounded();
        var cross = Stance.Body(0f, 10f).Torso(-14f, 34f).Head(-4f, -36f)
            .RightArm(92f, 0f, 2f, -36f).LeftArm(34f, -12f, 128f)
            .RightLeg(-20f, 8f, 14f, 20f).Grounded().At(Stance.Hips.Y - 0.03f, -0.1f);
        yield return Strike("Punch2", 0.55f, crossLoad, cross, cross.Torso(-16f, 40f), 0.22f, 0.38f, 0.5f)
            .Root(0.38f, new Vector3(0f, 0f, -0.18f), ease: Ease.In);

        // Uppercut with the right: dip low, drive up through the legs.
        var dip = Stance.Torso(-26f, -18f).Head(-6f, 10f)
            .RightArm(8f, 6f, 84f).LeftArm(40f, -12f, 120f)
            .LeftLeg(34f, 8f, 58f, 8f).RightLeg(-8f, 8f, 56f, 14f).Grounded();
        var upper = Stance.Body(0f, 6f).Torso(10f, 30f).Head(14f, -24f)
            .RightArm(72f, -10f, 104f, -26f).LeftArm(36f, -12f, 126f)
            .LeftLeg(14f, 6f, 8f, 4f).RightLeg(-16f, 8f, 8f, 24f).Grounded();
        yield return Strike("Punch3", 0.7f, dip, upper, upper.RightArm(96f, -8f, 104f, -26f).Torso(14f, 34f), 0.26f, 0.42f, 0.56f)
            .Root(0.42f, new Vector3(0f, 0f, -0.12f), ease: Ease.In);

        // Front push kick with the rear (right) leg: knee up, drive the heel out, chamber, step down.
        var chamber = Stance.Body(0f, 4f).Torso(4f, 6f).Head(-6f, 6f).RightLeg(96f, 4f, 110f, -10f).LeftLeg(10f, 6f, 16f, 2f).Grounded();
        var push = Stance.Body(0f, 10f).Torso(18f, -6f).Head(-16f, 6f)
            .RightLeg(92f, 2f, 2f, 30f).LeftLeg(4f, 6f, 10f, 2f)
            .RightArm(-16f, 20f, 40f).LeftArm(46f, -10f, 118f).Grounded();
        yield return Strike("Kick1", 0.7f, chamber, push, push.RightLeg(96f, 2f, 4f, 36f).Grounded(), 0.26f, 0.42f, 0.54f)
            .Root(0.42f, new Vector3(0f, 0f, -0.15f), ease: Ease.In);

        // Side kick with the lead (left) leg: turn side-on, knee across, blade of the foot out.
        var sideChamber = Stance.Body(0f, -70f).Torso(0f, 10f, -10f).Head(-4f, 66f)
            .LeftLeg(70f, 30f, 110f, 0f).RightLeg(-4f, 8f, 20f, 4f).Grounded();
        var sideKick = Stance.Body(0f, -84f, -8f).Torso(0f, 14f, -30f).Head(0f, 76f, 18f)
            .LeftLeg(6f, 86f, 2f, 10f).RightLeg(-2f, 6f, 12f, 4f)
            .LeftArm(20f, 40f, 60f).RightArm(40f, -20f, 120f).Grounded();
        yield return Strike("Kick2", 0.8f, sideChamber, sideKick, sideKick.LeftLeg(4f, 92f, 4f, 10f).Grounded(), 0.28f, 0.45f, 0.58f);

        // High roundhouse with the right leg: the hips turn over, the shin whips to head height.
        var roundLoad = Stance.Body(0f, 30f).Torso(-4f, -10f, 14f).Head(-4f, -20f)
            .RightLeg(50f, 60f, 110f, -20f).LeftLeg(10f, 6f, 16f, 4f).Grounded();
        var roundhouse = Stance.Body(0f, 74f, 22f).Torso(0f, -30f, 32f).Head(4f, -60f, -24f)
            .RightLeg(44f, 96f, 6f, -30f).LeftLeg(6f, 10f, 10f, 4f)
            .RightArm(-10f, 40f, 30f).LeftArm(54f, -14f, 110f).Grounded();
        yield return Strike("Kick3", 0.9f, roundLoad, roundhouse, roundhouse.Body(0f, 88f, 22f).Grounded(), 0.3f, 0.48f, 0.6f);

        var flinch = Guarded.Torso(-18f, 0f).At(Guarded.Hips.Y - 0.03f);
        yield return new MotionClip("Block", 0.5f)
            .Key(0f, Stance)
            .Key(0.3f, Guarded, Ease.OutBack)
            .Key(0.55f, flinch, Ease.Out)
            .Key(1f, Guarded, Ease.InOut);
    }

    private static MotionClip Strike(string name, float seconds, KeyPose load, KeyPose hit, KeyPose follow, float loadAt, float hitAt, float followAt) =>
        new MotionClip(name, seconds)
            .Key(0f, Stance)
            .Key(loadAt, load, Ease.Out)
            .Key(hitAt, hit, Ease.In)
            .Key(followAt, follow, Ease.OutBack)
            .Key(1f, Stance, Ease.InOut);
}
