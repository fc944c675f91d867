using System.Numerics;
using Bladewarden.Platform.Rendering;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// One of a few named options shown between two arrows ("◀ Fullscreen ▶"): left and right step
/// through them while focused, Enter or A and a click step on (a click on the left third steps
/// back), wrapping round at both ends. Every change fires <see cref="Changed"/> with the new index.
/// </summary>
public sealed class UiChoice : UiWidget
{
    private UiImage? _face;
    private string[] _options = [];
    private int _index;

    /// <summary>Handlers get the new index (as a number); wired operations get their code.</summary>
    public UiValueEvent Changed { get; } = new();

    /// <summary>The text that shows the option; set by the factory.</summary>
    public UiText? Label { get; set; }

    public int Index
    {
        get => _index;
        set
        {
            if (SetIndexWithoutNotify(value))
            {
                Changed.Fire(Engine, _index);
            }
        }
    }

    public string Selected => _options.Length == 0 ? "" : _options[_index];

    protected internal override bool IsPointerTarget => Interactable;

    protected internal override bool IsFocusable => Interactable;

    protected internal override float FocusRadius => _face?.CornerRadius ?? UiMetrics.ButtonRadius;

    /// <summary>Replaces the options and shows the one at <paramref name="index"/>, without calling the handlers.</summary>
    public void SetOptions(IReadOnlyList<string> options, int index)
    {
        _options = [.. options];
        _index = -1;
        SetIndexWithoutNotify(index);
    }

    /// <summary>Shows the option at an index (kept inside the options) without calling the handlers; true when it changed.</summary>
    public bool SetIndexWithoutNotify(int index)
    {
        var kept = _options.Length == 0 ? 0 : Math.Clamp(index, 0, _options.Length - 1);
        if (kept == _index)
        {
            return false;
        }
        _index = kept;
        if (Label is not null)
        {
            Label.Text = Selected;
        }
        return true;
    }

    /// <summary>Steps by one either way, wrapping round.</summary>
    public void Step(int by)
    {
        if (_options.Length > 0 && Interactable)
        {
            Index = ((_index + by) % _options.Length + _options.Length) % _options.Length;
        }
    }

    protected internal override bool Navigate(NavDirection direction)
    {
        switch (direction)
        {
            case NavDirection.Left:
                Step(-1);
                return true;
            case NavDirection.Right:
                Step(1);
                return true;
            default:
                return false;
        }
    }

    protected internal override void Submit() => Step(1);

    protected internal override void PointerUp(Vector2 pixel, bool inside)
    {
        if (inside)
        {
            Step(pixel.X < Rect.ScreenBox.X + (Rect.ScreenBox.Width / 3f) ? -1 : 1);
        }
    }

    protected internal override void BeforeLayout()
    {
        _face ??= Object.GetBehaviour<UiImage>();
        if (_face is not null)
        {
            _face.Color = !Interactable ? UiPalette.Track
                : IsPressed ? UiPalette.PanelInset
                : IsHovered || IsFocused ? UiPalette.PanelEdge
                : UiPalette.Track;
        }
        if (Label is not null)
        {
            Label.Color = Interactable ? UiPalette.Text : UiPalette.TextMuted;
        }
    }
}
