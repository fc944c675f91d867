using System.Numerics;

namespace Bladewarden.Platform.Input;

/// <summary>
/// Writes what a device gives the input layer, step by step, as a replay file: every change
/// of a key, button, axis, pointer, size or focus, and every movement and wheel turn, stamped
/// with its step. It passes the device's input on untouched.
/// </summary>
public sealed class InputRecorder : IStepInput, IDisposable
{
    private readonly IInputDevice _inner;
    private readonly TextWriter _writer;
    private readonly InputSnapshot _last = new();
    private bool? _focus;
    private long _step;

    /// <summary>Starts the file: its first line, a note on the format and the settings, in order.</summary>
    public InputRecorder(IInputDevice inner, TextWriter writer, IEnumerable<(string Name, string Value)> settings)
    {
        _inner = inner;
        _writer = writer;
        _writer.Write(InputRecording.FirstLine + "\n");
        _writer.Write("# one event a line: STEP key|mouse|pad NAME down|up, axis NAME VALUE, gamepad|focus on|off, pointer|delta X Y, wheel STEPS, screen W H\n");
        foreach (var (name, value) in settings)
        {
            _writer.Write(value.Length == 0 ? name + "\n" : name + " " + value + "\n");
        }
    }

    public bool? BeginStep(long step)
    {
        _step = step;
        var focus = (_inner as IStepInput)?.BeginStep(step);
        if (focus is { } now && now != _focus)
        {
            _focus = now;
            Write(InputEventKind.Focus, 0, now, default);
        }
        return focus;
    }

    public void Poll(InputSnapshot into)
    {
        _inner.Poll(into);
        Changes(into.Keys, _last.Keys, InputEventKind.Key);
        Changes(into.MouseButtons, _last.MouseButtons, InputEventKind.Mouse);
        Changes(into.PadButtons, _last.PadButtons, InputEventKind.Pad);
        for (var i = 0; i < into.PadAxes.Length; i++)
        {
            if (into.PadAxes[i] != _last.PadAxes[i])
            {
                Write(InputEventKind.Axis, i, false, new Vector2(into.PadAxes[i], 0f));
            }
        }
        if (into.PadConnected != _last.PadConnected)
        {
            Write(InputEventKind.Gamepad, 0, into.PadConnected, default);
        }
        Value(InputEventKind.Screen, into.ScreenSize, _last.ScreenSize);
        Value(InputEventKind.Pointer, into.MousePosition, _last.MousePosition);
        Value(InputEventKind.Delta, into.MouseDelta, Vector2.Zero);
        Value(InputEventKind.Wheel, new Vector2(into.MouseWheel, 0f), Vector2.Zero);
        into.CopyTo(_last);
    }

    /// <summary>Ends the file with the step the run stopped at and closes it.</summary>
    public void Finish(long lastStep)
    {
        _writer.Write(InputRecording.EndWord + " " + lastStep.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n");
        _writer.Flush();
    }

    public void Dispose() => _writer.Dispose();

    private void Changes(bool[] now, bool[] before, InputEventKind kind)
    {
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] != before[i])
            {
                Write(kind, i, now[i], default);
            }
        }
    }

    private void Value(InputEventKind kind, Vector2 now, Vector2 before)
    {
        if (now != before)
        {
            Write(kind, 0, false, now);
        }
    }

    private void Write(InputEventKind kind, int code, bool down, Vector2 value) =>
        InputEventText.Write(_writer, new InputEvent(_step, kind, code, down, value));
}
