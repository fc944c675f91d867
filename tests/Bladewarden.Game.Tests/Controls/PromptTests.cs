/*
 * Checks which control hints the fight shows: keyboard prompts, pad prompts or touch controls, and
 * which single prompts appear among them. Every test builds a Fight, which starts a level with a
 * scripted device, then acts on the input, a setting or the weapons and runs a few frames before
 * reading the screen. Those frames matter, because the presenter's lines are read as they stand
 * after its update. Prompts, touch controls and the captured cursor are checked together in
 * several tests, since a change of device moves all three.
 */
using System.Numerics;
using Bladewarden.Game.Content.FightHud;
using Bladewarden.Game.Controls;
using Bladewarden.Game.Enemies;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Player;
using Bladewarden.Game.Settings;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Tests.Controls;

public sealed class PromptTests
{
    /// <summary>
    /// Holds one running level and looks the HUD up afresh on each property read, so a test sees
    /// the current state rather than a copy from the start.
    /// </summary>
    private sealed class Fight
    {
        public Fight()
        {
            H = new LevelHarness(1, closeIntro: true);
            H.Engine.Input.AddDevice(Input);
            H.Seconds(3.5f);
            // Stops a test early if the level has not begun, when wrong prompts would otherwise be
            // hard to explain.
            Assert.True(H.Controller.IsRunning);
        }

        public LevelHarness H { get; }

        public ScriptedInput Input { get; } = new();

        public ControlsPresenter Presenter => H.Screens.Gameplay!.GetBehaviour<ControlsPresenter>()!;

        public bool TouchShown => H.Engine.FindObject(FightControls.TouchName)!.ActiveInHierarchy;

        public bool PromptsShown => H.Engine.FindObject(FightControls.PromptsName)!.ActiveInHierarchy;

        /// <summary>
        /// Single throws unless exactly one line matches, so a missing or doubled prompt fails here
        /// too.
        /// </summary>
        public string Cap(GameAction action) => Presenter.Lines.Single(l => l.Subject.Action == action).CapText.Text;

        public string Cap(PromptSubject subject) => Presenter.Lines.Single(l => l.Subject == subject).CapText.Text;

        public PromptLine Line(string name) => Presenter.Lines.Single(l => l.Subject.Name == name);

        public bool Shown(string name) => Line(name).Cell.ActiveSelf;

        public void Frames(int n) => H.Frames(n);
    }

    [Fact]
    public void The_fight_starts_with_the_keyboard_prompts_and_no_touch_controls()
    {
        var f = new Fight();
        Assert.False(f.TouchShown);
        Assert.True(f.PromptsShown);
        // Movement has one prompt whose cap lists its four keys together, unlike the actions with
        // one cap for one key.
        Assert.Equal(("LMB", "Q", "Space", "W A S D", "Esc"), (f.Cap(ActionCatalog.Attack), f.Cap(ActionCatalog.Block), f.Cap(ActionCatalog.Jump), f.Cap(PromptSubject.Move), f.Cap(PromptSubject.Pause)));
        Assert.True(f.H.Engine.Input.CursorCaptured);
    }

    [Fact]
    public void The_prompts_follow_the_device_used_last()
    {
        var f = new Fight();
        // Any pad button will do to change the device; this one is not among the captions checked
        // next.
        f.Input.Tap(PadButton.DPadUp);
        f.Frames(2);
        Assert.True(f.Presenter.PadShown);
        Assert.Equal(("X", "LB", "A", "L stick", "Start"), (f.Cap(ActionCatalog.Attack), f.Cap(ActionCatalog.Block), f.Cap(ActionCatalog.Jump), f.Cap(PromptSubject.Move), f.Cap(PromptSubject.Pause)));

        f.Input.Tap(Key.W);
        f.Frames(2);
        Assert.False(f.Presenter.PadShown);
        Assert.Equal("LMB", f.Cap(ActionCatalog.Attack));

        // Pushing a stick without pressing a button must also count as using the pad.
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
        // The binding changes at once, but the caption is read after a frame so the presenter can
        // pick it up.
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
        // The pointer jumps to its place and clicks with no relative movement before it, which is
        // what makes the press count as a finger.
        f.Input.Tap(MouseButton.Left);
        f.Frames(2);
        Assert.Equal(InputDeviceKind.Pointer, f.H.Engine.Input.LastDevice);
        // Leaves the pause menu for the fight, where the touch controls can show.
        f.H.Panels.PressPauseMenuButton(1);
        f.Frames(3);
        Assert.True(f.TouchShown);
        Assert.False(f.PromptsShown);
        Assert.False(f.H.Engine.Input.CursorCaptured);

        // One key press reverses all three: touch controls away, prompts back and cursor captured.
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
            // Relative movement is reported along with each new position, a frame at a time, so
            // the click that follows belongs to a mouse. Without these steps it would look like
            // the finger's jump and click.
            f.Input.MovePointerBy(new Vector2(6f, 2f));
            f.Input.MovePointerTo(new Vector2(600f + (i * 6f), 400f));
            f.Frames(1);
        }
        f.Frames(1);
        f.Input.Tap(MouseButton.Left);
        f.Frames(2);
        Assert.Equal(InputDeviceKind.KeyboardMouse, f.H.Engine.Input.LastDevice);
    }

    /// <summary>
    /// Auto gives the same result as Off here because no finger has touched the screen.
    /// </summary>
    [Theory]
    [InlineData(TouchControlsMode.On, true)]
    [InlineData(TouchControlsMode.Off, false)]
    [InlineData(TouchControlsMode.Auto, false)]
    public void The_setting_can_ask_for_the_touch_controls_or_keep_them_away(TouchControlsMode mode, bool shown)
    {
        var f = new Fight();
        f.H.Engine.System<GameSettings>().TouchControls = mode;
        f.Frames(2);
        // The three checks hang on one value: touch controls shown means no prompts and a free
        // cursor, and the reverse when they are hidden.
        Assert.Equal(shown, f.TouchShown);
        Assert.Equal(!shown, f.PromptsShown);
        Assert.Equal(!shown, f.H.Engine.Input.CursorCaptured);
    }

    [Fact]
    public void The_weapon_prompts_show_while_they_can_be_done_and_one_with_nothing_bound_goes()
    {
        var f = new Fight();
        f.Frames(1);
        // The first fighter starts with a sword: the combos and the drop are there, the pickup is not.
        Assert.Equal(("2 3 4", "5 6 7", "G", "R"), (f.Line("Combos").CapText.Text, f.Line("Long combos").CapText.Text, f.Line("Drop").CapText.Text, f.Line("Switch").CapText.Text));
        Assert.True(f.Shown("Combos") && f.Shown("Long combos") && f.Shown("Drop"));
        Assert.False(f.Shown(ActionCatalog.Use.Name));

        // A pad button turns the captions to the pad's, so the same lines now show d-pad
        // directions.
        f.Input.Tap(PadButton.LeftShoulder);
        f.Frames(2);
        Assert.Equal("D\u2190 D\u2191 D\u2192", f.Line("Combos").CapText.Text);
        // A prompt with nothing bound on the current device is hidden even though the fighter
        // could still drop the weapon.
        Assert.False(f.Shown("Drop"), "the drop has no pad button at first");

        var carried = f.H.Controller.Player!.GetBehaviour<CarriedWeapons>()!;
        // Switches until the hands are empty. The limit of five keeps a rotation that never gets
        // there from looping for ever; the check after the loop then fails instead.
        for (var i = 0; i < 5 && carried.Loadout!.Kind != WeaponKind.Unarmed; i++)
        {
            carried.SwitchNext();
            f.Frames(2);
        }
        Assert.Equal(WeaponKind.Unarmed, carried.Loadout!.Kind);
        Assert.False(f.Shown("Combos") || f.Shown("Long combos") || f.Shown("Drop"), "bare-handed there is nothing to combo or drop");
        // Switching still makes sense with empty hands, as it brings a weapon back.
        Assert.True(f.Shown("Switch"));
    }

    [Fact]
    public void Standing_at_a_weapon_brings_the_pickup_prompt_naming_it_and_the_shown_prompts_close_up()
    {
        var f = new Fight();
        f.Frames(1);
        var well = f.H.Engine.FindObject(FightControls.PromptsName)!.GetBehaviour<Platform.Ui.UiRect>()!;
        // Counted before the pickup exists, so the later checks need no fixed number of prompts.
        var before = f.Presenter.Lines.Count(l => l.Cell.ActiveSelf);
        var pickup = f.H.Engine.CreateObject("LyingStaff");
        pickup.AddBehaviour<WeaponPickup>(p => p.Wire(EnemyKind.Staff, 0, "Staff"));
        // The pickup is reported as stood at directly, so the fighter need not walk to it and its
        // position does not matter.
        f.H.Engine.Level().Pickups!.StandAt(pickup);
        f.Frames(2);
        Assert.True(f.Shown(ActionCatalog.Use.Name));
        Assert.Equal(("E", "Pick up Staff"), (f.Line(ActionCatalog.Use.Name).CapText.Text, f.Line(ActionCatalog.Use.Name).Label.Text));
        Assert.Equal(before + 1, f.Presenter.Lines.Count(l => l.Cell.ActiveSelf));
        // The panel behind the prompts must grow with them, to the size that belongs to one more
        // line.
        Assert.Equal(ControlsPresenter.WellSize(before + 1), well.Size);

        f.H.Engine.Level().Pickups!.StepAway(pickup);
        f.Frames(2);
        Assert.False(f.Shown(ActionCatalog.Use.Name));
        var shown = f.Presenter.Lines.Where(l => l.Cell.ActiveSelf).Select(l => l.Cell.GetBehaviour<Platform.Ui.UiRect>()!.Offset).ToList();
        // The nth shown prompt must sit in the nth cell position, so hidden lines leave no gap:
        // with the second of four hidden, the third moves up into position 1, counting from 0.
        Assert.Equal(Enumerable.Range(0, shown.Count).Select(ControlsPresenter.CellPosition), shown);
        Assert.Equal(ControlsPresenter.WellSize(shown.Count), well.Size);
    }
}
