using System.Globalization;
using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The spin panel's wheel. Each time the panel opens it decides whether the wheel is free; a
/// spin draws the prize, starts the wheel's animation of that prize with its sound and locks
/// the wheel until the next noon; the animation's end ("OnComplete") pays the prize.
/// </summary>
public sealed class SpinWheel : Behaviour
{
    /// <summary>Seconds the prize text stays up after the wheel stops.</summary>
    public const float RewardTextSeconds = 2f;

    public const string LockLead = "Next free spin in ";

    private SpinWheelUi? _ui;
    private SpinBook? _book;
    private NotificationManager? _reminders;
    private AnimationStateMachine? _animator;
    private AudioSource? _audio;
    private CountdownLabel? _lockNote;
    private DateTimeOffset? _opensAt;

    /// <summary>The prize of the spin now turning, or null.</summary>
    public SpinPrize? Spinning { get; private set; }

    /// <summary>What the scene built for it.</summary>
    public SpinWheelUi? Ui => _ui;

    public void Wire(SpinWheelUi ui, SpinBook book, NotificationManager reminders)
    {
        _ui = ui;
        _book = book;
        _reminders = reminders;
        _lockNote = new CountdownLabel(ui.LockNote, "", LockLead);
    }

    // The panel opened: take the wheel's state machine and sound, and see whether the wheel is free.
    protected override void OnEnabled()
    {
        _animator = GetBehaviour<AnimationStateMachine>();
        _audio = GetBehaviour<AudioSource>();
        ReadLock();
    }

    protected override void OnFrame()
    {
        if (_ui is null || Spinning is not null)
        {
            return;
        }
        var now = Engine.Clock.Now;
        if (_opensAt is { } at && now > at)
        {
            ReadLock();
        }
        _lockNote!.Show(_opensAt, now);
    }

    [CalledAs("SpinBtn")]
    public void Spin()
    {
        if (_ui is null || _book?.Start() is not { } prize)
        {
            ReadLock();
            return;
        }
        Spinning = prize;
        _animator?.SetTrigger(prize.Name);
        _audio?.Play();
        _ui.SpinButton.Interactable = false;
        _ui.LockNote.Text = "";
        _ui.RewardText.Text = "+" + prize.Amount.ToString(CultureInfo.InvariantCulture);
        _reminders?.Refresh();
    }

    /// <summary>The end of a spin animation: shows the prize and pays it, once however often it is called.</summary>
    [CalledAs("OnComplete")]
    public void Complete()
    {
        if (_ui is null)
        {
            return;
        }
        _ui.RewardText.Object.SetActive(true);
        _ui.ClaimButton.SetActive(true);
        if (_book?.PayOwed() is not null)
        {
            Engine.System<MenuContext>().Menu?.RefreshBalances();
        }
        Spinning = null;
        ReadLock();
        CallAfter(nameof(RewardTxtDisable), RewardTextSeconds);
    }

    public void RewardTxtDisable() => _ui?.RewardText.Object.SetActive(false);

    private void ReadLock()
    {
        if (_ui is null || _book is null)
        {
            return;
        }
        var state = _book.Open();
        _ui.SpinButton.Interactable = state.Unlocked && Spinning is null;
        _opensAt = state.NextOpening;
    }
}
