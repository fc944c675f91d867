using Bladewarden.Game.Content.Clips;
using Bladewarden.Platform.Animation;
using static Bladewarden.Game.Content.Clips.FighterPoses;

namespace Bladewarden.Game.Content.Story;

/// <summary>
/// What people who are not fighting do in the story: stand at rest, cower, talk, point, wave,
/// hold a hurt arm, hand something over. Shared by every engine, like the fighters' clips.
/// </summary>
internal static class StoryClips
{
    private static readonly Lazy<IReadOnlyList<MotionClip>> Library = new(Build);

    /// <summary>The states they add to the fighters' own, in the order the gallery would show them.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Rest", "Cower", "Talk", "Point", "Wave", "Hurt", "Give"];

    public static IReadOnlyList<MotionClip> All => Library.Value;

    private static MotionClip[] Build()
    {
        var loose = Stand.LeftArm(4f, 8f, 14f).RightArm(4f, 8f, 14f).Head(-2f);
        var breath = loose.Torso(1.5f).Head(0f).LeftArm(6f, 9f, 18f).RightArm(6f, 9f, 18f);

        // Knees drawn up, back bent, forearms over the head; a tremble while it lasts.
        var huddle = Stand.Torso(-38f).Head(-30f)
            .LeftArm(150f, -24f, 118f, 10f).RightArm(146f, -24f, 122f, 10f)
            .LeftLeg(74f, 12f, 118f, 20f).RightLeg(66f, 12f, 122f, 24f).Grounded();
        var shake = huddle.Torso(-34f, 4f).Head(-26f, 6f).Grounded();

        // One hand up and open, then the other, as a speaker goes on.
        var open = loose.RightArm(40f, 14f, 80f, 30f).Head(2f, 6f);
        var other = loose.LeftArm(44f, 14f, 76f, 30f).RightArm(20f, 10f, 50f).Head(0f, -6f);

        var point = loose.RightArm(88f, 6f, 4f).Torso(-2f, -10f).Head(0f, -8f);
        var waveUp = loose.RightArm(160f, 30f, 40f).Head(4f);
        var waveOut = loose.RightArm(160f, 48f, 30f).Head(4f);

        // The left hand holds the right arm, the shoulders sag, the weight on one leg.
        var hurt = loose.Torso(-10f, -8f, 6f).Head(-12f, 10f)
            .RightArm(6f, 4f, 30f).LeftArm(44f, -34f, 110f, 20f)
            .LeftLeg(8f, 4f, 16f).RightLeg(-4f, 6f, 6f).Grounded();

        var reach = loose.Torso(-12f).Head(-8f).RightArm(70f, 4f, 30f).LeftArm(60f, -10f, 40f);
        return
        [
            new MotionClip("Rest", 3f, loop: true).Key(0f, loose).Key(0.5f, breath),
            new MotionClip("Cower", 0.5f, loop: true).Key(0f, huddle).Key(0.5f, shake),
            new MotionClip("Talk", 2.4f, loop: true).Key(0f, open).Key(0.5f, other),
            new MotionClip("Point", 0.6f).Key(0f, loose).Key(0.5f, point, Ease.Out).Key(1f, point),
            new MotionClip("Wave", 0.8f, loop: true).Key(0f, waveUp).Key(0.5f, waveOut),
            new MotionClip("Hurt", 2.6f, loop: true).Key(0f, hurt).Key(0.5f, hurt.Torso(-12f, -8f, 6f).Grounded()),
            new MotionClip("Give", 1f).Key(0f, loose).Key(0.6f, reach, Ease.Out).Key(1f, reach),
        ];
    }

    /// <summary>
    /// One layer with every fighter clip and these, no transitions: the timelines say what plays
    /// when; an escort's own behaviour crosses between rest, walk, run and cower.
    /// </summary>
    public static AnimationController Controller(string name)
    {
        var controller = new AnimationController(name);
        var layer = controller.AddLayer("Base Layer");
        foreach (var state in FighterClips.Names)
        {
            layer.AddState(state, FighterClips.Get(state));
        }
        foreach (var clip in All)
        {
            layer.AddState(clip.Name, clip);
        }
        layer.DefaultState = layer.FindState("Rest");
        return controller;
    }
}
