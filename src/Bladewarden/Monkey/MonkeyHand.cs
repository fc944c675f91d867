using System.Numerics;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Services;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Monkey;

/// <summary>
/// The monkey's hand on the keys, the mouse and the pad: movements planned for coming steps
/// (a click is a glide, a press and a let-go a few steps apart) and carried out in the order
/// planned. It never answers the quit question: no Enter or A while it is up, no press on its yes.
/// </summary>
public sealed class MonkeyHand : IInputDevice
{
    private const int MaxPlanned = 256;

    private readonly UiSystem _ui;
    private readonly IRandomSource _random;
    private readonly ScriptedInput _device = new();
    private readonly List<MonkeyMove> _plan = new(MaxPlanned);
    private Vector2 _pointer;
    private long _step;
    private bool? _focus;

    public MonkeyHand(UiSystem ui, IRandomSource random)
    {
        _ui = ui;
        _random = random;
    }

    /// <summary>Step <paramref name="step"/> begins: movements planned from now count from it.</summary>
    public void Begin(long step)
    {
        _step = step;
        _focus = null;
    }

    /// <summary>Carries out the movements due by this step; returns the window's focus when one of them changed it.</summary>
    public bool? CarryOut()
    {
        var kept = 0;
        for (var i = 0; i < _plan.Count; i++)
        {
            var move = _plan[i];
            if (move.At <= _step)
            {
                Do(move);
            }
            else
            {
                _plan[kept++] = move;
            }
        }
        _plan.RemoveRange(kept, _plan.Count - kept);
        return _focus;
    }

    public void Poll(InputSnapshot into) => _device.Poll(into);

    public void Tap(Key key) => Plan(0, MonkeyMoveKind.TapKey, (int)key, Vector2.Zero);

    public void Hold(Key key, int steps) => Hold(MonkeyMoveKind.HoldKey, MonkeyMoveKind.ReleaseKey, (int)key, steps);

    public void Hold(MouseButton button, int steps) => Hold(MonkeyMoveKind.HoldMouse, MonkeyMoveKind.ReleaseMouse, (int)button, steps);

    public void Hold(PadButton button, int steps) => Hold(MonkeyMoveKind.HoldPad, MonkeyMoveKind.ReleasePad, (int)button, steps);

    /// <summary>Pushes a stick or trigger for a while, then lets it spring back.</summary>
    public void Push(PadAxis axis, float value, int steps)
    {
        Plan(0, MonkeyMoveKind.Axis, (int)axis, new Vector2(value, 0f));
        Plan(steps, MonkeyMoveKind.Axis, (int)axis, Vector2.Zero);
    }

    public void Scroll(float steps) => Plan(0, MonkeyMoveKind.Scroll, 0, new Vector2(steps, 0f));

    /// <summary>Sends the window away, and brings it back after <paramref name="steps"/>.</summary>
    public void Away(int steps)
    {
        Plan(0, MonkeyMoveKind.Focus, 0, Vector2.Zero);
        Plan(steps, MonkeyMoveKind.Focus, 0, Vector2.One);
    }

    /// <summary>Glides the pointer there, presses and lets go a few steps later.</summary>
    public void Click(Vector2 pixel)
    {
        Plan(0, MonkeyMoveKind.PointerTo, 0, Vector2.Lerp(_pointer, pixel, 0.5f));
        Plan(1, MonkeyMoveKind.PointerTo, 0, pixel);
        var press = _random.Range(2, 5);
        Plan(press, MonkeyMoveKind.HoldMouse, (int)MouseButton.Left, Vector2.Zero);
        Plan(press + _random.Range(1, 6), MonkeyMoveKind.ReleaseMouse, (int)MouseButton.Left, Vector2.Zero);
    }

    /// <summary>Presses at one pixel, slides to another over a number of steps (a slider, a strip) and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves)
    {
        Plan(0, MonkeyMoveKind.PointerTo, 0, from);
        Plan(1, MonkeyMoveKind.HoldMouse, (int)MouseButton.Left, Vector2.Zero);
        for (var i = 1; i <= moves; i++)
        {
            Plan(1 + i, MonkeyMoveKind.PointerTo, 0, Vector2.Lerp(from, to, i / (float)moves));
        }
        Plan(moves + 2, MonkeyMoveKind.ReleaseMouse, (int)MouseButton.Left, Vector2.Zero);
    }

    /// <summary>Moves the pointer to a pixel some steps from now.</summary>
    public void PointAt(Vector2 pixel, int inSteps) => Plan(inSteps, MonkeyMoveKind.PointerTo, 0, pixel);

    /// <summary>Moves the pointer by this much at each of the coming steps, as looking around with a captured cursor.</summary>
    public void Sweep(Vector2 perStep, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Plan(i, MonkeyMoveKind.PointerBy, 0, perStep);
        }
    }

    private void Hold(MonkeyMoveKind hold, MonkeyMoveKind release, int code, int steps)
    {
        Plan(0, hold, code, Vector2.Zero);
        Plan(steps, release, code, Vector2.Zero);
    }

    private void Plan(int inSteps, MonkeyMoveKind kind, int code, Vector2 value)
    {
        if (_plan.Count < MaxPlanned)
        {
            _plan.Add(new MonkeyMove(_step + inSteps, kind, code, value));
        }
    }

    private void Do(in MonkeyMove move)
    {
        switch (move.Kind)
        {
            case MonkeyMoveKind.HoldKey:
                _device.Hold((Key)move.Code);
                break;
            case MonkeyMoveKind.ReleaseKey:
                _device.Release((Key)move.Code);
                break;
            case MonkeyMoveKind.TapKey when move.Code != (int)Key.Enter || !QuitAsked():
                _device.Tap((Key)move.Code);
                break;
            case MonkeyMoveKind.HoldMouse when !OnQuit():
                _device.Hold((MouseButton)move.Code);
                break;
            case MonkeyMoveKind.ReleaseMouse:
                _device.Release((MouseButton)move.Code);
                break;
            case MonkeyMoveKind.PointerTo:
                _pointer = move.Value;
                _device.MovePointerTo(move.Value);
                break;
            case MonkeyMoveKind.PointerBy:
                _device.MovePointerBy(move.Value);
                break;
            case MonkeyMoveKind.Scroll:
                _device.Scroll(move.Value.X);
                break;
            case MonkeyMoveKind.HoldPad when move.Code != (int)PadButton.South || !QuitAsked():
                _device.Hold((PadButton)move.Code);
                break;
            case MonkeyMoveKind.ReleasePad:
                _device.Release((PadButton)move.Code);
                break;
            case MonkeyMoveKind.Axis:
                _device.SetAxis((PadAxis)move.Code, move.Value.X);
                break;
            case MonkeyMoveKind.Focus:
                _focus = move.Value.X > 0f;
                break;
        }
    }

    // The quit question is up: Enter or A could answer it, and the run would end.
    private bool QuitAsked() => _ui.Find<UiButton>(MonkeyTargets.QuitGame) is not null;

    private bool OnQuit() => _ui.HitTest(_pointer) is { } hit && hit.Object.Name == MonkeyTargets.QuitGame;
}
