using Bladewarden.Platform.Animation;
using static Bladewarden.Platform.Riding.HorsePoses;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The horse's clips by state name: standing, the three gaits (their legs worked out from
/// each foot's place in the stride), turning on the spot, rearing, falling and lying.
/// Clips carry no root motion: the horse's mover moves it, the gaits only keep time with it.
/// Shared by every engine and horse; immutable once built.
/// </summary>
public static class HorseClips
{
    /// <summary>Metres per second at which each gait plays at its own pace.</summary>
    public const float WalkPace = 1.7f;
    public const float TrotPace = 4f;
    public const float GallopPace = 8f;

    private static readonly Lazy<IReadOnlyDictionary<string, MotionClip>> Library = new(Build);

    public static IReadOnlyDictionary<string, MotionClip> All => Library.Value;

    public static MotionClip Get(string name) =>
        All.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"the horse clip library has no clip '{name}'");

    private static Dictionary<string, MotionClip> Build()
    {
        MotionClip[] clips =
        [
            Idle(),
            Gait(HorseAnimations.Walk, new Stride(1.1f, 0.62f, 22f, 36f, 0.012f, 0f, 5f, 4, (0.25f, 0.75f, 0f, 0.5f))),
            Gait(HorseAnimations.Trot, new Stride(0.62f, 0.42f, 26f, 72f, 0.04f, 2f, 4f, 2, (0f, 0.5f, 0.5f, 0f))),
            Gait(HorseAnimations.Gallop, new Stride(0.5f, 0.34f, 36f, 86f, 0.06f, 7f, 9f, 1, (0.4f, 0.5f, 0f, 0.1f))),
            TurnOnTheSpot(HorseAnimations.TurnLeft, left: true),
            TurnOnTheSpot(HorseAnimations.TurnRight, left: false),
            Rear(),
            Fall(),
            Down(),
        ];
        return clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    private static MotionClip Idle()
    {
        var breath = Stand.At(-0.01f).Carriage(-3f, 4f).Tail(0f, 8f);
        return new MotionClip(HorseAnimations.Idle, 2.8f, loop: true)
            .Key(0f, Stand.Tail(0f, -6f))
            .Key(0.5f, breath)
            .Key(0.75f, Stand.Carriage(-1f, 2f, 6f).Tail(0f, -8f));
    }

    /// <summary>
    /// One pass of a gait in sixteen linear keys: each leg is planted for the
    /// duty share of the pass, swept back while it carries, then lifted, folded and brought forward.
    /// </summary>
    private static MotionClip Gait(string name, in Stride stride)
    {
        const int keys = 16;
        var clip = new MotionClip(name, stride.Seconds, loop: true);
        for (var k = 0; k < keys; k++)
        {
            var t = k / (float)keys;
            var beat = MathF.Cos(MathF.Tau * stride.Beats * t);
            var pose = Stand
                .At(-stride.Bob * (0.5f + (0.5f * beat)))
                .Body(stride.Rock * MathF.Sin(MathF.Tau * t))
                .Carriage(stride.Nod * beat, -stride.Nod * 0.5f * beat)
                .Tail(stride.Rock * 2f, 6f * MathF.Sin(MathF.Tau * t));
            pose = StrideLeg(pose, HorseBone.FrontLeftUpper, t - stride.Landings.FrontLeft, stride);
            pose = StrideLeg(pose, HorseBone.FrontRightUpper, t - stride.Landings.FrontRight, stride);
            pose = StrideLeg(pose, HorseBone.HindLeftUpper, t - stride.Landings.HindLeft, stride);
            pose = StrideLeg(pose, HorseBone.HindRightUpper, t - stride.Landings.HindRight, stride);
            clip.Key(t, pose, Ease.Linear);
        }
        return clip;
    }

    private static KeyPose StrideLeg(KeyPose pose, HorseBone upper, float phase, in Stride stride)
    {
        var p = phase - MathF.Floor(phase);
        if (p < stride.Duty)
        {
            var u = p / stride.Duty;
            return pose.Leg(upper, stride.Swing * (1f - (2f * u)), -4f * u, 12f * u);
        }
        var s = (p - stride.Duty) / (1f - stride.Duty);
        var lift = MathF.Sin(MathF.PI * s);
        var forward = s * s * (3f - (2f * s));
        return pose.Leg(upper, stride.Swing * ((2f * forward) - 1f), -stride.Fold * lift, -30f * lift);
    }

    // Turning on the spot: the forelegs step across toward the turn in turn, the hind legs mark time.
    private static MotionClip TurnOnTheSpot(string name, bool left)
    {
        KeyPose Toward(KeyPose p) => left ? p : p.Mirrored();
        var look = Stand.Carriage(-4f, 4f, 14f).Body(0f, 0f, -3f);
        return new MotionClip(name, 0.9f, loop: true)
            .Key(0f, Toward(look.Leg(HorseBone.FrontLeftUpper, 14f, -60f, -30f, 12f).Leg(HorseBone.HindRightUpper, 6f, -30f, -15f)))
            .Key(0.25f, Toward(look))
            .Key(0.5f, Toward(look.Leg(HorseBone.FrontRightUpper, 10f, -56f, -30f, -10f).Leg(HorseBone.HindLeftUpper, 6f, -30f, -15f)))
            .Key(0.75f, Toward(look));
    }

    private static MotionClip Rear()
    {
        var gather = Stand.Body(-4f).At(-0.06f, 0.1f).Carriage(-10f)
            .Leg(HorseBone.HindLeftUpper, 18f, -20f).Leg(HorseBone.HindRightUpper, 18f, -20f);
        var up = Stand.Body(40f).At(0.2f, 0.4f).Carriage(8f, 22f).Tail(-10f)
            .Leg(HorseBone.HindLeftUpper, -30f, -34f, 16f).Leg(HorseBone.HindRightUpper, -28f, -36f, 16f)
            .Leg(HorseBone.FrontLeftUpper, 62f, -112f, -40f).Leg(HorseBone.FrontRightUpper, 40f, -92f, -30f);
        var paw = up.Leg(HorseBone.FrontLeftUpper, 36f, -82f, -30f).Leg(HorseBone.FrontRightUpper, 66f, -116f, -40f);
        return new MotionClip(HorseAnimations.Rear, 1.8f)
            .Key(0f, Stand)
            .Key(0.16f, gather)
            .Key(0.42f, up, Ease.Out)
            .Key(0.58f, paw)
            .Key(0.74f, up)
            .Key(1f, Stand, Ease.InOut);
    }

    /// <summary>Down on the left side, legs out, neck along the ground.</summary>
    private static readonly KeyPose Lying = Stand.Body(0f, 0f, 84f).At(-0.84f, 0f, -0.1f).Carriage(-46f, 30f).Tail(10f, 10f)
        .Leg(HorseBone.FrontLeftUpper, 16f, -34f).Leg(HorseBone.FrontRightUpper, 28f, -18f)
        .Leg(HorseBone.HindLeftUpper, -12f, -22f).Leg(HorseBone.HindRightUpper, 10f, -12f);

    private static MotionClip Fall()
    {
        var stagger = Stand.Body(-8f, 0f, 6f).At(-0.12f).Carriage(-20f, 10f)
            .Leg(HorseBone.FrontLeftUpper, 20f, -40f).Leg(HorseBone.FrontRightUpper, 10f, -30f);
        var sinking = Stand.Body(-4f, 0f, 44f).At(-0.5f, 0f, -0.06f).Carriage(-30f, 14f)
            .Leg(HorseBone.FrontLeftUpper, 30f, -70f).Leg(HorseBone.FrontRightUpper, 24f, -60f)
            .Leg(HorseBone.HindLeftUpper, 20f, -50f).Leg(HorseBone.HindRightUpper, 14f, -40f);
        return new MotionClip(HorseAnimations.Fall, 1.3f)
            .Key(0f, Stand)
            .Key(0.25f, stagger, Ease.Out)
            .Key(0.6f, sinking, Ease.In)
            .Key(1f, Lying, Ease.OutBack);
    }

    private static MotionClip Down() =>
        new MotionClip(HorseAnimations.Down, 3f, loop: true)
            .Key(0f, Lying)
            .Key(0.5f, Lying.At(-0.83f, 0f, -0.1f));

    /// <summary>
    /// What makes one gait: its pass in seconds, the share of it each foot stays down, how far
    /// the legs swing and fold, the body's bounce and rocking, the nod, the bounces a pass and
    /// when in the pass each foot lands.
    /// </summary>
    private readonly record struct Stride(
        float Seconds,
        float Duty,
        float Swing,
        float Fold,
        float Bob,
        float Rock,
        float Nod,
        int Beats,
        (float FrontLeft, float FrontRight, float HindLeft, float HindRight) Landings);
}
