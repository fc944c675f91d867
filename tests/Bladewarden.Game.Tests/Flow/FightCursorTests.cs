/*
 * Runs the real level scene headless and checks how a fight treats input: when the cursor is
 * captured, and that movement, jump and confirm keys leave the map and pause panels closed. Both
 * classes build a LevelHarness and run 3.5 seconds so that the level is under way. They then send
 * clicks or scripted keys, step a few frames so the engine can act on them, and read panel
 * visibility, time scale or CursorCaptured.
 */
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Flow;

// In a level the cursor is captured while the player fights and free whenever something else is up.
public sealed class FightCursorTests
{
    /// <summary>
    /// Looks the button up by object name. A missing object or UiButton makes the chain null, and
    /// Assert.True fails on null just as on a refused click, so a renamed button is reported here
    /// and not at the later cursor check.
    /// </summary>
    private static void Click(LevelHarness h, string button)
    {
        Assert.True(h.Engine.FindObject(button)?.GetBehaviour<UiButton>()?.Click(), $"{button} takes the click");
        h.Frames(2);
    }

    /// <summary>
    /// Asserting isGame stops a level that did not start from giving a misleading cursor result
    /// later.
    /// </summary>
    private static LevelHarness Fighting()
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Seconds(3.5f);
        Assert.True(h.Controller.isGame);
        return h;
    }

    /// <summary>
    /// The situation text both labels the row and picks the steps in the switch below. A row
    /// without a matching case runs no steps and is judged in its starting state, as "fighting" is.
    /// </summary>
    [Theory]
    [InlineData("fighting", true)]
    [InlineData("the mission panel up", false)]
    [InlineData("paused", false)]
    [InlineData("resumed", true)]
    [InlineData("the map up", false)]
    [InlineData("the map closed", true)]
    [InlineData("the level lost", false)]
    [InlineData("the window away", false)]
    public void The_cursor_is_captured_only_while_fighting(string situation, bool captured)
    {
        LevelHarness h;
        // This situation needs the mission panel still open, so it leaves out closeIntro, which
        // Fighting sets.
        if (situation == "the mission panel up")
        {
            h = new LevelHarness(1);
            h.Seconds(3.5f);
            Assert.True(h.Controller.introductionPanel!.ActiveInHierarchy);
        }
        else
        {
            h = Fighting();
        }
        switch (situation)
        {
            case "paused":
                Click(h, "PauseButton");
                break;
            case "resumed":
                Click(h, "PauseButton");
                Click(h, "ResumeButton");
                break;
            case "the map up":
                Click(h, "MapButton");
                break;
            case "the map closed":
                Click(h, "MapButton");
                Click(h, "ContinueButton");
                break;
            case "the level lost":
                h.Controller.LevelFailed();
                h.Seconds(1f);
                break;
            case "the window away":
                h.Engine.App.ReportPaused(true);
                h.Frames(1);
                break;
        }
        h.Frames(1);

        Assert.Equal(captured, h.Engine.Input.CursorCaptured);
    }

    [Fact]
    public void Esc_on_the_map_closes_the_map_and_does_not_also_pause()
    {
        var h = Fighting();
        var keys = new ScriptedInput();
        h.Engine.Input.AddDevice(keys);
        Click(h, "MapButton");
        Assert.True(h.Controller.mapPanel!.ActiveInHierarchy);

        // One tap is followed by two frames, so a second handler seeing the same Escape would have
        // time to open the pause panel.
        keys.Tap(Key.Escape);
        h.Frames(2);

        Assert.False(h.Controller.mapPanel.ActiveInHierarchy);
        Assert.False(h.Controller.pausePanel!.ActiveInHierarchy);
        Assert.Equal(1f, h.Engine.Time.Scale);
        Assert.True(h.Engine.Input.CursorCaptured);
    }
}

// The fight's own keys move and strike; they never walk the focus onto the HUD's buttons and press them.
public sealed class FightKeysTests
{
    /// <summary>
    /// Pairs a direction with the key or pad button that would confirm a focused button.
    /// </summary>
    public static TheoryData<string, Action<ScriptedInput>, Action<ScriptedInput>> MoveThenPress => new()
    {
        { "right, Enter", k => k.Tap(Key.Right), k => k.Tap(Key.Enter) },
        { "up, Enter", k => k.Tap(Key.Up), k => k.Tap(Key.Enter) },
        { "down, Space", k => k.Tap(Key.Down), k => k.Tap(Key.Space) },
        { "d-pad right, A", k => k.Tap(PadButton.DPadRight), k => k.Tap(PadButton.South) },
        { "d-pad up, A", k => k.Tap(PadButton.DPadUp), k => k.Tap(PadButton.South) },
    };

    [Theory]
    [MemberData(nameof(MoveThenPress))]
    public void Moving_and_jumping_in_a_fight_opens_no_panel(string what, Action<ScriptedInput> move, Action<ScriptedInput> press)
    {
        var h = new LevelHarness(1, closeIntro: true);
        h.Seconds(3.5f);
        var keys = new ScriptedInput();
        h.Engine.Input.AddDevice(keys);
        // Six rounds in one level give a focus that creeps along one button at a time the chance
        // to reach a distant one; a single round could miss it.
        for (var i = 0; i < 6; i++)
        {
            move(keys);
            h.Frames(2);
            press(keys);
            h.Frames(2);
            Assert.False(h.Controller.mapPanel!.ActiveInHierarchy, $"{what}: the map opened after {i + 1} presses");
            Assert.False(h.Controller.pausePanel!.ActiveInHierarchy, $"{what}: the pause opened after {i + 1} presses");
            Assert.Equal(1f, h.Engine.Time.Scale);
        }
    }
}
