/*
 * Checks which attack number each combo button starts, first on SwordComboTable alone and then
 * through a running SwordScene. The theory data comes from Expected, so a change to the table must
 * be made there too. The scene tests send a key or an on-screen button, step frames, and read the
 * attack number or the state playing. The last test walks the level player's controller to check
 * that the numbers lead to distinct states and clips.
 */
using Bladewarden.Game.Player;
using Bladewarden.Platform.Input;

namespace Bladewarden.Game.Tests.Player;

public sealed class SwordComboTests
{
    // Button rows (three sword combos, three long-sword combos) by style, as the design gives them.
    private static readonly int[,] Expected =
    {
        //           Dynamic Ninja longSword DualSword Spear Katana Assassin
        /* combo1 */ { 12, 6, 9, 15, 18, 23, 21 },
        /* combo2 */ { 13, 7, 10, 16, 19, 24, 22 },
        /* combo3 */ { 14, 8, 11, 17, 20, 25, 23 },
        /* long1  */ { 9, 9, 9, 9, 9, 9, 9 },
        /* long2  */ { 10, 10, 10, 10, 10, 10, 10 },
        /* long3  */ { 11, 11, 11, 11, 11, 11, 11 },
    };

    public static TheoryData<ComboStyle, int, int> EveryStyleAndButton()
    {
        var data = new TheoryData<ComboStyle, int, int>();
        for (var style = 0; style < 7; style++)
        {
            for (var button = 0; button < 6; button++)
            {
                // Expected has buttons as rows and styles as columns, so the button index comes
                // first: style 0 with button 1 gives 13. The two loops yield 42 cases.
                data.Add((ComboStyle)style, button, Expected[button, style]);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryStyleAndButton))]
    public void Each_button_of_each_style_starts_its_attack_number(ComboStyle style, int button, int attack)
    {
        Span<bool> pressed = stackalloc bool[SwordComboTable.ButtonCount];
        pressed[button] = true;

        Assert.Equal(attack, SwordComboTable.Pick(style, pressed));
        Assert.Equal(attack, SwordComboTable.For(style, button));
    }

    /// <summary>
    /// Buttons 0 to 2 are the sword combos and 3 to 5 the long-sword ones. Buttons 1 and 4 together
    /// must give 13, not 10, and buttons 0 and 1 give 12 because the lower index wins.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 12)]
    [InlineData(1, 4, 13)]
    [InlineData(2, 5, 14)]
    [InlineData(0, 1, 12)]
    public void A_sword_combo_button_beats_a_long_sword_button_and_a_later_one_in_the_same_frame(int first, int second, int attack)
    {
        Span<bool> pressed = stackalloc bool[SwordComboTable.ButtonCount];
        pressed[first] = true;
        pressed[second] = true;

        Assert.Equal(attack, SwordComboTable.Pick(ComboStyle.Dynamic, pressed));
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(2, true, 0)]
    [InlineData(4, false, 10)]
    public void An_unknown_style_starts_no_sword_combo_but_the_long_sword_buttons_still_work(int button, bool alsoLong, int attack)
    {
        Span<bool> pressed = stackalloc bool[SwordComboTable.ButtonCount];
        pressed[button] = true;
        // The OR adds button 3 without clearing it when it is already the tested one. With buttons
        // 2 and 3 down the answer is still 0, not 9: a sword button wins the frame even when its
        // style has no attack for it.
        pressed[3] |= alsoLong;

        Assert.Equal(attack, SwordComboTable.Pick((ComboStyle)42, pressed));
    }

    [Fact]
    public void The_assassins_third_button_starts_the_katanas_first_attack()
    {
        // 23 is the one number two styles share among their sword buttons, Assassin's third and
        // Katana's first.
        Assert.Equal(23, SwordComboTable.For(ComboStyle.Assassin, 2));
        Assert.Equal(SwordComboTable.For(ComboStyle.Katana, 0), SwordComboTable.For(ComboStyle.Assassin, 2));
    }

    /// <summary>
    /// The rows tie Alpha2 to button 0, Alpha4 to button 2 and Alpha7 to button 5, which gives 11
    /// in any style of the table.
    /// </summary>
    [Theory]
    [InlineData(Key.Alpha2, ComboStyle.Ninja, 6)]
    [InlineData(Key.Alpha4, ComboStyle.Spear, 20)]
    [InlineData(Key.Alpha7, ComboStyle.Katana, 11)]
    public void The_number_keys_start_the_combos_of_an_armed_player(Key key, ComboStyle style, int attack)
    {
        var s = new SwordScene(style);
        s.Enemy(4f);
        var keys = new Platform.Input.ScriptedInput();
        s.Engine.Input.AddDevice(keys);

        keys.Tap(key);
        s.Fight.Frames(1);

        Assert.Equal(attack, s.AttackId);
        // The attack number is there after one frame, but the state is looked for only after two
        // more.
        s.Fight.Frames(2);
        Assert.True(s.PlayerIn(SwordComboStates.StateFor(attack)), $"playing {s.Machine.GetCurrentStateInfo(PlayerStrikeLayer.Index).State?.Name}");
    }

    [Fact]
    public void Pressing_two_combo_buttons_together_plays_the_sword_combo()
    {
        var s = new SwordScene(ComboStyle.Ninja);
        s.Enemy(4f);
        var touch = s.Engine.System<Platform.Controller.TouchScript>();

        // The long-sword button goes down first, so order of pressing cannot be what makes the
        // sword combo win. Both presses fall before the same frame.
        touch.Press(SwordComboInputs.Names[3]);
        touch.Press(SwordComboInputs.Names[0]);
        s.Fight.Frames(3);

        Assert.True(s.PlayerIn("Ninja_Combo1"));
    }

    [Fact]
    public void Bare_fists_leave_the_combo_buttons_alone()
    {
        var s = new SwordScene(armed: false);
        s.Enemy(4f);

        s.Press(SwordComboInputs.Names[0]);

        Assert.False(s.WeakAttackSet);
        // 12 is what button 0 would start in the scene's default Dynamic style if the player were
        // armed.
        Assert.NotEqual(12, s.AttackId);
    }

    [Fact]
    public void Every_attack_number_plays_a_clip_of_its_own_with_its_cuts_checked()
    {
        var states = new HashSet<string>();
        var clips = new HashSet<Platform.Animation.MotionClip>();
        var controller = Game.Content.LevelScene.LevelPlayerAnimations.Controller;
        // Numbers 6 to 25 make twenty attacks. The sets drop duplicates, so two numbers sharing a
        // state or a clip would bring a count below 20.
        for (var attack = 6; attack <= 25; attack++)
        {
            var state = controller.FindState(SwordComboStates.StateFor(attack));
            Assert.NotNull(state);
            states.Add(state.Name);
            clips.Add(state.Clip!);
            // Needed beside the equal counts below, which a clip with neither event would also
            // meet.
            Assert.Contains(state.Events, e => e.Operation == "Check4SwordHit");
            Assert.Equal(
                state.Events.Count(e => e.Operation == "Check4SwordHit"),
                state.Events.Count(e => e.Operation == "Check4EnemyBlock"));
        }
        Assert.Equal(20, states.Count);
        Assert.Equal(20, clips.Count);
    }
}
