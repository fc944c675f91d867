/*
 * Checks when the daily reward and the wheel open again, both in the reminder schedule and in the
 * badge texts on the main screen. Every run starts at the same fixed morning, and the harness's
 * wall clock is moved by hand, so the countdowns can be compared as exact text.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Menu;

namespace Bladewarden.Game.Tests.Menu;

// On the desktop the reminders are badges on the menu's buttons; the schedule stays readable.
public sealed class ReminderTests
{
    /// <summary>
    /// Nine o'clock at an offset of one hour, which leaves 15 hours to local midnight.
    /// </summary>
    private static readonly DateTimeOffset Morning = new(2027, 1, 6, 9, 0, 0, TimeSpan.FromHours(1));

    private static NotificationManager Reminders(MenuHarness menu) => menu.Menu.GetBehaviour<NotificationManager>()!;

    [Fact]
    public void A_fresh_start_schedules_both_rewards_now_and_the_badges_read_ready()
    {
        var menu = MenuHarness.NewRun(now: Morning).Open();
        var schedule = Reminders(menu).Schedule;
        Assert.Equal([NotificationManager.DailyTitle, NotificationManager.SpinTitle], schedule.Select(r => r.Title));
        Assert.All(schedule, r => Assert.Equal(Morning, r.FireTime));
        Assert.All(schedule, r => Assert.Equal(TimeSpan.FromHours(24), r.RepeatInterval));
        Assert.Equal(NotificationManager.ReadyText, menu.Ui.ReadText(MainScreen.DailyBadgeName));
        Assert.Equal(NotificationManager.ReadyText, menu.Ui.ReadText(MainScreen.SpinBadgeName));
    }

    [Fact]
    public void After_a_claim_and_a_spin_each_badge_counts_down_to_its_opening_and_reads_ready_when_it_comes()
    {
        // The pop-up is kept open because the claim is made in it.
        var menu = MenuHarness.NewRun(now: Morning).Open(keepDailyReward: true);
        menu.Press(DailyRewardScreen.ClaimName);
        menu.Press(DailyRewardScreen.CloseName);
        menu.Press(MainScreen.SpinName);
        menu.Press(SpinWheelScreen.SpinName);
        menu.Press(SpinWheelScreen.CloseName);
        var reminders = Reminders(menu);
        // The daily reward opens at the next local midnight, not 24 hours after the claim, while
        // the wheel opens three hours after the spin.
        Assert.Equal(new DateTimeOffset(2027, 1, 7, 0, 0, 0, TimeSpan.FromHours(1)), reminders.Find(NotificationManager.DailyTitle)!.FireTime);
        Assert.Equal(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.FromHours(1)), reminders.Find(NotificationManager.SpinTitle)!.FireTime);
        Assert.Equal("15:00:00", menu.Ui.ReadText(MainScreen.DailyBadgeName));
        Assert.Equal("03:00:00", menu.Ui.ReadText(MainScreen.SpinBadgeName));
        // This leaves 1.5 seconds, which the badge rounds up to 2. The later step of 2 seconds
        // goes half a second past the opening, so the daily badge has 11:59:59.5 left and reads
        // 12:00:00.
        menu.WallClock.Advance(TimeSpan.FromSeconds(3 * 3600 - 1.5));
        menu.Frames(1);
        Assert.Equal("00:00:02", menu.Ui.ReadText(MainScreen.SpinBadgeName));
        menu.WallClock.Advance(TimeSpan.FromSeconds(2));
        menu.Frames(1);
        Assert.Equal(NotificationManager.ReadyText, menu.Ui.ReadText(MainScreen.SpinBadgeName));
        Assert.Equal("12:00:00", menu.Ui.ReadText(MainScreen.DailyBadgeName));
    }

    /// <summary>
    /// The hours do not roll over into days: 86400 seconds read 24:00:00. 3661 seconds are one
    /// hour, one minute and one second.
    /// </summary>
    [Theory]
    [InlineData(0L, "00:00:00")]
    [InlineData(59L, "00:00:59")]
    [InlineData(3661L, "01:01:01")]
    [InlineData(86400L, "24:00:00")]
    public void A_countdown_reads_hours_minutes_and_seconds(long seconds, string text) =>
        Assert.Equal(text, CountdownLabel.Format(seconds));
}
