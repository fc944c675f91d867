/*
 * Plays tweens on interface nodes and checks the animated values after a known number of frames.
 * Each tween is made on a panel under a string id, started with Restart, and moved on by the
 * harness, whose frames last a sixtieth of a second by the expected values. The results are read
 * from the node itself: offset, alpha or scale. Easing curves are checked on their own, without a
 * node.
 */
using System.Numerics;
using Bladewarden.Platform.Tests.Ui;
using Bladewarden.Platform.Tweening;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Platform.Tests.Tweening;

public class TweenTests
{
    private readonly UiHarness _ui = new();

    [Fact]
    public void A_tween_restarted_by_id_starts_again_from_its_beginning()
    {
        var panel = UiFactory.Node(_ui.Canvas, "RewardBg", UiPlace.At(UiAnchor.Center, 0f, 0f, 400f, 300f));
        var rect = panel.GetBehaviour<UiRect>()!;
        Tween.Move(panel, "show", new Vector2(0f, 1000f), Vector2.Zero, duration: 1f, Ease.Linear);
        Tween.Move(panel, "hide", Vector2.Zero, new Vector2(0f, 1000f), duration: 1f, Ease.Linear);
        // Two tweens drive the same offset, and the returned count of 1 shows that only the one
        // with this id was restarted.
        Assert.Equal(1, Tween.Restart(panel, "show"));
        Assert.Equal(new Vector2(0f, 1000f), rect.Offset);
        _ui.Frames(30);
        // 30 frames are half of the one second, so a linear move from 1000 to 0 stands at 500.
        Assert.Equal(500f, rect.Offset.Y, 1);

        Tween.Restart(panel, "show");
        // The start value is applied by Restart itself, before another frame runs. 15 frames later
        // a quarter is done: 1000 - 250 = 750.
        Assert.Equal(1000f, rect.Offset.Y);
        _ui.Frames(15);
        Assert.Equal(750f, rect.Offset.Y, 1);
        _ui.Frames(60);
        Assert.Equal(Vector2.Zero, rect.Offset);
    }

    [Fact]
    public void The_delay_holds_the_start_value_and_the_end_calls_the_named_operation()
    {
        var panel = UiFactory.Node(_ui.Canvas, "Toast", UiPlace.At(UiAnchor.Center, 0f, 0f, 400f, 300f));
        var closer = panel.AddBehaviour<Closer>();
        var fade = Tween.Fade(panel, "hide", 1f, 0f, duration: 0.5f, delay: 0.5f);
        fade.OnCompleteSend = nameof(Closer.ClosePanel);
        fade.Restart();
        // 29 frames are about 0.483 s, still inside the 0.5 s delay. With 32 more, 61 frames pass
        // the end at 1.0 s (delay plus duration).
        _ui.Frames(29);
        Assert.Equal(1f, panel.GetBehaviour<UiRect>()!.Alpha);
        _ui.Frames(32);
        Assert.Equal(0f, panel.GetBehaviour<UiRect>()!.Alpha);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1, closer.Closed);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void Ui_tweens_run_on_real_time_unless_asked_for_scaled_time(bool scaled, float expectedProgress)
    {
        var badge = UiFactory.Node(_ui.Canvas, "Badge", UiPlace.At(UiAnchor.Center, 0f, 0f, 100f, 100f));
        var pulse = Tween.Scale(badge, "pulse", 1f, 2f, duration: 1f, Ease.Linear);
        pulse.ScaledTime = scaled;
        // At scale zero only real time passes: 30 frames bring the unscaled pulse halfway to 1.5,
        // while the scaled one stays at 1.
        _ui.Engine.Time.Scale = 0f;
        pulse.Restart();
        _ui.Frames(30);
        Assert.Equal(1f + expectedProgress, badge.LocalScale.X, 2);
    }

    [Fact]
    public void Ping_pong_goes_there_and_back()
    {
        var button = UiFactory.Node(_ui.Canvas, "TwoX", UiPlace.At(UiAnchor.Center, 0f, 0f, 100f, 100f));
        var pulse = Tween.Scale(button, "pulse", 1f, 1.2f, duration: 0.5f, Ease.Linear);
        pulse.Loop = TweenLoop.PingPong;
        pulse.Restart();
        _ui.Frames(45);
        // 45 frames are 0.75 s: 0.5 s up to 1.2, then 0.25 s, half the way back, to 1.1.
        Assert.Equal(1.1f, button.LocalScale.X, 2);
        Assert.True(pulse.IsPlaying);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    private sealed class Closer : Bladewarden.Platform.Core.Behaviour
    {
        public int Closed { get; private set; }

        /// <summary>
        /// Found by name through OnCompleteSend. The count shows that it ran once, and the
        /// switch-off that it acted on the panel.
        /// </summary>
        public void ClosePanel()
        {
            Closed++;
            Object.SetActive(false);
        }
    }
}
