/*
 * Defines the starting axes and buttons on the given InputSystem, each under a name that gathers
 * its keyboard, mouse and pad sources.
 */
namespace Bladewarden.Platform.Input;

/// <summary>The virtual axes and buttons every scene starts with; games may redefine them.</summary>
public static class DefaultBindings
{
    public static void Apply(InputSystem input)
    {
        input.DefineAxis("Horizontal", new AxisBinding
        {
            Positive = [Key.D, Key.Right],
            Negative = [Key.A, Key.Left],
            Pad = PadAxis.LeftX,
        });
        input.DefineAxis("Vertical", new AxisBinding
        {
            Positive = [Key.W, Key.Up],
            Negative = [Key.S, Key.Down],
            Pad = PadAxis.LeftY,
            InvertPad = true,
        });
        // Ten pixels of pointer movement give 1.0. ClampDigital is off because clamping would hold
        // the pad part to -1..1 and cut off what PadScale 1.5 adds beyond that.
        input.DefineAxis("Mouse X", new AxisBinding { MouseXScale = 0.1f, Pad = PadAxis.RightX, PadScale = 1.5f, ClampDigital = false });
        // Both sources are flipped here: ten pixels of positive pointer movement give -1.0, and
        // InvertPad turns the stick the same way.
        input.DefineAxis("Mouse Y", new AxisBinding { MouseYScale = -0.1f, Pad = PadAxis.RightY, PadScale = 1.5f, InvertPad = true, ClampDigital = false });
        input.DefineAxis("Mouse ScrollWheel", new AxisBinding { WheelScale = 0.1f, ClampDigital = false });
        input.DefineButton("Fire1", new ButtonBinding { Mouse = [MouseButton.Left], Keys = [Key.LeftControl], Pad = [PadButton.West] });
        input.DefineButton("Fire2", new ButtonBinding { Mouse = [MouseButton.Right], Pad = [PadButton.North] });
        input.DefineButton("Jump", new ButtonBinding { Keys = [Key.Space], Pad = [PadButton.South] });
        // Pad South is bound to Jump as well, so one press of it counts for both buttons.
        input.DefineButton("Submit", new ButtonBinding { Keys = [Key.Enter], Pad = [PadButton.South] });
        input.DefineButton("Cancel", new ButtonBinding { Keys = [Key.Escape], Pad = [PadButton.East] });
    }
}
