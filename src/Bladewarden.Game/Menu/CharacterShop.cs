using System.Globalization;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Messaging;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>
/// The character shop: the showroom's buttons, which fighter is on show, ownership,
/// purchases in cash or gold, and the card's bars gliding to the shown fighter's values.
/// </summary>
public sealed class CharacterShop : Behaviour
{
    /// <summary>The bars move this many times the frame time of the way to their values each frame.</summary>
    public const float BarSpeed = 5f;

    /// <summary>The state of the too-low message's animation that replays it.</summary>
    public const string ReplayState = "";

    private MenuScreens? _screens;
    private BalanceTexts? _balances;

    /// <summary>The index of the fighter on show; 0 whenever the menu starts.</summary>
    public int ShownIndex { get; private set; }

    public ShowroomStage? Stage { get; private set; }

    public CharacterCard? Card { get; private set; }

    public void Wire(MenuScreens screens, ShowroomStage stage, CharacterCard card, BalanceTexts balances)
    {
        _screens = screens;
        Stage = stage;
        Card = card;
        _balances = balances;
    }

    private int CharacterCount => Math.Min(Stage?.Models.Count ?? 0, Stage?.Catalogue.Count ?? 0);

    /// <summary>The catalogue entry of the fighter on show, or null.</summary>
    public CharacterEntry? ShownEntry => ShownData;

    private CharacterEntry? ShownData => ShownIndex >= 0 && ShownIndex < CharacterCount ? Stage!.Catalogue[ShownIndex] : null;

    private SceneObject? ShownModel => Stage is { } stage && ShownIndex >= 0 && ShownIndex < stage.Models.Count ? stage.Models[ShownIndex] : null;

    /// <summary>Codes: 1 back, 2 previous, 3 next, 4 select, 5 buy with cash, 6 buy with gold.</summary>
    [CalledAs("CharacterSelection")]
    public void OnShowroomButton(int code)
    {
        SoundManager.Click(Engine);
        var last = CharacterCount - 1;
        var panels = _screens?.Panels;
        switch (code)
        {
            case 1:
                _screens?.Switch(panels?.CharacterSelection, panels?.Main);
                ShowStage(false);
                break;
            case 2:
                if (ShownIndex <= 1)
                {
                    ShownIndex = 1;
                    SetInteractable(Card?.Previous, false);
                }
                SetInteractable(Card?.Next, true);
                Step(-1);
                break;
            case 3:
                if (ShownIndex >= last - 1)
                {
                    ShownIndex = last - 1;
                    SetInteractable(Card?.Next, false);
                }
                SetInteractable(Card?.Previous, true);
                Step(1);
                break;
            case 4:
                Engine.Prefs.SetInt(GameNames.Prefs.SelectedCharacter, ShownIndex);
                MenuScreens.Show(ShownModel, false);
                _screens?.Switch(panels?.CharacterSelection, panels?.LevelSelection);
                MenuScreens.Show(Stage?.Hall, false);
                break;
            case 5:
                BuyWithCash();
                break;
            case 6:
                BuyWithGold();
                break;
        }
    }

    /// <summary>Shows the fighter on show and the hall, and fills the card for them.</summary>
    public void OpenShowroom()
    {
        ShowStage(true);
        RefreshCard();
    }

    /// <summary>Shows or hides the fighter on show and the hall behind them.</summary>
    public void ShowStage(bool shown)
    {
        MenuScreens.Show(ShownModel, shown);
        MenuScreens.Show(Stage?.Hall, shown);
    }

    /// <summary>Fills the card for the fighter on show: owned or priced, name, weapon, level and number.</summary>
    public void RefreshCard()
    {
        if (ShownData is not { } data || Card is not { } card)
        {
            return;
        }
        var owned = IsOwned(ShownIndex);
        card.Select.Object.SetActive(owned);
        card.BuyWithCash.Object.SetActive(!owned);
        card.BuyWithGold.Object.SetActive(!owned);
        card.Lock.SetActive(!owned);
        if (!owned)
        {
            card.CashPrice.SetNumber(data.Price);
            card.GoldPrice.SetNumber(data.GoldPrice);
        }
        card.Name.Text = data.Name;
        if (card.Weapon is { } weapon)
        {
            weapon.Text = data.WeaponTitle;
        }
        card.LevelValue.Text = data.Level.ToString(CultureInfo.InvariantCulture);
        card.Number.SetNumber(ShownIndex + 1);
    }

    public void BuyWithCash() => Buy(GameNames.Prefs.Cash, ShownData?.Price ?? 0);

    public void BuyWithGold() => Buy(GameNames.Prefs.Gold, ShownData?.GoldPrice ?? 0);

    /// <summary>Fighter 0 is always owned; the others once the key named after their model exists.</summary>
    public bool IsOwned(int index) =>
        index == 0 || (Stage is { } stage && index >= 0 && index < stage.Models.Count && Engine.Prefs.HasKey(stage.Models[index].Name));

    protected override void OnFrame()
    {
        if (_screens is not null && MenuScreens.IsShown(_screens.Panels.CharacterSelection))
        {
            GlideBars();
        }
    }

    private void Buy(string balanceKey, int price)
    {
        SoundManager.Click(Engine);
        var prefs = Engine.Prefs;
        if (ShownModel is not { } model)
        {
            return;
        }
        if (prefs.GetInt(balanceKey) < price)
        {
            ShowTooLow();
        }
        else
        {
            prefs.SetInt(model.Name, 1);
            prefs.AddInt(balanceKey, -price);
            _balances?.Refresh(prefs);
        }
        RefreshCard();
    }

    // Shown again while already up: its animation replays through the state with the empty name.
    private void ShowTooLow()
    {
        if (Card?.TooLowMessage is not { } message)
        {
            return;
        }
        if (message.ActiveInHierarchy)
        {
            message.GetBehaviour<AnimationStateMachine>()?.Play(ReplayState);
        }
        else
        {
            message.SetActive(true);
        }
    }

    private void Step(int step)
    {
        MenuScreens.Show(ShownModel, false);
        ShownIndex += step;
        MenuScreens.Show(ShownModel, true);
        RefreshCard();
    }

    private void GlideBars()
    {
        if (ShownData is not { } data || Card is not { } card)
        {
            return;
        }
        var step = BarSpeed * Time.Delta;
        Glide(card.LevelBar, data.Level, step);
        Glide(card.PowerBar, data.Power, step);
        Glide(card.AttackBar, data.Attack, step);
        Glide(card.DamageBar, data.Damage, step);
        Glide(card.DefenceBar, data.Defence, step);
    }

    private static void Glide(UiImage bar, float value, float t) => bar.FillAmount = MenuMotion.Lerp(bar.FillAmount, value / 100f, t);

    private static void SetInteractable(UiButton? button, bool on)
    {
        if (button is not null)
        {
            button.Interactable = on;
        }
    }
}
