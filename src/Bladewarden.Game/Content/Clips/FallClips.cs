using System.Numerics;
using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// Knockdowns, getting up, and the deaths. Every fall ends flat on the floor and stays there.
/// </summary>
internal static class FallClips
{
    private static readonly KeyPose Blown = Stance.Torso(26f).Head(40f)
        .LeftArm(70f, 40f, 20f).RightArm(60f, 46f, 30f).Grounded();

    private static readonly KeyPose Airborne = KeyPose.Rest.Body(48f).At(-0.2f, 0.2f)
        .Torso(6f).Head(20f)
        .LeftArm(120f, 50f, 20f).RightArm(100f, 60f, 30f)
        .LeftLeg(40f, 10f, 40f, -20f).RightLeg(20f, 10f, 60f, -20f);

    public static IEnumerable<MotionClip> All()
    {
        yield return BackFall("KnockDown", 1.3f, Blown, Airborne, new Vector3(0f, 0f, 1.3f), 0f);
        yield return BackFall("Died1", 1.1f, Blown.Head(50f), Airborne.Body(56f).LeftArm(150f, 30f, 10f).RightArm(150f, 30f, 10f), new Vector3(0f, 0f, 1.6f), 0f);
        yield return BackFall("Died2", 1.2f, Blown.Torso(10f, 40f, 20f), Airborne.Body(40f, 40f, 30f), new Vector3(-0.4f, 0f, 1f), 110f);

        var buckle = OnKnees.Torso(6f).Head(30f).LeftArm(30f, 30f, 20f).RightArm(20f, 30f, 20f);
        var tipping = KeyPose.Rest.Body(50f).At(-0.6f, 0.3f).Head(20f)
            .LeftArm(40f, 40f, 20f).RightArm(30f, 50f, 20f).LeftLeg(-40f, 8f, 110f, -40f).RightLeg(-40f, 8f, 110f, -40f);
        var legsFolded = OnBack.LeftLeg(30f, 16f, 80f, -10f).RightLeg(60f, 10f, 100f, 0f);
        yield return new MotionClip("Died3", 1.4f)
            .Key(0f, Stance)
            .Key(0.12f, Blown, Ease.OutBack)
            .Key(0.38f, buckle, Ease.In)
            .Key(0.5f, tipping, Ease.In)
            .Key(0.62f, legsFolded, Ease.In)
            .Key(0.7f, legsFolded.At(-0.8f), Ease.Out)
            .Key(0.8f, legsFolded, Ease.In)
            .Root(0.62f, new Vector3(0f, 0f, 0.4f));

        yield return Collapse("Death", 1.9f, Blown.Torso(10f).Head(20f), 0f);
        yield return CutDown();

        // Out on his feet: sways, goes stiff and topples straight back.
        var dazedA = Stand.Body(0f, 8f, 6f).Torso(-6f, 0f, 8f).Head(-20f, 10f, 24f).LeftArm(0f, 8f, 6f).RightArm(0f, 4f, 4f).Grounded();
        var dazedB = dazedA.Body(0f, -8f, -6f).Torso(-6f, 0f, -8f).Head(-26f, -10f, -24f).Grounded();
        var stiff = KeyPose.Rest.Body(40f).At(-0.12f, 0.2f).Head(-10f).LeftArm(6f, 8f, 4f).RightArm(6f, 8f, 4f);
        yield return new MotionClip("KO", 1.8f)
            .Key(0f, Stance)
            .Key(0.18f, dazedA, Ease.InOut)
            .Key(0.36f, dazedB, Ease.InOut)
            .Key(0.5f, dazedA, Ease.InOut)
            .Key(0.66f, stiff, Ease.In)
            .Key(0.78f, OnBack.LeftArm(30f, 40f, 10f).RightArm(20f, 50f, 10f), Ease.In)
            .Key(0.84f, OnBack.At(-0.8f), Ease.Out)
            .Key(0.92f, OnBack, Ease.In)
            .Root(0.78f, new Vector3(0f, 0f, 0.3f));

        // From the back: sit up, roll onto a knee, rise into the guard.
        var sit = KeyPose.Rest.Body(6f).At(-0.8f, 0.1f).Torso(-30f).Head(-10f)
            .LeftArm(-40f, 20f, 10f).RightArm(-40f, 20f, 10f)
            .LeftLeg(86f, 10f, 30f, -20f).RightLeg(70f, 10f, 80f, 0f);
        yield return new MotionClip("StandingUp", 1.5f)
            .Key(0f, OnBack)
            .Key(0.28f, sit, Ease.InOut)
            .Key(0.55f, Kneel, Ease.InOut)
            .Key(0.78f, Kneel.At(-0.2f).Torso(-14f).LeftLeg(10f, 6f, 50f).RightLeg(40f, 8f, 60f).Grounded(), Ease.InOut)
            .Key(1f, Stance, Ease.InOut);

        // From the belly: push up, knees under, onto a knee, rise.
        var pushUp = OnBelly.Head(20f, 0f).LeftArm(80f, 20f, 10f).RightArm(80f, 20f, 10f).Body(-70f).At(-0.7f);
        var knees = KeyPose.Rest.Body(-40f).At(-0.52f, -0.1f).Torso(-20f).Head(30f)
            .LeftArm(50f, 16f, 10f).RightArm(50f, 16f, 10f)
            .LeftLeg(80f, 8f, 130f, -40f).RightLeg(80f, 8f, 130f, -40f);
        yield return new MotionClip("StandUp@FromBelly", 1.6f)
            .Key(0f, OnBelly)
            .Key(0.22f, pushUp, Ease.InOut)
            .Key(0.42f, knees, Ease.InOut)
            .Key(0.62f, Kneel, Ease.InOut)
            .Key(0.82f, Kneel.At(-0.2f).Torso(-14f).LeftLeg(10f, 6f, 50f).RightLeg(40f, 8f, 60f).Grounded(), Ease.InOut)
            .Key(1f, Stance, Ease.InOut);
    }

    // Blown off the feet: snap back, fly, slam flat on the back, a bounce, still.
    private static MotionClip BackFall(string name, float seconds, KeyPose snap, KeyPose air, Vector3 travel, float spin) =>
        new MotionClip(name, seconds)
            .Key(0f, Stance)
            .Key(0.1f, snap, Ease.OutBack)
            .Key(0.36f, air, Ease.Out)
            .Key(0.58f, OnBack, Ease.In)
            .Key(0.66f, OnBack.At(-0.78f).LeftLeg(24f, 12f, 30f, -20f).RightLeg(16f, 14f, 20f, -30f), Ease.Out)
            .Key(0.76f, OnBack, Ease.In)
            .Root(0.58f, travel, spin, Ease.Out);

    // A death: the blow, a stagger with hands to the wound, the knees give, and the body
    // pitches forward onto its face and lies still.
    // The finisher's death, played where the fighter is held at the player's mark with its root
    // motion off: cut through, it reels, turns away clutching the wound, drops to its knees and falls
    // on its face away from the blade, the body carried off by the hips alone.
    private static MotionClip CutDown()
    {
        var cut = Blown.Torso(34f, 30f).Head(56f, 30f).At(Stance.Hips.Y, 0.15f);
        var turning = Stand.Body(0f, 120f).Torso(-20f, 10f).Head(-26f, 10f)
            .LeftArm(40f, -40f, 110f).RightArm(44f, -36f, 116f).LeftLeg(14f, 8f, 30f).RightLeg(-8f, 8f, 34f).Grounded();
        var kneeling = OnKnees.Body(0f, 180f).Torso(-26f).Head(-30f);
        var toppling = OnKnees.Body(-50f, 180f).At(-0.6f, 0.7f).Head(-10f, 20f).LeftArm(30f, 20f, 20f).RightArm(50f, 20f, 30f);
        var down = OnBelly.Body(-88f, 180f);
        return new MotionClip("LastAttack_Death", 2.3f)
            .Key(0f, Stance)
            .Key(0.06f, cut, Ease.OutBack)
            .Key(0.3f, turning.At(turning.Hips.Y, 0.4f), Ease.InOut)
            .Key(0.52f, kneeling.At(kneeling.Hips.Y, 0.55f), Ease.In)
            .Key(0.64f, kneeling.Torso(-14f).Head(-10f).At(kneeling.Hips.Y, 0.6f), Ease.Out)
            .Key(0.8f, toppling, Ease.In)
            .Key(0.88f, down.At(down.Hips.Y, 1.1f), Ease.In)
            .Key(0.94f, down.At(down.Hips.Y + 0.04f, 1.1f), Ease.Out)
            .Key(1f, down.At(down.Hips.Y, 1.1f), Ease.In);
    }

    private static MotionClip Collapse(string name, float seconds, KeyPose blow, float spin)
    {
        var clutch = Stand.Torso(-24f, 10f).Head(-30f, 10f)
            .LeftArm(40f, -40f, 110f).RightArm(44f, -36f, 116f)
            .LeftLeg(14f, 8f, 30f).RightLeg(-8f, 8f, 34f).Grounded();
        var toppling = OnKnees.Body(-50f).At(-0.6f, -0.3f).Head(-10f, 20f).LeftArm(30f, 20f, 20f).RightArm(50f, 20f, 30f);
        return new MotionClip(name, seconds)
            .Key(0f, Stance)
            .Key(0.08f, blow, Ease.OutBack)
            .Key(0.3f, clutch, Ease.InOut)
            .Key(0.5f, clutch.Torso(-30f, 4f).Head(-40f).Grounded(), Ease.InOut)
            .Key(0.64f, OnKnees, Ease.In)
            .Key(0.74f, OnKnees.Torso(-10f).Head(-10f), Ease.Out)
            .Key(0.84f, toppling, Ease.In)
            .Key(0.9f, OnBelly, Ease.In)
            .Key(0.95f, OnBelly.At(-0.82f), Ease.Out)
            .Key(1f, OnBelly, Ease.In)
            .Root(0.3f, new Vector3(0f, 0f, 0.3f), spin * 0.8f, Ease.Out)
            .Root(0.64f, new Vector3(0f, 0f, 0.3f), spin, Ease.InOut)
            .Root(0.9f, new Vector3(0f, 0f, -0.2f), spin, Ease.In);
    }
}
