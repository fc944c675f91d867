/*
 * Builds the menu's story panel, a grid of chapter cards three to a row, and hands back the panel
 * with the play buttons of the closed chapters. Build makes the screen, then one loop fills each
 * card from the chapter list, binding play to the story handler with the chapter's number. Chapter
 * 1 leaves the loop early with a wide open button; the others also get a lock icon, a video offer
 * and a behaviour that holds what to swap once the chapter opens.
 */
using System.Globalization;
using Bladewarden.Game.Content.Levels;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Content.Story;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;
using static Bladewarden.Game.Content.MainMenu.MenuUiKit;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>
/// The story list: a card per chapter with its title and what the chapter is about, as the story
/// tells it; chapter 1 always open, chapters 2 to 6 closed, each with a video offer that opens it.
/// </summary>
internal static class StoryScreen
{
    /// <summary>
    /// Read at the first Build and kept for later ones; Lazy also keeps an exception from the load,
    /// so a failed load throws again on each use.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<StoryChapter>> Chapters = new(() => StoryBook.Load(LevelTable.Load()).Chapters);

    public static (SceneObject Panel, StoryListUi Ui) Build(SceneObject canvas, MainMenuManager menu, IconSet icons)
    {
        var screen = Screen(canvas, "StoryModeLevelsPanel");
        Heading(screen, "STORY");
        Back(screen, menu.Story, MenuOperations.StoryLevelBack, null);
        // One slot fewer than there are chapters, because chapter 1 has nothing to unlock.
        var buttons = new UiButton[MenuPanels.StoryCount - 1];
        UiButton? first = null;
        for (var n = 1; n <= MenuPanels.StoryCount; n++)
        {
            var column = (n - 1) % 3;
            var line = (n - 1) / 3;
            var card = Card(screen, "StoryCard" + n.ToString(CultureInfo.InvariantCulture), UiPlace.At(UiAnchor.Center, (column - 1) * 580f, -60f + (line * 380f), 540f, 340f), n * 0.04f).Object;
            var chapter = Chapters.Value[n - 1];
            UiFactory.Text(card, "Chapter", UiPlace.At(UiAnchor.Top, 0f, 18f, 480f, 36f), "CHAPTER " + n.ToString(CultureInfo.InvariantCulture), UiMetrics.CaptionSize + 2f).Color = UiPalette.Gold;
            UiFactory.Title(card, "Name", UiPlace.At(UiAnchor.Top, 0f, 54f, 500f, 60f), chapter.Title, UiMetrics.HeadingSize - 8f).ShrinkToFit = true;
            var note = Muted(card, "Note", UiPlace.At(UiAnchor.Top, 0f, 120f, 480f, 96f), chapter.Card);
            note.Wrap = true;
            note.ShrinkToFit = true;
            // The place for a play button alone on its card. Closed chapters start with a narrower
            // one, leaving room for the offer beside it, and pass this place to the reveal.
            var openPlace = UiPlace.At(UiAnchor.Bottom, 0f, -24f, 420f, UiMetrics.SmallButtonHeight + 8f);
            var play = UiFactory.Button(card, MenuPanels.StoryButtonName(n), n == 1 ? openPlace : UiPlace.At(UiAnchor.Bottom, -118f, -24f, 240f, UiMetrics.SmallButtonHeight + 8f), "", ButtonLook.Primary);
            play.Clicked.Bind(menu.Story, MenuOperations.StoryLevelSelection, n);
            var open = UiFactory.Text(play.Object, "Open", UiPlace.Fill(), "PLAY", UiMetrics.ButtonTextSize);
            open.Bold = true;
            if (n == 1)
            {
                first = play;
                continue;
            }
            play.Interactable = false;
            open.Object.SetActive(false);
            var closed = UiFactory.Icon(play.Object, "Locked", UiPlace.At(UiAnchor.Center, 0f, 0f, 70f, 70f), icons.Lock).Object;
            var watch = UiFactory.Button(card, MenuPanels.WatchButtonName(n), UiPlace.At(UiAnchor.Bottom, 132f, -24f, 230f, UiMetrics.SmallButtonHeight + 8f), "Watch to unlock", ButtonLook.Confirm);
            watch.Label!.FontSize = UiMetrics.CaptionSize + 2f;
            ClickThen(watch, menu.Rewards, MenuOperations.UnlockVideo, n);
            play.Object.AddBehaviour<StoryButtonReveal>(r => r.Wire([open.Object], [closed, watch.Object], openPlace));
            // Chapter 2 goes to index 0 and the last chapter to the last index.
            buttons[n - 2] = play;
        }
        screen.GetBehaviour<UiPanel>()!.DefaultFocus = first;
        return (screen, new StoryListUi(buttons));
    }
}
