using Bladewarden.Platform.Animation;

namespace Bladewarden.Game.Content.Clips;

/// <summary>The poses the fighters' clips start from, end in and pass through.</summary>
internal static class FighterPoses
{
    /// <summary>Upright and loose, arms down.</summary>
    public static readonly KeyPose Stand = KeyPose.Rest
        .LeftArm(2f, 6f, 10f).RightArm(2f, 6f, 10f)
        .Grounded();

    /// <summary>Left foot forward, knees soft, fists up: the guard every strike starts from and returns to.</summary>
    public static readonly KeyPose Stance = KeyPose.Rest
        .Body(0f, -18f)
        .Torso(-8f, 14f).Head(-4f, 6f)
        .LeftArm(48f, -10f, 112f).RightArm(32f, -14f, 132f)
        .LeftLeg(24f, 6f, 34f, 4f).RightLeg(-12f, 8f, 30f, 10f)
        .Grounded();

    /// <summary>The stance a little lower, for the bounce of a ready fighter.</summary>
    public static readonly KeyPose StanceLow = Stance
        .LeftLeg(28f, 6f, 44f, 6f).RightLeg(-10f, 8f, 42f, 14f)
        .Grounded();

    /// <summary>A looser guard for waiting.</summary>
    public static readonly KeyPose Ready = Stance
        .LeftArm(26f, 14f, 124f).RightArm(18f, 14f, 130f)
        .Torso(-4f, 10f).Head(0f, 6f)
        .Grounded();

    /// <summary>Forearms up in front of the face, chin down.</summary>
    public static readonly KeyPose Guarded = Stance
        .Body(0f, -6f).Torso(-14f, 6f).Head(-16f)
        .LeftArm(92f, -40f, 104f, 24f).RightArm(96f, -40f, 98f, 24f)
        .LeftLeg(22f, 8f, 34f, 6f).RightLeg(-12f, 8f, 32f, 12f)
        .Grounded();

    /// <summary>Flat on the back, arms thrown out, legs loose.</summary>
    public static readonly KeyPose OnBack = KeyPose.Rest
        .Body(88f).At(-0.86f)
        .Torso(2f).Head(8f, 20f)
        .LeftArm(10f, 70f, 20f).RightArm(-5f, 60f, 30f)
        .LeftLeg(10f, 10f, 16f, -30f).RightLeg(4f, 14f, 6f, -40f);

    /// <summary>Face down, head turned, arms limp beside the body.</summary>
    public static readonly KeyPose OnBelly = KeyPose.Rest
        .Body(-88f).At(-0.86f)
        .Torso(0f).Head(14f, 70f)
        .LeftArm(-6f, 18f, 10f).RightArm(40f, 50f, 60f)
        .LeftLeg(-2f, 8f, 2f, 80f).RightLeg(0f, 12f, 6f, 80f);

    /// <summary>On the left knee, right foot planted: the way up from the floor.</summary>
    public static readonly KeyPose Kneel = KeyPose.Rest
        .At(-0.44f).Body(0f, -10f)
        .Torso(-18f, 6f).Head(6f)
        .LeftArm(20f, 14f, 40f).RightArm(50f, 10f, 50f)
        .LeftLeg(-6f, 6f, 92f, -30f).RightLeg(86f, 8f, 88f, 0f);

    /// <summary>Both knees on the floor, slumped.</summary>
    public static readonly KeyPose OnKnees = KeyPose.Rest
        .At(-0.47f)
        .Torso(-22f).Head(-30f)
        .LeftArm(4f, 10f, 14f).RightArm(8f, 12f, 10f)
        .LeftLeg(-4f, 8f, 96f, -40f).RightLeg(-2f, 8f, 96f, -40f);
}
