using System.Numerics;
using Bladewarden.Game.Content.FightHud;
using Bladewarden.Game.Controls;
using Bladewarden.Game.Settings;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Tests.Controls;

public sealed class PromptTests
{
    private sealed class Fight
    {
        public Fight()
        {
            H = new LevelHarness(1, closeIntro: true);
            H.Engine.Input.AddDevice(Input);
            H.Seconds(3.5f);
            Assert.True(H.Controller.IsRunning);
        }

        public LevelHarness H { get; }

        public ScriptedInput Input { get; } = new();

        public ControlsPresenter Presenter => H.Screens.Gameplay!.GetBehaviour<ControlsPresenter>()!;

        public bool TouchShown => H.Engine.FindObject(FightControls.TouchName)!.ActiveInHierarchy;

        public bool PromptsShown => H.Engine.FindObject(FightControls.PromptsName)!.ActiveInHierarchy;

        public string Cap(GameAction action) => Presenter.Lines.Single(l => l.Subject.Action == action).CapText.Text;

        public string Cap(PromptSubject subject) => Presenter.Lines.Single(l => l.Subject == subject).CapText.Text;

        public void Frames(int n) => H.Frames(n);
    }

    [Fact]
    public void The_fight_starts_with_the_keyboard_prompts_and_no_touch_controls()
    {
        var f = new Fight();
        Assert.False(f.TouchShown);
        Assert.True(f.PromptsShown);
        Assert.Equal(("LMB", "Q", "Space", "W A S D", "Esc"), (f.Cap(ActionCatalog.Attack), f.Cap(ActionCatalog.Block), f.Cap(ActionCatalog.Jump), f.Cap(PromptSubject.Move), f.Cap(PromptSubject.Pause)));
        Assert.True(f.H.Engine.Input.CursorCaptured);
    }

    [Fact]
    public void The_prompts_follow_the_device_used_last()
    {
        var f = new Fight();
        f.Input.Tap(PadButton.DPadUp);
        f.Frames(2);
        Assert.True(f.Presenter.PadShown);
        Assert.Equal(("X", "LB", "A", "L stick", "Start"), (f.Cap(ActionCatalog.Attack), f.Cap(ActionCatalog.Block), f.Cap(ActionCatalog.Jump), f.Cap(PromptSubject.Move), f.Cap(PromptSubject.Pause)));

        f.Input.Tap(Key.W);
        f.Frames(2);
        Assert.False(f.Presenter.PadShown);
        Assert.Equal("LMB", f.Cap(ActionCatalog.Attack));

        f.Input.SetAxis(PadAxis.LeftX, 0.9f);
        f.Frames(2);
        Assert.True(f.Presenter.PadShown);
    }

    [Fact]
    public void A_rebound_action_shows_its_new_key()
    {
        var f = new Fight();
        var result = f.H.Engine.System<ControlBindings>().TryBind(ActionCatalog.Block, BindingSlot.Key, InputControl.Of(Key.V));
        Assert.True(result.Done, result.Message);
        f.Frames(1);
        Assert.Equal("V", f.Cap(ActionCatalog.Block));
    }

    [Fact]
    public void A_finger_on_the_screen_brings_the_touch_controls_and_frees_the_cursor_and_a_key_puts_them_away()
    {
        var f = new Fight();
        // Paused, the cursor is free; a finger lands on the screen without gliding there first.
        f.H.Panels.PressGameplayButton(1);
        f.Frames(2);
        f.Input.MovePointerTo(new Vector2(900f, 500f));
        f.Input.Tap(MouseButton.Left);
        f.Frames(2);
        Assert.Equal(InputDeviceKind.Pointer, f.H.Engine.Input.LastDevice);
        f.H.Panels.PressPauseMenuButton(1);
        f.Frames(3);
        Assert.True(f.TouchShown);
        Assert.False(f.PromptsShown);
        Assert.False(f.H.Engine.Input.CursorCaptured);

        f.Input.Tap(Key.D);
        f.Frames(3);
        Assert.False(f.TouchShown);
        Assert.True(f.PromptsShown);
        Assert.True(f.H.Engine.Input.CursorCaptured);
    }

    [Fact]
    public void A_mouse_that_glides_before_it_clicks_is_no_finger()
    {
        var f = new Fight();
        f.H.Panels.PressGameplayButton(1);
        f.Frames(2);
        for (var i = 0; i < 5; i++)
        {
            f.Input.MovePointerBy(new Vector2(6f, 2f));
            f.Input.MovePointerTo(new Vector2(600f + (i * 6f), 400f));
            f.Frames(1);
        }
        f.Frames(1);
        f.Input.Tap(MouseButton.Left);
        f.Frames(2);
        Assert.Equal(InputDeviceKind.KeyboardMouse, f.H.Engine.Input.LastDevice);
    }

    [Theory]
    [InlineData(TouchControlsMode.On, true)]
    [InlineData(TouchControlsMode.Off, false)]
    [InlineData(TouchControlsMode.Auto, false)]
    public void The_setting_can_ask_for_the_touch_controls_or_keep_them_away(TouchControlsMode mode, bool shown)
    {
        var f = new Fight();
        f.H.Engine.System<GameSettings>().TouchControls = mode;
        f.Frames(2);
        Assert.Equal(shown, f.TouchShown);
        Assert.Equal(!shown, f.PromptsShown);
        Assert.Equal(!shown, f.H.Engine.Input.CursorCaptured);
    }
}
