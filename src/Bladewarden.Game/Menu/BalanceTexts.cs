using Bladewarden.Game.Flow;
using Bladewarden.Platform.Preferences;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Menu;

/// <summary>The cash and gold counters of the main screen and of the showroom.</summary>
public sealed record BalanceTexts(UiText MainCash, UiText MainGold, UiText ShowroomCash, UiText ShowroomGold)
{
    /// <summary>Shows the stored balances (absent keys read as 0); called after every change of a balance.</summary>
    public void Refresh(PreferenceStore prefs)
    {
        var cash = prefs.GetInt(GameNames.Prefs.Cash);
        var gold = prefs.GetInt(GameNames.Prefs.Gold);
        MainCash.SetNumber(cash);
        ShowroomCash.SetNumber(cash);
        MainGold.SetNumber(gold);
        ShowroomGold.SetNumber(gold);
    }
}
