/*
 * Builds the level selection screen once and hands back the parts that change later. Build lays
 * out the star total, the scrolling strip with its level buttons, the two arrows and the play
 * button, then wires a LevelStripScroller to them. Level buttons and the play button call
 * LevelList through operation names, while touches on the strip and the arrows go to the scroller.
 * Each level button starts closed, so the LevelStripUi that is returned is what lets other code
 * open buttons, swap faces and update the total.
 */
using System.Globalization;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;
using static Bladewarden.Game.Content.MainMenu.MenuUiKit;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The level strip: a scrolling row of level buttons with locks, faces and stars, its arrows, the star total and the play button.</summary>
internal static class LevelStripScreen
{
    /// <summary>
    /// Width of the visible window onto the row. ScrollPositions and the arrow offsets are computed
    /// from it, so the row has to be wider than this for the scroll values to make sense.
    /// </summary>
    private const float StripWidth = 1500f;
    private const float LevelWidth = 250f;
    private const float LevelHeight = 330f;
    private const float LevelSpacing = 28f;

    /// <summary>
    /// Returns the screen together with the buttons, total label, played face and scroller, because
    /// nothing here fills in a player's progress.
    /// </summary>
    public static (SceneObject Panel, LevelStripUi Ui) Build(SceneObject canvas, LevelList levels, IconSet icons)
    {
        var screen = Screen(canvas, "LevelSelectionPanel");
        Heading(screen, "SELECT A LEVEL");
        Back(screen, levels, MenuOperations.LevelSelectionBack, null);
        var total = UiFactory.Image(screen, "StarsTotal", UiPlace.At(UiAnchor.TopRight, -40f, 46f, 280f, 76f), UiPalette.Track, 38f);
        total.OutlineColor = UiPalette.PanelEdge;
        total.OutlineWidth = 2f;
        UiFactory.Icon(total.Object, "Icon", UiPlace.At(UiAnchor.Left, -14f, 0f, 96f, 96f), icons.Star);
        // Only a starting text; the label is returned as StarTotal so that the real count can
        // replace it.
        var stars = UiFactory.Text(total.Object, "starsTxt_levelSelection", UiPlace.At(UiAnchor.Right, -24f, 0f, 180f, 60f), "0 / 45", UiMetrics.BodySize + 4f, TextAlign.Right);
        stars.Bold = true;
        stars.Color = UiPalette.Gold;

        // The height is one button plus a gap above and below: 330 + 2 * 28 = 386.
        var strip = UiFactory.Strip(screen, MenuPanels.StripName, UiPlace.At(UiAnchor.Center, 0f, 10f, StripWidth, LevelHeight + (2f * LevelSpacing)), LevelSpacing);
        var row = strip.Content!.Object;
        var buttons = new UiButton[MenuPanels.LevelCount];
        // Levels are numbered from 1 but stored from 0, so buttons[0] is level 1.
        for (var i = 0; i < MenuPanels.LevelCount; i++)
        {
            buttons[i] = LevelButton(row, levels, icons, i + 1);
        }

        // The scroller must exist before the strip and the arrows can bind to it, and it is wired
        // last because its wiring holds the finished arrow buttons.
        var scroller = screen.AddBehaviour<LevelStripScroller>();
        strip.Touched.Bind(scroller, MenuOperations.StripTouched);
        var previous = StripArrow(screen, scroller, MenuPanels.StripPreviousName, -1, icons.ArrowLeft, MenuOperations.StripPrevious);
        var next = StripArrow(screen, scroller, MenuPanels.StripNextName, 1, icons.ArrowRight, MenuOperations.StripNext);
        // ArrowStep is in scroll values from 0 to 1, not in units. With 15 levels it is 3 / 14,
        // about 0.214, which moves the row by roughly two buttons.
        scroller.Wire(new LevelStripScrollerWiring
        {
            ScrollBar = strip.ScrollBar!,
            Positions = ScrollPositions(),
            ArrowStep = 3f / (MenuPanels.LevelCount - 1),
            PreviousButton = previous,
            NextButton = next,
        });

        var play = UiFactory.Button(screen, MenuPanels.LevelPlayName, UiPlace.At(UiAnchor.Bottom, 0f, -70f, 520f, 120f), "PLAY", ButtonLook.Primary, icons.Sword);
        play.Label!.FontSize = UiMetrics.HeadingSize + 6f;
        ClickThen(play, levels, MenuOperations.LevelSelectionPlay);
        Muted(screen, "StarsNote", UiPlace.At(UiAnchor.Bottom, 0f, -210f, 1200f, 40f), "Finish with half your health or more for three stars");
        screen.GetBehaviour<UiPanel>()!.DefaultFocus = play;
        // Buttons are built with the open face, so the played face is passed along for levels that
        // need it.
        return (screen, new LevelStripUi { Buttons = buttons, StarTotal = stars, PlayedFace = MenuArt.Played, Scroller = scroller });
    }

    // Closed until its key opens it: no face, not pressable, a lock; open ones show the face, the number and the stars earned.
    private static UiButton LevelButton(SceneObject row, LevelList levels, IconSet icons, int number)
    {
        // Gives a size but no position, since the strip lays out its row.
        var button = UiFactory.Button(row, MenuPanels.LevelButtonName(number), UiPlace.Sized(LevelWidth, LevelHeight), "", ButtonLook.Secondary);
        button.Interactable = false;
        var face = UiFactory.Image(button.Object, LevelList.FaceName, UiPlace.Fill(6f), Rgba.White, 0f);
        face.Sprite = MenuArt.Open;
        face.Enabled = false;
        var label = UiFactory.Title(button.Object, "Number", UiPlace.At(UiAnchor.Top, 0f, 50f, 200f, 140f), number.ToString(CultureInfo.InvariantCulture), 120f);
        label.EffectSize = 5f;
        Muted(button.Object, "Caption", UiPlace.At(UiAnchor.Top, 0f, 24f, 200f, 36f), "LEVEL", UiMetrics.CaptionSize).Bold = true;
        UiFactory.Icon(button.Object, LevelList.LockName, UiPlace.At(UiAnchor.TopRight, 14f, -14f, 88f, 88f), icons.Lock);
        // The three stars sit at x = -68, 0 and 68; at 64 wide they leave a gap of 4. The middle
        // one is raised by 10 to form a shallow arc.
        for (var k = 1; k <= LevelList.StarsPerLevel; k++)
        {
            var x = (k - 2) * 68f;
            var y = k == 2 ? -40f : -30f;
            UiFactory.Icon(button.Object, "emptystar" + k.ToString(CultureInfo.InvariantCulture), UiPlace.At(UiAnchor.Bottom, x, y, 64f, 64f), icons.StarEmpty);
            // Shares its place with the empty star and is added after it, so activating it covers
            // the empty one. It starts inactive, which reads as no stars earned.
            UiFactory.Icon(button.Object, LevelList.StarPrefix + k.ToString(CultureInfo.InvariantCulture), UiPlace.At(UiAnchor.Bottom, x, y, 64f, 64f), icons.Star).Object.SetActive(false);
        }
        // The level number travels with the binding, so one operation serves the whole row.
        button.Clicked.Bind(levels, MenuOperations.LevelSelection, number);
        return button;
    }

    /// <summary>
    /// side is -1 for left and 1 for right; it mirrors the arrow to 840 units either side of the
    /// centre, 90 past the strip's edge.
    /// </summary>
    private static UiButton StripArrow(SceneObject screen, LevelStripScroller scroller, string name, int side, ImageAsset icon, string operation)
    {
        var button = UiFactory.IconButton(screen, name, UiPlace.At(UiAnchor.Center, side * ((StripWidth * 0.5f) + 90f), 10f, 110f, 150f), icon, ButtonLook.Primary);
        ClickThen(button, scroller, operation);
        return button;
    }

    // The scroll value that centres each button in the strip, clamped to the strip's ends.
    private static float[] ScrollPositions()
    {
        // One gap more than there are buttons, as the row also has a gap at both ends. For 15
        // levels this is 3750 + 448 = 4198, so the overflow is 2698.
        var content = (MenuPanels.LevelCount * LevelWidth) + ((MenuPanels.LevelCount + 1) * LevelSpacing);
        var overflow = content - StripWidth;
        var values = new float[MenuPanels.LevelCount];
        for (var i = 0; i < MenuPanels.LevelCount; i++)
        {
            var centre = LevelSpacing + (i * (LevelWidth + LevelSpacing)) + (LevelWidth * 0.5f);
            // With 15 levels, the fourth button's centre is at 987, giving (987 - 750) / 2698,
            // about 0.088. The first three come out negative and clamp to 0, the last three exceed
            // 1 and clamp to 1, so the ends never scroll past the row.
            values[i] = Math.Clamp((centre - (StripWidth * 0.5f)) / overflow, 0f, 1f);
        }
        return values;
    }
}
