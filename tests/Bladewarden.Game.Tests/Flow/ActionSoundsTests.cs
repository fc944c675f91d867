/*
 * Runs whole scenes without a screen or speaker check and looks in the audio's record of played
 * clips for the sounds a player should hear. The two fights run through LevelHarness until the
 * level ends, one played by the autoplay and one left alone; the weapon pickup uses the Arena
 * scene through SceneRun.
 */
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Enemies.Cast;

namespace Bladewarden.Game.Tests.Flow;

/// <summary>Everything a player does or suffers is heard: a won fight, a lost one, and the yard's pickup.</summary>
public sealed class ActionSoundsTests
{
    /// <summary>
    /// A set drops order and repeats, so these tests tell whether a clip was played, not when or
    /// how often.
    /// </summary>
    private static HashSet<string> Heard(LevelHarness h) => [.. h.Audio.Played.Select(p => p.Clip)];

    [Fact]
    public void A_won_fight_is_heard_strike_by_strike_to_the_counted_reward_and_the_win()
    {
        var h = new LevelHarness(1, closeIntro: true, autoplay: true);
        // The end of the fight is not enough: frames go on until the completion screen is up too,
        // within a budget of 7200 frames.
        for (var i = 0; i < 60 * 120 && !(h.End.HasEnded && h.Screens.Complete is { ActiveInHierarchy: true }); i++)
        {
            h.Frames(1);
        }
        Assert.Equal("won", h.End.Outcome);
        var heard = Heard(h);
        (string Clip, string What)[] expected =
        [
            (GameSounds.Whoosh, "a strike swung"),
            (GameSounds.Punch, "a blow landing"),
            (GameSounds.Clang, "a blow blocked"),
            (GameSounds.BodyFall, "a fall"),
            (LevelSounds.Typing, "the reward counting up"),
            (LevelSounds.WaveEnd, "the win"),
            (GameSounds.Click, "a button"),
        ];
        foreach (var (clip, what) in expected)
        {
            Assert.True(heard.Contains(clip), $"{what} ({clip}) went unheard; heard: {string.Join(", ", heard.Order())}");
        }
    }

    [Fact]
    public void A_lost_fight_is_heard_in_the_blows_taken_and_the_loss()
    {
        var h = new LevelHarness(1, closeIntro: true);
        for (var i = 0; i < 60 * 300 && !h.End.HasEnded; i++)
        {
            h.Frames(1);
        }
        Assert.Equal("lost", h.End.Outcome);
        var heard = Heard(h);
        Assert.Contains(LevelSounds.Failed, heard);
        Assert.Contains(GameSounds.Punch, heard);
        // One of the four cries is enough, so the test does not depend on which of them was
        // played.
        Assert.True(heard.Overlaps([CombatSounds.Groan, CombatSounds.FemaleGroan, CombatSounds.Grunt, CombatSounds.Cry]), $"no cry of the beaten player; heard: {string.Join(", ", heard.Order())}");
    }

    [Fact]
    public void Taking_up_a_weapon_in_the_yard_is_heard()
    {
        var run = new SceneRun("Arena", autoplay: true);
        // Stops at the first pickup, so a count of 1 also rules out the clip being played twice in
        // that frame.
        for (var i = 0; i < 60 * 30 && run.Audio.CountOf(GameSounds.Pickup) == 0; i++)
        {
            run.Frames(1);
        }
        Assert.Equal(1, run.Audio.CountOf(GameSounds.Pickup));
    }
}
