using System.Numerics;
using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// The clips of armed fighting, by the state names the content contract uses: the sword fighters'
/// three attacks, the staff strikes, and the guards with a blade that parry a stroke from the left or
/// the right ("Sword_Block_Left1".."4", "Sword_Block_Right1".."4"). Each strike: wind-up, the blow
/// (landing on its impact time), follow-through, back to the stance.
/// </summary>
public static class WeaponClips
{
    private static readonly Lazy<IReadOnlyDictionary<string, MotionClip>> Library = new(Build);

    /// <summary>Every clip name, in the order the gallery shows them.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "SwordAttack1", "SwordAttack2", "SwordAttack3",
        "StaffSwing", "StaffThrust", "StaffOverhead", "StaffSweep",
        "Sword_Block_Left1", "Sword_Block_Left2", "Sword_Block_Left3", "Sword_Block_Left4",
        "Sword_Block_Right1", "Sword_Block_Right2", "Sword_Block_Right3", "Sword_Block_Right4",
    ];

    /// <summary>The moment each blow lands, as normalized time: where the impact events go.</summary>
    public static IReadOnlyDictionary<string, float> Impacts { get; } = new Dictionary<string, float>
    {
        ["SwordAttack1"] = 0.46f,
        ["SwordAttack2"] = 0.46f,
        ["SwordAttack3"] = 0.52f,
        ["StaffSwing"] = 0.44f,
        ["StaffThrust"] = 0.42f,
        ["StaffOverhead"] = 0.5f,
        ["StaffSweep"] = 0.46f,
    };

    public static IReadOnlyDictionary<string, MotionClip> All => Library.Value;

    /// <summary>The clip of that name; a clear error for a name the library does not have.</summary>
    public static MotionClip Get(string name) =>
        All.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"the weapon clip library has no clip '{name}'; known: {string.Join(", ", Names)}");

    private static Dictionary<string, MotionClip> Build()
    {
        var clips = SwordAttacks().Concat(StaffStrikes()).Concat(Guards()).ToDictionary(c => c.Name, StringComparer.Ordinal);
        var missing = Names.Where(n => !clips.ContainsKey(n)).ToList();
        return missing.Count == 0
            ? clips
            : throw new InvalidOperationException($"weapon clips missing: {string.Join(", ", missing)}");
    }

    private static IEnumerable<MotionClip> SwordAttacks()
    {
        // A forehand cut from the fighter's right across to his left.
        yield return Blow("SwordAttack1", 1f,
            Stance.Torso(-4f, -40f).Head(-4f, 30f).RightArm(96f, 84f, 60f, -20f).At(Stance.Hips.Y - 0.02f),
            Stance.Body(0f, 16f).Torso(-14f, 44f).Head(-6f, -32f).RightArm(86f, -34f, 10f, 10f).At(Stance.Hips.Y - 0.05f, -0.1f))
            .Root(0.46f, new Vector3(0f, 0f, -0.2f), ease: Ease.In);

        // A backhand cut from his left across to his right.
        yield return Blow("SwordAttack2", 1f,
            Stance.Torso(-4f, 40f).Head(-4f, -20f).RightArm(90f, -54f, 80f, 24f).At(Stance.Hips.Y - 0.02f),
            Stance.Body(0f, -22f).Torso(-12f, -40f).Head(-4f, 32f).RightArm(88f, 76f, 8f, -12f).At(Stance.Hips.Y - 0.05f, -0.12f))
            .Root(0.46f, new Vector3(0f, 0f, -0.2f), ease: Ease.In);

        // Both hands high, then down through the middle.
        yield return Blow("SwordAttack3", 1.2f,
            Stance.Torso(12f, 8f).Head(8f).RightArm(176f, 8f, 60f).LeftArm(150f, -14f, 70f).At(Stance.Hips.Y + 0.03f),
            Stance.Torso(-30f, 4f).Head(-12f).RightArm(64f, -6f, 4f).LeftArm(56f, -20f, 60f)
                .LeftLeg(46f, 6f, 62f, 8f).RightLeg(-22f, 8f, 40f, 16f).At(Stance.Hips.Y - 0.15f, -0.18f))
            .Root(0.52f, new Vector3(0f, 0f, -0.3f), ease: Ease.In);
    }

    private static IEnumerable<MotionClip> StaffStrikes()
    {
        // The staff swung flat from the right, the left hand guiding it.
        yield return Blow("StaffSwing", 0.9f,
            Stance.Torso(-2f, -44f).Head(-4f, 34f).RightArm(70f, 90f, 70f, -30f).LeftArm(60f, 30f, 70f).At(Stance.Hips.Y - 0.02f),
            Stance.Body(0f, 20f).Torso(-10f, 48f).Head(-4f, -34f).RightArm(84f, -30f, 14f).LeftArm(84f, -10f, 30f).At(Stance.Hips.Y - 0.04f, -0.08f));

        // Both arms driving the end of the staff straight ahead.
        yield return Blow("StaffThrust", 0.8f,
            Stance.Torso(4f, -20f).RightArm(40f, 10f, 120f).LeftArm(60f, -10f, 100f).At(Stance.Hips.Y - 0.03f, 0.08f),
            Stance.Body(0f, 4f).Torso(-18f, 6f).Head(-6f).RightArm(88f, 2f, 4f).LeftArm(86f, -6f, 10f)
                .LeftLeg(40f, 6f, 50f, 6f).At(Stance.Hips.Y - 0.08f, -0.16f))
            .Root(0.42f, new Vector3(0f, 0f, -0.25f), ease: Ease.In);

        // Raised behind the head, brought down on the enemy.
        yield return Blow("StaffOverhead", 1f,
            Stance.Torso(14f, 6f).Head(10f).RightArm(178f, 10f, 40f).LeftArm(160f, -10f, 50f).At(Stance.Hips.Y + 0.03f),
            Stance.Torso(-34f, 4f).Head(-12f).RightArm(70f, -4f, 6f).LeftArm(64f, -18f, 30f)
                .LeftLeg(48f, 6f, 66f, 8f).RightLeg(-22f, 8f, 42f, 16f).At(Stance.Hips.Y - 0.16f, -0.16f));

        // Crouched low, the staff swept along the ground at the legs.
        yield return Blow("StaffSweep", 1f,
            StanceLow.Torso(-20f, -40f).RightArm(30f, 70f, 30f).LeftArm(40f, 20f, 60f).LeftLeg(60f, 8f, 96f, 10f).RightLeg(10f, 10f, 80f, 20f).Grounded(),
            StanceLow.Body(0f, 30f).Torso(-34f, 40f).Head(-10f, -30f).RightArm(20f, -40f, 10f).LeftArm(40f, -20f, 30f)
                .LeftLeg(70f, 8f, 110f, 10f).RightLeg(6f, 12f, 84f, 20f).Grounded());
    }

    // Guards with the blade: across the body to the left or the right, at four heights.
    private static IEnumerable<MotionClip> Guards()
    {
        (float Pitch, float Elbow, float Lean)[] heights = [(96f, 60f, -8f), (130f, 70f, -2f), (74f, 80f, -14f), (150f, 40f, 4f)];
        for (var i = 0; i < heights.Length; i++)
        {
            var (pitch, elbow, lean) = heights[i];
            var left = Guarded.Torso(lean, 24f).RightArm(pitch, -50f, elbow, 30f).LeftArm(40f, -10f, 110f);
            var right = Guarded.Torso(lean, -24f).RightArm(pitch, 40f, elbow, -30f).LeftArm(60f, -20f, 100f);
            yield return Guard($"Sword_Block_Left{i + 1}", left);
            yield return Guard($"Sword_Block_Right{i + 1}", right);
        }
    }

    private static MotionClip Guard(string name, KeyPose guard) =>
        new MotionClip(name, 0.7f)
            .Key(0f, Stance)
            .Key(0.2f, guard, Ease.OutBack)
            .Key(0.4f, guard.At(guard.Hips.Y - 0.04f, 0.06f), Ease.Out)
            .Key(0.65f, guard, Ease.InOut)
            .Key(1f, Stance, Ease.InOut);

    private static MotionClip Blow(string name, float seconds, KeyPose load, KeyPose hit)
    {
        var at = Impacts[name];
        return new MotionClip(name, seconds)
            .Key(0f, Stance)
            .Key(at * 0.6f, load, Ease.Out)
            .Key(at, hit, Ease.In)
            .Key(Math.Min(at + 0.16f, 0.9f), hit.Torso(-10f), Ease.OutBack)
            .Key(1f, Stance, Ease.InOut);
    }
}
