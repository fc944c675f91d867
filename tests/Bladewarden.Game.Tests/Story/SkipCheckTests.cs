/*
 * Checks that a level's skip button stays hidden on the first showing of its opening and appears
 * from the second, and that clicking it ends the opening and starts the level. The memory between
 * showings is one preference key per level.
 */
using Bladewarden.Game.Content.LevelScene;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Story;
using Bladewarden.Platform.Cutscenes;

namespace Bladewarden.Game.Tests.Story;

public sealed class SkipCheckTests
{
    [Theory]
    [InlineData(1, "cutSceneSkip1")]
    [InlineData(4, "cutSceneSkip4")]
    [InlineData(6, "cutSceneSkip6")]
    public void The_skip_is_hidden_the_first_time_with_its_key_written_and_shown_from_the_second_on(int level, string key)
    {
        var h = StoryRun.Level(level);
        // Level was called without seenBefore, so the first showing itself wrote this key.
        Assert.Equal(1, h.Prefs.GetInt(key));
        Assert.True(h.Cutscenes().Opening!.IsShowing);
        Assert.False(h.Cutscenes().SkipButton!.ActiveSelf);
        Assert.False(h.Cutscenes().SkipOffered);

        // Reloading the scene keeps the preferences, which makes this the second showing.
        h.Engine.Scenes.LoadNow(LevelScene.Name);
        h.Frames(2);
        Assert.True(h.Cutscenes().SkipButton!.ActiveSelf);
        Assert.True(h.Cutscenes().SkipOffered);
        Assert.Equal(1, h.Prefs.GetInt(key));
        Assert.Single(h.Prefs.Values.Keys, k => k.StartsWith(GameNames.Prefs.CutsceneSkipPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void The_skip_button_jumps_the_opening_to_its_end_which_starts_the_level_and_hides_the_button()
    {
        var h = StoryRun.Level(2, seenBefore: true);
        h.Seconds(3f);
        Assert.False(h.Cutscenes().LevelStarted);

        h.SkipButton().Click();

        Assert.True(h.Cutscenes().LevelStarted);
        Assert.Equal(CutsceneState.Finished, h.OpeningPlayer().State);
        // A skip moves the playhead to the full duration; it does not merely stop playback.
        Assert.Equal(h.OpeningPlayer().Timeline!.Duration, h.OpeningPlayer().Playhead);
        Assert.False(h.Cutscenes().SkipButton!.ActiveSelf);
        Assert.False(h.Cutscenes().Opening!.Object.ActiveSelf);
        Assert.NotNull(h.Controller.Player);
    }
}
