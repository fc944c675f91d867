using System.Numerics;
using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Ui;

// The pointer: hover, press, drag and release, and the wheel.
public sealed partial class UiSystem
{
    /// <summary>Canvas units a press must travel before a drag passes to the scroll strip around it.</summary>
    public const float DragThreshold = 14f;

    private UiWidget? _captured;
    private UiWidget? _hovered;
    private Vector2 _pressStart;
    private bool _pointerBlocked;

    /// <summary>The pointer is over a widget or a panel that blocks it: game input should ignore the click.</summary>
    public bool PointerOverUi => _hovered is not null || _pointerBlocked;

    /// <summary>A widget holds the pointer (a press or drag under way).</summary>
    public bool PointerCaptured => _captured is not null;

    public UiWidget? Hovered => _hovered;

    /// <summary>The top-most active pointer target under a window pixel, or null (also when a blocking panel is on top).</summary>
    public UiWidget? HitTest(Vector2 pixel) => HitTest(pixel, out _);

    private UiWidget? HitTest(Vector2 pixel, out bool blocked)
    {
        blocked = false;
        for (var i = _hits.Count - 1; i >= 0; i--)
        {
            var entry = _hits[i];
            if (!entry.Box.Contains(pixel) || !entry.Widget.IsActiveAndEnabled || !entry.Widget.IsPointerTarget)
            {
                continue;
            }
            if (entry.Widget is UiImage)
            {
                blocked = true;
                return null;
            }
            return entry.Widget;
        }
        return null;
    }

    private void HandlePointer()
    {
        var input = Engine.Input;
        var pixel = input.MousePosition;
        if (input.CursorCaptured)
        {
            // A captured cursor is the fighter's look; where it "is" means nothing to the interface.
            LetGoOfPointer(pixel);
            return;
        }
        var hit = HitTest(pixel, out _pointerBlocked);
        SetHovered(_captured is null || _captured == hit ? hit : null);
        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            Press(hit, pixel);
        }
        else if (_captured is not null && input.GetMouseButton(MouseButton.Left))
        {
            Drag(pixel);
        }
        if (_captured is not null && !input.GetMouseButton(MouseButton.Left))
        {
            Release(pixel, HitTest(pixel) == _captured);
        }
        if (input.MouseWheel != 0f && hit is not null && !hit.Wheel(input.MouseWheel))
        {
            hit.Object.GetBehaviourInParent<UiScrollStrip>()?.Wheel(input.MouseWheel);
        }
    }

    private void LetGoOfPointer(Vector2 pixel)
    {
        SetHovered(null);
        _pointerBlocked = false;
        if (_captured is not null)
        {
            Release(pixel, inside: false);
        }
    }

    private void Release(Vector2 pixel, bool inside)
    {
        var released = _captured!;
        _captured = null;
        released.IsPressed = false;
        released.PointerUp(pixel, inside);
    }

    private void Press(UiWidget? hit, Vector2 pixel)
    {
        FocusVisible = false;
        if (hit is null)
        {
            return;
        }
        _captured = hit;
        _pressStart = pixel;
        hit.IsPressed = true;
        if (hit is not UiScrollStrip && hit.Object.GetBehaviourInParent<UiScrollStrip>() is { IsActiveAndEnabled: true } strip)
        {
            strip.Touched.Fire(Engine);
        }
        if (hit.IsFocusable)
        {
            Focus(hit);
        }
        hit.PointerDown(pixel);
    }

    private void Drag(Vector2 pixel)
    {
        var captured = _captured!;
        if (!captured.KeepsDrag
            && Vector2.Distance(pixel, _pressStart) > DragThreshold * Scale
            && captured.Object.GetBehaviourInParent<UiScrollStrip>() is { IsActiveAndEnabled: true, Interactable: true } strip)
        {
            // A press that starts on a button in a strip and then slides scrolls the strip instead.
            captured.IsPressed = false;
            captured.PointerUp(pixel, inside: false);
            strip.IsPressed = true;
            strip.BeginDrag(_pressStart);
            _captured = strip;
            captured = strip;
        }
        captured.PointerDrag(pixel);
    }

    private void SetHovered(UiWidget? widget)
    {
        if (_hovered == widget)
        {
            return;
        }
        if (_hovered is not null)
        {
            _hovered.IsHovered = false;
        }
        _hovered = widget;
        if (widget is not null)
        {
            widget.IsHovered = true;
        }
    }
}
