using System.Numerics;

namespace Bladewarden.Platform.Input;

/// <summary>
/// What a window's devices read once per drawn frame, handed out to the simulation steps run
/// for it, however many (several when drawing is slow, none when it is fast): held state as
/// it stands, movement and wheel to the first step only, and a key pressed since the last
/// reading down for one step even when it was let go before it, so no tap is lost or doubled.
/// </summary>
public sealed class DrawnFrameInput
{
    private readonly bool[] _pressed = new bool[(int)Key.Count];
    private readonly bool[] _delivered = new bool[(int)Key.Count];

    /// <summary>The reading: the device sets held state and positions, and adds movement and wheel turns.</summary>
    public InputSnapshot Sampled { get; } = new();

    /// <summary>The device saw this key go down since the last reading (it may be up again already).</summary>
    public void Pressed(Key key) => _pressed[(int)key] |= key is > Key.None and < Key.Count;

    /// <summary>One step's input.</summary>
    public void Poll(InputSnapshot into)
    {
        Sampled.CopyTo(into);
        for (var i = 1; i < _pressed.Length; i++)
        {
            into.Keys[i] = KeyForStep(i);
        }
        Sampled.MouseDelta = Vector2.Zero;
        Sampled.MouseWheel = 0f;
    }

    // A press that comes while the key still reads as held (let go and pressed again between
    // two readings) first lets go for a step, so it still reaches the game as a press.
    private bool KeyForStep(int key)
    {
        var down = Sampled.Keys[key];
        if (_pressed[key])
        {
            down = !_delivered[key];
            _pressed[key] = _delivered[key];
        }
        _delivered[key] = down;
        return down;
    }
}
