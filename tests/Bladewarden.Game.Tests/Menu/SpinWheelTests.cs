/*
 * Plays the menu's prize wheel through the harness: a press starts a spin, simulated seconds carry
 * it on, and the stored cash and gold show whether the prize was paid. The tests hold a spin to a
 * single payment whether it runs out, is reported finished twice, is cut short by a quit or is
 * hidden by closing its panel. Where the amount matters, the drawn prize is read from Spinning
 * right after the press and the later balances are compared with its payout. The lock test moves
 * the wall clock instead.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Preferences;

namespace Bladewarden.Game.Tests.Menu;

public sealed class SpinWheelTests
{
    /// <summary>
    /// Nine o'clock at a fixed offset, three hours short of the noon that the countdown test works
    /// towards.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2027, 1, 6, 9, 0, 0, TimeSpan.FromHours(1));

    private static SpinWheel Wheel(MenuHarness menu) => menu.Panels.Spin!.GetBehaviourInChildren<SpinWheel>(includeInactive: true)!;

    private static WheelFace Face(MenuHarness menu) => menu.Panels.Spin!.GetBehaviourInChildren<WheelFace>(includeInactive: true)!;

    /// <summary>
    /// Read from the stored preferences and not from labels, so a prize counts as paid only once it
    /// is written.
    /// </summary>
    private static (int Cash, int Gold) Balances(MenuHarness menu) => (menu.Prefs.GetInt(GameNames.Prefs.Cash), menu.Prefs.GetInt(GameNames.Prefs.Gold));

    /// <summary>
    /// Opens the panel with the main screen's button and hands the same harness back for chaining.
    /// The panel has its own SpinName on SpinWheelScreen, and only that one starts a spin.
    /// </summary>
    private static MenuHarness OpenWheel(MenuHarness menu)
    {
        menu.Press(MainScreen.SpinName);
        return menu;
    }

    [Fact]
    public void A_spin_turns_the_wheel_with_its_sound_onto_the_drawn_prize_and_pays_it_when_it_stops()
    {
        var menu = OpenWheel(MenuHarness.NewRun(now: Morning).Open());
        var wheel = Wheel(menu);
        menu.Press(SpinWheelScreen.SpinName);
        var prize = wheel.Spinning!;
        Assert.True(wheel.GetBehaviour<AudioSource>()!.IsPlaying);
        Assert.Equal("+" + prize.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture), wheel.Ui!.RewardText.Text);
        // Half way round, the reward text is already filled in but still hidden, and nothing has
        // been paid.
        menu.Seconds(SpinAnimation.SpinSeconds * 0.5f);
        Assert.Equal((0, 0), Balances(menu));
        Assert.False(MenuHarness.Shown(wheel.Ui.RewardText.Object));
        var halfway = Face(menu).Angle;
        // The extra tenth of a second carries the clock past the end, so the stop and the payment
        // have both happened.
        menu.Seconds(SpinAnimation.SpinSeconds * 0.5f + 0.1f);
        Assert.True(Face(menu).Angle > halfway + 360f || Face(menu).Angle > SpinAnimation.Turns * 360f, "the wheel turned on and over");
        Assert.Equal(prize.Index, Face(menu).PrizeUnderPointer);
        Assert.Equal((prize.Payout.Cash, prize.Payout.Gold), Balances(menu));
        Assert.True(MenuHarness.Shown(wheel.Ui.RewardText.Object));
        Assert.True(MenuHarness.Shown(wheel.Ui.ClaimButton));
        menu.Seconds(SpinWheel.RewardTextSeconds + 0.1f);
        Assert.False(MenuHarness.Shown(wheel.Ui.RewardText.Object));
    }

    [Fact]
    public void The_same_seed_draws_the_same_prize_through_the_menu()
    {
        int Draw()
        {
            var menu = OpenWheel(MenuHarness.NewRun(seed: 11, now: Morning).Open());
            menu.Press(SpinWheelScreen.SpinName);
            return Wheel(menu).Spinning!.Index;
        }
        Assert.Equal(Draw(), Draw());
    }

    [Fact]
    public void The_end_of_the_spin_reported_twice_pays_once()
    {
        var menu = OpenWheel(MenuHarness.NewRun(now: Morning).Open());
        menu.Press(SpinWheelScreen.SpinName);
        menu.Seconds(SpinAnimation.SpinSeconds + 0.1f);
        var paid = Balances(menu);
        Wheel(menu).Complete();
        Wheel(menu).Object.Send("OnComplete");
        Assert.Equal(paid, Balances(menu));
        // Without this, a payout of nothing would let the equality above pass.
        Assert.NotEqual((0, 0), paid);
    }

    [Fact]
    public void A_game_quit_in_the_middle_of_a_spin_pays_the_prize_exactly_once_at_the_next_opening()
    {
        // One storage shared by three runs plays the part of preferences that survive a restart.
        var storage = new MemoryPreferenceStorage();
        var quitting = OpenWheel(MenuHarness.NewRun(storage, now: Morning).Open());
        quitting.Press(SpinWheelScreen.SpinName);
        var prize = Wheel(quitting).Spinning!;
        quitting.Seconds(1f);
        quitting.Engine.Shutdown();
        Assert.Equal((0, 0), Balances(quitting));

        // The owed prize is paid by opening the menu; the wheel's panel is not touched first.
        var next = MenuHarness.NewRun(storage, now: Morning.AddMinutes(5)).Open();
        Assert.Equal((prize.Payout.Cash, prize.Payout.Gold), Balances(next));
        Assert.Equal(prize.Payout, next.Engine.System<RewardsPaid>().Spin);
        // A third start with unchanged balances shows that the owed spin was cleared when it was
        // paid.
        var again = MenuHarness.NewRun(storage, now: Morning.AddMinutes(6)).Open();
        Assert.Equal((prize.Payout.Cash, prize.Payout.Gold), Balances(again));
        OpenWheel(again);
        Assert.False(again.Ui.Find<Platform.Ui.UiButton>(SpinWheelScreen.SpinName)!.Interactable);
    }

    [Fact]
    public void A_panel_closed_in_the_middle_of_a_spin_finishes_it_when_opened_again_and_pays_once()
    {
        var menu = OpenWheel(MenuHarness.NewRun(now: Morning).Open());
        menu.Press(SpinWheelScreen.SpinName);
        var prize = Wheel(menu).Spinning!;
        menu.Seconds(1f);
        menu.Press(SpinWheelScreen.CloseName);
        // A full spin's time passes with the panel closed and pays nothing, so the spin waits for
        // the panel to be opened again.
        menu.Seconds(SpinAnimation.SpinSeconds);
        Assert.Equal((0, 0), Balances(menu));
        OpenWheel(menu);
        menu.Seconds(SpinAnimation.SpinSeconds);
        Assert.Equal((prize.Payout.Cash, prize.Payout.Gold), Balances(menu));
        Assert.Equal(prize.Index, Face(menu).PrizeUnderPointer);
    }

    [Fact]
    public void A_locked_wheel_counts_down_to_its_noon_and_opens_by_itself_when_it_passes()
    {
        // 2.99 hours after 09:00 is 11:59:24, which leaves 36 seconds to noon. That is why the
        // countdown can be expected to begin with 00:00.
        var menu = OpenWheel(MenuHarness.NewRun(now: Morning.AddHours(2.99)).Open());
        menu.Press(SpinWheelScreen.SpinName);
        menu.Seconds(SpinAnimation.SpinSeconds + 0.1f);
        var spin = menu.Ui.Find<Platform.Ui.UiButton>(SpinWheelScreen.SpinName)!;
        Assert.False(spin.Interactable);
        Assert.StartsWith(SpinWheel.LockLead + "00:00:", menu.Ui.ReadText(SpinWheelScreen.LockName), StringComparison.Ordinal);
        // A minute is more than the time left, so the clock passes noon with no further press.
        menu.WallClock.Advance(TimeSpan.FromMinutes(1));
        menu.Frames(2);
        Assert.True(spin.Interactable);
        Assert.Equal("", menu.Ui.ReadText(SpinWheelScreen.LockName));
    }
}
