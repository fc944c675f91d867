using System.Numerics;
using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// The sword combos, one clip per attack number 6 to 25, each style with its own way of moving:
/// the ninja's quick low cuts, the long sword's wide two-handed arcs, the dynamic style's whirling cuts,
/// the dual swords' double strokes, the spear's lunges, the assassin's darting stabs and the
/// katana's draw cuts; and the armed finishing move "SwordLastshot1". Each cut lands on its time
/// with its reaction number (1 from the left, 2 centre, 3 chop, 4 thrust, 5 rising, 6 the heavy last).
/// </summary>
internal static class SwordClips
{
    public const string Finisher = "SwordLastshot1";

    /// <summary>When the finisher's cut bites, as normalized time.</summary>
    public const float FinisherCut = 0.36f;

    private static readonly float Low = Stance.Hips.Y;

    /// <summary>The combo clip of each attack number, from 6.</summary>
    public static IReadOnlyList<string> ByAttack { get; } =
    [
        "Ninja_Combo1", "Ninja_Combo2", "Ninja_Combo3",
        "LongSword_Combo1", "LongSword_Combo2", "LongSword_Combo3",
        "Dynamic_Combo1", "Dynamic_Combo2", "Dynamic_Combo3",
        "DualSword_Combo1", "DualSword_Combo2", "DualSword_Combo3",
        "Spear_Combo1", "Spear_Combo2", "Spear_Combo3",
        "Assassin_Combo1", "Assassin_Combo2",
        "Katana_Combo1", "Katana_Combo2", "Katana_Combo3",
    ];

    /// <summary>The cuts of each combo clip: when each lands (normalized time) and its reaction number.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<(float At, int Reaction)>> Cuts => Library.Value.Cuts;

    public static IEnumerable<MotionClip> All() => Library.Value.Clips;

    private static readonly Lazy<(List<MotionClip> Clips, Dictionary<string, IReadOnlyList<(float At, int Reaction)>> Cuts)> Library = new(Build);

    private static (List<MotionClip>, Dictionary<string, IReadOnlyList<(float, int)>>) Build()
    {
        var clips = new List<MotionClip>();
        var cuts = new Dictionary<string, IReadOnlyList<(float, int)>>(StringComparer.Ordinal);
        foreach (var combo in Combos())
        {
            clips.Add(combo.Clip());
            cuts[combo.Name] = [.. combo.Cuts.Select(c => (c.At, c.Reaction))];
        }
        clips.Add(FinishingMove());
        return (clips, cuts);
    }

    private static IEnumerable<Combo> Combos()
    {
        // Ninja: low and quick, one foot forward, short sharp cuts.
        yield return new Combo("Ninja_Combo1", 0.7f, -0.25f, [Cut(Crouched(Forehand), 0.4f, 1)]);
        yield return new Combo("Ninja_Combo2", 0.95f, -0.3f, [Cut(Crouched(Backhand), 0.3f, 2), Cut(Crouched(Forehand), 0.6f, 1)]);
        yield return new Combo("Ninja_Combo3", 1.25f, -0.5f, [Cut(Crouched(Forehand), 0.24f, 1), Cut(Crouched(Backhand), 0.44f, 2), Cut(Rising, 0.68f, 6)]);

        // Long sword: both hands on the hilt, big arcs from high.
        yield return new Combo("LongSword_Combo1", 0.95f, -0.3f, [Cut(TwoHanded(Overhead), 0.48f, 3)]);
        yield return new Combo("LongSword_Combo2", 1.1f, -0.35f, [Cut(TwoHanded(Forehand), 0.36f, 1), Cut(TwoHanded(Backhand), 0.66f, 2)]);
        yield return new Combo("LongSword_Combo3", 1.5f, -0.6f, [Cut(TwoHanded(Backhand), 0.26f, 2), Cut(TwoHanded(Forehand), 0.46f, 1), Cut(TwoHanded(Overhead), 0.7f, 6)]);

        // Dynamic: steps, a spin, a leaping chop.
        yield return new Combo("Dynamic_Combo1", 0.8f, -0.3f, [Cut(Forehand, 0.3f, 1), Cut(Backhand, 0.58f, 2)]);
        yield return new Combo("Dynamic_Combo2", 1.1f, -0.2f, [Cut(Spinning(Forehand), 0.62f, 5)]);
        yield return new Combo("Dynamic_Combo3", 1.4f, -0.9f, [Cut(Leaping, 0.4f, 3), Cut(Forehand, 0.7f, 6)]);

        // Dual swords: a blade in each hand, strokes in pairs.
        yield return new Combo("DualSword_Combo1", 0.8f, -0.25f, [Cut(Both(Forehand), 0.38f, 1)]);
        yield return new Combo("DualSword_Combo2", 1.1f, -0.35f, [Cut(Both(Backhand), 0.3f, 2), Cut(Both(Thrust), 0.6f, 4)]);
        yield return new Combo("DualSword_Combo3", 1.45f, -0.4f, [Cut(Both(Forehand), 0.24f, 1), Cut(Spinning(Both(Backhand)), 0.52f, 5), Cut(Both(Overhead), 0.76f, 6)]);

        // Spear: long lunges and a sweep at the legs.
        yield return new Combo("Spear_Combo1", 0.85f, -0.55f, [Cut(Lunge, 0.42f, 4)]);
        yield return new Combo("Spear_Combo2", 1.15f, -0.7f, [Cut(Lunge, 0.3f, 4), Cut(Lunge, 0.62f, 4)]);
        yield return new Combo("Spear_Combo3", 1.4f, -0.5f, [Cut(Sweep, 0.34f, 1), Cut(Rising, 0.54f, 5), Cut(Lunge, 0.78f, 6)]);

        // Assassin: darting in close, stabs and a slit.
        yield return new Combo("Assassin_Combo1", 0.6f, -0.35f, [Cut(Stab, 0.36f, 4)]);
        yield return new Combo("Assassin_Combo2", 0.9f, -0.45f, [Cut(Stab, 0.28f, 4), Cut(Crouched(Backhand), 0.56f, 6)]);

        // Katana: the draw cut, fast and long, then the return.
        yield return new Combo("Katana_Combo1", 0.9f, -0.8f, [Cut(Draw, 0.36f, 1)]);
        yield return new Combo("Katana_Combo2", 1.1f, -0.6f, [Cut(Draw, 0.3f, 1), Cut(TwoHanded(Overhead), 0.64f, 3)]);
        yield return new Combo("Katana_Combo3", 1.5f, -1.1f, [Cut(Draw, 0.22f, 1), Cut(TwoHanded(Backhand), 0.44f, 2), Cut(Spinning(Draw), 0.74f, 6)]);
    }

    // The cuts a combo is made of: where the blade starts (load) and where it has gone through (hit).
    private static (KeyPose Load, KeyPose Hit) Forehand => (
        Stance.Torso(-4f, -34f).RightArm(70f, 80f, 50f, -20f).At(Low - 0.02f),
        Stance.Body(0f, 14f).Torso(-12f, 40f).Head(-4f, -30f).RightArm(88f, -30f, 8f, 10f).At(Low - 0.04f, -0.08f));

    private static (KeyPose Load, KeyPose Hit) Backhand => (
        Stance.Torso(-4f, 36f).RightArm(84f, -46f, 70f, 20f).At(Low - 0.02f),
        Stance.Body(0f, -20f).Torso(-10f, -36f).Head(-4f, 30f).RightArm(86f, 70f, 6f, -10f).At(Low - 0.04f, -0.1f));

    private static (KeyPose Load, KeyPose Hit) Overhead => (
        Stance.Torso(10f, 10f).Head(8f).RightArm(170f, 10f, 50f).LeftArm(120f, -10f, 60f).At(Low + 0.02f),
        Stance.Torso(-28f, 4f).Head(-10f).RightArm(70f, -6f, 4f).LeftArm(50f, -20f, 90f)
            .LeftLeg(44f, 6f, 60f, 8f).RightLeg(-20f, 8f, 40f, 16f).At(Low - 0.14f, -0.16f));

    private static (KeyPose Load, KeyPose Hit) Thrust => (
        Stance.Torso(-2f, -30f).RightArm(30f, -10f, 120f).At(Low - 0.04f, 0.06f),
        Stance.Body(0f, 10f).Torso(-20f, 20f).Head(-6f, -10f).RightArm(90f, -4f, 0f).LeftArm(20f, 30f, 40f)
            .LeftLeg(50f, 6f, 50f, 6f).RightLeg(-30f, 8f, 20f, 20f).At(Low - 0.12f, -0.22f));

    private static (KeyPose Load, KeyPose Hit) Rising => (
        Stance.Torso(-30f, 30f).RightArm(-10f, -30f, 20f).LeftLeg(40f, 6f, 70f, 8f).At(Low - 0.18f),
        Stance.Body(0f, -10f).Torso(14f, -30f).Head(10f, 20f).RightArm(160f, 40f, 10f).LeftArm(30f, 30f, 60f).At(Low + 0.04f));

    private static (KeyPose Load, KeyPose Hit) Sweep => (
        Stance.Torso(-20f, -40f).RightArm(40f, 80f, 30f).LeftLeg(60f, 10f, 100f, 10f).RightLeg(10f, 10f, 90f, 20f).At(Low - 0.3f),
        Stance.Body(0f, 30f).Torso(-26f, 50f).RightArm(30f, -40f, 6f).LeftLeg(60f, 10f, 100f, 10f).RightLeg(10f, 10f, 90f, 20f).At(Low - 0.34f, -0.1f));

    private static (KeyPose Load, KeyPose Hit) Lunge => (
        Stance.Torso(0f, -20f).RightArm(40f, -10f, 110f).LeftArm(50f, -30f, 90f).At(Low - 0.02f, 0.1f),
        Stance.Body(0f, 6f).Torso(-24f, 10f).Head(-10f).RightArm(88f, -6f, 0f).LeftArm(86f, -24f, 14f)
            .LeftLeg(64f, 6f, 60f, 6f).RightLeg(-36f, 8f, 10f, 24f).At(Low - 0.16f, -0.3f));

    private static (KeyPose Load, KeyPose Hit) Stab => (
        Stance.Torso(-16f, -24f).RightArm(10f, -10f, 130f).LeftArm(70f, 20f, 80f).At(Low - 0.16f, 0.04f),
        Stance.Body(0f, 14f).Torso(-30f, 24f).Head(-14f, -10f).RightArm(76f, -12f, 6f).LeftArm(40f, 40f, 60f)
            .LeftLeg(56f, 8f, 70f, 8f).RightLeg(-26f, 8f, 30f, 20f).At(Low - 0.2f, -0.2f));

    private static (KeyPose Load, KeyPose Hit) Draw => (
        Stance.Torso(-10f, 40f).Head(-4f, -30f).RightArm(20f, -60f, 100f, 30f).LeftArm(20f, 10f, 80f).At(Low - 0.1f),
        Stance.Body(0f, -10f).Torso(-14f, -40f).Head(-6f, 30f).RightArm(90f, 70f, 0f, -10f).LeftArm(30f, 10f, 60f)
            .LeftLeg(60f, 6f, 60f, 6f).RightLeg(-30f, 8f, 30f, 20f).At(Low - 0.14f, -0.2f));

    private static (KeyPose Load, KeyPose Hit) Leaping => (
        StanceLow.Torso(-20f, 6f).RightArm(150f, 10f, 60f).LeftArm(110f, -10f, 60f).LeftLeg(46f, 8f, 84f, 10f).RightLeg(10f, 8f, 76f, 16f).Grounded(),
        Overhead.Hit);

    // A cut done low, knees bent.
    private static (KeyPose Load, KeyPose Hit) Crouched((KeyPose Load, KeyPose Hit) cut) =>
        (Bent(cut.Load), Bent(cut.Hit));

    // A cut with the left hand on the hilt too.
    private static (KeyPose Load, KeyPose Hit) TwoHanded((KeyPose Load, KeyPose Hit) cut) =>
        (cut.Load.With(BodyBone.LeftUpperArm, cut.Load[BodyBone.RightUpperArm].X - 8f, 0f, 10f).With(BodyBone.LeftLowerArm, 70f),
         cut.Hit.With(BodyBone.LeftUpperArm, cut.Hit[BodyBone.RightUpperArm].X - 8f, 0f, 10f).With(BodyBone.LeftLowerArm, 40f));

    // The left arm strikes the mirror of the right: the second blade.
    private static (KeyPose Load, KeyPose Hit) Both((KeyPose Load, KeyPose Hit) cut) =>
        (MirrorArm(cut.Load), MirrorArm(cut.Hit));

    // A cut at the end of a turn: the wind-up turns the hips and shoulders far away, the cut whips round.
    private static (KeyPose Load, KeyPose Hit) Spinning((KeyPose Load, KeyPose Hit) cut) =>
        (cut.Load.Add(BodyBone.Hips, 0f, -70f).Add(BodyBone.Chest, 0f, -20f), cut.Hit.Add(BodyBone.Hips, 0f, 20f));

    private static KeyPose Bent(KeyPose pose) =>
        pose.LeftLeg(48f, 8f, 76f, 8f).RightLeg(-6f, 8f, 64f, 18f).At(pose.Hips.Y - 0.2f, pose.Hips.Z);

    private static KeyPose MirrorArm(KeyPose pose)
    {
        var mirrored = pose.Mirrored();
        return pose.With(BodyBone.LeftUpperArm, mirrored[BodyBone.LeftUpperArm].X, mirrored[BodyBone.LeftUpperArm].Y, mirrored[BodyBone.LeftUpperArm].Z)
            .With(BodyBone.LeftLowerArm, mirrored[BodyBone.LeftLowerArm].X, mirrored[BodyBone.LeftLowerArm].Y, mirrored[BodyBone.LeftLowerArm].Z);
    }

    private static ComboCut Cut((KeyPose Load, KeyPose Hit) shape, float at, int reaction) => new(shape.Load, shape.Hit, at, reaction);

    // The armed finishing move: a step in, the blade raised high, one cut through, held low, then the flourish back to the guard.
    private static MotionClip FinishingMove()
    {
        var raise = Stance.Torso(12f, -10f).Head(10f, 10f).RightArm(176f, 6f, 30f).LeftArm(150f, -6f, 50f)
            .LeftLeg(30f, 6f, 30f, 4f).RightLeg(-16f, 8f, 30f, 10f).At(Low + 0.04f);
        var through = Stance.Body(0f, 20f).Torso(-40f, 30f).Head(-16f, -20f).RightArm(40f, -40f, 0f).LeftArm(30f, 30f, 40f)
            .LeftLeg(70f, 8f, 84f, 8f).RightLeg(-30f, 8f, 60f, 20f).At(Low - 0.32f, -0.2f);
        var held = through.Torso(-36f, 34f).Head(-6f, -26f);
        var flourish = Stance.Torso(-6f, -20f).RightArm(100f, 60f, 20f, -30f).At(Low - 0.06f);
        return new MotionClip(Finisher, 2.6f)
            .Key(0f, Stance)
            .Key(0.14f, raise, Ease.Out)
            .Key(0.3f, raise.Torso(16f, -14f), Ease.InOut)
            .Key(FinisherCut, through, Ease.In)
            .Key(0.42f, held, Ease.OutBack)
            .Key(0.66f, held, Ease.Linear)
            .Key(0.82f, flourish, Ease.InOut)
            .Key(1f, Stance, Ease.InOut)
            .Root(0.2f, Vector3.Zero)
            .Root(FinisherCut, new Vector3(0f, 0f, -0.35f), ease: Ease.In);
    }

    private readonly record struct ComboCut(KeyPose Load, KeyPose Hit, float At, int Reaction);

    // A combo: from the guard through each cut (wind-up, the cut on its time, follow-through) and back, travelling and turning as it goes.
    private sealed record Combo(string Name, float Seconds, float Travel, ComboCut[] Cuts)
    {
        public MotionClip Clip()
        {
            var clip = new MotionClip(Name, Seconds).Key(0f, Stance);
            var from = 0f;
            foreach (var cut in Cuts)
            {
                clip.Key(from + ((cut.At - from) * 0.55f), cut.Load, Ease.Out)
                    .Key(cut.At, cut.Hit, Ease.In)
                    .Key(cut.At + 0.06f, cut.Hit.Add(BodyBone.Spine, -6f).Add(BodyBone.Chest, -6f), Ease.OutBack);
                from = cut.At + 0.06f;
            }
            var last = Cuts[^1].At;
            return clip.Key(1f, Stance, Ease.InOut)
                .Root(0.05f, Vector3.Zero)
                .Root(last, new Vector3(0f, 0f, Travel), ease: Ease.InOut);
        }
    }
}
