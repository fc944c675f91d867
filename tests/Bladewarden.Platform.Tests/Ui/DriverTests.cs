/*
 * Drives the interface by widget name, as a script would, and checks that the wired handlers run.
 * Menu sits on the canvas and receives the calls: buttons and sliders are bound to its methods by
 * name together with an int code. The tests build widgets, run frames, then press, set or read
 * them through the Ui object and look at what Menu recorded.
 */
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Ui;

public class DriverTests
{
    private sealed class Menu : Behaviour
    {
        public List<int> Codes { get; } = [];

        public float Volume { get; private set; }

        public UiSlider? Slider { get; set; }

        public void MainMenu(int btn) => Codes.Add(btn);

        public void SettingsPanel(int btn)
        {
            if (btn == 1)
            {
                // Reads the slider instead of being handed a value, so the slider must hold its
                // new value before its handlers run. Slider has to be set before code 1 arrives.
                Volume = Slider!.Value;
            }
        }
    }

    private readonly UiHarness _ui = new();
    private readonly Menu _menu;

    public DriverTests() => _menu = _ui.Canvas.AddBehaviour<Menu>();

    [Fact]
    public void Pressing_by_name_calls_the_wired_handler_with_its_code()
    {
        var panel = UiFactory.Panel(_ui.Canvas, "MainPanel", UiPlace.Fill());
        UiFactory.Button(panel.Object, "Settings", UiPlace.At(UiAnchor.Center, 0f, 0f, 300f, 96f), "Settings", ButtonLook.Primary)
            .Clicked.Bind(_menu, "MainMenu", 4);
        UiFactory.Button(panel.Object, "Quit", UiPlace.At(UiAnchor.Center, 0f, 120f, 300f, 96f), "Quit", ButtonLook.Danger)
            .Clicked.Bind(_menu, "MainMenu", 6);
        _ui.Frames();
        // Both buttons share one handler, so the code alone tells them apart. Pressing in the
        // reverse of the build order shows that the name picks the button.
        _ui.Ui.Press("Quit");
        _ui.Ui.Press("Settings");
        Assert.Equal([6, 4], _menu.Codes);
    }

    [Fact]
    public void Hidden_and_switched_off_buttons_refuse_a_press_with_a_clear_message()
    {
        var off = UiFactory.Button(_ui.Canvas, "Buy", UiPlace.At(UiAnchor.Center, 0f, 0f, 300f, 96f), "Buy", ButtonLook.Confirm);
        off.Interactable = false;
        var hidden = UiFactory.Button(_ui.Canvas, "Spin", UiPlace.At(UiAnchor.Center, 0f, 200f, 300f, 96f), "Spin", ButtonLook.Confirm);
        hidden.Object.SetActive(false);
        _ui.Frames();
        // TryPress reports a refusal as false, while Press throws and names the reason. A hidden
        // button gets a different message from one that is shown but switched off.
        Assert.False(_ui.Ui.TryPress("Buy"));
        Assert.Equal("button 'Buy' is not interactable", Assert.Throws<InvalidOperationException>(() => _ui.Ui.Press("Buy")).Message);
        Assert.Equal("button 'Spin' is not shown on any canvas", Assert.Throws<InvalidOperationException>(() => _ui.Ui.Press("Spin")).Message);
    }

    [Fact]
    public void Setting_a_slider_by_name_runs_its_change_wiring_and_texts_read_back()
    {
        var slider = UiFactory.Slider(_ui.Canvas, "SoundSlider", UiPlace.At(UiAnchor.Center, 0f, 0f, 500f, 56f));
        // Must come before the slider is set by name, since the handler reads its value through
        // this reference.
        _menu.Slider = slider;
        slider.Changed.Bind(_menu, "SettingsPanel", 1);
        var coins = UiFactory.Text(_ui.Canvas, "CoinText", UiPlace.At(UiAnchor.TopRight, -20f, 20f, 300f, 60f), "");
        coins.SetNumber(250);
        _ui.Frames();
        Assert.True(_ui.Ui.TrySetSlider("SoundSlider", 0.4f));
        Assert.Equal(0.4f, _menu.Volume);
        Assert.Equal("250", _ui.Ui.ReadText("CoinText"));
        // A name that matches no text gives null instead of an exception.
        Assert.Null(_ui.Ui.ReadText("Nothing"));
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_others_still_run()
    {
        var button = UiFactory.Button(_ui.Canvas, "Play", UiPlace.At(UiAnchor.Center, 0f, 0f, 300f, 96f), "Play", ButtonLook.Primary);
        // Added before the working handler, so the test shows that the calls go on after a throw.
        // The exception is counted by the engine and does not reach the caller of Press.
        button.Clicked.Add(() => throw new InvalidOperationException("boom"));
        button.Clicked.Bind(_menu, "MainMenu", 1);
        _ui.Frames();
        _ui.Ui.Press("Play");
        Assert.Equal([1], _menu.Codes);
        Assert.Equal(1, _ui.Engine.ExceptionCount);
    }
}
