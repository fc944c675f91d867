using Bladewarden.Game.Ads;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Tweening;

namespace Bladewarden.Game.Flow;

/// <summary>
/// After the result: the claim with the occasional rate prompt, the reward doubled by a rewarded
/// video, and the revive offered after the player's death. A pending video is either the double
/// reward (<see cref="DoublePending"/>) or the revive; every outcome clears it.
/// </summary>
public sealed class LevelRewards : Behaviour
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

    /// <summary>The pending rewarded video is for the double reward, not for a revive.</summary>
    public bool DoublePending { get; private set; }

    private LevelController? Controller => Engine.Level().Controller;

    private LevelScreens Screens => Controller?.Wiring.Screens ?? LevelScreens.None;

    /// <summary>The claim: the rate prompt on every second claim until rated, else the level-complete panel; credits the numbers on screen.</summary>
    [CalledAs(ClaimName)]
    public void Claim()
    {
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
        prefs.AddInt(GameNames.Prefs.Cash, CountUpText.Shown(Screens.CashCounter));
        prefs.AddInt(GameNames.Prefs.Gold, CountUpText.Shown(Screens.GoldCounter));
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
            Engine.Urls.Open(Controller?.Wiring.RateUrl ?? "");
        }
        Screens.RateUs?.SetActive(false);
        Screens.Complete?.SetActive(true);
        if (code == 1)
        {
            Engine.Prefs.SetInt(GameNames.Prefs.RateDone, 1);
        }
    }

    [CalledAs(DoubleName)]
    public void DoubleReward()
    {
        DoublePending = true;
        AdManager.Of(Engine)?.ShowRewardedVideoFirst();
    }

    /// <summary>The revive offer after the player's death; a pending double reward is only cleared.</summary>
    [CalledAs(OfferReviveName)]
    public void OfferRevive()
    {
        if (DoublePending)
        {
            DoublePending = false;
            return;
        }
        Screens.Revive?.SetActive(true);
        if (Screens.ReviveBackdrop is { } backdrop)
        {
            Tween.Restart(backdrop, "show");
        }
    }

    /// <summary>A rewarded video ended with its reward: the counters double, or the player is revived.</summary>
    public void RewardPlayer()
    {
        if (DoublePending)
        {
            Double();
            return;
        }
        Revive();
    }

    /// <summary>A rewarded video was skipped or failed: a double reward is dropped, a revive fails the level.</summary>
    [CalledAs(AdSkippedName)]
    public void OnAdSkipped()
    {
        if (DoublePending)
        {
            DoublePending = false;
            return;
        }
        if (Screens.ReviveBackdrop is { } backdrop)
        {
            Tween.Restart(backdrop, "hide");
        }
        Engine.Level().End?.Fail();
    }

    protected override void OnCreated() => Engine.Level().Join(this);

    protected override void OnDestroyed() => Engine.Level().Leave(this);

    private void Double()
    {
        Screens.GoldCounter?.CountOnToDouble();
        Screens.CashCounter?.CountOnToDouble();
        if (Screens.DoubleButton is { } button)
        {
            button.Interactable = false;
            if (button.GetBehaviour<Tween>() is { } pulse)
            {
                pulse.Enabled = false;
            }
            button.Object.LocalScale = System.Numerics.Vector3.One;
        }
        DoublePending = false;
    }

    private void Revive()
    {
        var controller = Controller;
        controller?.StartRunning();
        if (controller?.Player?.GetBehaviour<Player.PlayerHealth>() is { } health)
        {
            health.Health = Math.Clamp(health.Health + RevivedHealth, 0, Player.HealthManager.MaxHealth);
            health.ApplyDamage(0);
        }
        if (Screens.Revive is { ChildCount: > 0 } panel)
        {
            Tween.Restart(panel.GetChild(0), "hide");
        }
        controller?.PlayerMachine?.CrossFade("StandUp@FromBelly", 0f);
    }
}
