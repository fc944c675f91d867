using Bladewarden.Platform.Core;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// A scripted finger on the on-screen controls, for bots and tests. Presses land early in
/// the frame, where the on-screen controls act, so a press made between frames is seen as
/// a fresh press by the next frame's input readers and released the frame after.
/// </summary>
public sealed class TouchScript : EngineSystem
{
    private readonly List<string> _pressing = new(8);
    private readonly List<string> _releasing = new(8);
    private readonly List<(string Button, bool Held)> _holding = new(8);

    /// <summary>Before the UI, so a real finger on the same button wins.</summary>
    public override int Order => 900;

    /// <summary>Presses a button for one frame.</summary>
    public void Press(string button)
    {
        if (!_pressing.Contains(button))
        {
            _pressing.Add(button);
        }
    }

    /// <summary>Holds or lets go of a button, from the next frame until told otherwise.</summary>
    public void Hold(string button, bool held) => _holding.Add((button, held));

    /// <summary>Sets an on-screen axis (joystick, look drag) until told otherwise.</summary>
    public void SetAxis(string axis, float value) => Engine.Input.SetTouchAxis(axis, value);

    protected internal override void EarlyFrame()
    {
        for (var i = 0; i < _releasing.Count; i++)
        {
            Engine.Input.SetTouchButton(_releasing[i], false);
        }
        _releasing.Clear();
        for (var i = 0; i < _holding.Count; i++)
        {
            Engine.Input.SetTouchButton(_holding[i].Button, _holding[i].Held);
        }
        _holding.Clear();
        for (var i = 0; i < _pressing.Count; i++)
        {
            Engine.Input.SetTouchButton(_pressing[i], true);
            _releasing.Add(_pressing[i]);
        }
        _pressing.Clear();
    }

    protected internal override void SceneUnloading()
    {
        _pressing.Clear();
        _holding.Clear();
        EarlyFrame();
    }
}
