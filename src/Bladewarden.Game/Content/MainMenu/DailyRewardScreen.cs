/*
 * Builds the daily reward pop-up and wires it to the DailyReward behaviour that runs it. Build
 * lays out the panel, has Card make seven day cards through Amount and Burst, gathers the changing
 * parts in a DailyRewardUi and hands that to DailyReward together with the book, the chime and the
 * reminders. Highlights, ticks and star bursts are made here but start inactive, and their tweens
 * are set to play on show, so activating an object is enough to animate it. Nothing here decides
 * which day is current or claimed.
 */
using System.Globalization;
using System.Numerics;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Game.Rewards;
using Bladewarden.Platform.Audio;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;
using static Bladewarden.Game.Content.MainMenu.MenuUiKit;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The daily reward's pop-up: the title with the day of the week, a card per day with its amounts, the claim and close buttons.</summary>
internal static class DailyRewardScreen
{
    /// <summary>
    /// Object names for finding the pop-up's parts; TitleName replaces the name the overlay gave
    /// its title.
    /// </summary>
    public const string PanelName = "DailyRewardPanel";
    public const string ClaimName = "DailyClaimButton";
    public const string CloseName = "DailyCloseButton";
    public const string TitleName = "titleTxt";
    public const string NoteName = "DailyNote";

    private const float CardWidth = 190f;
    private const float CardHeight = 270f;
    private const float CardGap = 16f;

    /// <summary>
    /// Indexed by DayOfWeek, where Sunday is 0, so the order must not change.
    /// </summary>
    private static readonly string[] DayLabels = ["SUN", "MON", "TUE", "WED", "THU", "FRI", "SAT"];
    /// <summary>
    /// Each card starts in LaterFace; ComeFace is only passed on in its DayCard.
    /// </summary>
    private static readonly Rgba LaterFace = Rgba.FromHex(0x1E263D);
    private static readonly Rgba ComeFace = Rgba.FromHex(0x3C5A99);

    /// <summary>
    /// Returns the panel's parent, the outer object of the overlay, with the behaviour. The canvas,
    /// the menu's object and the book's table must be ready beforehand.
    /// </summary>
    public static (SceneObject Panel, DailyReward Daily) Build(SceneObject canvas, MainMenuManager menu, IconSet icons, DailyRewardBook book, NotificationManager reminders)
    {
        var panel = Overlay(canvas, PanelName, DailyReward.TitlePrefix + "1/7", 1560f, 690f, out var close);
        // Looked up under the overlay's own name, so this must come before the rename below. The
        // 1/7 is only the opening text.
        var title = panel.FindDescendant("Title")!.GetBehaviour<UiText>()!;
        title.Object.Name = TitleName;
        var days = new List<DayCard>(7);
        for (var d = 0; d < 7; d++)
        {
            // The cast makes the list position equal the DayOfWeek value, so Days[0] is Sunday.
            days.Add(Card(panel, d, book.Table.Day((DayOfWeek)d), icons));
        }
        // Starts empty, below the cards, which end at 170 + 270 = 440.
        var note = Muted(panel, NoteName, UiPlace.At(UiAnchor.Top, 0f, 476f, 1400f, 50f), "", UiMetrics.BodySize - 2f);
        var claim = UiFactory.Button(panel, ClaimName, UiPlace.At(UiAnchor.Bottom, -200f, -40f, 360f, UiMetrics.ButtonHeight), "Claim", ButtonLook.Confirm, icons.Coin);
        // The tween is kept in a variable because DailyReward also receives it, as ClaimPulse.
        var pulse = Tween.Scale(claim.Object, "pulse", 1f, 1.06f, 0.6f, Ease.InOutQuad);
        pulse.Loop = TweenLoop.PingPong;
        pulse.PlayOnShow = true;
        var done = UiFactory.Button(panel, CloseName, UiPlace.At(UiAnchor.Bottom, 200f, -40f, 360f, UiMetrics.ButtonHeight), "Close", ButtonLook.Danger);
        Keys(panel, claim, done);
        var chime = panel.AddBehaviour<AudioSource>(s => s.Clip = MenuSounds.Get(MenuSounds.RewardChime));
        var ui = new DailyRewardUi { Panel = panel.Parent!, Title = title, Days = days, ClaimButton = claim, ClaimPulse = pulse, Note = note };
        // The behaviour sits on the menu's object, not on the panel it controls. It has to exist
        // before the buttons below can bind to it.
        var daily = menu.Object.AddBehaviour<DailyReward>(r => r.Wire(ui, book, chime, reminders));
        claim.Clicked.Bind(daily, MenuOperations.DailyClaim);
        // The close button has two bindings: DailyReward's own closing step, then the overlay's
        // handler that closes the panel.
        done.Clicked.Bind(daily, MenuOperations.DailyClose);
        done.Clicked.Bind(close, MenuOperations.ClosePanel);
        return (panel.Parent!, daily);
    }

    // A day: its name, its amounts, the highlight of today, the tick of a claimed day and a burst of stars when claimed.
    private static DayCard Card(SceneObject panel, int day, DayReward reward, IconSet icons)
    {
        // Day 3 is the middle card at x 0; with a step of 190 + 16 = 206, day 0 is at -618 and day
        // 6 at 618, which fits the 1560 wide panel.
        var x = (day - 3) * (CardWidth + CardGap);
        var face = UiFactory.Image(panel, "Day" + day.ToString(CultureInfo.InvariantCulture), UiPlace.At(UiAnchor.Top, x, 170f, CardWidth, CardHeight), LaterFace, UiMetrics.SmallRadius + 6f);
        face.OutlineColor = UiPalette.PanelEdge;
        face.OutlineWidth = 3f;
        // A clear fill with a gold outline frames the card without covering it.
        var highlight = UiFactory.Image(face.Object, "selectImg", UiPlace.Fill(-10f), Rgba.Clear, UiMetrics.SmallRadius + 14f);
        highlight.OutlineColor = UiPalette.Gold;
        highlight.OutlineWidth = 7f;
        var glow = Tween.Scale(highlight.Object, "pulse", 1f, 1.04f, 0.5f, Ease.InOutQuad);
        glow.Loop = TweenLoop.PingPong;
        glow.PlayOnShow = true;
        // Inactive until something activates the DayCard's Highlight; the pulse then plays because
        // of PlayOnShow.
        highlight.Object.SetActive(false);
        var name = UiFactory.Text(face.Object, "DayName", UiPlace.At(UiAnchor.Top, 0f, 18f, CardWidth, 44f), DayLabels[day], UiMetrics.BodySize);
        name.Bold = true;
        Muted(face.Object, "DayNumber", UiPlace.At(UiAnchor.Top, 0f, 60f, CardWidth, 30f), "Day " + (day + 1).ToString(CultureInfo.InvariantCulture), UiMetrics.CaptionSize);
        Amount(face.Object, "Coins", 112f, icons.Coin, reward.Coins, UiPalette.Gold);
        // A day without gems gets no gem row at all, so its card has no such objects to look up.
        if (reward.Gems > 0)
        {
            Amount(face.Object, "Gems", 182f, icons.Gem, reward.Gems, UiPalette.Gem);
        }
        var tick = UiFactory.Icon(face.Object, "claimTick", UiPlace.At(UiAnchor.Center, 0f, 0f, 120f, 120f), icons.Tick);
        Tween.Scale(tick.Object, "show", 0.4f, 1f, 0.35f).PlayOnShow = true;
        tick.Object.SetActive(false);
        // The card's parts are handed over as objects to switch on and off, except the face, which
        // is passed as an image with its other colour.
        return new DayCard { Face = face, ComeColor = ComeFace, Highlight = highlight.Object, Tick = tick.Object, Celebration = Burst(face.Object, icons) };
    }

    /// <summary>
    /// Icon and number share y, the row's top. The icon ends at x -14 and the left-aligned text
    /// starts at 0, so numbers of any length begin at the same place.
    /// </summary>
    private static void Amount(SceneObject card, string name, float y, ImageAsset icon, int amount, Rgba color)
    {
        UiFactory.Icon(card, name + "Icon", UiPlace.At(UiAnchor.Top, -44f, y, 60f, 60f), icon);
        var text = UiFactory.Text(card, name, UiPlace.At(UiAnchor.Top, 50f, y, 100f, 60f), amount.ToString(CultureInfo.InvariantCulture), UiMetrics.BodySize + 2f, TextAlign.Left);
        text.Bold = true;
        text.Color = color;
        text.Effect = TextEffect.Shadow;
        text.EffectSize = 2f;
    }

    // Stars fly out of the card and fade; it goes by itself a second after it shows.
    private static SceneObject Burst(SceneObject card, IconSet icons)
    {
        var burst = UiFactory.Node(card, "animations", UiPlace.Fill());
        for (var i = 0; i < 5; i++)
        {
            var angle = (i * 72f) * MathF.PI / 180f;
            // Five stars 72 degrees apart on a circle of radius 120: star 0 goes to (0, -120),
            // star 1 to about (114, -37).
            var to = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * 120f;
            var star = UiFactory.Icon(burst, "Star" + i.ToString(CultureInfo.InvariantCulture), UiPlace.At(UiAnchor.Center, 0f, 0f, 64f, 64f), icons.Star);
            Tween.Move(star.Object, "show", Vector2.Zero, to, 0.6f, Ease.OutCubic).PlayOnShow = true;
            // The fade starts at 0.5, just before the 0.6 flight ends, and is over at 0.9, within
            // the second that the burst stays.
            Tween.Fade(star.Object, "fade", 1f, 0f, 0.4f, delay: 0.5f).PlayOnShow = true;
        }
        burst.AddBehaviour<ShortLived>();
        // Left inactive so that the flight, the fade and the burst's lifetime wait until the
        // card's Celebration is shown.
        burst.SetActive(false);
        return burst;
    }
}
