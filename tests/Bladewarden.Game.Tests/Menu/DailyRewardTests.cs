/*
 * Checks the weekly reward panel of the main menu: when it pops up, how it marks the days, what a
 * claim pays and how the next day is offered. The harness clock is fixed, so each test chooses the
 * local day and moves time itself. Claims live in the preference store, and a second menu opened
 * on the same storage acts as a later start of the game. Days count from Monday as 0, which makes
 * Wednesday day 3 and "4/7" in the title.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Preferences;

namespace Bladewarden.Game.Tests.Menu;

public sealed class DailyRewardTests
{
    /// <summary>
    /// The one-hour offset keeps local time apart from UTC, which matters for the test that crosses
    /// midnight.
    /// </summary>
    private static readonly DateTimeOffset Wednesday = new(2027, 1, 6, 9, 0, 0, TimeSpan.FromHours(1));

    private static DailyReward Daily(MenuHarness menu) => menu.Menu.GetBehaviour<DailyReward>()!;

    private static DailyRewardUi Ui(MenuHarness menu) => menu.Menu.GetBehaviour<DailyReward>()!.Ui!;

    [Fact]
    public void A_first_start_on_a_wednesday_pops_the_week_up_with_wednesday_highlighted()
    {
        var menu = MenuHarness.NewRun(now: Wednesday).Open(keepDailyReward: true);
        var ui = Ui(menu);
        Assert.True(MenuHarness.Shown(menu.Panels.Daily));
        Assert.Equal("Daily Rewards: 4/7", menu.Ui.ReadText(DailyRewardScreen.TitleName));
        for (var d = 0; d < 7; d++)
        {
            var card = ui.Days[d];
            // Comparing with d <= 3 checks both sides: days 0 to 3 must have the come colour, and
            // days 4 to 6 must not.
            Assert.True((card.Face.Color == card.ComeColor) == (d <= 3), $"day {d} shows as come only up to today");
            Assert.False(MenuHarness.Shown(card.Tick), $"day {d} has no tick");
            Assert.Equal(d == 3, MenuHarness.Shown(card.Highlight));
        }
        Assert.True(ui.ClaimButton.Interactable);
        // Showing the week must not by itself write this key.
        Assert.False(menu.Prefs.HasKey("dailyRewardOnetime"));
    }

    [Fact]
    public void The_claim_pays_wednesdays_amounts_once_and_the_next_start_that_day_shows_it_ticked()
    {
        // Shared by both menus below, so that the second start finds the first one's claim.
        var storage = new MemoryPreferenceStorage();
        var menu = MenuHarness.NewRun(storage, now: Wednesday).Open(keepDailyReward: true);
        menu.Press(DailyRewardScreen.ClaimName);
        var wednesday = RewardTable.Shared.Day(DayOfWeek.Wednesday);
        var ui = Ui(menu);
        Assert.Equal(1, menu.Prefs.GetInt("DailyReward3"));
        Assert.Equal((wednesday.Coins, wednesday.Gems), (menu.Prefs.GetInt(GameNames.Prefs.Cash), menu.Prefs.GetInt(GameNames.Prefs.Gold)));
        Assert.Equal(wednesday.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.Ui.ReadText("coinTxt_MainMenu"));
        Assert.False(ui.ClaimButton.Interactable);
        // The pulse must stop and the scale return to one, or the button would stay frozen at
        // whatever size the pulse had reached.
        Assert.False(ui.ClaimPulse.Enabled);
        Assert.Equal(System.Numerics.Vector3.One, ui.ClaimButton.Object.LocalScale);
        Assert.True(MenuHarness.Shown(ui.Days[3].Tick));
        Assert.True(MenuHarness.Shown(ui.Days[3].Celebration));
        Assert.False(MenuHarness.Shown(ui.Days[3].Highlight));

        // Calls the claim directly, past the disabled button, to show that the reward itself
        // refuses a second payment.
        Daily(menu).Claim();
        Assert.Equal(wednesday.Coins, menu.Prefs.GetInt(GameNames.Prefs.Cash));

        // Twelve hours on it is 21:00 of the same day, so the panel must not pop up again and the
        // coins must stay as they were.
        var later = MenuHarness.NewRun(storage, now: Wednesday.AddHours(12)).Open(keepDailyReward: true);
        Assert.False(MenuHarness.Shown(later.Panels.Daily));
        Assert.True(Ui(later).Days[3].Tick.ActiveSelf, "ticked on the week the panel would show");
        Assert.Equal(wednesday.Coins, later.Prefs.GetInt(GameNames.Prefs.Cash));
    }

    [Fact]
    public void The_daily_button_shows_the_week_again_and_the_close_button_clicks_and_closes_it()
    {
        // Opened without keeping the daily panel, so it starts hidden and only the button can
        // bring it up.
        var menu = MenuHarness.NewRun(now: Wednesday).Open();
        Assert.False(MenuHarness.Shown(menu.Panels.Daily));
        menu.Press(MainScreen.DailyName);
        Assert.True(MenuHarness.Shown(menu.Panels.Daily));
        // Counted after the panel has opened, so only a sound from closing it can raise the
        // number.
        var clicks = menu.Audio.Played.Count;
        menu.Press(DailyRewardScreen.CloseName);
        Assert.False(MenuHarness.Shown(menu.Panels.Daily));
        Assert.True(menu.Audio.Played.Count > clicks);
    }

    [Fact]
    public void A_menu_left_open_past_midnight_offers_the_next_day_when_the_panel_is_shown_again()
    {
        // 9:00 plus 14.9 hours is 23:54 local time. The ten minutes added later make it 00:04 on
        // Thursday, while UTC is still at 23:04 on Wednesday, so the new day has to come from the
        // local date.
        var menu = MenuHarness.NewRun(now: Wednesday.AddHours(14.9)).Open(keepDailyReward: true);
        menu.Press(DailyRewardScreen.ClaimName);
        menu.Press(DailyRewardScreen.CloseName);
        menu.WallClock.Advance(TimeSpan.FromMinutes(10));
        menu.Press(MainScreen.DailyName);
        Assert.Equal("Daily Rewards: 5/7", menu.Ui.ReadText(DailyRewardScreen.TitleName));
        Assert.True(Ui(menu).ClaimButton.Interactable);
        // Wednesday keeps its tick when the highlight moves on to day 4.
        Assert.True(MenuHarness.Shown(Ui(menu).Days[3].Tick));
        Assert.True(MenuHarness.Shown(Ui(menu).Days[4].Highlight));
    }
}
