using System.Globalization;
using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The daily reward of the menu: at the menu's start it shows the week (the days that have
/// come, the days claimed) and pops the panel up when today's reward can be claimed, with
/// today highlighted; the claim pays today's amounts once. Days after today keep the look
/// the scene gave them.
/// </summary>
public sealed class DailyReward : Behaviour
{
    public const string TitlePrefix = "Daily Rewards: ";

    private DailyRewardUi? _ui;
    private DailyRewardBook? _book;
    private AudioSource? _celebration;
    private NotificationManager? _reminders;
    private Rgba[] _laterLooks = [];

    /// <summary>Where the week stood when the panel was last drawn.</summary>
    public DailyWeek? Week { get; private set; }

    /// <summary>What the scene built for it.</summary>
    public DailyRewardUi? Ui => _ui;

    public void Wire(DailyRewardUi ui, DailyRewardBook book, AudioSource celebration, NotificationManager reminders)
    {
        _ui = ui;
        _book = book;
        _celebration = celebration;
        _reminders = reminders;
        _laterLooks = [.. ui.Days.Select(d => d.Face.Color)];
    }

    protected override void OnStarted()
    {
        if (Refresh() is { Claimable: true })
        {
            _ui!.Panel.SetActive(true);
        }
    }

    /// <summary>The main screen's daily button: the week as it stands now.</summary>
    public void ShowPanel()
    {
        SoundManager.Click(Engine);
        Refresh();
        _ui?.Panel.SetActive(true);
    }

    [CalledAs("ClaimBtn")]
    public void Claim()
    {
        if (_ui is null || _book?.Claim() is null)
        {
            Refresh();
            return;
        }
        var today = (int)Week!.Today;
        var card = _ui.Days[today];
        card.Highlight.SetActive(false);
        card.Tick.SetActive(true);
        card.Celebration.SetActive(true);
        _celebration?.Play();
        Engine.System<MenuContext>().Menu?.RefreshBalances();
        Refresh();
        _reminders?.Refresh();
    }

    /// <summary>The close button only clicks; its own wiring closes the panel.</summary>
    [CalledAs("CloseBtn")]
    public void Close() => SoundManager.Click(Engine);

    private DailyWeek? Refresh()
    {
        if (_ui is null || _book is null)
        {
            return null;
        }
        var week = _book.Open();
        Week = week;
        var today = (int)week.Today;
        for (var d = 0; d < _ui.Days.Count; d++)
        {
            var card = _ui.Days[d];
            card.Face.Color = d <= today ? card.ComeColor : _laterLooks[d];
            card.Tick.SetActive(week.Claimed[d]);
            card.Highlight.SetActive(d == today && week.Claimable);
        }
        _ui.Title.Text = TitlePrefix + week.DayNumber.ToString(CultureInfo.InvariantCulture) + "/7";
        ShowClaim(week.Claimable);
        _ui.Note.Text = Note(week);
        return week;
    }

    // Off, the claim rests at its normal size, as a claimed button should; on, it pulses whenever shown.
    private void ShowClaim(bool claimable)
    {
        _ui!.ClaimButton.Interactable = claimable;
        _ui.ClaimPulse.Enabled = claimable;
        if (!claimable)
        {
            _ui.ClaimButton.Object.LocalScale = System.Numerics.Vector3.One;
        }
    }

    private static string Note(DailyWeek week) =>
        week.Claimable ? "Today's reward is waiting for you."
        : !week.Clock.Trusted ? "The clock is behind the last time the game saw; rewards wait until it catches up."
        : week.ClaimedToday ? "Claimed. Come back tomorrow for the next one."
        : "Your next reward opens at midnight.";
}
