using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Clips;

/// <summary>
/// The fire demon's breath: it rears back with its arms thrown wide, drives its head and chest
/// forward and holds the breath while its head sweeps across, then settles into its stance.
/// </summary>
public static class BreathClips
{
    /// <summary>Where the flames start, reach the player and stop, as normalized time.</summary>
    public const float FlamesStart = 0.22f;

    public const float FlamesReach = 0.42f;

    public const float FlamesStop = 0.84f;

    private static readonly Lazy<MotionClip> Breath = new(Build);

    public static MotionClip FireBreath => Breath.Value;

    private static MotionClip Build()
    {
        var rear = Stance.Body(6f).Torso(20f).Head(26f)
            .LeftArm(40f, 70f, 40f).RightArm(40f, 70f, 40f)
            .At(Stance.Hips.Y + 0.02f, 0.06f);
        var breathe = Stance.Body(-6f).Torso(-26f).Head(-4f)
            .LeftArm(-16f, 46f, 30f).RightArm(-16f, 46f, 30f)
            .LeftLeg(30f, 8f, 40f, 6f).RightLeg(-18f, 8f, 30f, 14f)
            .At(Stance.Hips.Y - 0.06f, -0.08f);
        return new MotionClip("FireBreath", 1.3f)
            .Key(0f, Stance)
            .Key(0.16f, rear, Ease.Out)
            .Key(FlamesStart, breathe, Ease.In)
            .Key(0.5f, breathe.Head(-6f, 18f), Ease.InOut)
            .Key(FlamesStop, breathe.Head(-6f, -16f), Ease.InOut)
            .Key(1f, Stance, Ease.InOut);
    }
}
