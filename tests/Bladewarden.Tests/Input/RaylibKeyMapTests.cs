/*
 * Checks the tables that turn the game's keys and pad buttons into Raylib's, and the functions
 * that reshape raw stick and trigger values. The tables are indexed by the enum's number, so a new
 * key or button needs its entry at that place.
 */
using Bladewarden.Input;
using Bladewarden.Platform.Input;
using Raylib_cs;

namespace Bladewarden.Tests.Input;

public class RaylibKeyMapTests
{
    [Fact]
    public void Every_named_key_has_a_window_key()
    {
        // None and Count are left out, as they are the ends of the enum and no keys.
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            Assert.NotEqual(KeyboardKey.Null, RaylibKeyMap.Keys[(int)key]);
        }
    }

    [Theory]
    [InlineData(Key.Alpha2, KeyboardKey.Two)]
    [InlineData(Key.Alpha7, KeyboardKey.Seven)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.L, KeyboardKey.L)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.LeftControl, KeyboardKey.LeftControl)]
    public void Keys_map_by_name(Key key, KeyboardKey expected) => Assert.Equal(expected, RaylibKeyMap.Keys[(int)key]);

    [Fact]
    public void Every_pad_button_has_a_window_button()
    {
        Assert.Equal((int)Bladewarden.Platform.Input.PadButton.Count, RaylibKeyMap.PadButtons.Length);
        Assert.Equal(GamepadButton.RightFaceDown, RaylibKeyMap.PadButtons[(int)Bladewarden.Platform.Input.PadButton.South]);
    }

    /// <summary>
    /// The numbers fit a dead zone of 0.15 with the rest stretched to full range: (0.575 - 0.15) /
    /// 0.85 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(-0.1f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.575f, 0.5f)]
    public void Sticks_have_a_dead_zone_and_keep_their_full_range(float raw, float expected) =>
        Assert.Equal(expected, RaylibInputDevice.Stick(raw), 3);

    /// <summary>
    /// The raw range -1 to 1 becomes 0 to 1, as (raw + 1) / 2 gives.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 1f)]
    public void Triggers_read_from_rest_to_pressed(float raw, float expected) =>
        Assert.Equal(expected, RaylibInputDevice.Trigger(raw), 3);
}
