/*
 * Rebuilds the interface once per frame: BuildFrame empties the draw, hit and focus lists, then
 * Visit walks each enabled canvas depth-first and refills them. On the way down, each object
 * resolves its box in its parent's, composes its transform and alpha with the parent's, draws its
 * widgets and has Record list them for input. Hits are kept in draw order, because HitTest reads
 * them backwards on the next frame to find the top-most widget. The focus mark comes after the
 * walk, so it lies over every canvas and uses this frame's boxes.
 */
using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Ui;

// Layout and drawing: one walk over every canvas, parents before children.
public sealed partial class UiSystem
{
    /// <summary>
    /// Box is in window pixels and already cut to the clip, so a hit test needs no clipping of its
    /// own.
    /// </summary>
    private readonly record struct HitEntry(UiWidget Widget, UiBox Box);

    private readonly record struct FocusEntry(UiWidget Widget, UiPanel? Panel);

    private readonly List<HitEntry> _hits = new(128);
    private readonly List<FocusEntry> _focusables = new(64);
    private bool _panelShown;

    /// <summary>A navigable panel (a dialog, a menu screen) was in sight in the last frame drawn.</summary>
    public bool PanelShown => _panelShown;

    /// <summary>Window pixels per canvas unit this frame.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The canvas in canvas units (1920x1080, longer on other aspect ratios).</summary>
    public UiBox CanvasBox { get; private set; } = new(0, 0, UiScaling.ReferenceWidth, UiScaling.ReferenceHeight);

    /// <summary>Lays out and draws every canvas now; the engine does this after the late per-frame work.</summary>
    public void BuildFrame()
    {
        DrawList.Clear();
        _hits.Clear();
        _focusables.Clear();
        _panelShown = false;
        var screen = Engine.Input.ScreenSize;
        Scale = UiScaling.Scale(screen);
        CanvasBox = UiScaling.CanvasBox(screen);
        var root = UiTransform.Uniform(Scale);
        // At least one pixel a side, so a window reporting zero size still gives a non-empty clip.
        var clip = new UiBox(0f, 0f, Math.Max(1f, screen.X), Math.Max(1f, screen.Y));
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsActiveAndEnabled)
            {
                Visit(canvas.Object, CanvasBox, root, 1f, clip, null);
            }
        }
        ShowFocus();
        if (_panelShown)
        {
            Engine.Input.RequireFreeCursor();
        }
    }

    private void Visit(SceneObject obj, in UiBox parentBox, in UiTransform parent, float parentAlpha, in UiBox clip, UiPanel? panel)
    {
        if (!obj.ActiveSelf || obj.GetBehaviour<UiRect>() is not { Enabled: true } rect)
        {
            return;
        }
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is UiWidget { IsActiveAndEnabled: true } w)
            {
                // Runs before the rectangle is resolved, so a nudge or alpha set here counts in
                // this frame.
                w.BeforeLayout();
            }
        }
        var box = rect.Resolve(parentBox);
        var scale = new Vector2(obj.LocalScale.X, obj.LocalScale.Y);
        // The pivot stays put under the local scale: with parent scale 2, pivot 100, scale 0.5 and
        // no nudge, the offset becomes 100 and the scale 1, so 100 still lands on pixel 200.
        var transform = parent.Then(rect.PivotPoint(box), scale, rect.Nudge);
        var alpha = parentAlpha * Math.Clamp(rect.Alpha, 0f, 1f);
        var screenBox = transform.Apply(box);
        rect.Box = box;
        rect.ScreenBox = screenBox;
        rect.ScreenScale = Math.Abs(transform.Scale.Y);
        // The boxes above are stored even for a faded-out object, but its whole subtree is neither
        // drawn nor recorded for input.
        if (alpha <= 0.002f)
        {
            return;
        }
        if (obj.GetBehaviour<UiPanel>() is { Enabled: true } ownPanel)
        {
            _panelShown |= ownPanel.Navigable;
            // A navigable panel that does not hold focus leaves the enclosing panel in charge; a
            // non-navigable one takes over, which makes Record keep its widgets out of the focus
            // list.
            if (ownPanel.HoldsFocus || !ownPanel.Navigable)
            {
                panel = ownPanel;
            }
        }
        var context = new UiDrawContext(box, screenBox, rect.ScreenScale, DrawList, (float)Engine.Time.RealElapsed);
        var childClip = clip;
        DrawList.Alpha = alpha;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not UiWidget { IsActiveAndEnabled: true } w)
            {
                continue;
            }
            w.Arrange(box);
            w.Draw(context);
            // Takes the inherited clip, not childClip, since a widget's clipping applies only to
            // its children.
            Record(w, screenBox, clip, panel);
            if (w.ClipsChildren)
            {
                childClip = childClip.Intersect(screenBox);
            }
        }
        for (var i = 0; i < obj.ChildCount; i++)
        {
            Visit(obj.GetChild(i), box, transform, alpha, childClip, panel);
        }
        // The children left their own alpha in the shared draw list.
        DrawList.Alpha = alpha;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is UiWidget { IsActiveAndEnabled: true } w)
            {
                w.DrawAfterChildren(context);
            }
        }
    }

    private void Record(UiWidget w, in UiBox screenBox, in UiBox clip, UiPanel? panel)
    {
        if (w.IsPointerTarget)
        {
            var visible = screenBox.Intersect(clip);
            if (!visible.IsEmpty)
            {
                _hits.Add(new HitEntry(w, visible));
            }
        }
        // A widget outside any panel can still take focus.
        if (w.IsFocusable && (panel?.Navigable ?? true))
        {
            _focusables.Add(new FocusEntry(w, panel));
        }
    }

    // Only a focus in sight is marked; one covered or faded out waits, unmarked, to be in sight again.
    private void ShowFocus()
    {
        var shown = Focused;
        if (_focused is not null)
        {
            _focused.IsFocused = _focused == shown;
        }
        if (FocusVisible && shown is not null)
        {
            DrawFocusMark(shown);
        }
    }

    private void DrawFocusMark(UiWidget focused)
    {
        var k = focused.Rect.ScreenScale;
        // Swings between 0.4 and 1, about once a second.
        var pulse = 0.7f + (0.3f * MathF.Sin((float)Engine.Time.RealElapsed * 6f));
        var box = focused.Rect.ScreenBox.Inflate(8f * k);
        // The radius grows with the box to keep the corners concentric: 18 becomes 26 here and 31
        // on the outer glow.
        var radius = (focused.FocusRadius + 8f) * k;
        DrawList.Alpha = pulse;
        DrawList.Outline(box.Inflate(5f * k), UiPalette.Focus.WithAlpha(0.25f), radius + (5f * k), 4f * k);
        DrawList.Outline(box, UiPalette.Focus, radius, 5f * k);
        DrawList.Alpha = 1f;
    }
}
