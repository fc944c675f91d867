using System.Globalization;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>
/// A purchase asks once: the showroom's buy buttons open "Buy Corvin for 500 coins?", whose
/// buy button makes the shop's purchase (codes 5 cash and 6 gold); a new fighter is then
/// celebrated with a banner and a fanfare. With too little to pay nothing is asked: the shop
/// shows its too-low message straight away, as it always did.
/// </summary>
public sealed class PurchaseConfirm : Behaviour
{
    public const int CashCode = 5;
    public const int GoldCode = 6;
    public const float CelebrationSeconds = 2f;

    private const string EndCelebrationCall = nameof(EndCelebration);

    private CharacterShop? _shop;
    private PurchaseDialogParts? _parts;
    private int _pending;

    public void Wire(CharacterShop shop, PurchaseDialogParts parts)
    {
        _shop = shop;
        _parts = parts;
    }

    /// <summary>A buy button: the question, or the shop's too-low message when the balance cannot pay.</summary>
    public void Ask(int code)
    {
        if (_shop?.ShownEntry is not { } fighter || _parts is not { } parts)
        {
            return;
        }
        var cash = code == CashCode;
        var price = cash ? fighter.Price : fighter.GoldPrice;
        if (Engine.Prefs.GetInt(cash ? GameNames.Prefs.Cash : GameNames.Prefs.Gold) < price)
        {
            _shop.OnShowroomButton(code);
            return;
        }
        SoundManager.Click(Engine);
        _pending = code;
        parts.Question.Text = string.Concat("Buy ", fighter.Name, " for ", price.ToString(CultureInfo.InvariantCulture), cash ? " coins?" : " gems?");
        parts.Dialog.SetActive(true);
        Engine.System<UiSystem>().Focus(parts.Yes, showMark: Engine.System<UiSystem>().FocusVisible);
    }

    /// <summary>The dialog's buy button: the purchase, and the celebration when the fighter is now owned.</summary>
    public void Confirm()
    {
        if (_shop is null || _parts is not { } parts || _pending == 0)
        {
            return;
        }
        var code = _pending;
        _pending = 0;
        parts.Dialog.SetActive(false);
        var index = _shop.ShownIndex;
        var owned = _shop.IsOwned(index);
        _shop.OnShowroomButton(code);
        if (!owned && _shop.IsOwned(index) && _shop.ShownEntry is { } fighter)
        {
            Celebrate(fighter.Name);
        }
    }

    /// <summary>The dialog's other button: nothing bought.</summary>
    public void Decline()
    {
        SoundManager.Click(Engine);
        _pending = 0;
        _parts?.Dialog.SetActive(false);
    }

    public void EndCelebration() => _parts?.Celebration.SetActive(false);

    private void Celebrate(string name)
    {
        var parts = _parts!;
        parts.Cheer.Text = string.Concat(name.ToUpperInvariant(), " JOINS YOU!");
        parts.Celebration.SetActive(true);
        parts.Fanfare?.Play();
        CancelCalls(EndCelebrationCall);
        CallAfter(EndCelebrationCall, CelebrationSeconds);
    }
}
