using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// The ranged fighters' clips: the left-handed star throw, the bow routine (taking an arrow
/// from the quiver, drawing, loosing), the archer's stand, and the player's flinch from an arrow.
/// The bow is held in the left hand, drawn with the right.
/// </summary>
public static class RangedClips
{
    public const string Throw = "ShurikenThrow";
    public const string BowStand = "BowStand";
    public const string TakeArrow = "GettingArrow";
    public const string Draw = "Charging";
    public const string Loose = "Shooting";

    /// <summary>The player's flinch from an arrow.</summary>
    public const string Flinch = "Hit";

    /// <summary>Where the throwing hand lets the star go, as normalized time.</summary>
    public const float ThrowRelease = 0.45f;

    /// <summary>Where the drawing hand has the arrow out of the quiver and on the string.</summary>
    public const float ArrowTaken = 0.85f;

    /// <summary>Where the string is at the cheek.</summary>
    public const float FullDraw = 0.92f;

    /// <summary>Where the fingers open.</summary>
    public const float Release = 0.12f;

    private static readonly Lazy<IReadOnlyDictionary<string, MotionClip>> Library = new(() => Build().ToDictionary(c => c.Name, StringComparer.Ordinal));

    /// <summary>Every clip name, in the order the gallery shows them.</summary>
    public static IReadOnlyList<string> Names { get; } = [Throw, BowStand, TakeArrow, Draw, Loose, Flinch];

    /// <summary>The clip of that name; a clear error for a name the library does not have.</summary>
    public static MotionClip Get(string name) =>
        Library.Value.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"the ranged clip library has no clip '{name}'; known: {string.Join(", ", Names)}");

    // Side-on to the target, the bow arm down and a little forward.
    private static readonly KeyPose Stand = FighterPoses.Stand
        .Body(0f, -40f).Torso(0f, 34f).Head(0f, 8f)
        .LeftArm(24f, 10f, 20f).RightArm(8f, 10f, 30f)
        .LeftLeg(10f, 10f, 8f).RightLeg(-8f, 10f, 8f)
        .Grounded();

    // Bow arm straight out at the target, the drawing hand on the string before the chest.
    private static readonly KeyPose Nocked = Stand
        .Torso(0f, 40f).Head(0f, 40f)
        .LeftArm(88f, 6f, 4f).RightArm(80f, -30f, 110f)
        .Grounded();

    // The string at the cheek: the drawing elbow high and back.
    private static readonly KeyPose FullyDrawn = Nocked
        .RightArm(88f, 40f, 150f)
        .Torso(4f, 44f).Head(0f, 44f)
        .Grounded();

    private static IEnumerable<MotionClip> Build()
    {
        // The star from across the body: the left hand cocks by the right shoulder, then whips out flat.
        var cock = Stance.Torso(-6f, -28f).Head(-2f, 24f).LeftArm(70f, -40f, 130f, 20f).Grounded();
        var whip = Stance.Body(0f, -6f).Torso(-10f, 22f).Head(-2f, 0f).LeftArm(92f, 18f, 4f).Grounded();
        yield return new MotionClip(Throw, 0.7f)
            .Key(0f, Stance)
            .Key(0.3f, cock, Ease.Out)
            .Key(ThrowRelease, whip, Ease.In)
            .Key(0.6f, whip.LeftArm(86f, 26f, 10f), Ease.OutBack)
            .Key(1f, Stance, Ease.InOut);

        yield return new MotionClip(BowStand, 2f, loop: true)
            .Key(0f, Stand)
            .Key(0.5f, Stand.Torso(2f, 34f).At(Stand.Hips.Y - 0.015f), Ease.InOut)
            .Key(1f, Stand, Ease.InOut);

        // Over the right shoulder to the quiver, then the arrow onto the string.
        var reach = Stand.RightArm(160f, 20f, 120f).Head(0f, -10f).Grounded();
        yield return new MotionClip(TakeArrow, 0.9f)
            .Key(0f, Stand)
            .Key(0.4f, reach, Ease.Out)
            .Key(ArrowTaken, Nocked, Ease.InOut)
            .Key(1f, Nocked, Ease.InOut);

        yield return new MotionClip(Draw, 1.1f)
            .Key(0f, Nocked)
            .Key(0.8f, FullyDrawn, Ease.Out)
            .Key(1f, FullyDrawn.RightArm(88f, 42f, 152f), Ease.InOut);

        // The fingers open, the drawing hand flies back past the ear, then the bow comes down.
        var loosed = FullyDrawn.RightArm(96f, 70f, 120f).Grounded();
        yield return new MotionClip(Loose, 0.8f)
            .Key(0f, FullyDrawn)
            .Key(Release, loosed, Ease.Out)
            .Key(0.5f, loosed, Ease.InOut)
            .Key(1f, Stand, Ease.InOut);

        // Struck in the chest by an arrow: a sharp jolt back, a hunch, and up again.
        var jolt = Stance.Torso(20f, -10f).Head(26f, -8f).LeftArm(40f, 30f, 60f).RightArm(60f, -10f, 120f).Grounded().At(Stance.Hips.Y - 0.03f, 0.05f);
        var hunch = Stance.Torso(-18f, 6f).Head(-14f).RightArm(50f, -30f, 130f).Grounded();
        yield return new MotionClip(Flinch, 0.55f)
            .Key(0f, Stance)
            .Key(0.1f, jolt, Ease.Out)
            .Key(0.45f, hunch, Ease.InOut)
            .Key(1f, Stance, Ease.InOut);
    }
}
