/*
 * Covers changing controls, both directly through ControlBindings.TryBind and through the binding
 * screen in the menu. On the screen, pressing a slot's cell makes it wait for a control; the next
 * fitting input binds it, is refused with a message, cancels or empties the slot. Tests read the
 * caption on the cell and then hold the control to see that the engine's input really follows. The
 * defaults are checked as well, because conflicts are judged against whatever is bound at the
 * time.
 */
using Bladewarden.Game.Content.Settings;
using Bladewarden.Game.Controls;
using Bladewarden.Game.Tests.Menu;
using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Tests.Controls;

public sealed class RebindingTests
{
    /// <summary>
    /// The presses must follow the menu's own order, as each one opens the place where the next
    /// button is.
    /// </summary>
    private static MenuHarness BindingScreen()
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Press("SettingsButton");
        menu.Press("ControlsTab");
        menu.Press(SettingsPanels.BindingsButtonName);
        return menu;
    }

    private static BindingScreen Screen(MenuHarness menu) => menu.Engine.FindObject(BindingPanels.OverlayName)!.GetBehaviour<BindingScreen>()!;

    private static ControlBindings Bindings(MenuHarness menu) => menu.Engine.System<ControlBindings>();

    /// <summary>
    /// The first two rows collide with another action and name it in the message; the last two are
    /// keys the game reserves.
    /// </summary>
    [Theory]
    [InlineData(Key.Q, "Q already does Block. Change Block first, or choose another.")]
    [InlineData(Key.Space, "Space already does Jump. Change Jump first, or choose another.")]
    [InlineData(Key.Escape, "Esc is kept for pausing and going back.")]
    [InlineData(Key.F12, "F12 is kept for screenshots.")]
    public void A_control_another_action_has_or_the_game_keeps_is_refused_with_a_message_and_nothing_changes(Key key, string message)
    {
        // No binding screen is opened, so this tests the rule itself apart from how the screen
        // presents it.
        var menu = MenuHarness.NewRun().Open();
        var result = Bindings(menu).TryBind(ActionCatalog.Attack, BindingSlot.AltKey, InputControl.Of(key));
        Assert.False(result.Done);
        Assert.Equal(message, result.Message);
        // The slot must still hold its default, which shows that the refusal came before any
        // change.
        Assert.Equal(ActionCatalog.Attack.DefaultAltKey, Bindings(menu).Get(ActionCatalog.Attack, BindingSlot.AltKey));
    }

    [Fact]
    public void On_the_screen_a_conflicting_key_is_refused_with_its_message_and_the_old_key_still_works()
    {
        var menu = BindingScreen();
        menu.Press(BindingPanels.CellName(ActionCatalog.Jump, BindingSlot.Key));
        Assert.NotNull(Screen(menu).Waiting);
        menu.Tap(Key.Q);
        // A refused key also ends the wait, so the slot has to be pressed again to try another.
        Assert.Null(Screen(menu).Waiting);
        Assert.Equal("Q already does Block. Change Block first, or choose another.", Screen(menu).Message);
        Assert.Equal("Space", CellCaption(menu, ActionCatalog.Jump, BindingSlot.Key));
        // The key is held rather than tapped because GetButton is read after the frame and reports
        // a button that is down.
        menu.Keys.Hold(Key.Space);
        menu.Frames(1);
        Assert.True(menu.Engine.Input.GetButton(ControllerInputs.Jump));
    }

    [Fact]
    public void A_free_key_binds_shows_on_its_slot_and_drives_the_action_and_the_other_slot_gives_it_up()
    {
        var menu = BindingScreen();
        menu.Press(BindingPanels.CellName(ActionCatalog.Attack, BindingSlot.Key));
        menu.Tap(Key.LeftControl);
        Assert.Equal("Left Ctrl", CellCaption(menu, ActionCatalog.Attack, BindingSlot.Key));
        // Left Ctrl was in the other slot of the same action. That is no conflict: the key moves
        // to the new slot and the old one is left empty, shown as a dash.
        Assert.Equal("—", CellCaption(menu, ActionCatalog.Attack, BindingSlot.AltKey));
        menu.Press(BindingPanels.CellName(ActionCatalog.Heavy, BindingSlot.AltKey));
        menu.Tap(Key.V);
        Assert.Equal("Heavy: V.", Screen(menu).Message);
        // Checks the new key through the engine's input, since a right caption alone would not
        // prove that the action follows it.
        menu.Keys.Hold(Key.V);
        menu.Frames(1);
        Assert.True(menu.Engine.Input.GetButton(ControllerInputs.StrongAttack));
    }

    [Fact]
    public void While_it_waits_the_interface_answers_no_key_esc_cancels_without_closing_and_backspace_empties_the_slot()
    {
        var menu = BindingScreen();
        var overlay = menu.Engine.FindObject(BindingPanels.OverlayName)!;
        menu.Press(BindingPanels.CellName(ActionCatalog.Walk, BindingSlot.Key));
        // The pad's d-pad would move the focus; a key slot waits on for a key instead.
        var focused = menu.Ui.Focused;
        // Two things must hold: the focus stays put, so the interface is not listening, and the
        // slot goes on waiting, so a pad button is not taken for a key.
        menu.Keys.Tap(PadButton.DPadDown);
        menu.Frames(2);
        Assert.Same(focused, menu.Ui.Focused);
        Assert.NotNull(Screen(menu).Waiting);
        menu.Tap(Key.Escape);
        // Esc normally goes back, so the overlay still being open shows that the wait took the key
        // for itself.
        Assert.True(MenuHarness.Shown(overlay));
        Assert.Null(Screen(menu).Waiting);
        Assert.Equal("Left Alt", CellCaption(menu, ActionCatalog.Walk, BindingSlot.Key));

        menu.Press(BindingPanels.CellName(ActionCatalog.Walk, BindingSlot.Key));
        // Backspace empties the slot instead of being bound to it.
        menu.Tap(Key.Backspace);
        Assert.Equal("—", CellCaption(menu, ActionCatalog.Walk, BindingSlot.Key));
        Assert.True(MenuHarness.Shown(overlay));
    }

    [Fact]
    public void With_the_pad_alone_a_slot_is_reached_rebound_and_everything_reset()
    {
        var menu = BindingScreen();
        // The first Down puts the focus on the first action's key slot, and Right moves along the
        // same row to its second slot.
        menu.Keys.Tap(PadButton.DPadDown);
        menu.Frames(2);
        Assert.Equal(BindingPanels.CellName(ActionCatalog.MoveForward, BindingSlot.Key), menu.Ui.Focused!.Object.Name);
        menu.Keys.Tap(PadButton.DPadRight);
        menu.Frames(2);
        Assert.Equal(BindingPanels.CellName(ActionCatalog.MoveForward, BindingSlot.AltKey), menu.Ui.Focused!.Object.Name);

        // Straight to the jump's pad slot (the d-pad walk there is the focus rule's own business).
        var jumpPad = menu.Ui.Find<Platform.Ui.UiButton>(BindingPanels.CellName(ActionCatalog.Jump, BindingSlot.Pad))!;
        menu.Ui.Focus(jumpPad, showMark: true);
        // South is the pad's confirm button, so it opens the wait, and the button pressed next is
        // the one offered to the slot.
        PadPress(menu, PadButton.South);
        PadPress(menu, PadButton.West);
        Assert.Equal("X already does Attack. Change Attack first, or choose another.", Screen(menu).Message);
        // The refusal of West ended the wait, so the slot is opened again. It is a pad slot, so
        // the J key is passed over and the wait goes on.
        PadPress(menu, PadButton.South);
        menu.Tap(Key.J);
        Assert.NotNull(Screen(menu).Waiting);
        PadPress(menu, PadButton.RightTrigger);
        Assert.Equal("RT already does Long combo 2. Change Long combo 2 first, or choose another.", Screen(menu).Message);

        // Every pad button does something at first: the long combo's own button empties its slot, and RT is free.
        menu.Ui.Focus(menu.Ui.Find<Platform.Ui.UiButton>(BindingPanels.CellName(ActionCatalog.LongCombo2, BindingSlot.Pad))!, showMark: true);
        PadPress(menu, PadButton.South);
        PadPress(menu, PadButton.RightTrigger);
        Assert.Equal("—", CellCaption(menu, ActionCatalog.LongCombo2, BindingSlot.Pad));
        // The focus was moved to the long combo's slot to free RT, so it has to return to the jump
        // before the second try.
        menu.Ui.Focus(jumpPad, showMark: true);
        PadPress(menu, PadButton.South);
        PadPress(menu, PadButton.RightTrigger);
        Assert.Equal("RT", CellCaption(menu, ActionCatalog.Jump, BindingSlot.Pad));
        menu.Keys.Hold(PadButton.RightTrigger);
        menu.Frames(1);
        Assert.True(menu.Engine.Input.GetButton(ControllerInputs.Jump));
        // RT must be let go before the reset, or it would still be held during the presses that
        // follow.
        menu.Keys.ReleaseAll();
        menu.Frames(1);

        menu.Ui.Focus(menu.Ui.Find<Platform.Ui.UiButton>(BindingPanels.ResetName), showMark: true);
        PadPress(menu, PadButton.South);
        Assert.Equal("A", CellCaption(menu, ActionCatalog.Jump, BindingSlot.Pad));
        // The reset must also clear the saved bindings, or the old ones could come back from the
        // preferences.
        Assert.DoesNotContain(menu.Prefs.Values.Keys, k => k.StartsWith("bind.", StringComparison.Ordinal));
    }

    [Fact]
    public void No_two_actions_share_a_control_at_first_and_the_check_accepts_every_default()
    {
        var bindings = Bindings(MenuHarness.NewRun().Open());
        // Maps each control to the action that had it first, so a clash can name both actions.
        var seen = new Dictionary<InputControl, GameAction>();
        foreach (var action in ActionCatalog.All)
        {
            foreach (var slot in Enum.GetValues<BindingSlot>())
            {
                var control = action.Default(slot);
                // Empty slots and slots the player cannot change are left out, as several empty
                // ones would otherwise seem to share a control.
                if (control.IsNone || !action.Rebindable(slot))
                {
                    continue;
                }
                Assert.False(seen.TryGetValue(control, out var other), $"{InputControlNames.Of(control)} is {other?.Name}'s and {action.Name}'s");
                seen[control] = action;
                Assert.DoesNotContain(ActionCatalog.Reserved, r => r.Control == control);
                // Binding a default to its own slot must pass the same check that refuses
                // conflicts, so a control must not be seen as clashing with itself.
                var result = bindings.TryBind(action, slot, control);
                Assert.True(result.Done, result.Message);
            }
        }
    }

    [Fact]
    public void The_weapons_and_combo_buttons_and_mount_are_in_the_one_set_and_drive_their_inputs()
    {
        var menu = MenuHarness.NewRun().Open();
        GameAction[] added = [ActionCatalog.SwitchWeapon, ActionCatalog.DropWeapon, .. ActionCatalog.Combos, ActionCatalog.Mount, ActionCatalog.Use, ActionCatalog.Strafe];
        Assert.All(added, a => Assert.Contains(a, ActionCatalog.All));
        // The order matters as well as the names, because the combo inputs are picked by index
        // further down.
        Assert.Equal(Game.Player.SwordComboInputs.Names, ActionCatalog.Combos.Select(a => a.Button));
        var result = Bindings(menu).TryBind(ActionCatalog.LongCombo3, BindingSlot.Key, InputControl.Of(Key.V));
        Assert.True(result.Done, result.Message);
        menu.Keys.Hold(Key.V);
        menu.Frames(1);
        Assert.True(menu.Engine.Input.GetButton(Game.Player.SwordComboInputs.Names[5]));
        // The neighbouring combo must stay off, which would catch a binding that is out by one
        // place.
        Assert.False(menu.Engine.Input.GetButton(Game.Player.SwordComboInputs.Names[4]));
        // V is released first so that only the pad button can be behind the next reading.
        menu.Keys.ReleaseAll();
        menu.Keys.Hold(PadButton.Select);
        menu.Frames(1);
        Assert.True(menu.Engine.Input.GetButton(Game.Player.WeaponInputs.SwitchWeapon));
    }

    /// <summary>
    /// A tap only takes effect as frames run, so two are run before the caller looks at the result
    /// or presses again.
    /// </summary>
    private static void PadPress(MenuHarness menu, PadButton button)
    {
        menu.Keys.Tap(button);
        menu.Frames(2);
    }

    /// <summary>
    /// Reads what the player sees on the slot's button, not the stored binding. A cell that is not
    /// there fails the test with a null reference.
    /// </summary>
    private static string CellCaption(MenuHarness menu, GameAction action, BindingSlot slot) =>
        menu.Ui.Find<Platform.Ui.UiButton>(BindingPanels.CellName(action, slot))!.Label!.Text;
}
