namespace Bladewarden.Platform.Input;

/// <summary>
/// Plays a recording back through the input layer: at each step the events stamped with it
/// change the held state, and the engine polls that state as it would a real device's.
/// </summary>
public sealed class ReplayInput : IStepInput
{
    private readonly IReadOnlyList<InputEvent> _events;
    private readonly InputSnapshot _state = new();
    private int _next;

    public ReplayInput(IReadOnlyList<InputEvent> events) => _events = events;

    /// <summary>Events not yet played.</summary>
    public int Pending => _events.Count - _next;

    public bool? BeginStep(long step)
    {
        // Movement and the wheel belong to the step that had them.
        _state.MouseDelta = default;
        _state.MouseWheel = 0f;
        bool? focus = null;
        while (_next < _events.Count && _events[_next].Step <= step)
        {
            var e = _events[_next++];
            if (e.Kind == InputEventKind.Focus)
            {
                focus = e.Down;
            }
            else
            {
                e.ApplyTo(_state);
            }
        }
        return focus;
    }

    public void Poll(InputSnapshot into) => _state.CopyTo(into);
}
