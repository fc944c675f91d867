/*
 * Guards the per-frame cost of the UI by building a busy settings panel and requiring that layout,
 * drawing and tween animation allocate nothing once warmed up. The panel mixes wrapped text, a
 * slider, a bar and a strip of buttons.
 */
using System.Numerics;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;
using Bladewarden.Platform.Diagnostics;

namespace Bladewarden.Platform.Tests.Ui;

public class SteadyFrameTests
{
    [Fact]
    public void Laying_out_and_drawing_an_unchanged_ui_allocates_nothing()
    {
        var ui = new UiHarness(1280f, 720f);
        var panel = UiFactory.Panel(ui.Canvas, "Panel", UiPlace.At(UiAnchor.Center, 0f, 0f, 900f, 700f));
        UiFactory.Title(panel.Object, "Title", UiPlace.At(UiAnchor.Top, 0f, 20f, 800f, 80f), "Settings");
        UiFactory.Text(panel.Object, "Body", UiPlace.At(UiAnchor.Top, 0f, 100f, 600f, 200f), "A long text that wraps over a few lines to be measured", 32f).Wrap = true;
        UiFactory.Slider(panel.Object, "Music", UiPlace.At(UiAnchor.Top, 0f, 320f, 600f, 56f), 0.5f);
        UiFactory.Bar(panel.Object, "Health", UiPlace.At(UiAnchor.Top, 0f, 400f, 600f, 30f), UiPalette.Health, 0.4f);
        var strip = UiFactory.Strip(panel.Object, "Levels", UiPlace.At(UiAnchor.Bottom, 0f, -60f, 800f, 160f));
        for (var i = 0; i < 12; i++)
        {
            UiFactory.Button(strip.Content!.Object, $"Level{i}", UiPlace.Sized(140f, 140f), $"{i}", ButtonLook.Secondary);
        }
        // The pulse keeps changing the panel's scale, so boxes must be worked out anew although
        // the content stays the same.
        Tween.Scale(panel.Object, "pulse", 1f, 1.1f, 0.5f).Loop = TweenLoop.PingPong;
        Tween.Restart(panel.Object, "pulse");
        ui.Script.MovePointerTo(new Vector2(640f, 360f));
        // Warm-up frames let first-use allocations happen before measuring.
        ui.Frames(10);

        // Both systems are looked up outside the measured delegate, which then calls only layout
        // with drawing and the tween step, not a whole engine frame.
        var system = ui.Ui;
        var tweens = ui.Engine.System<TweenSystem>();
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                system.BuildFrame();
                tweens.Animate(1f / 60f);
            }
        }));
        // Makes sure the zero was not reached by drawing next to nothing.
        Assert.True(system.DrawList.Count > 40);
    }
}
