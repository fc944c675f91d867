/*
 * Checks pausing around a cutscene on the real level scene, with Escape sent through a scripted
 * input device. Watching loads level 2 and runs two seconds into its opening; the tests then tap
 * keys or press panel buttons and run frames so that the input takes effect. Pausing must stop
 * time, sound and playhead together, and both ways out, Escape and skip, must restore time.
 */
using Bladewarden.Game.Content.Story;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Story;

public sealed class CutscenePauseTests
{
    private static (Flow.LevelHarness H, ScriptedInput Keys) Watching(bool seenBefore)
    {
        var h = StoryRun.Level(2, seenBefore, closeIntro: true);
        // The device has to be added to the engine's input before any tap can reach the game.
        var keys = new ScriptedInput();
        h.Engine.Input.AddDevice(keys);
        h.Seconds(2f);
        return (h, keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_pauses_the_cutscene_under_the_pause_panel_which_offers_skip_from_the_second_showing_on(bool seenBefore)
    {
        var (h, keys) = Watching(seenBefore);
        keys.Tap(Key.Escape);
        h.Frames(2);
        // Read once the pause has taken hold, so an equal value a second later proves that the
        // playhead stands still.
        var at = h.OpeningPlayer().Playhead;
        h.Seconds(1f);

        Assert.True(h.Screens.Pause!.ActiveInHierarchy);
        Assert.Equal(0f, h.Engine.Time.Scale);
        Assert.Equal(0f, h.Engine.System<AudioSystem>().ListenerVolume);
        Assert.Equal(at, h.OpeningPlayer().Playhead);
        Assert.Equal(seenBefore, Ui(h).Find<UiButton>(StoryPanels.PauseSkipName) is not null);

        keys.Tap(Key.Escape);
        h.Frames(2);
        Assert.False(h.Screens.Pause.ActiveInHierarchy);
        Assert.False(h.Screens.Gameplay!.ActiveSelf, "a cutscene goes on under no fight panel");
        Assert.Equal(1f, h.Engine.Time.Scale);
        h.Seconds(0.5f);
        // Half a second has run since resuming; asking for 0.4 s leaves room for the frames around
        // the key tap.
        Assert.True(h.OpeningPlayer().Playhead > at + 0.4f);
        Assert.False(h.Cutscenes().LevelStarted);
    }

    [Fact]
    public void Skip_on_the_pause_panel_resumes_and_starts_the_level_as_the_opening_end_would()
    {
        var (h, keys) = Watching(seenBefore: true);
        keys.Tap(Key.Escape);
        h.Frames(2);

        Assert.True(Ui(h).TryPress(StoryPanels.PauseSkipName));
        h.Frames(1);

        Assert.True(h.Cutscenes().LevelStarted);
        Assert.False(h.Screens.Pause!.ActiveInHierarchy);
        Assert.Equal(1f, h.Engine.Time.Scale);
        Assert.Equal(1f, h.Engine.System<AudioSystem>().ListenerVolume);
        Assert.NotNull(h.Controller.Player);
        h.Seconds(4f);
        Assert.True(h.Screens.Gameplay!.ActiveSelf);
        Assert.True(h.EnemiesAwake());
    }

    [Fact]
    public void Paused_in_the_fight_the_panel_offers_no_skip()
    {
        var (h, keys) = Watching(seenBefore: true);
        // The opening was seen before and is now over, so a missing skip button can only come from
        // being in the fight.
        h.SkipButton().Click();
        h.Seconds(4f);
        keys.Tap(Key.Escape);
        h.Frames(2);
        Assert.True(h.Screens.Pause!.ActiveInHierarchy);
        Assert.Null(Ui(h).Find<UiButton>(StoryPanels.PauseSkipName));
    }

    private static UiSystem Ui(Flow.LevelHarness h) => h.Engine.System<UiSystem>();
}
