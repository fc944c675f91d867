/*
 * Builds the purchase question with its yes and no buttons, and the hidden celebration banner,
 * then ties both to a PurchaseConfirm. The buy buttons of the character card are connected here
 * too, so the card has to be built before this runs. A buy button asks with the code of its
 * currency; the dialog's own buttons then lead to Confirm or Decline.
 */
using Bladewarden.Game.Content.Sounds;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;
using static Bladewarden.Game.Content.MainMenu.MenuUiKit;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The question a buy button asks, and the banner with stars that greets a new fighter; the buy buttons are wired to them.</summary>
internal static class PurchaseDialog
{
    public const string YesName = "PurchaseYesButton";
    public const string NoName = "PurchaseNoButton";
    public const string QuestionName = "PurchaseQuestion";
    public const string CelebrationName = "PurchaseCelebration";

    public static PurchaseConfirm Build(SceneObject canvas, CharacterShop shop, CharacterCard card, IconSet icons)
    {
        var panel = Overlay(canvas, "PurchasePanel", "BUY A FIGHTER", 1000f, 480f, out var close);
        var question = UiFactory.Text(panel, QuestionName, UiPlace.At(UiAnchor.Top, 0f, 170f, 900f, 110f), "", UiMetrics.BodySize + 4f);
        question.Bold = true;
        question.Wrap = true;
        // The behaviour goes on the parent of the panel that Overlay returns, so that parent must
        // exist.
        var confirm = panel.Parent!.AddBehaviour<PurchaseConfirm>();
        var yes = UiFactory.Button(panel, YesName, UiPlace.At(UiAnchor.Bottom, 200f, -44f, 360f, UiMetrics.ButtonHeight), "Buy", ButtonLook.Confirm, icons.Coin);
        yes.Clicked.Add(confirm.Confirm);
        var no = UiFactory.Button(panel, NoName, UiPlace.At(UiAnchor.Bottom, -200f, -44f, 360f, UiMetrics.ButtonHeight), "Not now", ButtonLook.Secondary);
        no.Clicked.Add(confirm.Decline);
        Keys(panel, yes, no);
        var (celebration, cheer) = Celebration(canvas, icons);
        var fanfare = celebration.AddBehaviour<AudioSource>(s => s.Clip = GameSounds.Get(GameSounds.Fanfare));
        // The question and the cheer are built as empty texts and handed over here with the other
        // parts, so PurchaseConfirm can fill them for the fighter at hand.
        confirm.Wire(shop, new PurchaseDialogParts { Dialog = close.Object, Question = question, Yes = yes, Celebration = celebration, Cheer = cheer, Fanfare = fanfare });
        // Both currencies share one dialog, and the code passed to Ask is what tells cash from
        // gold.
        card.BuyWithCash.Clicked.Add(() => confirm.Ask(PurchaseConfirm.CashCode));
        card.BuyWithGold.Clicked.Add(() => confirm.Ask(PurchaseConfirm.GoldCode));
        return confirm;
    }

    // A gold banner that bursts in over the showroom, with stars springing out around it; it lets the pointer through.
    private static (SceneObject Root, UiText Cheer) Celebration(SceneObject canvas, IconSet icons)
    {
        var root = UiFactory.Node(canvas, CelebrationName, UiPlace.At(UiAnchor.Center, 0f, -260f, 1200f, 300f));
        var banner = UiFactory.Image(root, "Banner", UiPlace.At(UiAnchor.Center, 0f, 0f, 1000f, 150f), UiPalette.Primary, 40f);
        banner.Gloss = true;
        banner.ShadowColor = UiPalette.Shadow;
        banner.ShadowOffset = new System.Numerics.Vector2(0f, 12f);
        var cheer = UiFactory.Title(banner.Object, "Cheer", UiPlace.Fill(24f), "", UiMetrics.TitleSize - 8f);
        cheer.ShrinkToFit = true;
        (float X, float Y, float Delay)[] stars = [(-560f, -90f, 0.05f), (560f, -90f, 0.1f), (-470f, 110f, 0.15f), (470f, 110f, 0.2f), (0f, -150f, 0f)];
        // The delays stagger the stars: the top one starts at once, the last at 0.2 seconds, and
        // with 0.45 seconds of growth the burst ends after 0.65.
        for (var i = 0; i < stars.Length; i++)
        {
            var star = UiFactory.Icon(root, "Star" + i, UiPlace.At(UiAnchor.Center, stars[i].X, stars[i].Y, 110f, 110f), icons.Star).Object;
            Tween.Scale(star, "show", 0.1f, 1f, 0.45f, Ease.OutBack, stars[i].Delay).PlayOnShow = true;
        }
        Tween.Scale(root, "show", 0.4f, 1f, 0.4f, Ease.OutBack).PlayOnShow = true;
        // Hidden only after its tweens are attached; they are set to play on show, so activating
        // the root is enough to start the burst.
        root.SetActive(false);
        return (root, cheer);
    }
}
