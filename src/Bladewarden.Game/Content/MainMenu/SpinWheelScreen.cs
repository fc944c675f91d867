/*
 * Builds the spin panel: the wheel on the left, the table of odds and the spin button on the
 * right, and the buttons that leave. Build creates the overlay, has Wheel and Odds fill it from
 * the same RewardTable, and gives the changing controls to a SpinWheel behaviour. That behaviour,
 * the state machine and the sound are all on the panel object, while the WheelFace on the wheel
 * node is wired to the same machine. Spin starts disabled and collect and the prize text start
 * hidden, so the panel depends on SpinWheel to bring them into play.
 */
using System.Globalization;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Animation;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;
using static Bladewarden.Game.Content.MainMenu.MenuUiKit;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The spin panel: the wheel with its pointer and eight prizes, the odds, the spin button with the wait for the next free spin, the prize won.</summary>
internal static class SpinWheelScreen
{
    public const string PanelName = "SpinPanel";
    public const string SpinName = "SpinWheelButton";
    public const string CollectName = "SpinCollectButton";
    public const string CloseName = "SpinCloseButton";
    public const string RewardName = "RewardTxt";
    public const string LockName = "SpinLockNote";
    public const string WheelName = "Wheel";

    /// <summary>
    /// The wheel, the pointer and the prize text are all placed from these three values, so they
    /// stay aligned when the wheel is moved or resized.
    /// </summary>
    private const float WheelSize = 620f;
    private const float WheelX = -280f;
    private const float WheelTop = 150f;

    public static (SceneObject Panel, SpinWheel Wheel) Build(SceneObject canvas, MainMenuManager menu, IconSet icons, SpinBook book, NotificationManager reminders)
    {
        var panel = Overlay(canvas, PanelName, "SPIN THE WHEEL", 1400f, 900f, out var close);
        // The machine goes on the panel and not on the wheel node, because the end of a spin calls
        // its operation by name on the machine's object, where SpinWheel is added below.
        var machine = panel.AddBehaviour<AnimationStateMachine>(m => m.Controller = SpinAnimation.Controller);
        panel.AddBehaviour<AudioSource>(s => s.Clip = MenuSounds.Get(MenuSounds.WheelSpin));
        Wheel(panel, machine, book.Table, icons);
        Odds(panel, book.Table, icons);
        // The text is centred on the wheel: its top is at 150 + 310 - 80 = 380, and half its
        // height of 160 brings its middle to 460, the wheel's centre.
        var reward = UiFactory.Title(panel, RewardName, UiPlace.At(UiAnchor.Top, WheelX, WheelTop + (WheelSize * 0.5f) - 80f, 420f, 160f), "+0", 130f);
        reward.Color = UiPalette.Gold;
        reward.EffectSize = 7f;
        Tween.Scale(reward.Object, "show", 0.3f, 1f, 0.45f).PlayOnShow = true;
        reward.Object.SetActive(false);
        var lockNote = Muted(panel, LockName, UiPlace.At(UiAnchor.Top, 330f, 590f, 600f, 50f), "", UiMetrics.BodySize);
        lockNote.Color = UiPalette.Gold;
        var spin = UiFactory.Button(panel, SpinName, UiPlace.At(UiAnchor.Top, 330f, 650f, 460f, 120f), "SPIN", ButtonLook.Primary, icons.Star);
        spin.Label!.FontSize = UiMetrics.TitleSize - 14f;
        spin.Interactable = false;
        var collect = UiFactory.Button(panel, CollectName, UiPlace.At(UiAnchor.BottomRight, -300f, -40f, 300f, UiMetrics.SmallButtonHeight + 8f), "Collect", ButtonLook.Confirm, icons.Coin);
        collect.Object.SetActive(false);
        var done = UiFactory.Button(panel, CloseName, UiPlace.At(UiAnchor.BottomRight, -40f, -40f, 240f, UiMetrics.SmallButtonHeight + 8f), "Close", ButtonLook.Danger);
        // Collect and close do the same two things. SpinClose is bound to the menu ahead of the
        // ClosePanel that shuts the overlay, so keep that order.
        foreach (var leave in (ReadOnlySpan<UiButton>)[collect, done])
        {
            leave.Clicked.Bind(menu, MenuOperations.SpinClose);
            leave.Clicked.Bind(close, MenuOperations.ClosePanel);
        }
        Keys(panel, spin, done);
        // The collect button is passed as an object because it is shown and hidden as a whole,
        // whereas the spin button stays visible and is only enabled or disabled.
        var ui = new SpinWheelUi { SpinButton = spin, ClaimButton = collect.Object, RewardText = reward, LockNote = lockNote };
        var wheel = panel.AddBehaviour<SpinWheel>(w => w.Wire(ui, book, reminders));
        // Bound last, since the SpinWheel that receives the operation exists only from the line
        // above.
        spin.Clicked.Bind(wheel, MenuOperations.Spin);
        // The caller gets the parent of the inner panel, which is the object to show or hide for
        // the whole overlay.
        return (panel.Parent!, wheel);
    }

    // The wheel, its prizes riding on it, the hub and the pointer over its top.
    private static void Wheel(SceneObject panel, AnimationStateMachine machine, RewardTable table, IconSet icons)
    {
        var node = UiFactory.Node(panel, WheelName, UiPlace.At(UiAnchor.Top, WheelX, WheelTop, WheelSize, WheelSize));
        var face = node.AddBehaviour<WheelFace>();
        var labels = new List<UiRect>(table.Prizes.Count);
        foreach (var prize in table.Prizes)
        {
            // The labels are all built at the wheel's centre and collected in table order;
            // WheelFace receives them in that order, so it must match the order of the sectors.
            labels.Add(PrizeLabel(node, prize, icons).GetBehaviour<UiRect>()!);
        }
        face.Wire(machine, labels, WheelSize * 0.33f, icons.Disc);
        // A corner radius of 65 on a square of 130 makes the hub a full circle; change both
        // together.
        var hub = UiFactory.Image(node, "Hub", UiPlace.At(UiAnchor.Center, 0f, 0f, 130f, 130f), Rgba.FromHex(0xE9A21A), 65f);
        hub.OutlineColor = Rgba.FromHex(0x7A4A0A);
        hub.OutlineWidth = 5f;
        hub.Gloss = true;
        UiFactory.Icon(hub.Object, "HubStar", UiPlace.At(UiAnchor.Center, 0f, 0f, 80f, 80f), icons.Star);
        // The pointer belongs to the panel and not to the wheel node, so it stays still when the
        // wheel turns. It starts 44 above the wheel and reaches 52 into it.
        UiFactory.Icon(panel, "Pointer", UiPlace.At(UiAnchor.Top, WheelX, WheelTop - 44f, 96f, 96f), icons.Pointer);
    }

    /// <summary>
    /// The label is named after the prize's own index, and the icon follows PaysGold: a gem for
    /// gold, a coin otherwise.
    /// </summary>
    private static SceneObject PrizeLabel(SceneObject wheel, SpinPrize prize, IconSet icons)
    {
        var label = UiFactory.Node(wheel, "Prize" + prize.Index.ToString(CultureInfo.InvariantCulture), UiPlace.At(UiAnchor.Center, 0f, 0f, 130f, 110f));
        UiFactory.Icon(label, "Icon", UiPlace.At(UiAnchor.Top, 0f, 0f, 58f, 58f), prize.PaysGold ? icons.Gem : icons.Coin);
        var amount = UiFactory.Text(label, "Amount", UiPlace.At(UiAnchor.Bottom, 0f, 0f, 130f, 48f), prize.Amount.ToString(CultureInfo.InvariantCulture), UiMetrics.BodySize + 4f);
        amount.Bold = true;
        amount.Effect = TextEffect.Outline;
        amount.EffectSize = 3f;
        return label;
    }

    // Every prize is as likely as any other; the panel says so, prize by prize.
    private static void Odds(SceneObject panel, RewardTable table, IconSet icons)
    {
        var box = UiFactory.Image(panel, "Odds", UiPlace.At(UiAnchor.Top, 330f, 150f, 600f, 420f), UiPalette.PanelInset, UiMetrics.SmallRadius);
        var heading = UiFactory.Text(box.Object, "OddsTitle", UiPlace.At(UiAnchor.Top, 0f, 16f, 560f, 44f), "THE ODDS", UiMetrics.BodySize);
        heading.Bold = true;
        // One text serves every row because the chance depends only on the number of prizes; eight
        // of them give "1 in 8".
        var chance = Chance(table.Prizes.Count);
        for (var i = 0; i < table.Prizes.Count; i++)
        {
            var prize = table.Prizes[i];
            // Even positions go left and odd ones right, and the whole-number division moves down
            // a row after each pair. Position 5 gives x 145 and y 76 + 2 * 64 = 204. Eight prizes
            // end at 324, above the note that starts at 366; a fifth row would run into it.
            var x = i % 2 == 0 ? -145f : 145f;
            var y = 76f + (i / 2 * 64f);
            var row = UiFactory.Node(box.Object, "Odds" + prize.Index.ToString(CultureInfo.InvariantCulture), UiPlace.At(UiAnchor.Top, x, y, 270f, 56f));
            UiFactory.Icon(row, "Icon", UiPlace.At(UiAnchor.Left, 0f, 0f, 48f, 48f), prize.PaysGold ? icons.Gem : icons.Coin);
            var amount = UiFactory.Text(row, "Amount", UiPlace.At(UiAnchor.Left, 58f, 0f, 100f, 50f), prize.Amount.ToString(CultureInfo.InvariantCulture), UiMetrics.BodySize, TextAlign.Left);
            amount.Bold = true;
            amount.Color = prize.PaysGold ? UiPalette.Gem : UiPalette.Gold;
            Muted(row, "Chance", UiPlace.At(UiAnchor.Right, 0f, 0f, 110f, 50f), chance, UiMetrics.CaptionSize + 2f, TextAlign.Right);
        }
        Muted(box.Object, "OddsNote", UiPlace.At(UiAnchor.Bottom, 0f, -14f, 560f, 40f), "One free spin every day, from noon to noon.", UiMetrics.CaptionSize);
    }

    /// <summary>
    /// Only formats the count it is given, so the odds shown hold only while the draw gives each
    /// prize the same chance.
    /// </summary>
    public static string Chance(int prizes) => "1 in " + prizes.ToString(CultureInfo.InvariantCulture);
}
