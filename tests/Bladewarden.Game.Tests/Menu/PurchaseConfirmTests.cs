/*
 * Covers the question that stands between a buy button and the purchase: it appears only when the
 * balance is enough, and only Yes takes the price and hands over the fighter. OnCorvin prepares
 * the balances and brings up the second card, which the tests then buy, decline or fail to afford.
 * A closed question is recognised by ReadText returning null.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Flow;
using Bladewarden.Platform.Audio;

namespace Bladewarden.Game.Tests.Menu;

public sealed class PurchaseConfirmTests
{
    /// <summary>
    /// The balances are written after the menu has opened, so RefreshBalances has to follow. One
    /// step from the first card leads to index 1, and only the first word of its name is compared.
    /// </summary>
    private static MenuHarness OnCorvin(int cash, int gold = 0)
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Prefs.SetInt(GameNames.Prefs.Cash, cash);
        menu.Prefs.SetInt(GameNames.Prefs.Gold, gold);
        menu.Menu.RefreshBalances();
        menu.Press("CharactersButton");
        menu.Press(MenuPanels.NextName);
        Assert.Equal("Corvin", menu.Shop.ShownEntry!.Name.Split(' ')[0]);
        return menu;
    }

    [Theory]
    [InlineData(MenuPanels.BuyCashName, GameNames.Prefs.Cash, " coins?")]
    [InlineData(MenuPanels.BuyGoldName, GameNames.Prefs.Gold, " gems?")]
    public void A_buy_button_asks_once_with_the_name_and_price_and_buys_nothing_yet(string buy, string balance, string currency)
    {
        var menu = OnCorvin(cash: 5000, gold: 5000);
        var entry = menu.Shop.ShownEntry!;
        // The two currencies have prices of their own, so the expected amount is picked by the
        // balance that pays.
        var price = balance == GameNames.Prefs.Cash ? entry.Price : entry.GoldPrice;
        menu.Press(buy);

        Assert.Equal($"Buy {entry.Name} for {price}{currency}", menu.Ui.ReadText(PurchaseDialog.QuestionName));
        // Until Yes is pressed, the full 5000 and the missing ownership show that the question
        // alone costs nothing.
        Assert.Equal(5000, menu.Prefs.GetInt(balance));
        Assert.False(menu.Shop.IsOwned(1));

        menu.Press(PurchaseDialog.YesName);
        Assert.Equal(5000 - price, menu.Prefs.GetInt(balance));
        Assert.True(menu.Shop.IsOwned(1));
        Assert.Null(menu.Ui.ReadText(PurchaseDialog.QuestionName));
    }

    [Fact]
    public void Not_now_closes_the_question_and_keeps_the_coins()
    {
        var menu = OnCorvin(cash: 5000);
        menu.Press(MenuPanels.BuyCashName);
        menu.Press(PurchaseDialog.NoName);
        Assert.Equal(5000, menu.Prefs.GetInt(GameNames.Prefs.Cash));
        Assert.False(menu.Shop.IsOwned(1));
        Assert.Null(menu.Ui.ReadText(PurchaseDialog.QuestionName));
    }

    [Fact]
    public void A_new_fighter_is_celebrated_with_a_banner_and_a_fanfare_that_go_away_again()
    {
        var menu = OnCorvin(cash: 5000);
        menu.Press(MenuPanels.BuyCashName);
        menu.Press(PurchaseDialog.YesName);
        var celebration = menu.Engine.FindObject(PurchaseDialog.CelebrationName)!;
        Assert.True(MenuHarness.Shown(celebration));
        Assert.Contains("JOINS YOU!", menu.Ui.ReadText("Cheer"), StringComparison.Ordinal);
        // The null backend plays nothing but counts the sounds it is given, so a fanfare started
        // twice would show up as 2.
        Assert.Equal(1, ((NullAudioBackend)menu.Engine.System<AudioSystem>().Backend).CountOf(GameSounds.Fanfare));
        menu.Frames(150);
        Assert.False(MenuHarness.Shown(celebration));
    }

    [Fact]
    public void Too_little_to_pay_asks_nothing_and_shows_the_shops_message()
    {
        // The ten coins are below the price, so the shop must refuse before it asks.
        var menu = OnCorvin(cash: 10);
        menu.Press(MenuPanels.BuyCashName);
        Assert.Null(menu.Ui.ReadText(PurchaseDialog.QuestionName));
        Assert.True(MenuHarness.Shown(menu.Card.TooLowMessage));
    }
}
