using Bladewarden.Platform.Input;

namespace Bladewarden.Platform.Controller;

/// <summary>
/// The virtual axes and buttons the controller reads. Keyboard, mouse and pad feed them
/// through the bindings; on-screen controls feed the same names through
/// <see cref="InputSystem.SetTouchAxis"/> and <see cref="InputSystem.SetTouchButton"/>.
/// </summary>
public static class ControllerInputs
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string LookX = "Mouse X";
    public const string LookY = "Mouse Y";
    public const string WeakAttack = "Fire1";
    public const string StrongAttack = "Fire2";
    public const string Block = "Block";
    public const string Sprint = "Sprint";
    public const string Walk = "Walk";
    public const string Jump = "Jump";
    public const string Strafe = "Strafe";
    public const string Action = "Action";

    private static readonly string[] Axes = [Horizontal, Vertical, LookX, LookY];
    private static readonly string[] Buttons = [WeakAttack, StrongAttack, Block, Sprint, Walk, Jump, Strafe, Action];

    /// <summary>
    /// Adds the controller's own buttons (block, sprint, walk, strafe, action) to the defaults,
    /// and the on-screen feed of every axis and button, at rest, so a first touch in a fight makes nothing.
    /// </summary>
    public static void Apply(InputSystem input)
    {
        foreach (var axis in Axes)
        {
            input.SetTouchAxis(axis, 0f);
        }
        foreach (var button in Buttons)
        {
            input.SetTouchButton(button, false);
        }
        input.DefineButton(Block, new ButtonBinding { Keys = [Key.Q], Mouse = [MouseButton.Middle], Pad = [PadButton.LeftShoulder] });
        input.DefineButton(Sprint, new ButtonBinding { Keys = [Key.LeftShift, Key.RightShift], Pad = [PadButton.LeftTrigger] });
        input.DefineButton(Walk, new ButtonBinding { Keys = [Key.LeftAlt] });
        input.DefineButton(Strafe, new ButtonBinding { Keys = [Key.Tab], Pad = [PadButton.RightStick] });
        input.DefineButton(Action, new ButtonBinding { Keys = [Key.E], Pad = [PadButton.East] });
    }
}
