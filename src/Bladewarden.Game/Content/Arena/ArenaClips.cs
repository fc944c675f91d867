using System.Numerics;
using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Arena;

/// <summary>
/// Sword cuts for the training yard, which the shared library does not have: a forehand
/// and a backhand cut with the right hand, and an overhead chop for the strong attack.
/// Each: wind-up, the cut (landing on its impact time), follow-through, back to the stance.
/// </summary>
internal static class ArenaClips
{
    public const float SlashImpact = 0.42f;
    public const float ChopImpact = 0.5f;

    public static readonly MotionClip Slash1 = Cut(
        "SwordSlash1",
        0.6f,
        Stance.Torso(-4f, -34f).RightArm(70f, 80f, 50f, -20f).At(Stance.Hips.Y - 0.02f),
        Stance.Body(0f, 14f).Torso(-12f, 40f).Head(-4f, -30f).RightArm(88f, -30f, 8f, 10f).At(Stance.Hips.Y - 0.04f, -0.08f),
        SlashImpact).Root(SlashImpact, new Vector3(0f, 0f, -0.12f), ease: Ease.In);

    public static readonly MotionClip Slash2 = Cut(
        "SwordSlash2",
        0.6f,
        Stance.Torso(-4f, 36f).RightArm(84f, -46f, 70f, 20f).At(Stance.Hips.Y - 0.02f),
        Stance.Body(0f, -20f).Torso(-10f, -36f).Head(-4f, 30f).RightArm(86f, 70f, 6f, -10f).At(Stance.Hips.Y - 0.04f, -0.1f),
        SlashImpact).Root(SlashImpact, new Vector3(0f, 0f, -0.12f), ease: Ease.In);

    public static readonly MotionClip Chop = Cut(
        "SwordChop",
        0.85f,
        Stance.Torso(10f, 10f).Head(8f).RightArm(170f, 10f, 50f).LeftArm(120f, -10f, 60f).At(Stance.Hips.Y + 0.02f),
        Stance.Torso(-28f, 4f).Head(-10f).RightArm(70f, -6f, 4f).LeftArm(50f, -20f, 90f)
            .LeftLeg(44f, 6f, 60f, 8f).RightLeg(-20f, 8f, 40f, 16f).At(Stance.Hips.Y - 0.14f, -0.16f),
        ChopImpact).Root(ChopImpact, new Vector3(0f, 0f, -0.25f), ease: Ease.In);

    private static MotionClip Cut(string name, float seconds, KeyPose load, KeyPose hit, float hitAt) =>
        new MotionClip(name, seconds)
            .Key(0f, Stance)
            .Key(hitAt * 0.55f, load, Ease.Out)
            .Key(hitAt, hit, Ease.In)
            .Key(Math.Min(hitAt + 0.16f, 0.9f), hit.Torso(-14f), Ease.OutBack)
            .Key(1f, Stance, Ease.InOut);
}
