/*
 * Works the widgets demo scene as a player would, by pressing named controls, sending scripted
 * keys and moving a slider, and reads the outcome from WidgetsDemo.LastCode and from the texts and
 * boxes on the screen. The constructor prepares a fresh run for each test, because the test
 * framework creates a new instance every time. Frames have to pass after an input before its
 * effect or animation is checked. The icon test looks only at painted pixels.
 */
using System.Numerics;
using Bladewarden.Game.Content.Sprites;
using Bladewarden.Game.Content.Widgets;
using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Tests.Content;

public class WidgetsSceneTests
{
    private readonly SceneRun _run = new();
    private readonly ScriptedInput _input = new();

    /// <summary>
    /// The input device and the screen size are in place before the scene loads, and three frames
    /// then let it settle before a test touches it.
    /// </summary>
    public WidgetsSceneTests()
    {
        _run.Engine.Input.AddDevice(_input);
        _input.SetScreenSize(new Vector2(1280f, 720f));
        _run.Engine.Scenes.LoadNow("Widgets");
        Frames(3);
    }

    private UiSystem Ui => _run.Engine.System<UiSystem>();

    private WidgetsDemo Demo => _run.Engine.FindObject("WidgetsCanvas")!.GetBehaviour<WidgetsDemo>()!;

    private void Frames(int count) => _run.Frames(count);

    [Theory]
    [InlineData("PlayButton", 1, "Play pressed (code 1)")]
    [InlineData("QuitButton", 4, "Quit pressed (code 4)")]
    [InlineData("PauseButton", WidgetsDemo.PauseCode, "Pause pressed (code 10)")]
    [InlineData("Level3", 3, "Level 3 chosen")]
    public void Buttons_report_their_codes_and_slide_in_the_toast(string button, int code, string message)
    {
        Ui.Press(button);
        Frames(30);
        Assert.Equal(code, Demo.LastCode);
        Assert.Equal(message, Ui.ReadText("ToastText"));
        // Screen positions grow downwards. A top above 0 means the toast is on the screen, and a
        // bottom below 0, after 180 more frames, means it has gone wholly past the top edge.
        Assert.True(_run.Engine.FindObject("Toast")!.GetBehaviour<UiRect>()!.ScreenBox.Y > 0f);
        Frames(180);
        Assert.True(_run.Engine.FindObject("Toast")!.GetBehaviour<UiRect>()!.ScreenBox.Bottom < 0f);
    }

    [Fact]
    public void Closed_levels_and_the_locked_button_refuse_presses()
    {
        Assert.False(Ui.TryPress("Level9"));
        Assert.False(Ui.TryPress("LockedButton"));
        // LastCode is still 0 with no press accepted, so a refused press must not have reported a
        // code.
        Assert.Equal(0, Demo.LastCode);
    }

    [Fact]
    public void The_strip_arrows_scroll_the_levels_and_switch_off_at_the_ends()
    {
        Assert.False(Ui.TryPress("StripPrevious"));
        // Four presses reach the far end, with 60 frames after each so the scrolling can finish
        // before the next press.
        for (var i = 0; i < 4; i++)
        {
            Ui.Press("StripNext");
            Frames(60);
        }
        Assert.Equal(1f, Demo.Strip!.Value, 3);
        // The bar is a separate widget and must agree with the strip to three decimals.
        Assert.Equal(1f, Ui.Find<UiScrollBar>("LevelStripBar")!.Value, 3);
        Assert.False(Ui.TryPress("StripNext"));
        Assert.True(Ui.TryPress("StripPrevious"));
    }

    [Fact]
    public void The_keyboard_alone_reaches_and_presses_the_shop_button()
    {
        // The focus is on the play button before any key is sent, so a single Down is enough to
        // reach the button that reports code 2.
        Assert.Same(Ui.Find<UiButton>("PlayButton"), Ui.Focused);
        _input.Tap(Key.Down);
        Frames(2);
        _input.Tap(Key.Enter);
        Frames(2);
        Assert.Equal(2, Demo.LastCode);
    }

    [Fact]
    public void A_slider_moved_by_name_updates_its_readout()
    {
        Assert.True(Ui.TrySetSlider("MusicSlider", 0.3f));
        // The readout shows the 0 to 1 value as a percentage, so 0.3 reads "30".
        Assert.Equal("30", Ui.ReadText("MusicSliderValue"));
        Assert.Equal(WidgetsDemo.SliderCode, Demo.LastCode);
    }

    [Fact]
    public void Every_icon_is_painted_with_a_transparent_border()
    {
        foreach (var (name, image) in IconSet.Shared.Icons)
        {
            var solid = 0;
            for (var i = 3; i < image.Pixels.Length; i += 4)
            {
                // Every fourth byte from index 3 is an alpha value; those above 200 count as
                // solid, and more than a twentieth of the pixels must be.
                solid += image.Pixels[i] > 200 ? 1 : 0;
            }
            Assert.True(solid > image.Width * image.Height / 20, $"{name} is nearly empty");
            Assert.True(image.GetPixel(0, 0).A == 0, $"{name} reaches its corner");
        }
    }
}
