using Bladewarden.Platform.Core;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Ui;

namespace Bladewarden.Game.Controls;

/// <summary>A line of help on its own text that names the controls of the device in hand, written again only when the device changes.</summary>
public sealed class DeviceHint : Behaviour
{
    private UiText? _text;
    private int _seenVersion = -1;

    public string Keyboard { get; set; } = "";

    public string Gamepad { get; set; } = "";

    public string Pointer { get; set; } = "";

    protected override void OnEnabled() => _seenVersion = -1;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.DeviceVersion == _seenVersion)
        {
            return;
        }
        _seenVersion = input.DeviceVersion;
        _text ??= GetBehaviour<UiText>();
        if (_text is not null)
        {
            _text.Text = input.LastDevice switch
            {
                InputDeviceKind.Gamepad => Gamepad,
                InputDeviceKind.Pointer => Pointer,
                _ => Keyboard,
            };
        }
    }
}
