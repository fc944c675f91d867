using System.Globalization;
using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Core;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The reminders of the daily reward and the spin wheel. On the desktop they post nothing to the
/// operating system: the menu's Daily and Spin buttons carry a badge that reads "READY" or
/// counts down to the moment each opens. The schedule is kept for anyone to read; it is made
/// again at the menu's start and after every claim and spin.
/// </summary>
public sealed class NotificationManager : Behaviour
{
    public const string DailyTitle = "Daily reward";
    public const string SpinTitle = "Free spin";
    public const string ReadyText = "READY";

    /// <summary>A reminder comes again every 24 hours until the reward is taken.</summary>
    public static readonly TimeSpan RepeatInterval = TimeSpan.FromHours(24);

    private readonly List<Reminder> _schedule = [];
    private DailyRewardBook? _daily;
    private SpinBook? _spin;
    private CountdownLabel? _dailyBadge;
    private CountdownLabel? _spinBadge;

    public IReadOnlyList<Reminder> Schedule => _schedule;

    public void Wire(DailyRewardBook daily, SpinBook spin, CountdownLabel dailyBadge, CountdownLabel spinBadge)
    {
        _daily = daily;
        _spin = spin;
        _dailyBadge = dailyBadge;
        _spinBadge = spinBadge;
    }

    /// <summary>The reminder of that title, or null.</summary>
    public Reminder? Find(string title)
    {
        for (var i = 0; i < _schedule.Count; i++)
        {
            if (_schedule[i].Title == title)
            {
                return _schedule[i];
            }
        }
        return null;
    }

    /// <summary>Adds a reminder (it replaces one of the same title).</summary>
    public void ScheduleNotification(string title, string description, DateTimeOffset fireTime, TimeSpan repeatInterval)
    {
        _schedule.RemoveAll(r => r.Title == title);
        _schedule.Add(new Reminder(title, description, fireTime, repeatInterval));
    }

    /// <summary>Reads both rewards again and schedules each for the moment it opens (now, when it is open).</summary>
    public void Refresh()
    {
        if (_daily is null || _spin is null)
        {
            return;
        }
        var daily = _daily.Open();
        ScheduleNotification(DailyTitle, "Your daily reward is ready to claim.", daily.NextOpening ?? daily.Clock.Now, RepeatInterval);
        var spin = _spin.Open();
        ScheduleNotification(SpinTitle, "The wheel is ready for a free spin.", spin.NextOpening ?? spin.Clock.Now, RepeatInterval);
        foreach (var r in _schedule)
        {
            Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"reminder '{r.Title}' at {InstantText.Format(r.FireTime)}, then every {r.RepeatInterval.TotalHours} h"));
        }
    }

    protected override void OnStarted() => Refresh();

    protected override void OnFrame()
    {
        var now = Engine.Clock.Now;
        _dailyBadge?.Show(Find(DailyTitle)?.FireTime, now);
        _spinBadge?.Show(Find(SpinTitle)?.FireTime, now);
    }
}
