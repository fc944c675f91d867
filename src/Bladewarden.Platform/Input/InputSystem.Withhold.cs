namespace Bladewarden.Platform.Input;

// Withholding: something on top of everything (a full-screen ad) takes all input for a frame.
// Everyone else then reads an untouched keyboard, pad and mouse; the one who withheld it reads
// the devices through Real. Nothing is lost: the snapshots stay as they are, so a key held
// through the withholding does not read as a fresh press once it ends.
public sealed partial class InputSystem
{
    private readonly InputSnapshot _nothing = new();
    private bool _withheld;

    /// <summary>Input is withheld for the rest of this frame.</summary>
    public bool IsWithheld => _withheld;

    /// <summary>The devices as they are, for whoever withheld them.</summary>
    public RealInput Real => new(this);

    internal InputSnapshot RealNow => _current;

    internal InputSnapshot RealBefore => _previous;

    private InputSnapshot Now => _withheld ? _nothing : _current;

    private InputSnapshot Before => _withheld ? _nothing : _previous;

    /// <summary>
    /// Until the frame ends every query (keys, buttons, sticks, wheel, pointer movement and
    /// the on-screen controls) reads as untouched; the pointer stays where it is. Ask again
    /// every frame it is wanted.
    /// </summary>
    public void Withhold()
    {
        _nothing.MousePosition = _current.MousePosition;
        _nothing.ScreenSize = _current.ScreenSize;
        _nothing.PadConnected = _current.PadConnected;
        _withheld = true;
    }
}
