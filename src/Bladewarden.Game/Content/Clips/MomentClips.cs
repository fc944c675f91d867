using System.Numerics;
using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// The moments around the fighting: the start pose, the finishing kick, the victory,
/// picking a weapon up and drawing or sheathing one from the back.
/// </summary>
internal static class MomentClips
{
    public static IEnumerable<MotionClip> All()
    {
        // The level's start: upright, fist into palm, a bow, then into the guard.
        var salute = Stand.LeftArm(46f, -40f, 96f, 20f).RightArm(50f, -44f, 100f, 20f).Head(-4f);
        var bow = salute.Torso(-40f).Head(-24f);
        yield return new MotionClip("Start", 2.6f)
            .Key(0f, Stand)
            .Key(0.2f, salute, Ease.InOut)
            .Key(0.32f, salute, Ease.Linear)
            .Key(0.5f, bow, Ease.InOut)
            .Key(0.62f, bow, Ease.Linear)
            .Key(0.78f, salute, Ease.InOut)
            .Key(1f, Stance, Ease.InOut);

        // The finishing kick: crouch, leap, a flying kick at full stretch, land in the guard; a short
        // leap, so the kicker lands short of the enemy set a step in front rather than inside him.
        var gather = StanceLow.Torso(-24f, 10f).LeftArm(-20f, 14f, 60f).RightArm(-30f, 14f, 60f)
            .LeftLeg(46f, 8f, 84f, 10f).RightLeg(10f, 8f, 76f, 16f).Grounded();
        var leap = Stance.Torso(-4f).At(0.2f).LeftArm(110f, 30f, 40f).RightArm(80f, 30f, 60f)
            .LeftLeg(80f, 8f, 120f, -20f).RightLeg(60f, 6f, 100f, -20f);
        var flying = Stance.Torso(24f, 0f).Head(-20f).At(0.24f, -0.1f)
            .RightLeg(96f, 2f, 2f, 30f).LeftLeg(40f, 8f, 110f, -10f)
            .RightArm(-30f, 40f, 20f).LeftArm(60f, -10f, 110f);
        yield return new MotionClip("kick_ko", 1f)
            .Key(0f, Stance)
            .Key(0.28f, gather, Ease.Out)
            .Key(0.42f, leap, Ease.Out)
            .Key(0.52f, flying, Ease.In)
            .Key(0.62f, flying.RightLeg(100f, 2f, 6f, 34f), Ease.OutBack)
            .Key(0.78f, StanceLow.Torso(-20f).Grounded(), Ease.In)
            .Key(1f, Stance, Ease.InOut)
            .Root(0.3f, Vector3.Zero)
            .Root(0.7f, new Vector3(0f, 0f, -0.4f), ease: Ease.InOut);

        // Fist punched to the sky, the other on the hip, chest out; pumps while it loops.
        var high = Stand.Torso(10f, 0f).Head(14f, 10f)
            .RightArm(176f, 12f, 8f).LeftArm(-14f, 40f, 100f, -40f).Grounded();
        var pump = high.RightArm(150f, 20f, 50f).Head(6f, 10f).Torso(6f, 0f);
        yield return new MotionClip("Victory", 1.4f, loop: true)
            .Key(0f, high)
            .Key(0.5f, pump, Ease.InOut);

        // Bend down and take something off the floor with the right hand.
        var reach = Stand.Torso(-50f, 10f).Head(-10f)
            .RightArm(70f, 10f, 6f).LeftArm(30f, 20f, 40f)
            .LeftLeg(70f, 10f, 100f, 10f).RightLeg(40f, 10f, 90f, 20f).Grounded();
        yield return new MotionClip("Pick_Down", 1.1f)
            .Key(0f, Stance)
            .Key(0.45f, reach, Ease.InOut)
            .Key(0.55f, reach.RightArm(60f, 10f, 30f), Ease.Out)
            .Key(0.85f, Stand.RightArm(30f, 10f, 60f).Grounded(), Ease.InOut)
            .Key(1f, Stance, Ease.InOut);

        // The right hand over the right shoulder to the back, and down again.
        var over = Stance.Torso(-4f, -16f).Head(-4f, 20f).RightArm(170f, 10f, 110f, -20f);
        yield return new MotionClip("HighBack", 0.9f)
            .Key(0f, Stance)
            .Key(0.3f, over.RightArm(150f, 14f, 130f, -20f), Ease.Out)
            .Key(0.45f, over, Ease.InOut)
            .Key(0.75f, Stance.RightArm(70f, 10f, 80f), Ease.InOut)
            .Key(1f, Stance, Ease.InOut);
    }
}
