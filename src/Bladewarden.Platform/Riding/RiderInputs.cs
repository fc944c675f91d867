using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Riding;

/// <summary>
/// The virtual buttons that climb on and off a horse: F on the keyboard, the right shoulder on
/// a pad, and on-screen buttons that feed the same names (a <c>VirtualButton</c> each). One
/// press of the key or the pad button does whichever the rider can do at the time.
/// </summary>
public static class RiderInputs
{
    public const string Mount = "Mount";
    public const string Dismount = "Dismount";

    public static void Apply(InputSystem input)
    {
        input.DefineButton(Mount, new ButtonBinding { Keys = [Key.F], Pad = [PadButton.RightShoulder] });
        input.DefineButton(Dismount, new ButtonBinding { Keys = [Key.F], Pad = [PadButton.RightShoulder] });
    }
}
