/*
 * Builds the fighter selection screen and hands its live widgets to the menu controller.
 * Characters is the entry: it lays out the heading and balances, calls FighterCard, PriceCard and
 * Message for the larger parts, and returns the screen object. Widgets whose content or state
 * changes later are stored in fields of MainMenuManager, so this code holds no state and the texts
 * start as "0", "1" or empty. The buttons report to MainMenuManager.CharacterSelection by code: 1
 * back, 2 previous, 3 next, 4 select, 5 buy with coins, 6 buy with gems. A code changed here must
 * change in that method too.
 */
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Animation;
using Ease = Bladewarden.Platform.Tweening.Ease;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Content.MainMenu;

// The showroom's interface over the 3D stand: the fighter's card, the prices and buy buttons, the arrows.
internal static partial class MenuPanels
{
    public const string SelectName = "SelectButton";
    /// <summary>
    /// Besides naming the button, this value is compared in PriceButton to choose the name of the
    /// price text.
    /// </summary>
    public const string BuyCashName = "BuyWithCashButton";
    public const string BuyGoldName = "BuyWithGoldButton";
    public const string PreviousName = "PreviousCharacterButton";
    public const string NextName = "NextCharacterButton";
    /// <summary>
    /// Names the whole toast object, which is what the menu shows and hides; the words sit in a
    /// child called "Text".
    /// </summary>
    public const string MessageName = "messageTxt";

    private static SceneObject Characters(SceneObject canvas, MainMenuManager menu, IconSet icons)
    {
        // No backdrop, since a filled one would cover the 3D stand behind the interface.
        var screen = Screen(canvas, "CharacterSelectionPanel", backdrop: false);
        UiFactory.Title(screen, "Heading", UiPlace.At(UiAnchor.Top, 0f, 44f, 760f, 80f), "CHOOSE YOUR FIGHTER", UiMetrics.HeadingSize + 6f);
        UiFactory.Image(screen, "HeadingRule", UiPlace.At(UiAnchor.Top, 0f, 128f, 160f, 6f), UiPalette.Gold, 3f);
        Back(screen, menu, nameof(MainMenuManager.CharacterSelection), 1);
        menu.coinTxt_CharacterSelection = Chip(screen, "coinTxt_CharacterSelection", UiPlace.At(UiAnchor.TopRight, -330f, 46f, 250f, 70f), icons.Coin, UiPalette.Gold);
        menu.gemsTxt_CharacterSelection = Chip(screen, "gemsTxt_CharacterSelection", UiPlace.At(UiAnchor.TopRight, -40f, 46f, 230f, 70f), icons.Gem, UiPalette.Gem);
        FighterCard(screen, menu);
        PriceCard(screen, menu, icons);
        // The label is empty because the arrow icon added as a child takes its place; the same
        // goes for the next button.
        menu.previousBtn = Wired(screen, PreviousName, UiPlace.At(UiAnchor.Center, -340f, 40f, 120f, 120f), "", ButtonLook.Primary, menu, nameof(MainMenuManager.CharacterSelection), 2);
        UiFactory.Icon(menu.previousBtn.Object, "Icon", UiPlace.At(UiAnchor.Center, 0f, 0f, 76f, 76f), icons.ArrowLeft);
        // Starts disabled, in step with the number badge, which starts at 1. Nothing in this
        // builder enables it again, so that is left to whoever moves through the fighters.
        menu.previousBtn.Interactable = false;
        menu.nextBtn = Wired(screen, NextName, UiPlace.At(UiAnchor.Center, 340f, 40f, 120f, 120f), "", ButtonLook.Primary, menu, nameof(MainMenuManager.CharacterSelection), 3);
        UiFactory.Icon(menu.nextBtn.Object, "Icon", UiPlace.At(UiAnchor.Center, 0f, 0f, 76f, 76f), icons.ArrowRight);
        menu.messageTxt = Message(screen);
        // Has to come after nextBtn is assigned, or the focus would be set to null. The previous
        // button would be a poor start, being disabled at this point. The screen must carry a
        // UiPanel, or this line throws.
        screen.GetBehaviour<UiPanel>()!.DefaultFocus = menu.nextBtn;
        return screen;
    }

    // Name, number, level and the four stats gliding to the shown fighter's values.
    private static void FighterCard(SceneObject screen, MainMenuManager menu)
    {
        var card = Card(screen, "FighterCard", UiPlace.At(UiAnchor.Left, 40f, 60f, 540f, 660f)).Object;
        // A radius of 48 is half of the 96 side, which turns the square into a circle.
        var badge = UiFactory.Image(card, "NumberBadge", UiPlace.At(UiAnchor.TopLeft, 36f, 36f, 96f, 96f), UiPalette.Primary, 48f);
        badge.Gloss = true;
        menu.characterNumberTxt = UiFactory.Text(badge.Object, "characterNumberTxt", UiPlace.Fill(), "1", UiMetrics.HeadingSize);
        menu.characterNumberTxt.Bold = true;
        menu.nameTxt = UiFactory.Title(card, "nameTxt", UiPlace.At(UiAnchor.TopLeft, 150f, 40f, 360f, 90f), "", UiMetrics.HeadingSize);
        menu.nameTxt.Align = TextAlign.Left;
        // Names differ in length, and the box stays 360 wide, so a long one shrinks instead of
        // running out of it.
        menu.nameTxt.ShrinkToFit = true;
        Muted(card, "LevelLabel", UiPlace.At(UiAnchor.TopLeft, 40f, 168f, 200f, 44f), "LEVEL", UiMetrics.BodySize, TextAlign.Left).Bold = true;
        menu.levelpercentageTxt = UiFactory.Text(card, "levelpercentageTxt", UiPlace.At(UiAnchor.TopRight, -40f, 168f, 200f, 44f), "0", UiMetrics.BodySize + 4f, TextAlign.Right);
        menu.levelpercentageTxt.Bold = true;
        menu.levelpercentageTxt.Color = UiPalette.Gem;
        menu.levelfillImg = UiFactory.Bar(card, "levelfillImg", UiPlace.At(UiAnchor.TopLeft, 40f, 220f, 460f, 36f), UiPalette.Gem, 0f);
        (string Label, float Y)[] stats = [("POWER", 300f), ("ATTACK", 382f), ("DAMAGE", 464f), ("DEFENCE", 546f)];
        // Filled in the order of the stats table and handed to the menu's fields by position: 0
        // power, 1 attack, 2 damage, 3 defence. Reordering the table without the assignment after
        // the loop would show a value under the wrong label.
        var bars = new UiImage[stats.Length];
        for (var i = 0; i < stats.Length; i++)
        {
            Muted(card, stats[i].Label + "Label", UiPlace.At(UiAnchor.TopLeft, 40f, stats[i].Y, 300f, 36f), stats[i].Label, UiMetrics.CaptionSize, TextAlign.Left).Bold = true;
            // The label is 36 high, so an offset of 38 leaves a gap of 2: POWER has its label at
            // 300 and its bar at 338, and the next label follows at 382.
            bars[i] = UiFactory.Bar(card, stats[i].Label + "Bar", UiPlace.At(UiAnchor.TopLeft, 40f, stats[i].Y + 38f, 460f, UiMetrics.BarHeight), UiPalette.Gold, 0f);
        }
        (menu._powerImg, menu._attackImg, menu._demageImg, menu._defenceImg) = (bars[0], bars[1], bars[2], bars[3]);
    }

    // The lock and the two prices on the buy buttons, or the select button once owned.
    private static void PriceCard(SceneObject screen, MainMenuManager menu, IconSet icons)
    {
        // The delay of 0.06 seconds lets this card slide in just after the fighter card, which has
        // none.
        var card = Card(screen, "PriceCard", UiPlace.At(UiAnchor.Right, -40f, 60f, 500f, 520f), 0.06f).Object;
        // A plain node that groups the lock icon and its note, so that both appear and vanish
        // together through menu.lockImg.
        var locked = UiFactory.Node(card, "lockImg", UiPlace.At(UiAnchor.Top, 0f, 36f, 440f, 190f));
        UiFactory.Icon(locked, "Lock", UiPlace.At(UiAnchor.Top, 0f, 0f, 120f, 120f), icons.Lock);
        Muted(locked, "LockNote", UiPlace.At(UiAnchor.Top, 0f, 130f, 440f, 50f), "Buy once, fight forever", UiMetrics.BodySize - 2f);
        menu.lockImg = locked;
        // Each button is 104 high and the tops are 126 apart (250 and 376), leaving 22 between
        // them. The price text comes back through the out argument, straight into the menu's
        // field.
        menu.buyWithCoinBtn = PriceButton(card, menu, BuyCashName, 250f, 5, icons.Coin, out menu.coinPriceTxt);
        menu.buyWithGemBtn = PriceButton(card, menu, BuyGoldName, 376f, 6, icons.Gem, out menu.GemsPriceTxt);
        // Centred on a card 520 high, this button covers about 195 to 325 and so overlaps the coin
        // button at 250 to 354. The lock with the buy buttons and this button are therefore
        // alternatives; the switch between them is not made here.
        menu.selectBtn = Wired(card, SelectName, UiPlace.At(UiAnchor.Center, 0f, 0f, 400f, 130f), "SELECT", ButtonLook.Confirm, menu, nameof(MainMenuManager.CharacterSelection), 4);
        menu.selectBtn.Label!.FontSize = UiMetrics.HeadingSize;
        // A child of the select button, so the note comes and goes with it and needs no field of
        // its own.
        Muted(menu.selectBtn.Object, "Owned", UiPlace.At(UiAnchor.Top, 0f, -120f, 420f, 90f), "This fighter is yours. Take them into the next fight!", UiMetrics.BodySize - 4f).Wrap = true;
        // Swells the button from 400 to 420 wide and back without end. It starts on show, because
        // the button may be hidden when the screen opens.
        var pulse = Tween.Scale(menu.selectBtn.Object, "pulse", 1f, 1.05f, 0.6f, Ease.InOutQuad);
        pulse.Loop = TweenLoop.PingPong;
        pulse.PlayOnShow = true;
    }

    /// <summary>
    /// Creates one buy button with an icon, the word BUY and a price, and returns the button while
    /// the price text leaves through the out parameter. The code tells CharacterSelection which
    /// currency was pressed.
    /// </summary>
    private static UiButton PriceButton(SceneObject card, MainMenuManager menu, string name, float y, int code, ImageAsset icon, out UiText? price)
    {
        var button = Wired(card, name, UiPlace.At(UiAnchor.Top, 0f, y, 420f, 104f), "", ButtonLook.Confirm, menu, nameof(MainMenuManager.CharacterSelection), code);
        UiFactory.Icon(button.Object, "Icon", UiPlace.At(UiAnchor.Left, 26f, 0f, 72f, 72f), icon);
        UiFactory.Text(button.Object, "Buy", UiPlace.At(UiAnchor.Left, 110f, 0f, 120f, 60f), "BUY", UiMetrics.ButtonTextSize - 4f, TextAlign.Left).Bold = true;
        // Any name other than BuyCashName gets the gem text's name, so a third currency would need
        // its own case here.
        var text = UiFactory.Text(button.Object, name == BuyCashName ? "coinPriceTxt" : "GemsPriceTxt", UiPlace.At(UiAnchor.Right, -28f, 0f, 200f, 60f), "0", UiMetrics.ButtonTextSize, TextAlign.Right);
        text.Bold = true;
        text.Effect = TextEffect.Shadow;
        text.EffectSize = 2f;
        price = text;
        return button;
    }

    // The too-low note: pops in, replays when asked again while showing, and goes after a second.
    private static SceneObject Message(SceneObject screen)
    {
        var toast = UiFactory.Image(screen, MessageName, UiPlace.At(UiAnchor.Bottom, 0f, -70f, 760f, 90f), UiPalette.Danger, 45f);
        toast.ShadowColor = UiPalette.Shadow;
        toast.ShadowOffset = new System.Numerics.Vector2(0f, 10f);
        UiFactory.Text(toast.Object, "Text", UiPlace.Fill(), "Not enough coins or gems yet. Win levels to earn more!", UiMetrics.BodySize - 2f).Bold = true;
        // The tween is tied to showing, so activating the object is enough to make the note pop.
        Tween.Scale(toast.Object, "show", 0.6f, 1f, 0.3f, Ease.OutBack).PlayOnShow = true;
        toast.Object.AddBehaviour<AnimationStateMachine>(m => m.Controller = MessagePop.Controller);
        toast.Object.AddBehaviour<MessagePop>();
        toast.Object.AddBehaviour<SetActiveFalse>();
        // Hidden last, once everything is attached. It must start inactive, since the pop plays
        // when the object goes from hidden to shown.
        toast.Object.SetActive(false);
        return toast.Object;
    }
}
