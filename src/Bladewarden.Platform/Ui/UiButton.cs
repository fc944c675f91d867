using System.Numerics;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// A pressable rectangle. It colours the <see cref="UiImage"/> on its object by state
/// (normal, hover, pressed, disabled), sinks onto its lip while held and fires
/// <see cref="Clicked"/> when released over itself or submitted with the focus keys.
/// </summary>
public sealed class UiButton : UiWidget
{
    private UiImage? _face;

    public ButtonLook Look { get; set; } = ButtonLook.Primary;

    /// <summary>Handlers and wired operations (with their button codes) run on a click.</summary>
    public UiEvent Clicked { get; } = new();

    /// <summary>The caption, dimmed while the button is off.</summary>
    public UiText? Label { get; set; }

    /// <summary>Colours the face image; off for buttons whose face is a picture.</summary>
    public bool TintFace { get; set; } = true;

    protected internal override bool IsPointerTarget => Interactable;

    protected internal override bool IsFocusable => Interactable;

    protected internal override float FocusRadius => _face?.CornerRadius ?? UiMetrics.ButtonRadius;

    /// <summary>Clicks the button as a release over it would; nothing when it is off or hidden.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return false;
        }
        Clicked.Fire(Engine);
        return true;
    }

    protected internal override void PointerUp(Vector2 pixel, bool inside)
    {
        if (inside)
        {
            Click();
        }
    }

    protected internal override void Submit() => Click();

    protected internal override void BeforeLayout()
    {
        var sunk = IsPressed && Interactable;
        Rect.Nudge = sunk ? new Vector2(0f, UiMetrics.ButtonLip * 0.75f) : Vector2.Zero;
        _face ??= Object.GetBehaviour<UiImage>();
        if (_face is not null && TintFace)
        {
            _face.Color = Look.For(Interactable, IsPressed, IsHovered || IsFocused);
            _face.ShadowColor = Interactable ? Look.Lip : UiPalette.DisabledLip;
            _face.ShadowOffset = new Vector2(0f, sunk ? UiMetrics.ButtonLip * 0.25f : UiMetrics.ButtonLip);
        }
        if (Label is not null)
        {
            Label.Color = Label.Color.WithAlpha(Interactable ? 1f : 0.55f);
        }
    }
}
