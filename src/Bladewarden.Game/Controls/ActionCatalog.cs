using Bladewarden.Platform.Controller;
using Bladewarden.Platform.Input;
using Bladewarden.Platform.Riding;

namespace Bladewarden.Game.Controls;

/// <summary>The fight's actions in the order the rebinding list and the prompts show them, with their default controls.</summary>
public static class ActionCatalog
{
    public static readonly GameAction MoveForward = Move("MoveForward", "Move forward", ControllerInputs.Vertical, +1, Key.W, Key.Up);
    public static readonly GameAction MoveBack = Move("MoveBack", "Move back", ControllerInputs.Vertical, -1, Key.S, Key.Down);
    public static readonly GameAction MoveLeft = Move("MoveLeft", "Move left", ControllerInputs.Horizontal, -1, Key.A, Key.Left);
    public static readonly GameAction MoveRight = Move("MoveRight", "Move right", ControllerInputs.Horizontal, +1, Key.D, Key.Right);

    public static readonly GameAction Attack = new("Attack", "Attack")
    {
        Button = ControllerInputs.WeakAttack,
        DefaultKey = InputControl.Of(MouseButton.Left),
        DefaultAltKey = InputControl.Of(Key.LeftControl),
        DefaultPad = InputControl.Of(PadButton.West),
    };

    public static readonly GameAction Heavy = new("Heavy", "Heavy")
    {
        Button = ControllerInputs.StrongAttack,
        DefaultKey = InputControl.Of(MouseButton.Right),
        DefaultAltKey = InputControl.Of(Key.C),
        DefaultPad = InputControl.Of(PadButton.North),
    };

    public static readonly GameAction Block = new("Block", "Block")
    {
        Button = ControllerInputs.Block,
        DefaultKey = InputControl.Of(Key.Q),
        DefaultAltKey = InputControl.Of(MouseButton.Middle),
        DefaultPad = InputControl.Of(PadButton.LeftShoulder),
    };

    public static readonly GameAction Jump = new("Jump", "Jump")
    {
        Button = ControllerInputs.Jump,
        DefaultKey = InputControl.Of(Key.Space),
        DefaultPad = InputControl.Of(PadButton.South),
    };

    public static readonly GameAction Sprint = new("Sprint", "Sprint")
    {
        Button = ControllerInputs.Sprint,
        DefaultKey = InputControl.Of(Key.LeftShift),
        DefaultAltKey = InputControl.Of(Key.RightShift),
        DefaultPad = InputControl.Of(PadButton.LeftTrigger),
    };

    public static readonly GameAction Walk = new("Walk", "Walk")
    {
        Button = ControllerInputs.Walk,
        DefaultKey = InputControl.Of(Key.LeftAlt),
    };

    public static readonly GameAction Strafe = new("Strafe", "Strafe")
    {
        Button = ControllerInputs.Strafe,
        DefaultKey = InputControl.Of(Key.Tab),
        DefaultPad = InputControl.Of(PadButton.RightStick),
    };

    public static readonly GameAction Use = new("Use", "Use")
    {
        Button = ControllerInputs.Action,
        DefaultKey = InputControl.Of(Key.E),
        DefaultPad = InputControl.Of(PadButton.East),
    };

    /// <summary>Climbing on a horse near one, and off it again in the saddle.</summary>
    public static readonly GameAction Mount = new("Mount", "Mount")
    {
        Button = RiderInputs.Mount,
        Twin = RiderInputs.Dismount,
        DefaultKey = InputControl.Of(Key.F),
        DefaultPad = InputControl.Of(PadButton.RightShoulder),
    };

    /// <summary>Every action, in the order the screens list them.</summary>
    public static readonly IReadOnlyList<GameAction> All =
        [MoveForward, MoveBack, MoveLeft, MoveRight, Attack, Heavy, Block, Jump, Sprint, Walk, Strafe, Use, Mount];

    /// <summary>The controls no action may take: the back key and pause, fullscreen and screenshots.</summary>
    public static readonly IReadOnlyList<(InputControl Control, string KeptFor)> Reserved =
    [
        (InputControl.Of(Key.Escape), "pausing and going back"),
        (InputControl.Of(Key.F11), "fullscreen"),
        (InputControl.Of(Key.F12), "screenshots"),
        (InputControl.Of(PadButton.Start), "pausing"),
        (InputControl.Of(PadButton.Select), "clearing a binding"),
    ];

    private static GameAction Move(string id, string name, string axis, int direction, Key key, Key alt) => new(id, name)
    {
        Axis = axis,
        Direction = direction,
        DefaultKey = InputControl.Of(key),
        DefaultAltKey = InputControl.Of(alt),
        FixedPad = "Left stick",
    };
}
