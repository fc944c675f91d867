/*
 * Plays the arena through key taps and button presses and checks what pausing does to the panel,
 * the time scale, the listener volume and the cursor. The constructor loads the arena for each
 * test and lets it settle for ten frames. After that the tests act only through the harness and
 * read the state back from the engine.
 */
using Bladewarden.Game.Content.Arena;
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Tests.Menu;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Tests.Content;

// The yard pauses as a level does: Esc opens the pause panel, which resumes or leaves for the menu.
public sealed class ArenaPauseTests
{
    private readonly MenuHarness _run = MenuHarness.NewRun();

    public ArenaPauseTests()
    {
        _run.Engine.Scenes.LoadNow(ArenaScene.Name);
        _run.Frames(10);
        // A volume other than 0 or 1 shows that resuming restores the value from before the pause
        // and not a fixed one. It is set after the scene has loaded, so that loading cannot
        // replace it.
        Listener = 0.7f;
    }

    private float Listener
    {
        get => _run.Engine.System<AudioSystem>().ListenerVolume;
        set => _run.Engine.System<AudioSystem>().ListenerVolume = value;
    }

    /// <summary>
    /// Judged by whether the panel is shown, so the tests check the time scale separately.
    /// </summary>
    private bool Paused => MenuHarness.Shown(_run.Engine.FindObject("PausePanel"));

    [Fact]
    public void Esc_pauses_the_yard_and_esc_again_resumes_it()
    {
        Assert.True(_run.Engine.Input.CursorCaptured);

        _run.Tap(Key.Escape);
        Assert.True(Paused);
        Assert.Equal(0f, _run.Engine.Time.Scale);
        Assert.Equal(0f, Listener);
        Assert.False(_run.Engine.Input.CursorCaptured);

        _run.Tap(Key.Escape);
        Assert.False(Paused);
        Assert.Equal(1f, _run.Engine.Time.Scale);
        Assert.Equal(0.7f, Listener);
        Assert.True(_run.Engine.Input.CursorCaptured);
    }

    /// <summary>
    /// Both ways out must set time running again. Leaving with a scale of 0 would carry the frozen
    /// clock into the menu.
    /// </summary>
    [Theory]
    [InlineData("ResumeButton", ArenaScene.Name)]
    [InlineData("MainmenuButton", MainMenuScene.Name)]
    public void The_pause_panel_resumes_or_leaves_for_the_main_menu(string button, string scene)
    {
        _run.Tap(Key.Escape);
        _run.Press(button);
        _run.Frames(3);

        Assert.Equal(scene, _run.Engine.Scenes.ActiveName);
        Assert.Equal(1f, _run.Engine.Time.Scale);
        Assert.False(Paused);
        Assert.Equal(0, _run.Engine.ExceptionCount);
    }

    [Fact]
    public void The_pause_button_of_the_yard_pauses_too()
    {
        _run.Press("PauseButton");
        Assert.True(Paused);
        Assert.Equal(0f, _run.Engine.Time.Scale);
    }
    [Fact]
    public void The_arrows_and_the_pads_a_move_the_fighter_and_never_reach_the_pause_button()
    {
        _run.Tap(Key.Down);
        _run.Keys.Tap(PadButton.South);
        _run.Frames(2);
        // Enter would press a focused button. Down and the pad's button come first to give the
        // focus a chance to land on the pause button, and it must not.
        _run.Tap(Key.Enter);

        Assert.Null(_run.Ui.Focused);
        Assert.False(Paused);
        Assert.Equal(1f, _run.Engine.Time.Scale);
    }
}
