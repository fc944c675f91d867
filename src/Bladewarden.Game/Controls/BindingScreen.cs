using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Rendering;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Controls;

/// <summary>
/// The rebinding screen: each action's key, second key and pad button. Pressing a slot waits for
/// the control to bind, taking every key, click and pad button for itself meanwhile (the
/// interface answers none of them): a key or mouse button for a key slot, a pad button for the
/// pad slot. Esc or Start cancel; Backspace empties a key slot, and the pad button a pad slot
/// holds already empties it (every other pad button, Back too, can be bound). A refusal (the
/// control is kept, or does another action) is shown as the screen's message and changes nothing.
/// </summary>
public sealed class BindingScreen : Behaviour
{
    public const string Idle = "Pick a slot to change it: Key and Second take a key or a mouse button, Pad a pad button.";

    private readonly List<BindingCell> _cells = [];
    private UiText? _message;
    private BindingCell? _waiting;
    private long _waitFrom;
    private int _seenVersion = -1;

    /// <summary>The slot waiting for its control, or null.</summary>
    public BindingCell? Waiting => _waiting;

    public string Message => _message?.Text ?? "";

    /// <summary>Hands the screen its cells (each wired to <see cref="Begin"/> here) and its message line.</summary>
    public void Wire(IReadOnlyList<BindingCell> cells, UiText message)
    {
        _cells.Clear();
        _cells.AddRange(cells);
        _message = message;
        foreach (var cell in cells)
        {
            cell.Button.Clicked.Add(() => Begin(cell));
        }
        Show(Idle, UiPalette.TextMuted);
    }

    /// <summary>Waits for the control to bind to a cell's slot; the press that chose the cell does not count.</summary>
    public void Begin(BindingCell cell)
    {
        if (!cell.Action.Rebindable(cell.Slot))
        {
            Show(Bindings.TryBind(cell.Action, cell.Slot, InputControl.None).Message, UiPalette.Danger);
            return;
        }
        _waiting = cell;
        _waitFrom = Engine.Time.FrameCount;
        Engine.System<UiSystem>().AnswersInput = false;
        SetCaption(cell, "...");
        Show(cell.Slot == BindingSlot.Pad
            ? $"Press a pad button for {cell.Action.Name}. Start cancels, the button it has now empties the slot."
            : $"Press a key or mouse button for {cell.Action.Name}. Esc cancels, Backspace empties the slot.", UiPalette.Gold);
    }

    /// <summary>Every action back to its defaults.</summary>
    public void ResetAll()
    {
        Cancel();
        Bindings.ResetAll();
        Show("Every action is back to its first controls.", UiPalette.Confirm);
    }

    /// <summary>Stops waiting, changing nothing.</summary>
    public void Cancel()
    {
        if (_waiting is null)
        {
            return;
        }
        _waiting = null;
        Engine.System<UiSystem>().AnswersInput = true;
        Refresh();
    }

    protected override void OnEnabled()
    {
        Refresh();
        Show(Idle, UiPalette.TextMuted);
    }

    protected override void OnDisabled() => Cancel();

    protected override void OnFrame()
    {
        if (Bindings.Version != _seenVersion)
        {
            Refresh();
        }
        if (_waiting is not { } cell || Engine.Time.FrameCount <= _waitFrom || !Engine.Input.TryGetPressed(out var pressed))
        {
            return;
        }
        if (pressed == InputControl.Of(Key.Escape) || pressed == InputControl.Of(PadButton.Start))
        {
            Cancel();
            Show(Idle, UiPalette.TextMuted);
            return;
        }
        var clears = pressed == InputControl.Of(Key.Backspace)
            || (cell.Slot == BindingSlot.Pad && pressed.IsPad && pressed == Bindings.Get(cell.Action, cell.Slot));
        if (!clears && pressed.IsPad != (cell.Slot == BindingSlot.Pad))
        {
            // The other device's controls are not this slot's; keep waiting.
            return;
        }
        Cancel();
        var result = Bindings.TryBind(cell.Action, cell.Slot, clears ? InputControl.None : pressed);
        Show(result.Message, result.Done ? UiPalette.Confirm : UiPalette.Danger);
        Engine.System<UiSystem>().Focus(cell.Button, showMark: Engine.System<UiSystem>().FocusVisible);
    }

    private ControlBindings Bindings => Engine.System<ControlBindings>();

    private void Refresh()
    {
        foreach (var cell in _cells)
        {
            SetCaption(cell, cell.Action.Rebindable(cell.Slot) ? InputControlNames.Of(Bindings.Get(cell.Action, cell.Slot)) : cell.Action.FixedPad!);
            cell.Button.Interactable = cell.Action.Rebindable(cell.Slot);
        }
        _seenVersion = Bindings.Version;
    }

    private static void SetCaption(BindingCell cell, string text)
    {
        if (cell.Button.Label is { } label)
        {
            label.Text = text;
        }
    }

    private void Show(string text, Rgba color)
    {
        if (_message is not null)
        {
            _message.Text = text;
            _message.Color = color;
        }
    }
}
