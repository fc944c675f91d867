/*
 * Builds the character selection interface: the fighter's card on the left, the price card on the
 * right, arrows between them, two balance chips and a hidden message. Build calls a helper for
 * each part and gathers the controls into one CharacterCard, through which the shop's values reach
 * the screen. Back, the arrows and select send the shop the CharacterSelection operation with
 * codes 1 to 4. The buy buttons are left without an action here, and the texts and bars hold only
 * starting values until they are filled.
 */
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;
using Ease = Bladewarden.Platform.Tweening.Ease;
using static Bladewarden.Game.Content.MainMenu.MenuUiKit;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The showroom's interface over the 3D stand: the fighter's card, the prices and buy buttons, the arrows.</summary>
internal static class ShowroomScreen
{
    public static (SceneObject Panel, CharacterCard Card, UiText Cash, UiText Gold) Build(SceneObject canvas, CharacterShop shop, IconSet icons)
    {
        // No backdrop is drawn, as it would cover the 3D stand behind the interface.
        var screen = Screen(canvas, "CharacterSelectionPanel", backdrop: false);
        UiFactory.Title(screen, "Heading", UiPlace.At(UiAnchor.Top, 0f, 44f, 760f, 80f), "CHOOSE YOUR FIGHTER", UiMetrics.HeadingSize + 6f);
        UiFactory.Image(screen, "HeadingRule", UiPlace.At(UiAnchor.Top, 0f, 128f, 160f, 6f), UiPalette.Gold, 3f);
        Back(screen, shop, MenuOperations.CharacterSelection, 1);
        // These two chips show the player's balances. They are returned beside the card, whose own
        // CashPrice and GoldPrice are the prices on the buy buttons.
        var cash = Chip(screen, "coinTxt_CharacterSelection", UiPlace.At(UiAnchor.TopRight, -330f, 46f, 250f, 70f), icons.Coin, UiPalette.Gold);
        var gold = Chip(screen, "gemsTxt_CharacterSelection", UiPlace.At(UiAnchor.TopRight, -40f, 46f, 230f, 70f), icons.Gem, UiPalette.Gem);
        var fighter = FighterCard(screen);
        var price = PriceCard(screen, shop, icons);
        var previous = Wired(screen, MenuPanels.PreviousName, UiPlace.At(UiAnchor.Center, -340f, 40f, 120f, 120f), "", ButtonLook.Primary, shop, MenuOperations.CharacterSelection, 2);
        UiFactory.Icon(previous.Object, "Icon", UiPlace.At(UiAnchor.Center, 0f, 0f, 76f, 76f), icons.ArrowLeft);
        // Previous starts disabled and is enabled from outside through the card; the default focus
        // goes to next, which is not disabled here.
        previous.Interactable = false;
        var next = Wired(screen, MenuPanels.NextName, UiPlace.At(UiAnchor.Center, 340f, 40f, 120f, 120f), "", ButtonLook.Primary, shop, MenuOperations.CharacterSelection, 3);
        UiFactory.Icon(next.Object, "Icon", UiPlace.At(UiAnchor.Center, 0f, 0f, 76f, 76f), icons.ArrowRight);
        screen.GetBehaviour<UiPanel>()!.DefaultFocus = next;
        // The stat bars are matched by position: Stats[0] to Stats[3] follow the order of the
        // labels in FighterCard. Reordering the rows there without changing these indexes would
        // show values under the wrong label, with no error.
        var card = new CharacterCard
        {
            Name = fighter.Name,
            Number = fighter.Number,
            LevelValue = fighter.LevelValue,
            Weapon = fighter.Weapon,
            LevelBar = fighter.LevelBar,
            PowerBar = fighter.Stats[0],
            AttackBar = fighter.Stats[1],
            DamageBar = fighter.Stats[2],
            DefenceBar = fighter.Stats[3],
            Lock = price.Lock,
            Select = price.Select,
            BuyWithCash = price.BuyWithCash.Button,
            BuyWithGold = price.BuyWithGold.Button,
            CashPrice = price.BuyWithCash.Price,
            GoldPrice = price.BuyWithGold.Price,
            TooLowMessage = Message(screen),
            Previous = previous,
            Next = next,
        };
        return (screen, card, cash, gold);
    }

    // Name, number, level and the four stats gliding to the shown fighter's values.
    private static (UiText Name, UiText Number, UiText LevelValue, UiImage LevelBar, UiImage[] Stats, UiText Weapon) FighterCard(SceneObject screen)
    {
        var card = Card(screen, "FighterCard", UiPlace.At(UiAnchor.Left, 40f, 60f, 540f, 660f)).Object;
        var badge = UiFactory.Image(card, "NumberBadge", UiPlace.At(UiAnchor.TopLeft, 36f, 36f, 96f, 96f), UiPalette.Primary, 48f);
        badge.Gloss = true;
        var number = UiFactory.Text(badge.Object, "characterNumberTxt", UiPlace.Fill(), "1", UiMetrics.HeadingSize);
        number.Bold = true;
        var name = UiFactory.Title(card, "nameTxt", UiPlace.At(UiAnchor.TopLeft, 150f, 40f, 360f, 90f), "", UiMetrics.HeadingSize);
        name.Align = TextAlign.Left;
        name.ShrinkToFit = true;
        Muted(card, "LevelLabel", UiPlace.At(UiAnchor.TopLeft, 40f, 168f, 200f, 44f), "LEVEL", UiMetrics.BodySize, TextAlign.Left).Bold = true;
        var level = UiFactory.Text(card, "levelpercentageTxt", UiPlace.At(UiAnchor.TopRight, -40f, 168f, 200f, 44f), "0", UiMetrics.BodySize + 4f, TextAlign.Right);
        level.Bold = true;
        level.Color = UiPalette.Gem;
        // The level bar and the stat bars start empty, so the first values set have a visible way
        // to grow.
        var levelBar = UiFactory.Bar(card, "levelfillImg", UiPlace.At(UiAnchor.TopLeft, 40f, 220f, 460f, 36f), UiPalette.Gem, 0f);
        (string Label, float Y)[] stats = [("POWER", 300f), ("ATTACK", 382f), ("DAMAGE", 464f), ("DEFENCE", 546f)];
        // Each stat takes a label at its Y and a bar 38 below it, in steps of 82: ATTACK has its
        // label at 382 and its bar at 420. A fifth row would start at 628 and run past the card's
        // height of 660.
        var bars = new UiImage[stats.Length];
        for (var i = 0; i < stats.Length; i++)
        {
            Muted(card, stats[i].Label + "Label", UiPlace.At(UiAnchor.TopLeft, 40f, stats[i].Y, 300f, 36f), stats[i].Label, UiMetrics.CaptionSize, TextAlign.Left).Bold = true;
            bars[i] = UiFactory.Bar(card, stats[i].Label + "Bar", UiPlace.At(UiAnchor.TopLeft, 40f, stats[i].Y + 38f, 460f, UiMetrics.BarHeight), UiPalette.Gold, 0f);
        }
        // The weapon under the name, in the gold of the stats.
        var weapon = UiFactory.Text(card, "weaponTxt", UiPlace.At(UiAnchor.TopLeft, 152f, 116f, 360f, 40f), "", UiMetrics.CaptionSize + 2f, TextAlign.Left);
        weapon.Bold = true;
        weapon.Color = UiPalette.Gold;
        // Weapon names vary in length, and shrinking keeps a long one on its single line within
        // the 360 width.
        weapon.ShrinkToFit = true;
        return (name, number, level, levelBar, bars, weapon);
    }

    // The lock and the two prices on the buy buttons, or the select button once owned.
    private static (SceneObject Lock, (UiButton Button, UiText Price) BuyWithCash, (UiButton Button, UiText Price) BuyWithGold, UiButton Select) PriceCard(SceneObject screen, CharacterShop shop, IconSet icons)
    {
        // The card holds two alternatives in the same space. Select covers about 195 to 325 from
        // the top and the cash button 250 to 354, so the two sets must not be visible together.
        // Nothing is hidden here; whoever holds the card shows either the lock with the prices or
        // the select button.
        var card = Card(screen, "PriceCard", UiPlace.At(UiAnchor.Right, -40f, 60f, 500f, 520f), 0.06f).Object;
        var locked = UiFactory.Node(card, "lockImg", UiPlace.At(UiAnchor.Top, 0f, 36f, 440f, 190f));
        UiFactory.Icon(locked, "Lock", UiPlace.At(UiAnchor.Top, 0f, 0f, 120f, 120f), icons.Lock);
        Muted(locked, "LockNote", UiPlace.At(UiAnchor.Top, 0f, 130f, 440f, 50f), "Buy once, fight forever", UiMetrics.BodySize - 2f);
        var cash = PriceButton(card, MenuPanels.BuyCashName, "coinPriceTxt", 250f, icons.Coin);
        // The gold button starts at 376: 250 for the first button, 104 for its height and a gap of
        // 22.
        var gold = PriceButton(card, MenuPanels.BuyGoldName, "GemsPriceTxt", 376f, icons.Gem);
        var select = Wired(card, MenuPanels.SelectName, UiPlace.At(UiAnchor.Center, 0f, 0f, 400f, 130f), "SELECT", ButtonLook.Confirm, shop, MenuOperations.CharacterSelection, 4);
        select.Label!.FontSize = UiMetrics.HeadingSize;
        // The note is a child of the select button, placed above it by the negative offset, so it
        // appears and goes with the button.
        Muted(select.Object, "Owned", UiPlace.At(UiAnchor.Top, 0f, -120f, 420f, 90f), "This fighter is yours. Take them into the next fight!", UiMetrics.BodySize - 4f).Wrap = true;
        var pulse = Tween.Scale(select.Object, "pulse", 1f, 1.05f, 0.6f, Ease.InOutQuad);
        // PingPong runs the scale up and back at 0.6 seconds each way, so one full beat takes 1.2
        // seconds and has no jump at its end.
        pulse.Loop = TweenLoop.PingPong;
        pulse.PlayOnShow = true;
        return (locked, cash, gold, select);
    }

    // A purchase asks first (PurchaseDialog wires the button), so the button itself calls nothing.
    private static (UiButton Button, UiText Price) PriceButton(SceneObject card, string name, string priceName, float y, ImageAsset icon)
    {
        // The button's own label stays empty because the icon, the word and the price are separate
        // children; only the price has to change, so it is returned with the button.
        var button = UiFactory.Button(card, name, UiPlace.At(UiAnchor.Top, 0f, y, 420f, 104f), "", ButtonLook.Confirm);
        UiFactory.Icon(button.Object, "Icon", UiPlace.At(UiAnchor.Left, 26f, 0f, 72f, 72f), icon);
        UiFactory.Text(button.Object, "Buy", UiPlace.At(UiAnchor.Left, 110f, 0f, 120f, 60f), "BUY", UiMetrics.ButtonTextSize - 4f, TextAlign.Left).Bold = true;
        var price = UiFactory.Text(button.Object, priceName, UiPlace.At(UiAnchor.Right, -28f, 0f, 200f, 60f), "0", UiMetrics.ButtonTextSize, TextAlign.Right);
        price.Bold = true;
        price.Effect = TextEffect.Shadow;
        price.EffectSize = 2f;
        return (button, price);
    }

    // The too-low note: pops in, replays when asked again while showing, and goes after a second.
    private static SceneObject Message(SceneObject screen)
    {
        var toast = UiFactory.Image(screen, MenuPanels.MessageName, UiPlace.At(UiAnchor.Bottom, 0f, -70f, 920f, 90f), UiPalette.Danger, 45f);
        toast.ShadowColor = UiPalette.Shadow;
        toast.ShadowOffset = new System.Numerics.Vector2(0f, 10f);
        UiFactory.Text(toast.Object, "Text", UiPlace.Fill(), "Not enough coins or gems yet. Win levels to earn more!", UiMetrics.BodySize - 2f).Bold = true;
        // MessagePop restarts this tween by the name "show", so renaming it here alone would stop
        // the message from popping again.
        Tween.Scale(toast.Object, "show", 0.6f, 1f, 0.3f, Ease.OutBack).PlayOnShow = true;
        toast.Object.AddBehaviour<AnimationStateMachine>(m => m.Controller = MessagePop.Controller);
        // The state machine, MessagePop and ShortLived must share this object: the replay clip's
        // event calls Pop by name, and Pop looks up ShortLived beside itself to restart the
        // countdown.
        toast.Object.AddBehaviour<MessagePop>();
        toast.Object.AddBehaviour<ShortLived>();
        // Starts hidden, after everything is attached; showing the object is what plays the first
        // pop.
        toast.Object.SetActive(false);
        return toast.Object;
    }
}
