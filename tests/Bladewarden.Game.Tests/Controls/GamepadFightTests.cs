/*
 * Sends pad input into a running level and judges it by what the game does: the fighter's
 * position, sound counts, animation states, time scale and weapon kind. Each test gets its own
 * level and pad from PadFight, and no other device is added there. Sounds are compared with a
 * count taken just before the input, since the level may already have played some.
 */
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Player;
using Bladewarden.Game.Tests.Flow;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Tests.Controls;

/// <summary>The fight with the pad alone: the stick walks, the face buttons strike, the combo buttons start combos, Back switches the weapon, Start pauses and B resumes.</summary>
public sealed class GamepadFightTests
{
    // Level 1 under way, with a pad plugged in.
    private static (LevelHarness H, ScriptedInput Pad) PadFight()
    {
        // The intro is closed at once and 3.5 seconds are then run, because the fight has to be
        // under way before it answers the pad.
        var h = new LevelHarness(1, closeIntro: true);
        var pad = new ScriptedInput();
        h.Engine.Input.AddDevice(pad);
        h.Seconds(3.5f);
        return (h, pad);
    }

    [Fact]
    public void The_pad_alone_moves_strikes_pauses_and_resumes_the_fight()
    {
        var (h, pad) = PadFight();
        var player = h.Controller.Player!;
        var from = player.Position;
        pad.SetAxis(PadAxis.LeftY, -1f);
        h.Seconds(1f);
        pad.SetAxis(PadAxis.LeftY, 0f);
        // The distance ignores direction, so the test holds whichever way the fighter faces when
        // the stick is pushed.
        Assert.True(System.Numerics.Vector3.Distance(from, player.Position) > 1f, "the stick walks the fighter");

        var swings = h.Audio.CountOf(GameSounds.Whoosh);
        pad.Tap(PadButton.West);
        // The two strikes are tapped two frames apart, and the 40 frames afterwards leave time for
        // both swings to be heard.
        h.Frames(2);
        pad.Tap(PadButton.North);
        h.Frames(40);
        Assert.True(h.Audio.CountOf(GameSounds.Whoosh) >= swings + 2, "X and Y strike");

        pad.Tap(PadButton.Start);
        h.Frames(2);
        Assert.True(h.Screens.Pause!.ActiveInHierarchy);
        // Pausing sets the time scale to 0, yet frames still run and input is still read, which
        // lets the next tap resume the fight.
        Assert.Equal(0f, h.Engine.Time.Scale);
        pad.Tap(PadButton.East);
        h.Frames(2);
        Assert.False(h.Screens.Pause.ActiveInHierarchy);
        Assert.Equal(1f, h.Engine.Time.Scale);
    }

    [Theory]
    [InlineData(PadButton.DPadLeft, 0)]
    [InlineData(PadButton.DPadUp, 1)]
    [InlineData(PadButton.DPadRight, 2)]
    [InlineData(PadButton.LeftStick, 3)]
    [InlineData(PadButton.RightTrigger, 4)]
    [InlineData(PadButton.DPadDown, 5)]
    public void Each_combo_button_of_the_pad_starts_its_combo_of_the_fighters_style(PadButton button, int index)
    {
        var (h, pad) = PadFight();
        var player = h.Controller.Player!;
        var pressed = new bool[SwordComboTable.ButtonCount];
        pressed[index] = true;
        // The expected state comes from the game's own combo table for the fighter's current style
        // with only this one button set, so the rows need no state names.
        var state = SwordComboStates.StateFor(SwordComboTable.Pick(player.GetBehaviour<PlayerLoadout>()!.Style, pressed));
        pad.Tap(button);
        h.Frames(3);
        var machine = h.Controller.PlayerMachine!;
        // Three frames after the tap the machine may still be blending into the combo, so the
        // state counts as current or as next.
        Assert.True(machine.GetCurrentStateInfo(PlayerStrikeLayer.Index).IsName(state) || machine.GetNextStateInfo(PlayerStrikeLayer.Index).IsName(state), $"{button} plays {state}");
    }

    [Fact]
    public void The_pads_back_button_switches_the_weapon_and_it_is_heard()
    {
        var (h, pad) = PadFight();
        var loadout = h.Controller.Player!.GetBehaviour<PlayerLoadout>()!;
        var before = loadout.Kind;
        var heard = h.Audio.CountOf(GameSounds.Pickup);
        pad.Tap(PadButton.Select);
        h.Frames(3);
        Assert.NotEqual(before, loadout.Kind);
        // Exactly one more pickup sound: a switch that was silent or heard twice would fail.
        Assert.Equal(heard + 1, h.Audio.CountOf(GameSounds.Pickup));
    }
}
