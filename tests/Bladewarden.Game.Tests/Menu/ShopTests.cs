/*
 * Exercises the fighter cards: who is owned, what a purchase takes and writes, how the arrows move
 * along the row, and what selecting stores. Showroom opens the menu with the given balances and
 * goes to the cards, and Next steps along the row from index 0. Ownership is stored under the name
 * of a model, while the selected fighter is stored as an index, so the tests look at different
 * keys for the two.
 */
using Bladewarden.Game.Content.MainMenu;
using Bladewarden.Game.Flow;

namespace Bladewarden.Game.Tests.Menu;

public sealed class ShopTests
{
    /// <summary>
    /// The balances go in after the menu has opened, so RefreshBalances has to bring them in before
    /// the cards are shown.
    /// </summary>
    private static MenuHarness Showroom(int cash = 0, int gold = 0)
    {
        var menu = MenuHarness.NewRun().Open();
        menu.Prefs.SetInt(GameNames.Prefs.Cash, cash);
        menu.Prefs.SetInt(GameNames.Prefs.Gold, gold);
        menu.Menu.RefreshBalances();
        menu.Press("CharactersButton");
        return menu;
    }

    private static void Next(MenuHarness menu, int times)
    {
        for (var i = 0; i < times; i++)
        {
            menu.Press(MenuPanels.NextName);
        }
    }

    [Fact]
    public void The_first_character_is_owned_without_any_key()
    {
        var menu = Showroom();
        // An owned card offers Select in place of the buy buttons, and a button that is not on
        // offer is not found.
        Assert.NotNull(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.SelectName));
        Assert.Null(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.BuyCashName));
        Assert.False(MenuHarness.Shown(menu.Card.Lock));
        Assert.Equal("1", menu.Ui.ReadText("characterNumberTxt"));
        Assert.Equal("35", menu.Ui.ReadText("levelpercentageTxt"));
    }

    [Fact]
    public void Each_card_names_the_weapon_its_fighter_fights_with_and_the_model_holds_it()
    {
        var menu = Showroom();
        var catalogue = CharacterCatalog.Load();
        for (var i = 0; i < catalogue.Count; i++)
        {
            Assert.Equal(catalogue[i].WeaponTitle, menu.Ui.ReadText("weaponTxt"));
            Assert.NotEqual("", catalogue[i].WeaponTitle);
            // The weapon must hang from the right hand of the fighter's own model and carry an
            // effect point; a missing link in this chain fails the test.
            var hand = menu.Engine.FindObject(catalogue[i].ModelName)!.FindDescendant(Platform.Animation.HumanoidRig.RightHandSocket)!;
            Assert.NotNull(hand.Find("Weapon")!.FindDescendant(Game.Player.Cast.WeaponModels.EffectPointName));
            // The last card has nothing after it, so the walk stops pressing there.
            if (i < catalogue.Count - 1)
            {
                Next(menu, 1);
            }
        }
    }

    [Theory]
    [InlineData(MenuPanels.BuyCashName, GameNames.Prefs.Cash, GameNames.Prefs.Gold, 1500, 150)]
    [InlineData(MenuPanels.BuyGoldName, GameNames.Prefs.Gold, GameNames.Prefs.Cash, 150, 1500)]
    public void Buying_with_exactly_the_price_leaves_nothing(string buy, string paidWith, string untouched, int price, int other)
    {
        // Both rows produce the same wallet, 1500 cash and 150 gold, which is this fighter's exact
        // price in each currency. Only the pressed button differs, so the test shows that one
        // balance drops to 0 and the other is left alone.
        var menu = Showroom(cash: price == 1500 ? price : other, gold: price == 150 ? price : other);
        Next(menu, 3);
        Assert.Equal("Bram Holloway", menu.Ui.ReadText("nameTxt"));
        Assert.True(MenuHarness.Shown(menu.Card.Lock));
        menu.Press(buy);
        menu.Press(PurchaseDialog.YesName);
        Assert.Equal(0, menu.Prefs.GetInt(paidWith));
        Assert.Equal(other, menu.Prefs.GetInt(untouched));
        Assert.Equal(1, menu.Prefs.GetInt("Bram"));
        Assert.NotNull(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.SelectName));
        Assert.False(MenuHarness.Shown(menu.Card.Lock));
        Assert.Equal("0", menu.Ui.ReadText(paidWith == GameNames.Prefs.Cash ? "coinTxt_CharacterSelection" : "gemsTxt_CharacterSelection"));
        // Buying does not select: the stored choice still reads 0.
        Assert.Equal(0, menu.Prefs.GetInt(GameNames.Prefs.SelectedCharacter));
    }

    [Fact]
    public void Too_little_shows_the_message_and_a_second_try_replays_it()
    {
        // One coin short: 500 is enough for this fighter in another test here.
        var menu = Showroom(cash: 499);
        Next(menu, 1);
        menu.Press(MenuPanels.BuyCashName);
        var message = menu.Card.TooLowMessage;
        Assert.True(MenuHarness.Shown(message));
        Assert.Equal(499, menu.Prefs.GetInt(GameNames.Prefs.Cash));
        // A refused purchase must write no ownership key at all, not even a zero.
        Assert.False(menu.Prefs.HasKey("Corvin"));
        menu.Press(MenuPanels.BuyCashName);
        menu.Frames(2);
        // The first showing is not a replay; only the second press, made while the message is
        // still up, counts as one.
        Assert.Equal(1, message.GetBehaviour<MessagePop>()!.Replays);
        menu.Frames(70);
        Assert.False(MenuHarness.Shown(message));
    }

    /// <summary>
    /// Each row starts one step from an end, so the press lands on it: index 0 on the left and 6 on
    /// the right.
    /// </summary>
    [Theory]
    [InlineData(1, MenuPanels.PreviousName, 0)]
    [InlineData(5, MenuPanels.NextName, 6)]
    public void The_arrows_stop_at_both_ends_of_the_row(int from, string arrow, int shown)
    {
        var menu = Showroom();
        Next(menu, from);
        menu.Press(arrow);
        var shop = menu.Shop;
        Assert.Equal(shown, shop.ShownIndex);
        Assert.True(MenuHarness.Shown(menu.Stage.Models[shown]));
        // The model of the card just left must be switched off, or two fighters would stand in the
        // hall.
        Assert.Single(menu.Stage.Models, c => c.ActiveSelf);
        var atEnd = arrow == MenuPanels.PreviousName ? menu.Card.Previous : menu.Card.Next;
        Assert.False(atEnd.Interactable);
        // Pressed once more at the end (a direct call), the index stays in the row.
        shop.OnShowroomButton(arrow == MenuPanels.PreviousName ? 2 : 3);
        Assert.Equal(shown, shop.ShownIndex);
    }

    [Fact]
    public void Two_models_with_one_name_share_their_ownership()
    {
        var menu = Showroom(cash: 500);
        var shop = menu.Shop;
        // Ownership is looked up by the model's name, so after this renaming one purchase covers
        // indices 1 and 2.
        menu.Stage.Models[2].Name = menu.Stage.Models[1].Name;
        Next(menu, 1);
        menu.Press(MenuPanels.BuyCashName);
        menu.Press(PurchaseDialog.YesName);
        // The 500 coins pay for one fighter only, so index 2 cannot have been bought separately.
        Assert.True(shop.IsOwned(2));
        menu.Press(MenuPanels.NextName);
        Assert.NotNull(menu.Ui.Find<Platform.Ui.UiButton>(MenuPanels.SelectName));
        Assert.False(MenuHarness.Shown(menu.Card.Lock));
    }

    [Fact]
    public void The_stat_bars_glide_to_the_shown_character()
    {
        var menu = Showroom();
        menu.Frames(120);
        var card = menu.Card;
        var data = menu.Stage.Catalogue[0];
        // The card's figures are percentages, and a fill runs from 0 to 1, hence the division by
        // 100.
        Assert.Equal(data.Power / 100f, card.PowerBar.FillAmount, 3);
        Assert.Equal(data.Level / 100f, card.LevelBar.FillAmount, 3);
        menu.Press(MenuPanels.NextName);
        // Press runs a single frame, so a bar that glides is still short of the new value, while
        // one that jumped would already be equal to it.
        Assert.True(card.AttackBar.FillAmount < menu.Stage.Catalogue[1].Attack / 100f);
    }

    [Fact]
    public void Select_stores_the_choice_and_opens_the_level_strip()
    {
        var menu = Showroom();
        menu.Press(MenuPanels.SelectName);
        Assert.Equal(0, menu.Prefs.GetInt(GameNames.Prefs.SelectedCharacter));
        // A missing key also reads as 0, the index chosen here, so only HasKey proves that the
        // choice was written.
        Assert.True(menu.Prefs.HasKey(GameNames.Prefs.SelectedCharacter));
        Assert.True(MenuHarness.Shown(menu.Panels.LevelSelection));
        Assert.False(MenuHarness.Shown(menu.Stage.Hall));
        Assert.False(MenuHarness.Shown(menu.Stage.Models[0]));
    }
}
