/*
 * Checks the game's sounds as sample data, without playing them. GameSounds.Get returns a clip by
 * name, and the tests measure its samples, its length and its end. They also cover the repeated
 * request for one name and the error for an unknown one.
 */
using Bladewarden.Game.Content.Sounds;

namespace Bladewarden.Tests.Content;

public class GameSoundsTests
{
    [Theory]
    [InlineData(GameSounds.Punch)]
    [InlineData(GameSounds.Clang)]
    [InlineData(GameSounds.Whoosh)]
    [InlineData(GameSounds.BodyFall)]
    [InlineData(GameSounds.Click)]
    [InlineData(GameSounds.Shout)]
    [InlineData(GameSounds.MusicLoop)]
    public void Every_sound_is_made_audible_and_within_full_scale(string name)
    {
        var clip = GameSounds.Get(name);
        Assert.Equal(name, clip.Name);
        var peak = clip.Samples.Max(MathF.Abs);
        // The lower bound catches a clip that is practically silent, the upper one a sample beyond
        // full scale.
        Assert.InRange(peak, 0.05f, 1f);
        // Asking again must give the very same object, so a clip is shared between callers and not
        // made anew.
        Assert.Same(clip, GameSounds.Get(name));
    }

    [Fact]
    public void The_music_loop_lasts_whole_beats_and_ends_quietly_so_it_repeats_without_a_click()
    {
        var clip = GameSounds.Get(GameSounds.MusicLoop);
        // Beats times 60 over beats per minute gives seconds: 8 beats at 120 a minute would last
        // 4. The comparison is to two decimals.
        Assert.Equal(MusicLoopRecipe.Beats * 60f / MusicLoopRecipe.BeatsPerMinute, clip.Duration, 2);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.05f);
    }

    [Fact]
    public void An_unknown_sound_is_a_clear_error_naming_the_known_ones()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => GameSounds.Get("kazoo"));
        Assert.Contains("kazoo", error.Message);
        Assert.Contains(GameSounds.Clang, error.Message);
    }
}
