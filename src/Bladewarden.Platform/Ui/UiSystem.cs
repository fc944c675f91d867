using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Ui;

/// <summary>
/// Runs the UI: answers the pointer and the focus keys at the start of the frame (against
/// what was drawn last frame), then lays out every canvas after the late per-frame work and
/// fills the <see cref="DrawList"/> that the window's painter draws.
/// </summary>
public sealed partial class UiSystem : EngineSystem
{
    private readonly List<UiCanvas> _canvases = [];

    /// <summary>After the other systems, so the layout sees this frame's moves and tweens.</summary>
    public override int Order => 1000;

    /// <summary>Text measurement; the window sets the real font's, headless runs keep the estimate.</summary>
    public ITextMetrics Metrics { get; set; } = ApproximateTextMetrics.Instance;

    public UiDrawList DrawList { get; } = new();

    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    internal void AddCanvas(UiCanvas canvas)
    {
        var at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder)
        {
            at--;
        }
        _canvases.Insert(at, canvas);
    }

    internal void RemoveCanvas(UiCanvas canvas) => _canvases.Remove(canvas);

    /// <summary>Drops every reference to a widget that went away (disabled, hidden or destroyed).</summary>
    internal void Forget(UiWidget widget)
    {
        if (_captured == widget)
        {
            _captured = null;
        }
        if (_hovered == widget)
        {
            _hovered = null;
        }
        if (_focused == widget)
        {
            _focused = null;
        }
        widget.IsPressed = false;
        widget.IsHovered = false;
        widget.IsFocused = false;
    }

    /// <summary>
    /// Off while something else takes every key, click and pad button for itself (a rebinding
    /// screen waiting for the control to bind): the interface then neither points, moves the
    /// focus, presses nor goes back, and no game input reads the pointer either.
    /// </summary>
    public bool AnswersInput { get; set; } = true;

    protected internal override void EarlyFrame()
    {
        if (!AnswersInput)
        {
            Engine.Input.PointerClaimed = true;
            return;
        }
        HandlePointer();
        HandleFocusKeys();
        Engine.Input.PointerClaimed = PointerOverUi || PointerCaptured;
    }

    protected internal override void LateFrame(float dt) => BuildFrame();

    protected internal override void SceneUnloading()
    {
        AnswersInput = true;
        _captured = null;
        _hovered = null;
        _focused = null;
    }
}
