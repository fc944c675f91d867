using System.Numerics;
using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// Something on a UI object that draws, arranges children or answers the pointer and the
/// focus keys. It lives beside the object's <see cref="UiRect"/> (added when missing).
/// </summary>
public abstract class UiWidget : Behaviour
{
    private UiRect? _rect;
    private UiSystem? _ui;

    /// <summary>The object's rectangle, added on first use when the object has none.</summary>
    public UiRect Rect => _rect ??= Object.GetBehaviour<UiRect>() ?? Object.AddBehaviour<UiRect>();

    /// <summary>Off: drawn in its disabled look and skipped by the pointer and the focus keys.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsFocused { get; internal set; }

    protected UiSystem Ui => _ui ??= Engine.System<UiSystem>();

    /// <summary>Takes pointer presses (and so hides what lies beneath it).</summary>
    protected internal virtual bool IsPointerTarget => false;

    /// <summary>Can hold the keyboard and gamepad focus.</summary>
    protected internal virtual bool IsFocusable => false;

    /// <summary>Keeps the pointer while it is dragged, instead of passing the drag to a scroll strip.</summary>
    protected internal virtual bool KeepsDrag => false;

    /// <summary>Corner radius of the focus mark around it, in canvas units.</summary>
    protected internal virtual float FocusRadius => 18f;

    protected internal override void OnCreated() => _ = Rect;

    protected internal override void OnDisabled() => Ui.Forget(this);

    /// <summary>Before its own rectangle is laid out: state-dependent looks and nudges.</summary>
    protected internal virtual void BeforeLayout() { }

    /// <summary>Before the children are laid out: layouts place them here.</summary>
    protected internal virtual void Arrange(in UiBox box) { }

    protected internal virtual void Draw(in UiDrawContext context) { }

    /// <summary>After the children were drawn (closing a clip).</summary>
    protected internal virtual void DrawAfterChildren(in UiDrawContext context) { }

    /// <summary>Clips its children to its own rectangle.</summary>
    protected internal virtual bool ClipsChildren => false;

    protected internal virtual void PointerDown(Vector2 pixel) { }

    protected internal virtual void PointerDrag(Vector2 pixel) { }

    /// <summary>The press ended; <paramref name="inside"/> when released over this widget.</summary>
    protected internal virtual void PointerUp(Vector2 pixel, bool inside) { }

    /// <summary>The wheel turned while the pointer was over it; true when used.</summary>
    protected internal virtual bool Wheel(float steps) => false;

    /// <summary>Enter or the pad's A on the focused widget.</summary>
    protected internal virtual void Submit() { }

    /// <summary>A focus key on the focused widget; true when the widget used it (a slider moving).</summary>
    protected internal virtual bool Navigate(NavDirection direction) => false;
}
