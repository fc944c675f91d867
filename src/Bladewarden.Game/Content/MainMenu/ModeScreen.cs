/*
 * Builds the mode selection panel: a heading, a back button and two cards. The three buttons hand
 * the menu the same ModeSelection operation and differ only in their code: 1 for story, 2 for
 * levels, 3 for back. Build lays out the shell and calls ModeCard for each choice.
 */
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Menu;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;
using static Bladewarden.Game.Content.MainMenu.MenuUiKit;

namespace Bladewarden.Game.Content.MainMenu;

/// <summary>The choice between story mode and level mode: two big cards.</summary>
internal static class ModeScreen
{
    public static SceneObject Build(SceneObject canvas, MainMenuManager menu, IconSet icons)
    {
        var screen = Screen(canvas, "ModeSelectionPanel");
        Heading(screen, "CHOOSE A MODE");
        Back(screen, menu, MenuOperations.ModeSelection, 3);
        var story = ModeCard(screen, menu, MenuPanels.StoryModeName, -380f, 1, "STORY", "Six chapters of the old quarter, with their scenes.", icons.Sword, ButtonLook.Primary);
        ModeCard(screen, menu, MenuPanels.LevelModeName, 380f, 2, "LEVELS", "Fifteen fights. Win with health to spare for three stars.", icons.Star, ButtonLook.Confirm);
        // Screen must already have put a UiPanel on the object, or this line throws while the menu
        // is built.
        screen.GetBehaviour<UiPanel>()!.DefaultFocus = story;
        return screen;
    }

    private static UiButton ModeCard(SceneObject screen, MainMenuManager menu, string name, float x, int code, string title, string note, ImageAsset icon, ButtonLook look)
    {
        // The sign of x also sets Card's last argument: the story card at -380 passes 0, the level
        // card at 380 passes 0.08.
        var card = Card(screen, name + "Card", UiPlace.At(UiAnchor.Center, x, 60f, 640f, 600f), x > 0f ? 0.08f : 0f).Object;
        UiFactory.Icon(card, "Icon", UiPlace.At(UiAnchor.Top, 0f, 50f, 180f, 180f), icon);
        UiFactory.Title(card, "Title", UiPlace.At(UiAnchor.Top, 0f, 250f, 560f, 90f), title);
        var text = Muted(card, "Note", UiPlace.At(UiAnchor.Top, 0f, 340f, 540f, 90f), note, UiMetrics.BodySize - 4f);
        text.Wrap = true;
        return Wired(card, name, UiPlace.At(UiAnchor.Bottom, 0f, -40f, 440f, UiMetrics.ButtonHeight), "Choose", look, menu, MenuOperations.ModeSelection, code);
    }
}
