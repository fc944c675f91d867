/*
 * Checks which control an arrow press moves the focus to, on layouts that resemble real screens.
 * TitleScreen and PauseDialog build the layouts, and Widget finds a control in them by name. A
 * test focuses one control, calls Navigate with a direction and compares the name of the control
 * then focused. The positions in the two layouts decide the expected answers, so moving a control
 * can change them.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

// The arrows move the focus to the nearest control in the pressed direction: the next line of
// controls first, on it the one most in line, and between equals the first in reading order.
public class FocusNavigationTests
{
    private readonly UiHarness _ui = new();

    // A title screen: a wide Play, two rows of two, and small links along the bottom edge.
    private void TitleScreen()
    {
        var screen = UiFactory.Panel(_ui.Canvas, "Screen", UiPlace.Fill());
        var column = UiFactory.Node(screen.Object, "Column", UiPlace.At(UiAnchor.Center, 0f, 125f, 680f, 520f));
        UiFactory.Button(column, "Play", UiPlace.At(UiAnchor.Top, 0f, 40f, 580f, 130f), "PLAY", ButtonLook.Primary);
        // Fighters and Shop lie 148 to either side of Play's centre, so Down from Play is a tie,
        // which reading order gives to Fighters. The row below repeats the tie for Up from More.
        UiFactory.Button(column, "Fighters", UiPlace.At(UiAnchor.Top, -148f, 200f, 284f, 96f), "Fighters", ButtonLook.Secondary);
        UiFactory.Button(column, "Shop", UiPlace.At(UiAnchor.Top, 148f, 200f, 284f, 96f), "Shop", ButtonLook.Secondary);
        UiFactory.Button(column, "Settings", UiPlace.At(UiAnchor.Top, -148f, 316f, 284f, 96f), "Settings", ButtonLook.Secondary);
        UiFactory.Button(column, "Quit", UiPlace.At(UiAnchor.Top, 148f, 316f, 284f, 96f), "Quit", ButtonLook.Danger);
        string[] links = ["Rate", "More", "Privacy"];
        for (var i = 0; i < links.Length; i++)
        {
            // The links are centred at -300, 0 and 300. From Quit at 148, More is 148 away and
            // Privacy 152, so Down goes to More by a small margin.
            UiFactory.Button(screen.Object, links[i], UiPlace.At(UiAnchor.Bottom, (i - 1) * 300f, -40f, 270f, 72f), links[i], ButtonLook.Secondary);
        }
    }

    // A pause dialog: a row of three buttons, two sliders further down, a row of three switches.
    private void PauseDialog()
    {
        var panel = UiFactory.Panel(_ui.Canvas, "Pause", UiPlace.At(UiAnchor.Center, 0f, 0f, 1100f, 860f));
        string[] buttons = ["Resume", "Restart", "Menu"];
        for (var i = 0; i < buttons.Length; i++)
        {
            UiFactory.Button(panel.Object, buttons[i], UiPlace.At(UiAnchor.Top, (i - 1) * 340f, 140f, 310f, 96f), buttons[i], ButtonLook.Secondary);
        }
        var settings = UiFactory.Node(panel.Object, "Settings", UiPlace.At(UiAnchor.Top, 0f, 280f, 1000f, 520f));
        // The sliders' centre lies 100 right of the dialog's middle. Up from Sound therefore finds
        // Restart, 100 away, ahead of Menu, 240 away.
        UiFactory.Slider(settings, "Sound", UiPlace.At(UiAnchor.TopLeft, 260f, 100f, 680f, 56f));
        UiFactory.Slider(settings, "Music", UiPlace.At(UiAnchor.TopLeft, 260f, 190f, 680f, 56f));
        string[] switches = ["Low", "Medium", "High"];
        for (var i = 0; i < switches.Length; i++)
        {
            // The centres are at 195, 505 and 815 within the node. Music's centre is at 600, so
            // Medium, 95 away, wins over High, 215 away.
            UiFactory.Button(settings, switches[i], UiPlace.At(UiAnchor.TopLeft, 50f + (i * 310f), 360f, 290f, 96f), switches[i], ButtonLook.Secondary);
        }
    }

    /// <summary>
    /// Works only for an object that carries a button or a slider. The "Settings" of the pause
    /// dialog is a plain node, so it cannot serve as a start there.
    /// </summary>
    private UiWidget Widget(string name)
    {
        var obj = _ui.Engine.FindObject(name)!;
        return (UiWidget?)obj.GetBehaviour<UiButton>() ?? obj.GetBehaviour<UiSlider>()!;
    }

    /// <summary>
    /// A null expectation means that nothing lies in that direction and the focus stays where it
    /// was. Resume and Menu both go down to Sound: it is alone on the next line, so how well it
    /// lines up does not matter.
    /// </summary>
    [Theory]
    [InlineData("Title", "Play", NavDirection.Down, "Fighters")]
    [InlineData("Title", "Fighters", NavDirection.Down, "Settings")]
    [InlineData("Title", "Shop", NavDirection.Down, "Quit")]
    [InlineData("Title", "Fighters", NavDirection.Right, "Shop")]
    [InlineData("Title", "Quit", NavDirection.Left, "Settings")]
    [InlineData("Title", "Settings", NavDirection.Up, "Fighters")]
    [InlineData("Title", "Shop", NavDirection.Up, "Play")]
    [InlineData("Title", "Quit", NavDirection.Down, "More")]
    [InlineData("Title", "More", NavDirection.Up, "Settings")]
    [InlineData("Title", "Rate", NavDirection.Right, "More")]
    [InlineData("Title", "Play", NavDirection.Up, null)]
    [InlineData("Title", "Privacy", NavDirection.Right, null)]
    [InlineData("Pause", "Resume", NavDirection.Down, "Sound")]
    [InlineData("Pause", "Menu", NavDirection.Down, "Sound")]
    [InlineData("Pause", "Sound", NavDirection.Down, "Music")]
    [InlineData("Pause", "Music", NavDirection.Down, "Medium")]
    [InlineData("Pause", "Low", NavDirection.Up, "Music")]
    [InlineData("Pause", "Sound", NavDirection.Up, "Restart")]
    [InlineData("Pause", "Low", NavDirection.Right, "Medium")]
    [InlineData("Pause", "Resume", NavDirection.Right, "Restart")]
    public void An_arrow_moves_the_focus_to_the_nearest_control_that_way(string layout, string from, NavDirection direction, string? expected)
    {
        if (layout == "Title")
        {
            TitleScreen();
        }
        else
        {
            PauseDialog();
        }
        _ui.Frames(2);
        _ui.Ui.Focus(Widget(from));

        _ui.Ui.Navigate(direction);

        Assert.Equal(expected ?? from, _ui.Ui.Focused?.Object.Name);
    }

    [Fact]
    public void Down_from_the_top_of_the_title_screen_visits_every_line_in_turn()
    {
        TitleScreen();
        _ui.Frames(2);
        _ui.Ui.Focus(Widget("Play"));
        var visited = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            _ui.Ui.Navigate(NavDirection.Down);
            visited.Add(_ui.Ui.Focused!.Object.Name);
        }
        // More is on the last line, so the fourth press leaves the focus there instead of wrapping
        // round to the top.
        Assert.Equal(["Fighters", "Settings", "More", "More"], visited);
    }

    [Fact]
    public void A_control_beside_the_focus_on_its_own_line_is_reached_sideways_not_downwards()
    {
        var panel = UiFactory.Panel(_ui.Canvas, "Panel", UiPlace.Fill());
        UiFactory.Button(panel.Object, "First", UiPlace.At(UiAnchor.TopLeft, 100f, 100f, 300f, 96f), "First", ButtonLook.Secondary);
        UiFactory.Button(panel.Object, "Second", UiPlace.At(UiAnchor.TopLeft, 100f, 260f, 300f, 96f), "Second", ButtonLook.Secondary);
        // Starts a little lower than First and reaches far down, but stands beside it.
        UiFactory.Button(panel.Object, "Tall", UiPlace.At(UiAnchor.TopLeft, 600f, 120f, 300f, 500f), "Tall", ButtonLook.Secondary);
        _ui.Frames(2);
        _ui.Ui.Focus(Widget("First"));

        // Tall's top edge at 120 comes before Second's at 260, so judging by top edges alone would
        // pick Tall. It shares the heights 120 to 196 with First, though, which puts it on the
        // same line.
        _ui.Ui.Navigate(NavDirection.Down);
        Assert.Equal("Second", _ui.Ui.Focused!.Object.Name);
        _ui.Ui.Focus(Widget("First"));
        _ui.Ui.Navigate(NavDirection.Right);
        Assert.Equal("Tall", _ui.Ui.Focused!.Object.Name);
    }
}
