using Bladewarden.Platform.Animation;
using static Bladewarden.Platform.Riding.RiderPoses;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The rider's clips: walking up to the horse, climbing on and off from either side,
/// sitting a walk or trot, crouching over a gallop, and two strikes to each side with the
/// sword hand. Built for the left side; the right side is the mirror. Shared, immutable.
/// </summary>
public static class RiderClips
{
    /// <summary>Normalized time at which every mounted strike lands.</summary>
    public const float StrikeImpact = 0.5f;

    private static readonly Lazy<IReadOnlyDictionary<string, MotionClip>> Library = new(Build);

    public static IReadOnlyDictionary<string, MotionClip> All => Library.Value;

    public static MotionClip Get(string name) =>
        All.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"the rider clip library has no clip '{name}'");

    // Climbing on from the left, the horse at the rider's right: hands to the saddle, foot to
    // the stirrup, up, the right leg over the back, down into the seat.
    private static readonly KeyPose Reach = Stand.Torso(-10f, -20f, -8f).Head(-6f, -20f)
        .LeftArm(100f, -24f, 40f).RightArm(86f, 24f, 50f).LeftLeg(62f, -6f, 88f).RightLeg(0f, 4f, 10f);

    // Standing in the left stirrup against the flank, hands on pommel and cantle, the right leg free.
    private static readonly KeyPose Spring = KeyPose.Rest.Torso(-12f, -18f, -22f).Head(-4f, -14f)
        .LeftArm(96f, -34f, 56f).RightArm(64f, 30f, 70f).LeftLeg(34f, -8f, 64f).RightLeg(-6f, 2f, 12f);

    private static readonly KeyPose SwingOver = KeyPose.Rest.Torso(-34f, -12f, -18f).Head(10f)
        .LeftArm(74f, -12f, 84f).RightArm(60f, 34f, 76f).LeftLeg(40f, 20f, 70f, 10f).RightLeg(-36f, 78f, 64f);

    private static readonly KeyPose Landing = Stand.Torso(-16f).LeftArm(30f, 20f, 30f).RightArm(30f, 20f, 40f)
        .LeftLeg(40f, 6f, 70f).RightLeg(34f, 6f, 64f).Grounded();

    private static Dictionary<string, MotionClip> Build()
    {
        MotionClip[] clips =
        [
            Walk(),
            Climb(RiderAnimations.MountLeft, left: true),
            Climb(RiderAnimations.MountRight, left: false),
            Descend(RiderAnimations.DismountLeft, left: true),
            Descend(RiderAnimations.DismountRight, left: false),
            new MotionClip(RiderAnimations.Ride, 1f, loop: true).Key(0f, Seated).Key(0.5f, Seated.Torso(-9f).Head(5f)),
            new MotionClip(RiderAnimations.RideFast, 0.55f, loop: true).Key(0f, Forward.WithHips(0f, 0.05f, -0.03f)).Key(0.5f, Forward.Torso(-30f).Head(22f)),
            .. Strikes(),
        ];
        return clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    private static MotionClip Walk()
    {
        var contact = Stand.LeftArm(-14f, 6f, 16f).RightArm(14f, 6f, 20f).LeftLeg(22f, 2f, 6f).RightLeg(-18f, 2f, 16f).Grounded();
        var passing = Stand.LeftLeg(2f, 2f, 8f).RightLeg(14f, 2f, 44f).Grounded();
        return new MotionClip(RiderAnimations.Approach, 1f, loop: true)
            .Key(0f, contact, Ease.Linear)
            .Key(0.25f, passing, Ease.Linear)
            .Key(0.5f, contact.Mirrored(), Ease.Linear)
            .Key(0.75f, passing.Mirrored(), Ease.Linear);
    }

    private static MotionClip Climb(string name, bool left)
    {
        KeyPose Side(KeyPose p) => left ? p : p.Mirrored();
        return new MotionClip(name, 1.3f)
            .Key(0f, Side(Stand))
            .Key(0.15f, Side(Reach))
            .Key(0.45f, Side(Spring), Ease.Out)
            .Key(0.72f, Side(SwingOver))
            .Key(1f, Seated, Ease.Out);
    }

    private static MotionClip Descend(string name, bool left)
    {
        KeyPose Side(KeyPose p) => left ? p : p.Mirrored();
        return new MotionClip(name, 1.1f)
            .Key(0f, Seated)
            .Key(0.3f, Side(SwingOver))
            .Key(0.58f, Side(Spring))
            .Key(0.85f, Side(Landing), Ease.In)
            .Key(1f, Side(Stand), Ease.Out);
    }

    // Each strike: wind up across the body, cut through the side at the impact, follow through, back to the seat.
    private static IEnumerable<MotionClip> Strikes()
    {
        yield return Strike(RiderAnimations.StrikeName(1),
            Seated.Torso(-4f, 26f).RightArm(100f, -30f, 92f),
            Seated.Torso(-12f, -30f, -22f).RightArm(22f, 58f, 8f),
            Seated.Torso(-12f, -36f, -16f).RightArm(-12f, 46f, 16f));
        yield return Strike(RiderAnimations.StrikeName(2),
            Seated.Torso(6f, -10f).RightArm(170f, 30f, 60f),
            Seated.Torso(-16f, -16f, -28f).RightArm(26f, 56f, 8f),
            Seated.Torso(-18f, -18f, -20f).RightArm(-4f, 36f, 16f));
        yield return Strike(RiderAnimations.StrikeName(-1),
            Seated.Torso(-4f, -30f).RightArm(80f, 70f, 100f),
            Seated.Torso(-12f, 36f, 22f).RightArm(52f, -62f, 8f),
            Seated.Torso(-12f, 40f, 16f).RightArm(24f, -70f, 16f));
        yield return Strike(RiderAnimations.StrikeName(-2),
            Seated.Torso(6f, 16f).RightArm(160f, -10f, 70f),
            Seated.Torso(-16f, 30f, 28f).RightArm(44f, -58f, 8f),
            Seated.Torso(-18f, 32f, 20f).RightArm(14f, -46f, 20f));
    }

    private static MotionClip Strike(string name, KeyPose windUp, KeyPose impact, KeyPose follow) =>
        new MotionClip(name, 0.75f)
            .Key(0f, Seated)
            .Key(0.3f, windUp, Ease.Out)
            .Key(StrikeImpact, impact, Ease.In)
            .Key(0.7f, follow, Ease.Out)
            .Key(1f, Seated, Ease.InOut);
}
