using Bladewarden.Game.Ads;
using Bladewarden.Game.Player;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Game.Flow;

/// <summary>
/// After the result: the claim with the occasional rate prompt, the reward doubled by a rewarded
/// video, and the revive offered after the player's death. One request is pending at a time, the
/// double reward (<see cref="DoublePending"/>) or the revive, and its outcome settles it once:
/// a second "paid" pays nothing. The claim credits the level's payout once.
/// </summary>
public sealed class LevelRewards : Behaviour, IRewardAsker
{
    /// <summary>The content's name of <see cref="Claim"/>.</summary>
    public const string ClaimName = "ClamBtn";

    /// <summary>The content's name of <see cref="DoubleReward"/>.</summary>
    public const string DoubleName = "TwoXBtn";

    /// <summary>The content's name of <see cref="PressRatePrompt"/>.</summary>
    public const string RatePromptName = "RateUsPanel";

    /// <summary>The content's name of <see cref="OfferRevive"/>, sent by the player's health.</summary>
    public const string OfferReviveName = "ShowRewardPanel";

    /// <summary>The content's name of <see cref="OnAdSkipped"/>.</summary>
    public const string AdSkippedName = "OnAdSkiped";

    /// <summary>Health a revive gives back.</summary>
    public const int RevivedHealth = 100;

    private const int ClaimsPerPrompt = 2;

    private RewardPurpose? _pending;

    /// <summary>The pending rewarded video is for the double reward.</summary>
    public bool DoublePending => _pending == RewardPurpose.Double;

    /// <summary>The revive offer stands: the pending rewarded video is for the revive.</summary>
    public bool RevivePending => _pending == RewardPurpose.Revive;

    /// <summary>The level's payout was credited; no second claim and no double after it.</summary>
    public bool Claimed { get; private set; }

    /// <summary>The payout was doubled.</summary>
    public bool Doubled { get; private set; }

    public bool CanBeRewarded => !Object.IsDestroyed;

    private LevelController? Controller => Engine.Level().Controller;

    private LevelScreens Screens => Controller?.Wiring.Screens ?? LevelScreens.None;

    private RewardedSessions Sessions => Engine.System<RewardedSessions>();

    /// <summary>
    /// The claim: the rate prompt on every second claim until rated, else the level-complete panel.
    /// The first claim credits the numbers on screen; a claim while the double reward is pending waits for it.
    /// </summary>
    [CalledAs(ClaimName)]
    public void Claim()
    {
        if (DoublePending)
        {
            return;
        }
        Engine.Level().Panels?.PlayClick();
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(GameNames.Prefs.RateDone))
        {
            prefs.SetInt(GameNames.Prefs.RateCounter, prefs.GetInt(GameNames.Prefs.RateCounter) + 1);
        }
        if (prefs.GetInt(GameNames.Prefs.RateCounter) == ClaimsPerPrompt)
        {
            Screens.RateUs?.SetActive(true);
            prefs.SetInt(GameNames.Prefs.RateCounter, 0);
        }
        else
        {
            Screens.Complete?.SetActive(true);
        }
        // The result makes way for the panel the claim opened, instead of lying under it; a claim
        // refused while a double's video is still settling leaves it up to be pressed again.
        Screens.Result?.SetActive(false);
        if (Claimed)
        {
            return;
        }
        Claimed = true;
        prefs.AddInt(GameNames.Prefs.Cash, CountUpText.Shown(Screens.CashCounter));
        prefs.AddInt(GameNames.Prefs.Gold, CountUpText.Shown(Screens.GoldCounter));
        StopOfferingDouble();
    }

    /// <summary>The rate prompt: 1 rate (opens the store page, never asks again), 2 later.</summary>
    [CalledAs(RatePromptName)]
    public void PressRatePrompt(int code)
    {
        Controller?.ClickSound?.Play();
        if (code is not (1 or 2))
        {
            return;
        }
        if (code == 1)
        {
            Engine.Urls.Open(Controller?.Wiring.Links.Rate ?? "");
        }
        Screens.RateUs?.SetActive(false);
        Screens.Complete?.SetActive(true);
        if (code == 1)
        {
            Engine.Prefs.SetInt(GameNames.Prefs.RateDone, 1);
        }
    }

    /// <summary>A rewarded video to double the payout: once, before the claim, and not while another is under way.</summary>
    [CalledAs(DoubleName)]
    public void DoubleReward()
    {
        if (Claimed || Doubled || _pending is not null)
        {
            return;
        }
        _pending = RewardPurpose.Double;
        if (AdManager.Of(Engine) is { } ads && !ads.ShowRewardedVideoFirst(RewardPurpose.Double, this))
        {
            _pending = null;
        }
    }

    /// <summary>The revive offer after the player's death: the panel, and the offer its watch button's video is for.</summary>
    [CalledAs(OfferReviveName)]
    public void OfferRevive()
    {
        if (_pending is not null)
        {
            return;
        }
        _pending = RewardPurpose.Revive;
        Sessions.Offer(RewardPurpose.Revive, this);
        Screens.Revive?.SetActive(true);
        if (Screens.ReviveBackdrop is { } backdrop)
        {
            Tween.Restart(backdrop, "show");
        }
    }

    /// <summary>A rewarded video ended with its reward: the pending request is paid, once (the counters double, or the player is revived).</summary>
    public void RewardPlayer()
    {
        var pending = _pending;
        _pending = null;
        if (pending == RewardPurpose.Double)
        {
            Double();
        }
        else if (pending == RewardPurpose.Revive)
        {
            Revive();
        }
    }

    /// <summary>A rewarded video was skipped or failed: a pending double is dropped, a pending revive fails the level.</summary>
    [CalledAs(AdSkippedName)]
    public void OnAdSkipped()
    {
        var pending = _pending;
        _pending = null;
        if (pending != RewardPurpose.Revive)
        {
            return;
        }
        Sessions.Withdraw(this);
        if (Screens.ReviveBackdrop is { } backdrop)
        {
            Tween.Restart(backdrop, "hide");
        }
        Engine.Level().End?.Fail();
    }

    public void RewardPaid(RewardedSession session)
    {
        if (session.Purpose == _pending)
        {
            RewardPlayer();
        }
    }

    public void RewardDeclined(RewardedSession session)
    {
        if (session.Purpose == _pending)
        {
            OnAdSkipped();
        }
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    private void Double()
    {
        Doubled = true;
        Screens.GoldCounter?.CountOnToDouble();
        Screens.CashCounter?.CountOnToDouble();
        StopOfferingDouble();
    }

    private void StopOfferingDouble()
    {
        if (Screens.DoubleButton is not { } button)
        {
            return;
        }
        button.Interactable = false;
        if (button.GetBehaviour<Tween>() is { } pulse)
        {
            pulse.Enabled = false;
        }
        button.Object.LocalScale = System.Numerics.Vector3.One;
    }

    private void Revive()
    {
        Sessions.Withdraw(this);
        var controller = Controller;
        controller?.StartRunning();
        if (controller?.Player?.GetBehaviour<PlayerHealth>() is { } health)
        {
            health.Health = Math.Clamp(health.Health + RevivedHealth, 0, HealthManager.MaxHealth);
            health.ApplyDamage(0);
        }
        if (Screens.Revive is { ChildCount: > 0 } panel)
        {
            Tween.Restart(panel.GetChild(0), "hide");
        }
        controller?.PlayerMachine?.CrossFade(PlayerReactionStates.ReviveStandUp, 0f);
    }
}
