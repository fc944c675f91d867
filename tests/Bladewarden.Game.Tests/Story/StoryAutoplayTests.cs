/*
 * Runs level 4 under autoplay and checks that the bot skips only an opening that was seen before.
 */
namespace Bladewarden.Game.Tests.Story;

public sealed class StoryAutoplayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_watches_an_opening_the_first_time_and_skips_it_once_the_skip_is_offered(bool seenBefore)
    {
        var h = StoryRun.Level(4, seenBefore, autoplay: true);
        h.Seconds(Game.Content.Story.StoryAutoplay.WatchSeconds + 0.5f);
        Assert.Equal(seenBefore, h.Cutscenes().LevelStarted);
        // On a first showing the bot must still be watching ten seconds later, not just slow to
        // skip.
        h.Seconds(10f);
        Assert.Equal(seenBefore, h.Cutscenes().LevelStarted);
        h.WatchOpening();
        Assert.True(h.Cutscenes().LevelStarted);
        h.Seconds(3f);
        Assert.True(h.Controller.IsRunning, "the bot closes the mission panel");
    }
}
